using System.Numerics;

namespace Engine;

/// <summary>One live particle, in the effect's own space (before its node's placement and scale).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>Age as a share of the lifetime, 0 at birth to 1 at death.</summary>
    public readonly float Age01 => Lifetime > 0f ? MathF.Min(Age / Lifetime, 1f) : 1f;
}
