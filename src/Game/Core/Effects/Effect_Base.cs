using Engine;

namespace Golem;

/// <summary>
/// A golem effect on its template's root: a list of particle effects, one size per combo step, and the four
/// operations the loading chain and the manager call. The base hides every particle effect on a level change.
/// </summary>
public class Effect_Base : Behaviour
{
    public float[] _effectScale = [];
    public ParticleEffect?[] _effectList = [];

    public virtual void SetLevel(int level)
    {
        foreach (ParticleEffect? effect in _effectList)
            effect?.Object.SetActive(false);
    }

    public virtual void SetAttackTime(int idx)
    {
    }

    public virtual void SetAttackScale(int idx)
    {
    }

    public virtual void PlayEffect(int idx)
    {
    }

    /// <summary>The entry for a level or step counted from 1, held to the list: below gives the first, beyond the last.</summary>
    protected static int ClampedIndex(int oneBased, int count) => Math.Clamp(oneBased - 1, 0, count - 1);
}
