namespace Engine;

/// <summary>Waits so many seconds of game time: it holds while the time scale is 0.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
