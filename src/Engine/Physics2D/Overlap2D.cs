/*
 * Picks an overlap test from the concrete collider types. If either side is a circle, the other
 * shape answers through OverlapsCircle; two boxes are compared by projecting their world corners
 * onto edge normals. Any other pairing returns false, so a new collider type needs its own branch
 * here.
 */
using System.Numerics;

namespace Engine;

/// <summary>Whether two 2D colliders, as they are placed now, touch.</summary>
internal static class Overlap2D
{
    public static bool Test(Collider2D a, Collider2D b)
    {
        if (a is CircleCollider2D circle) return b.OverlapsCircle(circle.WorldCenter, circle.WorldRadius);
        if (b is CircleCollider2D other) return a.OverlapsCircle(other.WorldCenter, other.WorldRadius);
        return a is BoxCollider2D boxA && b is BoxCollider2D boxB && Boxes(boxA, boxB);
    }

    /// <summary>Separating axes: two turned rectangles are apart exactly when one of their four edge normals splits them.</summary>
    private static bool Boxes(BoxCollider2D a, BoxCollider2D b)
    {
        Span<Vector2> ca = stackalloc Vector2[4];
        Span<Vector2> cb = stackalloc Vector2[4];
        Corners(a, ca);
        Corners(b, cb);
        // Each box supplies two edge normals, tried in separate calls; a single split proves the
        // boxes apart.
        return !SplitByEdges(ca, ca, cb) && !SplitByEdges(ca, cb, ca) && !SplitByEdges(cb, ca, cb) && !SplitByEdges(cb, cb, ca);
    }

    private static bool SplitByEdges(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> q)
    {
        // Opposite edges are parallel, so the first two edges cover all the directions of a
        // rectangle.
        for (int e = 0; e < 2; e++)
        {
            var edge = edges[e + 1] - edges[e];
            var axis = new Vector2(-edge.Y, edge.X);
            // A side of zero length has no normal; its zero axis would project everything to 0 and
            // could never show a gap.
            if (axis.LengthSquared() < 1e-12f) continue;
            Project(p, axis, out float pMin, out float pMax);
            Project(q, axis, out float qMin, out float qMax);
            // Strict comparisons make touching boxes overlap. The axis need not be unit length,
            // since both ranges scale by the same factor.
            if (pMax < qMin || qMax < pMin) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> points, Vector2 axis, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        foreach (var p in points)
        {
            float d = Vector2.Dot(p, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }

    /// <summary>The rectangle's corners on the plane, in order around it.</summary>
    private static void Corners(BoxCollider2D box, Span<Vector2> corners)
    {
        // A negative size only changes the order in which corners are visited; neighbours stay
        // adjacent, as SplitByEdges requires.
        var half = box.Size * 0.5f;
        var t = box.Transform;
        corners[0] = Flat(t.TransformPoint(new Vector3(box.Offset.X - half.X, box.Offset.Y - half.Y, 0f)));
        corners[1] = Flat(t.TransformPoint(new Vector3(box.Offset.X + half.X, box.Offset.Y - half.Y, 0f)));
        corners[2] = Flat(t.TransformPoint(new Vector3(box.Offset.X + half.X, box.Offset.Y + half.Y, 0f)));
        corners[3] = Flat(t.TransformPoint(new Vector3(box.Offset.X - half.X, box.Offset.Y + half.Y, 0f)));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
