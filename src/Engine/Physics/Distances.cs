using System.Numerics;

namespace Engine;

/// <summary>Squared distances between the pieces shapes are made of: points, segments and boxes.</summary>
internal static class Distances
{
    private const float Tiny = 1e-12f;

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 <= Tiny) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    public static float PointSegmentSq(Vector3 p, Vector3 a, Vector3 b) => (p - ClosestOnSegment(p, a, b)).LengthSquared();

    /// <summary>Closest points of two segments, clamped to both; works for segments of length zero.</summary>
    public static float SegmentSegmentSq(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Tiny && e <= Tiny) return r.LengthSquared();
        if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments: any s works, the clamping below finds the matching t.
                s = denom > Tiny ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return (p1 + d1 * s - (p2 + d2 * t)).LengthSquared();
    }

    /// <summary>
    /// Exact squared distance from the segment p0 + t·d (t in [0, 1]) to the box |x| ≤ e centred at the origin.
    /// The distance is a convex, piecewise quadratic function of t; its pieces meet where the segment crosses
    /// a face plane, so minimising each piece in closed form gives the true minimum.
    /// </summary>
    public static float SegmentBoxSq(Vector3 p0, Vector3 d, Vector3 e)
    {
        Span<float> cuts = stackalloc float[8];
        int n = 0;
        cuts[n++] = 0f;
        cuts[n++] = 1f;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) <= Tiny) continue;
            float lo = (-e[i] - p0[i]) / d[i];
            float hi = (e[i] - p0[i]) / d[i];
            if (lo > 0f && lo < 1f) cuts[n++] = lo;
            if (hi > 0f && hi < 1f) cuts[n++] = hi;
        }
        cuts = cuts[..n];
        cuts.Sort();

        float best = MathF.Min(PointBoxSq(p0, e), PointBoxSq(p0 + d, e));
        for (int k = 0; k + 1 < n; k++)
        {
            float t0 = cuts[k], t1 = cuts[k + 1];
            if (t1 <= t0) continue;
            float mid = 0.5f * (t0 + t1);
            float qa = 0f, qb = 0f;
            for (int i = 0; i < 3; i++)
            {
                float p = p0[i] + mid * d[i];
                float offset;
                if (p > e[i]) offset = p0[i] - e[i];
                else if (p < -e[i]) offset = p0[i] + e[i];
                else continue;
                qa += d[i] * d[i];
                qb += 2f * offset * d[i];
            }
            if (qa <= Tiny) continue;
            float t = Math.Clamp(-qb / (2f * qa), t0, t1);
            best = MathF.Min(best, PointBoxSq(p0 + d * t, e));
        }
        return best;
    }

    public static float PointBoxSq(Vector3 p, Vector3 e)
    {
        var outside = Vector3.Max(Vector3.Abs(p) - e, Vector3.Zero);
        return outside.LengthSquared();
    }
}
