using System.Numerics;

namespace Engine;

/// <summary>One walkable convex polygon of the navigation mesh, its corners in order around it (either way round).</summary>
internal sealed class NavigationPolygon
{
    // Slack for points on an edge, in world units.
    private const float EdgeSlack = 1e-4f;

    private readonly float _turn;

    public NavigationPolygon(Vector3[] corners)
    {
        Corners = corners;
        var normal = Vector3.Zero;
        float area = 0f;
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            normal += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
            area += a.X * b.Z - b.X * a.Z;
        }
        // Which way round the corners go seen from above; the ground's normal (Newell's) is turned to point up.
        _turn = MathF.Sign(area);
        Normal = Mathx.SafeNormalize(normal.Y < 0f ? -normal : normal);
    }

    public Vector3[] Corners { get; }

    public Vector3 Normal { get; }

    /// <summary>Upright or without area: seen from above it covers nothing to walk on.</summary>
    public bool CoversNothing => _turn == 0f || MathF.Abs(Normal.Y) < 1e-3f;

    /// <summary>Whether the point lies on the polygon seen from above, edges included.</summary>
    public bool Contains(float x, float z)
    {
        for (int i = 0; i < Corners.Length; i++)
        {
            var a = Corners[i];
            var b = Corners[(i + 1) % Corners.Length];
            var edge = new Vector2(b.X - a.X, b.Z - a.Z);
            float side = (edge.X * (z - a.Z) - edge.Y * (x - a.X)) * _turn;
            if (side < -EdgeSlack * edge.Length()) return false;
        }
        return true;
    }

    /// <summary>The ground's height under the point.</summary>
    public float HeightAt(float x, float z)
    {
        var a = Corners[0];
        return a.Y - (Normal.X * (x - a.X) + Normal.Z * (z - a.Z)) / Normal.Y;
    }

    /// <summary>The direction, flat, from the edge starting at corner <paramref name="i"/> into the polygon.</summary>
    public Vector3 Inward(int i)
    {
        var a = Corners[i];
        var b = Corners[(i + 1) % Corners.Length];
        return Mathx.SafeNormalize(new Vector3(-(b.Z - a.Z), 0f, b.X - a.X) * _turn);
    }

    /// <summary>The point of the polygon nearest to <paramref name="p"/>.</summary>
    public Vector3 ClosestPoint(Vector3 p)
    {
        var onPlane = p - Normal * Vector3.Dot(p - Corners[0], Normal);
        if (Contains(onPlane.X, onPlane.Z)) return onPlane;
        var best = Corners[0];
        float bestDistance = float.MaxValue;
        for (int i = 0; i < Corners.Length; i++)
        {
            var candidate = ClosestOnSegment(Corners[i], Corners[(i + 1) % Corners.Length], p);
            float distance = Vector3.DistanceSquared(candidate, p);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }
        return best;
    }

    private static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared == 0f) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
    }
}
