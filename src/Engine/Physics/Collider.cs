using System.Numerics;

namespace Engine;

/// <summary>
/// A volume on a scene object that physics queries and triggers see. It takes its object's layer and
/// world placement, and counts only while enabled on a shown object.
/// </summary>
public abstract class Collider : Behaviour
{
    private PhysicsWorld? _world;

    // Only the engine's shapes derive from this: every test has to know the shape.
    private protected Collider() { }

    /// <summary>A trigger reports overlaps through the trigger hooks.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape's centre in the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The axis-aligned box around the shape as it is placed now.</summary>
    public Bounds WorldBounds => WorldShape().Bounds;

    /// <summary>The shape as the queries see it now.</summary>
    internal abstract PhysicsShape WorldShape();

    /// <summary>Enabled, on a shown object that still exists.</summary>
    internal bool Counts => !IsDestroyed && IsActiveAndEnabled;

    protected internal override void OnCreated()
    {
        base.OnCreated();
        _world = PhysicsWorld.Of(EngineContext.Current);
        _world.Add(this);
    }

    protected internal override void OnDestroyed()
    {
        _world?.Remove(this);
        _world = null;
        base.OnDestroyed();
    }

    private protected Vector3 WorldCenter => Transform.TransformPoint(Center);

    private protected Vector3 AbsoluteScale => Vector3.Abs(Transform.WorldScale);
}
