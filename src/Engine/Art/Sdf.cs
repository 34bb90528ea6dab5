/*
 * Distance functions in pixel units that PixelCanvas samples at pixel centres; Segment has no
 * inside and never goes below 0, and Polygon builds on it edge by edge.
 */
using System.Numerics;

namespace Engine;

/// <summary>Signed distances (negative inside) of the shapes the art kit draws.</summary>
internal static class Sdf
{
    public static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        // Outside the inner box the first term measures the distance to it; inside, that term is 0
        // and the second gives the negative depth.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A zero-length segment would divide by zero, so it counts as the point a.
        var t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0, 1) : 0;
        return Vector2.Distance(p, a + ab * t);
    }

    public static float Polygon(Vector2 p, Vector2[] points)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            nearest = MathF.Min(nearest, Segment(p, a, b));
            // Even-odd test: each edge crossed to the right of p flips the state. Horizontal edges
            // fail the first condition, so the division never meets a zero height.
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }
        return inside ? -nearest : nearest;
    }
}
