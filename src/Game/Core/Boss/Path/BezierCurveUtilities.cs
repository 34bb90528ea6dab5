using System.Numerics;
using Engine;

namespace Golem;

/// <summary>A segment's speed curve as a 2D cubic Bezier, and the area under such a curve.</summary>
public static partial class BezierCurveUtilities
{
    private const float Third = 0.333333f;

    /// <summary>
    /// The Bezier through the curve's first two keys, its handles a third of the way along and sloped by
    /// the keys' tangents. The slope is scaled by the screen's height over its width as a whole number,
    /// so a landscape screen flattens the handles.
    /// </summary>
    public static CubicBezier2D getAnimationCurvePositions(Curve curve)
    {
        IReadOnlyList<CurveKey> keys = curve.Keys;
        if (keys.Count == 0) return default;
        CurveKey k0 = keys[0];
        CurveKey k1 = keys.Count > 1 ? keys[1] : k0;
        float dx = MathF.Abs(k0.Time - k1.Time) * Third;
        int width = Screen.Width;
        float dy = dx * (width > 0 ? Screen.Height / width : 0);
        return new CubicBezier2D(
            new Vector2(k0.Time, k0.Value),
            new Vector2(k0.Time + dx, k0.Value + dy * Tangent(k0.OutTangent)),
            new Vector2(k1.Time - dx, k1.Value - dy * Tangent(k1.InTangent)),
            new Vector2(k1.Time, k1.Value));
    }

    /// <summary>The integral from leftBound to rightBound of the 1D cubic Bezier over the four values.</summary>
    public static float calculateCubicBezierArea(float leftBound, float rightBound, float p1y, float p2y, float p3y, float p4y) =>
        Integral(rightBound, p1y, p2y, p3y, p4y) - Integral(leftBound, p1y, p2y, p3y, p4y);

    public static float calculateCubicBezierArea(float leftBound, float rightBound, CubicBezier2D curve) =>
        calculateCubicBezierArea(leftBound, rightBound, curve.position1.Y, curve.position2.Y, curve.position3.Y, curve.position4.Y);

    private static float Integral(float x, float p1, float p2, float p3, float p4)
    {
        float u = 1f - x;
        float x2 = x * x, x3 = x2 * x, x4 = x3 * x;
        return -p1 * u * u * u * u / 4f
            + 3f * p2 * (x2 / 2f - 2f * x3 / 3f + x4 / 4f)
            + 3f * p3 * (x3 / 3f - x4 / 4f)
            + p4 * x4 / 4f;
    }

    // A stepped key has no slope to follow.
    private static float Tangent(float tangent) => float.IsFinite(tangent) ? tangent : 0f;
}
