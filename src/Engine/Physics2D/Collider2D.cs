using System.Numerics;

namespace Engine;

/// <summary>
/// A flat shape on the x–y plane of a scene object, for the 2D queries. It takes its object's layer, position,
/// turn about z and scale, and counts only while enabled on a shown object.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private Physics2DWorld? _world;

    // Only the engine's shapes derive from this: every query has to know the shape.
    private protected Collider2D() { }

    /// <summary>Offset of the shape's centre in the object's own space.</summary>
    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>Enabled, on a shown object that still exists.</summary>
    internal bool Counts => !IsDestroyed && IsActiveAndEnabled;

    /// <summary>The shape's centre in world space, on the x–y plane.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    internal abstract bool OverlapsCircle(Vector2 center, float radius);

    /// <summary>Where a ray from the origin along the unit direction first meets the shape; 0 when it starts inside.</summary>
    internal abstract bool Cast(Vector2 origin, Vector2 direction, out float distance, out Vector2 normal);

    /// <summary>The object's x axis on the plane (its turn about z).</summary>
    private protected Vector2 PlaneAxisX
    {
        get
        {
            var r = Transform.Right;
            var axis = Mathx.SafeNormalize(new Vector2(r.X, r.Y));
            return axis == Vector2.Zero ? Vector2.UnitX : axis;
        }
    }

    private protected Vector2 PlaneScale
    {
        get
        {
            var s = Vector3.Abs(Transform.WorldScale);
            return new Vector2(s.X, s.Y);
        }
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        _world = Physics2DWorld.Of(EngineContext.Current);
        _world.Add(this);
    }

    protected internal override void OnDestroyed()
    {
        _world?.Remove(this);
        _world = null;
        base.OnDestroyed();
    }
}
