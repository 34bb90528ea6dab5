namespace Engine;

/// <summary>What a spline cursor does once it stands at the end it is heading for.</summary>
public enum Overflow
{
    /// <summary>Stays at the end.</summary>
    Stop,

    /// <summary>Jumps to the other end and goes on in the same direction.</summary>
    Cycle,

    /// <summary>Turns round and walks back.</summary>
    PingPong,
}
