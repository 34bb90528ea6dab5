/*
 * Casts a ray against one shape and reports the entry distance and outward normal. Cast picks the
 * box or capsule path; a box is clipped slab by slab in its own frame, while a capsule takes the
 * nearest entry among two end spheres and the cylinder between them. The direction must have unit
 * length, because the sphere and cylinder equations leave out its squared length. On a miss the
 * outputs carry no meaning.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Where a ray first meets a shape's surface. A ray that starts inside a shape does not hit it,
/// so a probe cast from inside its own collider finds what lies around it.
/// </summary>
internal static class ShapeRay
{
    private const float Tiny = 1e-12f;

    public static bool Cast(in PhysicsShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? CastBox(shape, origin, direction, out distance, out normal)
            : CastCapsule(shape, origin, direction, out distance, out normal);

    private static bool CastBox(in PhysicsShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = box.ToLocal(origin);
        var d = box.DirectionToLocal(direction);
        var e = box.HalfExtents;
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        int face = -1;
        float faceSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            // A ray parallel to this pair of faces never crosses them, so it either misses
            // outright or the axis sets no limit; this also avoids dividing by zero.
            if (MathF.Abs(d[i]) <= Tiny)
            {
                if (MathF.Abs(o[i]) > e[i]) return false;
                continue;
            }
            // Distances to the two faces, swapped below into entry and exit order. With e = 1, o =
            // -3 and d = 1 they are 2 and 4, so the ray enters at 2 through the negative face.
            float t1 = (-e[i] - o[i]) / d[i];
            float t2 = (e[i] - o[i]) / d[i];
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                face = i;
                faceSign = d[i] > 0f ? -1f : 1f;
            }
            if (t2 < leave) leave = t2;
            // The slab intervals no longer share a stretch of the ray, so it passes beside the
            // box.
            if (enter > leave) return false;
        }
        // No entering face ahead of the origin: the origin is inside the box (or the box lies behind).
        if (face < 0 || enter < 0f || leave < 0f) return false;
        distance = MathF.Max(enter, 0f);
        normal = box.Axis(face) * faceSign;
        return true;
    }

    private static bool CastCapsule(in PhysicsShape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        float r = capsule.Radius;
        // Must come before the entry tests: from inside one part of the capsule, the ray could
        // still report entering another part.
        if (Distances.PointSegmentSq(origin, capsule.A, capsule.B) < r * r) return false;

        float best = float.PositiveInfinity;
        if (SphereEntry(origin, direction, capsule.A, r, out float ta)) best = ta;
        if (SphereEntry(origin, direction, capsule.B, r, out float tb) && tb < best) best = tb;
        if (CylinderEntry(origin, direction, capsule.A, capsule.B, r, out float tc) && tc < best) best = tc;
        if (float.IsPositiveInfinity(best)) return false;

        distance = best;
        var point = origin + direction * best;
        // The normal points from the nearest point of the core segment to the hit, which suits
        // caps and side alike.
        normal = Mathx.SafeNormalize(point - Distances.ClosestOnSegment(point, capsule.A, capsule.B));
        return true;
    }

    private static bool SphereEntry(Vector3 origin, Vector3 direction, Vector3 center, float r, out float t)
    {
        t = 0f;
        var m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - r * r;
        // Outside the sphere and heading away from its centre.
        if (c > 0f && b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        // Nearer root for a unit direction. From 5 units away, aimed at the centre with r = 1: b =
        // -5, c = 24, disc = 1, t = 4.
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }

    /// <summary>The side of the cylinder around segment a-b, between its end planes (the caps lie inside the end spheres).</summary>
    private static bool CylinderEntry(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float r, out float t)
    {
        t = 0f;
        var axis = b - a;
        float dd = axis.LengthSquared();
        if (dd <= Tiny) return false;
        var m = origin - a;
        float md = Vector3.Dot(m, axis);
        float nd = Vector3.Dot(direction, axis);
        float qa = dd - nd * nd;
        // The ray runs along the axis, so it can only enter through an end sphere.
        if (qa <= Tiny * dd) return false;
        float qb = dd * Vector3.Dot(m, direction) - nd * md;
        float qc = dd * (m.LengthSquared() - r * r) - md * md;
        float disc = qb * qb - qa * qc;
        if (disc < 0f) return false;
        t = (-qb - MathF.Sqrt(disc)) / qa;
        if (t < 0f) return false;
        // Position along the axis scaled by its squared length: 0 at a, dd at b. Hits beyond
        // either end are left to the spheres.
        float along = md + t * nd;
        return along >= 0f && along <= dd;
    }
}
