using Game.Tests.Support;
using Golem;

namespace Game.Tests.Economy;

[Collection(GameStaticsCollection.Name)]
public sealed class RewardTests
{
    [Theory]
    [InlineData(RewardType.WatchAD_LevelUp1, 1000, 0, false, false, 0)]
    [InlineData(RewardType.WatchAD_LevelUp2, 0, 1, true, false, 1)]
    [InlineData(RewardType.WatchAD_Adsdouble, 0, 0, false, false, 0)]
    [InlineData(RewardType.WatchAD_Resultclear_Adsget, 0, 0, false, true, 1)]
    [InlineData(RewardType.WatchAD_Resultfail_Revive, 0, 0, false, false, 1)]
    [InlineData((RewardType)9, 0, 0, false, false, 0)]
    public void Each_video_pays_its_own_reward_and_refreshes_only_where_it_shows(
        RewardType rewardType, int gold, int rewardCount, bool daily, bool clear, int refreshes)
    {
        using var s = new EconomyStage();

        s.Mgr.ReciveWatchAD(rewardType);

        Assert.Equal((gold, rewardCount, daily, clear), (s.Player._ownGold, s.Player._rewardCountGold, s.Mgr.mDailyAdsEnable, s.Mgr.mStageClearAdsEnable));
        Assert.Equal(refreshes, s.Lobby.Refreshes);
        Assert.Equal(rewardType == RewardType.WatchAD_Resultfail_Revive, s.Logged("RewardType.WatchAD_Resultfail_Revive"));
        Assert.False(s.Saved);
    }

    [Fact]
    public void The_gold_setters_add_and_set_without_refreshing_or_saving()
    {
        using var s = new EconomyStage();
        s.Mgr.AddGold(10000);
        s.Mgr.AddGold(-2500);
        Assert.Equal(7500, s.Player._ownGold);
        s.Mgr.Update_Gold(42);
        Assert.Equal(42, s.Player._ownGold);
        Assert.Equal(0, s.Lobby.Refreshes);
        Assert.False(s.Saved);
    }
}
