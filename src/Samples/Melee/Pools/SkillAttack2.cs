using System.Collections;
using Engine;

namespace Samples.Melee;

/// <summary>The second hit effect; it goes back to its pool two seconds after it plays.</summary>
public sealed class SkillAttack2 : Behaviour
{
    public void Play() => StartStep(StartDisappearAfter(2f));

    private IEnumerator StartDisappearAfter(float seconds)
    {
        yield return Waits.Seconds(seconds);
        SkillAttack2Pool.Instance.ReleaseObject(Object);
    }
}
