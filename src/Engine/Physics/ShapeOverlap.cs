/*
 * Answers whether two shapes overlap, with the method picked from their kinds. Capsules compare
 * segment distance with radii, a box and a capsule are measured in the box's own frame, and two
 * boxes are searched for an axis that separates them. Distances stay squared throughout, so both
 * sides of each comparison must be squared.
 */
using System.Numerics;

namespace Engine;

/// <summary>Exact overlap tests between shapes; touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    // Keeps the edge-cross axes of nearly parallel boxes from reporting a false gap.
    private const float ParallelSlack = 1e-6f;

    public static bool Test(in PhysicsShape a, in PhysicsShape b)
    {
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
        {
            float reach = a.Radius + b.Radius;
            return Distances.SegmentSegmentSq(a.A, a.B, b.A, b.B) <= reach * reach;
        }
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box) return BoxBox(a, b);
        // BoxCapsule needs the box first, so a mixed pair is swapped here when it arrives the
        // other way round.
        return a.Kind == ShapeKind.Box ? BoxCapsule(a, b) : BoxCapsule(b, a);
    }

    private static bool BoxCapsule(in PhysicsShape box, in PhysicsShape capsule)
    {
        var p0 = box.ToLocal(capsule.A);
        var d = box.DirectionToLocal(capsule.B - capsule.A);
        return Distances.SegmentBoxSq(p0, d, box.HalfExtents) <= capsule.Radius * capsule.Radius;
    }

    /// <summary>Separating-axis test over the 15 candidate axes of two turned boxes.</summary>
    private static bool BoxBox(in PhysicsShape a, in PhysicsShape b)
    {
        // Entry i * 3 + j is the cosine between axis i of a and axis j of b: rows serve the axes
        // of a, columns those of b.
        Span<float> r = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        for (int i = 0; i < 3; i++)
        {
            var ai = a.Axis(i);
            for (int j = 0; j < 3; j++)
            {
                float v = Vector3.Dot(ai, b.Axis(j));
                r[i * 3 + j] = v;
                abs[i * 3 + j] = MathF.Abs(v) + ParallelSlack;
            }
        }
        var t = a.ToLocal(b.Center);
        var ea = a.HalfExtents;
        var eb = b.HalfExtents;

        for (int i = 0; i < 3; i++)
        {
            // Reach of b along axis i of a. Aligned boxes with half extents 0.5 and centres 1.5
            // apart give 1.5 > 0.5 + 0.5, a gap.
            float rb = eb.X * abs[i * 3] + eb.Y * abs[i * 3 + 1] + eb.Z * abs[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ea.X * abs[j] + ea.Y * abs[3 + j] + ea.Z * abs[6 + j];
            float dist = t.X * r[j] + t.Y * r[3 + j] + t.Z * r[6 + j];
            if (MathF.Abs(dist) > ra + eb[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // The cross product of the two axes is left unnormalised: its length scales ra, rb
                // and dist alike, so the comparison holds.
                float ra = ea[i1] * abs[i2 * 3 + j] + ea[i2] * abs[i1 * 3 + j];
                float rb = eb[j1] * abs[i * 3 + j2] + eb[j2] * abs[i * 3 + j1];
                float dist = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(dist) > ra + rb) return false;
            }
        }
        return true;
    }
}
