namespace Engine;

/// <summary>The wall clock: what the player's calendar says, as opposed to the game's frame time.</summary>
public interface IClock
{
    DateTime LocalNow { get; }
    DateTime UtcNow { get; }
}
