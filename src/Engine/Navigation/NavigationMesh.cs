using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Where the ground can be walked on: walkable convex polygons, seen from above (one floor, no floors over each
/// other). Polygons that share a whole edge join; every other edge is the mesh's boundary, around its outside and
/// around its holes.
/// </summary>
public sealed class NavigationMesh
{
    // Slack for ray and edge parameters and for matching shared corners, in world units.
    private const float Slack = 1e-4f;

    private static readonly ConditionalWeakTable<EngineContext, NavigationMesh> Meshes = new();

    private readonly List<NavigationPolygon> _polygons = new();
    private List<BoundaryEdge>? _boundary;

    /// <summary>The mesh of the running engine context; empty until a scene adds its polygons.</summary>
    public static NavigationMesh Current => Of(EngineContext.Current);

    public static NavigationMesh Of(EngineContext context) => Meshes.GetValue(context, static _ => new NavigationMesh());

    public int PolygonCount => _polygons.Count;

    /// <summary>Adds a walkable convex polygon, its corners in order around it either way round.</summary>
    public void AddPolygon(params Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 3) throw new ArgumentException("A walkable polygon needs at least three corners.", nameof(corners));
        var polygon = new NavigationPolygon((Vector3[])corners.Clone());
        if (polygon.CoversNothing) throw new ArgumentException("A walkable polygon must cover ground seen from above.", nameof(corners));
        _polygons.Add(polygon);
        _boundary = null;
    }

    public void Clear()
    {
        _polygons.Clear();
        _boundary = null;
    }

    /// <summary>
    /// Walks a straight line along the mesh from <paramref name="from"/> towards <paramref name="to"/> (seen from
    /// above). True when it meets the boundary before its end: the hit is where it leaves the mesh, at distance 0 when
    /// it starts off the mesh. False when the whole line lies on the mesh: the hit is then its end.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, out NavigationHit hit)
    {
        if (PolygonUnder(from) == null)
        {
            hit = new NavigationHit(true, from, Vector3.Zero, 0f);
            return true;
        }
        var along = new Vector2(to.X - from.X, to.Z - from.Z);
        float first = float.MaxValue;
        BoundaryEdge crossed = default;
        float crossedAt = 0f;
        foreach (var edge in Boundary())
        {
            // Only a crossing that leaves the mesh counts; running along an edge stays on it.
            if (along.X * edge.Inward.X + along.Y * edge.Inward.Z >= 0f) continue;
            if (!Crossing(from, along, edge, out float t, out float s) || t >= first) continue;
            first = t;
            crossed = edge;
            crossedAt = s;
        }
        if (first == float.MaxValue)
        {
            hit = new NavigationHit(false, to, Vector3.UnitY, Vector3.Distance(from, to));
            return false;
        }
        var point = new Vector3(from.X + along.X * first, 0f, from.Z + along.Y * first);
        point.Y = crossed.A.Y + (crossed.B.Y - crossed.A.Y) * crossedAt;
        hit = new NavigationHit(true, point, crossed.Inward, Vector3.Distance(from, point));
        return true;
    }

    /// <summary>The point of the mesh nearest to <paramref name="position"/>; false when none lies within
    /// <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 position, out NavigationHit hit, float maxDistance)
    {
        hit = new NavigationHit(false, position, Vector3.Zero, float.PositiveInfinity);
        float best = float.MaxValue;
        foreach (var polygon in _polygons)
        {
            var candidate = polygon.ClosestPoint(position);
            float distance = Vector3.Distance(candidate, position);
            if (distance >= best) continue;
            best = distance;
            if (distance <= maxDistance) hit = new NavigationHit(true, candidate, polygon.Normal, distance);
        }
        return hit.Hit;
    }

    private NavigationPolygon? PolygonUnder(Vector3 point)
    {
        foreach (var polygon in _polygons)
            if (polygon.Contains(point.X, point.Z)) return polygon;
        return null;
    }

    /// <summary>Where the line from <paramref name="from"/> along <paramref name="along"/> crosses the edge, as shares
    /// of the line (<paramref name="t"/>) and of the edge (<paramref name="s"/>), both within 0..1.</summary>
    private static bool Crossing(Vector3 from, Vector2 along, BoundaryEdge edge, out float t, out float s)
    {
        var edgeAlong = new Vector2(edge.B.X - edge.A.X, edge.B.Z - edge.A.Z);
        float denominator = Cross(along, edgeAlong);
        t = s = 0f;
        if (MathF.Abs(denominator) < 1e-12f) return false;
        var start = new Vector2(edge.A.X - from.X, edge.A.Z - from.Z);
        t = Cross(start, edgeAlong) / denominator;
        s = Cross(start, along) / denominator;
        float tSlack = Slack / MathF.Max(along.Length(), Slack);
        float sSlack = Slack / MathF.Max(edgeAlong.Length(), Slack);
        if (t < -tSlack || t > 1f + tSlack || s < -sSlack || s > 1f + sSlack) return false;
        t = Math.Clamp(t, 0f, 1f);
        s = Math.Clamp(s, 0f, 1f);
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The edges that no other polygon shares, found once after the polygons change.</summary>
    private List<BoundaryEdge> Boundary()
    {
        if (_boundary != null) return _boundary;
        var boundary = new List<BoundaryEdge>();
        for (int p = 0; p < _polygons.Count; p++)
        {
            var corners = _polygons[p].Corners;
            for (int i = 0; i < corners.Length; i++)
            {
                var a = corners[i];
                var b = corners[(i + 1) % corners.Length];
                if (!Shared(p, a, b)) boundary.Add(new BoundaryEdge(a, b, _polygons[p].Inward(i)));
            }
        }
        return _boundary = boundary;
    }

    private bool Shared(int owner, Vector3 a, Vector3 b)
    {
        for (int p = 0; p < _polygons.Count; p++)
        {
            if (p == owner) continue;
            var corners = _polygons[p].Corners;
            for (int i = 0; i < corners.Length; i++)
            {
                var c = corners[i];
                var d = corners[(i + 1) % corners.Length];
                if ((Same(a, c) && Same(b, d)) || (Same(a, d) && Same(b, c))) return true;
            }
        }
        return false;
    }

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Slack * Slack;

    /// <summary>An edge of the boundary, with the flat direction from it onto the mesh.</summary>
    private readonly record struct BoundaryEdge(Vector3 A, Vector3 B, Vector3 Inward);
}
