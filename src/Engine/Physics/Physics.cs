using System.Numerics;

namespace Engine;

/// <summary>
/// Overlap and ray queries against the colliders of the running scene. Only enabled colliders on shown
/// objects count, and only on the layers of the mask. Overlaps come in collider creation order, ray hits
/// nearest first. The forms that take a list clear it and fill it, for callers that query every step.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>The layer rays skip unless a mask names it.</summary>
    public const int IgnoreRayLayer = 2;

    public const int DefaultLayers = ~(1 << IgnoreRayLayer);

    private static PhysicsWorld World => PhysicsWorld.Of(EngineContext.Current);

    /// <summary>Whether queries see trigger colliders (true by default).</summary>
    public static bool IncludeTriggers
    {
        get => World.IncludeTriggers;
        set => World.IncludeTriggers = value;
    }

    public static List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask);
        return results;
    }

    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!(radius >= 0f)) return 0;
        return Overlap(PhysicsShape.Sphere(center, radius), results, layerMask);
    }

    /// <summary>Colliders overlapping the box of the given half extents, turned by the rotation about its centre.</summary>
    public static List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers)
    {
        var results = new List<Collider>();
        OverlapBox(center, halfExtents, rotation, results, layerMask);
        return results;
    }

    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        return Overlap(PhysicsShape.Box(center, rotation, halfExtents), results, layerMask);
    }

    /// <summary>The nearest hit within the distance; equal distances go to the earlier collider.</summary>
    public static bool CastRay(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers)
    {
        hit = default;
        bool found = false;
        if (!Castable(ray, maxDistance)) return false;
        var world = World;
        var colliders = world.Live;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (!TryHit(world, colliders[i], ray, maxDistance, layerMask, out var candidate)) continue;
            // Creation order is the iteration order, so a strict test keeps the earlier collider on a tie.
            if (!found || candidate.Distance < hit.Distance)
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

    public static List<RayHit> CastRayAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var results = new List<RayHit>();
        CastRayAll(ray, results, maxDistance, layerMask);
        return results;
    }

    public static int CastRayAll(Ray ray, List<RayHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!Castable(ray, maxDistance)) return 0;
        var world = World;
        var colliders = world.Live;
        for (int i = 0; i < colliders.Count; i++)
            if (TryHit(world, colliders[i], ray, maxDistance, layerMask, out var hit)) results.Add(hit);
        results.Sort(RayHitOrder.Comparison);
        return results.Count;
    }

    private static int Overlap(in PhysicsShape query, List<Collider> results, int layerMask)
    {
        var world = World;
        var colliders = world.Live;
        var area = query.Bounds;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!world.Considers(c, layerMask)) continue;
            var shape = c.WorldShape();
            if (area.Intersects(shape.Bounds) && ShapeOverlap.Test(query, shape)) results.Add(c);
        }
        return results.Count;
    }

    private static bool Castable(Ray ray, float maxDistance) => maxDistance >= 0f && ray.Direction.LengthSquared() > 0f;

    private static bool TryHit(PhysicsWorld world, Collider c, Ray ray, float maxDistance, int layerMask, out RayHit hit)
    {
        hit = default;
        if (!world.Considers(c, layerMask)) return false;
        if (!ShapeRay.Cast(c.WorldShape(), ray.Origin, ray.Direction, out float distance, out var normal) || distance > maxDistance) return false;
        hit = new RayHit(c, ray.GetPoint(distance), normal, distance);
        return true;
    }
}
