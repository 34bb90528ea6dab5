/*
 * Checks the two stage lists of defConst with members and non-members: 2 and 198 are interstitial
 * stages, 3 and 200 are not; 143 asks for a rating, 144 does not.
 */
using Golem;

namespace Game.Tests.Data;

public sealed class DefConstTests
{
    [Theory]
    [InlineData(2, true, false)]
    [InlineData(198, true, false)]
    [InlineData(3, false, false)]
    [InlineData(200, false, false)]
    [InlineData(143, false, true)]
    [InlineData(144, false, false)]
    public void Stage_lists(int stage, bool interstitial, bool rating)
    {
        Assert.Equal(interstitial, defConst.IsClearStatgeInterstitial(stage));
        Assert.Equal(rating, defConst.IsClearStatgeEvaluation(stage));
    }
}
