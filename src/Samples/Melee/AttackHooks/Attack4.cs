using Engine;

namespace Samples.Melee;

/// <summary>On the combo's swing 4: the normal attack lands as the swing begins.</summary>
public sealed class Attack4
{
    public void OnStateEnter(Animator animator) => PlayerAttack.Instance?.NormalAttack();
}
