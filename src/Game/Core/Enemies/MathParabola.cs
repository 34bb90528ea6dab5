using System.Numerics;

namespace Golem;

/// <summary>The arc of a throw: the straight line from start to end lifted by a parabola that peaks at <c>height</c> halfway.</summary>
public static class MathParabola
{
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        float lift = Lift(height, t);
        Vector3 m = Vector3.Lerp(start, end, t);
        return new Vector3(m.X, lift + start.Y + (end.Y - start.Y) * t, m.Z);
    }

    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t)
    {
        float lift = Lift(height, t);
        Vector2 m = Vector2.Lerp(start, end, t);
        return new Vector2(m.X, lift + start.Y + (end.Y - start.Y) * t);
    }

    private static float Lift(float height, float t) => -4f * height * t * t + 4f * height * t;
}
