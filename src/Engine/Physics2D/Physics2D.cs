using System.Numerics;

namespace Engine;

/// <summary>
/// Queries against the 2D colliders of the running scene, on the x–y plane. Only enabled colliders on shown
/// objects count, and only on the layers of the mask. Overlaps come in collider creation order.
/// </summary>
public static class Physics2D
{
    private static Physics2DWorld World => Physics2DWorld.Of(EngineContext.Current);

    /// <summary>Colliders touching the disc of the radius around the point.</summary>
    public static List<Collider2D> OverlapCircleAll(Vector2 point, float radius, int layerMask = Physics.AllLayers)
    {
        var results = new List<Collider2D>();
        OverlapCircle(point, radius, results, layerMask);
        return results;
    }

    /// <summary>Clears the list and fills it, for callers that query every frame.</summary>
    public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = Physics.AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!(radius >= 0f)) return 0;
        var colliders = World.Live;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Physics2DWorld.Considers(c, layerMask) && c.OverlapsCircle(point, radius)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>The nearest collider along the ray within the distance; one holding the origin is met at distance 0.
    /// Equal distances go to the earlier collider.</summary>
    public static bool Raycast(Vector2 origin, Vector2 direction, out RayHit2D hit, float distance = float.PositiveInfinity,
        int layerMask = Physics.DefaultLayers)
    {
        hit = default;
        var dir = Mathx.SafeNormalize(direction);
        if (dir == Vector2.Zero || !(distance >= 0f)) return false;
        bool found = false;
        var colliders = World.Live;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Physics2DWorld.Considers(c, layerMask)) continue;
            if (!c.Cast(origin, dir, out float d, out var normal) || d > distance) continue;
            if (found && d >= hit.Distance) continue;
            hit = new RayHit2D(c, origin + dir * d, normal, d);
            found = true;
        }
        return found;
    }
}
