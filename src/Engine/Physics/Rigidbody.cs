using System.Numerics;

namespace Engine;

/// <summary>
/// A body that carries its object along at its velocity, one fixed step at a time. There is no gravity and no
/// collision response: pushes come from code that changes the velocity.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Share of the velocity lost per second (0 keeps it for ever).</summary>
    public float Drag { get; set; }

    protected internal override void OnPhysicsStep()
    {
        float dt = Time.FixedDelta;
        Transform.Position += Velocity * dt;
        if (Drag > 0f) Velocity *= MathF.Max(0f, 1f - Drag * dt);
    }
}
