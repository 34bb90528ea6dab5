namespace Golem;

/// <summary>Holder of the enemy states; sysNone marks an idle enemy in the pool.</summary>
public sealed class EnemyStatus
{
    public enum e
    {
        sysNone = 0,
        sysActive = 1,
        wait = 2,
        spawn = 3,
        crash = 4,
        crashMove = 5,
        attack = 6,
        move = 7,
        backMove = 8,
        die = 9,
    }
}
