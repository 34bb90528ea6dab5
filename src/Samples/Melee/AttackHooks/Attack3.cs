using Engine;

namespace Samples.Melee;

/// <summary>On the combo's swing 3: the normal attack lands as the swing begins.</summary>
public sealed class Attack3
{
    public void OnStateEnter(Animator animator) => PlayerAttack.Instance?.NormalAttack();
}
