/*
 * Tests a turned rectangle by moving the circle or ray into the box's frame, where it is centred
 * on zero and aligned with the axes. Placement is read from the transform on each call, so nothing
 * needs refreshing after a move.
 */
using System.Numerics;

namespace Engine;

/// <summary>A rectangle turned with its object about z and stretched by its scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in the object's own space.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override bool OverlapsCircle(Vector2 center, float radius)
    {
        var half = HalfExtents;
        var local = ToLocal(center);
        // The closest point of the box to the centre; a centre inside clamps to itself, giving
        // distance 0.
        var nearest = Vector2.Clamp(local, -half, half);
        return Vector2.DistanceSquared(local, nearest) <= radius * radius;
    }

    internal override bool Cast(Vector2 origin, Vector2 direction, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = Vector2.Zero;
        var half = HalfExtents;
        var o = ToLocal(origin);
        var axisX = PlaneAxisX;
        var axisY = new Vector2(-axisX.Y, axisX.X);
        var d = new Vector2(Vector2.Dot(direction, axisX), Vector2.Dot(direction, axisY));
        // An origin inside or on the edge has no entry face, so the normal faces back along the
        // ray.
        if (MathF.Abs(o.X) <= half.X && MathF.Abs(o.Y) <= half.Y)
        {
            normal = -direction;
            return true;
        }
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        for (int axis = 0; axis < 2; axis++)
        {
            float oi = axis == 0 ? o.X : o.Y, di = axis == 0 ? d.X : d.Y, hi = axis == 0 ? half.X : half.Y;
            if (MathF.Abs(di) < 1e-12f)
            {
                if (MathF.Abs(oi) > hi) return false;
                continue;
            }
            // With hi = 1, oi = -3 and di = 1 the crossings are 2 and 4: the ray enters at 2 and
            // the normal is the negative axis.
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        // A negative entry here means the box lies behind the origin, as the inside case has
        // already returned.
        if (enterAxis < 0 || enter < 0f) return false;
        distance = enter;
        float side = enterAxis == 0 ? -MathF.Sign(d.X) : -MathF.Sign(d.Y);
        normal = (enterAxis == 0 ? axisX : axisY) * side;
        return true;
    }

    /// <summary>
    /// Absolute values keep the extents non-negative, which the clamp and the slab tests rely on.
    /// </summary>
    private Vector2 HalfExtents => Vector2.Abs(Size) * PlaneScale * 0.5f;

    private Vector2 ToLocal(Vector2 world)
    {
        var axisX = PlaneAxisX;
        var axisY = new Vector2(-axisX.Y, axisX.X);
        var rel = world - WorldCenter;
        return new Vector2(Vector2.Dot(rel, axisX), Vector2.Dot(rel, axisY));
    }
}
