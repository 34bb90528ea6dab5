/*
 * SetLevel picks the particle effect that PlayEffect then sizes and starts, so a level comes
 * first; with none picked, playing does nothing.
 */
using System.Numerics;
using Engine;

namespace Golem;

/// <summary>The flash of a punch: one particle effect chosen by level, sized by the combo step.</summary>
public class Effect_Normal_Attack : Effect_Base
{
    public int curLevel;
    public ParticleEffect? _curPaticle;

    public override void SetLevel(int level)
    {
        // Hides the previous level's effect before another is picked.
        base.SetLevel(level);
        if (_effectList.Length == 0) return;
        _curPaticle = _effectList[ClampedIndex(level, _effectList.Length)];
    }

    public override void SetAttackScale(int idx)
    {
        if (_effectScale.Length == 0 || _curPaticle == null) return;
        // With three sizes, step 1 takes the first and step 5 the third.
        float s = _effectScale[ClampedIndex(idx, _effectScale.Length)];
        _curPaticle.Transform.LocalScale = new Vector3(s, s, s);
    }

    public override void PlayEffect(int idx)
    {
        if (_curPaticle == null) return;
        Object.SetActive(true);
        SetAttackScale(idx);
        _curPaticle.Object.SetActive(true);
        _curPaticle.Play();
    }
}
