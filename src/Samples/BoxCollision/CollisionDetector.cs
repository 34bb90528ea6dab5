using System.Numerics;
using Engine;

namespace Samples.BoxCollision;

/// <summary>
/// The separating-axis test for two turned boxes over their six face axes (no edge cross products, so some boxes
/// apart across an edge pair still count as touching). Intervals that only touch separate.
/// </summary>
public static class CollisionDetector
{
    private const float AxisReach = 50f;
    private static readonly Color AxisShade = new(0.2f, 0.2f, 0.2f, 0.5f);

    /// <summary>Draw the axes and the projections as debug lines.</summary>
    public static bool DrawGizmos;

    static CollisionDetector() => StaticReset.Register(() => DrawGizmos = false);

    public static bool IsCollision(ICollidable a, ICollidable b)
    {
        if (DrawGizmos)
        {
            DrawAxes(a.Axes, Color.Red);
            DrawAxes(b.Axes, Color.Green);
        }
        bool c = ProjectionHasOverlap(a.Axes, b.Vertices, b.Transform, a.Vertices, a.Transform, Color.Green, Color.Red);
        bool d = ProjectionHasOverlap(b.Axes, a.Vertices, a.Transform, b.Vertices, b.Transform, Color.Red, Color.Green);
        return c && d;
    }

    /// <summary>Whether every axis of the first box sees the two boxes' projections overlap.</summary>
    public static bool ProjectionHasOverlap(Vector3[] axes, Vector3[] otherVertices, Transform otherTransform,
        Vector3[] ownVertices, Transform ownTransform, Color otherColor, Color ownColor)
    {
        foreach (var axis in axes)
        {
            var (otherMin, otherMax) = Project(axis, otherVertices, otherTransform, otherColor);
            var (ownMin, ownMax) = Project(axis, ownVertices, ownTransform, ownColor);
            if (FindOverlap(ownMin, ownMax, otherMin, otherMax) < float.Epsilon) return false;
        }
        return true;
    }

    private static (float Min, float Max) Project(Vector3 axis, Vector3[] vertices, Transform transform, Color color)
    {
        float min = float.MaxValue, max = -float.MaxValue;
        foreach (var v in vertices)
        {
            float p = FindScalarProjection(transform.TransformPoint(v), axis);
            min = MathF.Min(min, p);
            max = MathF.Max(max, p);
        }
        if (DrawGizmos) DebugDraw.Line(axis * min, axis * max, color);
        return (min, max);
    }

    public static void DrawAxes(Vector3[] axes, Color color)
    {
        var shade = AxisShade * color;
        foreach (var axis in axes) DebugDraw.Line(-AxisReach * axis, AxisReach * axis, shade);
    }

    public static float FindScalarProjection(Vector3 point, Vector3 axis) => Vector3.Dot(point, axis) / axis.Length();

    /// <summary>How far two intervals overlap; 0 when they are apart.</summary>
    public static float FindOverlap(float aStart, float aEnd, float bStart, float bEnd)
    {
        if (aStart < bStart) return aEnd < bStart ? 0f : aEnd - bStart;
        return bEnd < aStart ? 0f : bEnd - aStart;
    }
}
