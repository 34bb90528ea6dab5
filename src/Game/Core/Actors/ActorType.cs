namespace Golem;

/// <summary>Holder of the actor kinds.</summary>
public sealed class ActorType
{
    public enum e
    {
        None = 0,
        Player = 1,
        Enemy = 2,
    }
}
