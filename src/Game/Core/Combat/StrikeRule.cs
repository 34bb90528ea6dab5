namespace Golem;

/// <summary>
/// Who the golem's punches and special skill may strike, and how far the skill reaches. Every hit test
/// of the golem asks these, so a flying, dying or idle pooled enemy (and a boss being knocked back) is
/// never struck again.
/// </summary>
public static class StrikeRule
{
    /// <summary>Reach level of a golem without an owned record.</summary>
    public const int UnownedReach = 1;

    /// <summary>True for an enemy or boss that is walking or waiting to walk.</summary>
    public static bool CanBeStruck(ActorEnemy enemy) =>
        enemy._status is EnemyStatus.e.move or EnemyStatus.e.wait;

    /// <summary>The skill's reach for a golem level: 1 to 8 give 1, 1, 2, 2, 3, 3, 4, 4; 9 and above 5; 0 or less 0.</summary>
    public static int SkillReach(int level)
    {
        if (level <= 0) return 0;
        if (level >= 9) return 5;
        return (level + 1) / 2;
    }

    /// <summary>True when the direction to a target lies within a quarter of the full view angle of the forward axis.</summary>
    public static bool InViewCone(float angleToTarget, float horizontalViewHalfAngle) =>
        angleToTarget < horizontalViewHalfAngle * 0.5f;
}
