using System.Numerics;

namespace Engine;

/// <summary>Where a 2D ray met a collider: the point, the outward normal and the distance from the ray's origin.</summary>
public readonly struct RayHit2D
{
    internal RayHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider2D Collider { get; }
    public Vector2 Point { get; }
    public Vector2 Normal { get; }
    public float Distance { get; }
}
