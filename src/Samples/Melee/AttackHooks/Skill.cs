using Engine;

namespace Samples.Melee;

/// <summary>On the special move: the skill attack lands as it begins.</summary>
public sealed class Skill
{
    public void OnStateEnter(Animator animator) => PlayerAttack.Instance?.SkillAttack();
}
