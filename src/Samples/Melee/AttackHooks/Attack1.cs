using Engine;

namespace Samples.Melee;

/// <summary>On the combo's swing 1: the normal attack lands as the swing begins.</summary>
public sealed class Attack1
{
    public void OnStateEnter(Animator animator) => PlayerAttack.Instance?.NormalAttack();
}
