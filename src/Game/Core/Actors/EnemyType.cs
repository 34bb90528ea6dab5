namespace Golem;

/// <summary>Holder of the enemy kinds; each template says its kind and the pool hands enemies out by it.</summary>
public sealed class EnemyType
{
    public enum e
    {
        None = 0,
        Boss = 1,
        Normal = 2,
        Strong = 3,
    }
}
