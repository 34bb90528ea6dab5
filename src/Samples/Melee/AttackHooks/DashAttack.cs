using Engine;

namespace Samples.Melee;

/// <summary>On the dash: the dash attack lands as it begins.</summary>
public sealed class DashAttack
{
    public void OnStateEnter(Animator animator) => PlayerAttack.Instance?.DashAttack();
}
