using System.Collections;
using Engine;

namespace Samples.Melee;

/// <summary>The first hit effect; it goes back to its pool two seconds after it plays.</summary>
public sealed class SkillAttack1 : Behaviour
{
    public void Play() => StartStep(StartDisappearAfter(2f));

    private IEnumerator StartDisappearAfter(float seconds)
    {
        yield return Waits.Seconds(seconds);
        SkillAttack1Pool.Instance.ReleaseObject(Object);
    }
}
