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

    /// <summary>How hard the body is to push; above 0.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass is above 0.");
    }

    [Kept] private float _mass = 1f;

    /// <summary>Pushes for one physics step: the velocity gains force / mass x the fixed step.</summary>
    public void AddForce(Vector3 force)
    {
        if (float.IsFinite(force.X) && float.IsFinite(force.Y) && float.IsFinite(force.Z)) Velocity += force / _mass * Time.FixedDelta;
    }

    protected internal override void OnPhysicsStep()
    {
        float dt = Time.FixedDelta;
        Transform.Position += Velocity * dt;
        if (Drag > 0f) Velocity *= MathF.Max(0f, 1f - Drag * dt);
    }
}
