using System.Numerics;
using Engine;

namespace zTal;

public partial class MathUtils
{
    /// <summary>Pixels from the mouse to the segment as the main camera shows it; without a main camera nothing is near.</summary>
    public static float MouseDistanceToLine(Vector3 linePoint1, Vector3 linePoint2)
    {
        Camera? camera = Camera.Main;
        if (camera == null)
        {
            return float.MaxValue;
        }
        Vector3 mousePosition = new(Input.PointerPosition, 0f);
        Vector3 screenPoint1 = camera.WorldToScreenPoint(linePoint1);
        Vector3 screenPoint2 = camera.WorldToScreenPoint(linePoint2);
        Vector3 projected = ProjectPointOnLineSegment(screenPoint1, screenPoint2, mousePosition);
        projected.Z = 0f;
        return (projected - mousePosition).Length();
    }

    /// <summary>Pixels from the mouse to a circle of <paramref name="radius"/> pixels around the point as the main camera shows it.</summary>
    public static float MouseDistanceToCircle(Vector3 point, float radius)
    {
        Camera? camera = Camera.Main;
        if (camera == null)
        {
            return float.MaxValue;
        }
        Vector3 mousePosition = new(Input.PointerPosition, 0f);
        Vector3 screenPoint = camera.WorldToScreenPoint(point);
        screenPoint.Z = 0f;
        return (screenPoint - mousePosition).Length() - radius;
    }

    /// <summary>Where the ray from the screen centre towards <paramref name="screenPos"/> meets the screen's edge inset by
    /// <paramref name="edgeBuffer"/> pixels, with the ray's angle from straight up (clockwise, degrees).</summary>
    public static Vector3 ScreenPointEdgeClamp(Vector2 screenPos, float edgeBuffer, out float angleDeg)
    {
        Vector2 center = new Vector2(Screen.Width, Screen.Height) * 0.5f;
        Vector2 direction = Mathx.SafeNormalize(screenPos - center);
        float angle = MathF.Atan2(direction.X, direction.Y);
        float k = MathF.Min(
            MathF.Abs((center.Y - edgeBuffer) / MathF.Cos(angle)),
            MathF.Abs((center.X - edgeBuffer) / MathF.Cos(angle + _HALF_PI)));
        angleDeg = angle * Rad2Deg;
        return new Vector3(center + direction * k, 0f);
    }
}
