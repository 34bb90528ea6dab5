using System.Numerics;

namespace Engine;

/// <summary>
/// A flat body that carries its object over the x–y plane at its velocity, one fixed step at a time; no gravity and no
/// collision response. Trigger contacts between 2D colliders are reported only where one side has a body.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    /// <summary>World units per second on the plane.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>The object's place on the plane; setting it keeps the object's z.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        Trigger2DTracker.Of(EngineContext.Current);
    }

    protected internal override void OnPhysicsStep()
    {
        if (Velocity != Vector2.Zero) Position += Velocity * Time.FixedDelta;
    }
}
