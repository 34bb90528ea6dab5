using System.Numerics;

namespace Engine;

/// <summary>Where a ray met a collider: the surface point, its outward normal and the distance from the ray's origin.</summary>
public readonly struct RayHit
{
    internal RayHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }

    public Transform Transform => Collider.Transform;
}
