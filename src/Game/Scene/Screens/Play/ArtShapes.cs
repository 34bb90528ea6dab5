using System.Numerics;
using Engine;

namespace Golem;

/// <summary>Signed distances (negative inside) and outlined fills for the stage screens' drawn pictures.</summary>
internal static class ArtShapes
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        Vector2 q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - radius;
    }

    public static float Polygon(Vector2 p, Vector2[] points)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vector2 a = points[j], b = points[i];
            nearest = MathF.Min(nearest, Segment(p, a, b, 0f));
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }
        return inside ? -nearest : nearest;
    }

    /// <summary>Fills the shape over the whole canvas with a dark rim of <paramref name="rim"/> pixels around it.</summary>
    public static void Outlined(PixelCanvas canvas, Func<Vector2, float> shape, Color fill, Color rimColor, float rim)
    {
        if (rim > 0f) canvas.FillShape(0, 0, canvas.Width, canvas.Height, p => shape(p) - rim, rimColor);
        canvas.FillShape(0, 0, canvas.Width, canvas.Height, shape, fill);
    }

    /// <summary>Points given as fractions of the side, scaled to pixels.</summary>
    public static Vector2[] Scaled(float side, params (float U, float V)[] points)
    {
        var scaled = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) scaled[i] = new Vector2(points[i].U * side, points[i].V * side);
        return scaled;
    }
}
