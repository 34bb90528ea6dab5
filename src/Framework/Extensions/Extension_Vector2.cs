using System.Numerics;

namespace zTal;

/// <summary>Component swizzles and per-component helpers of 2D vectors; a 0 in a name places a zero there.</summary>
public static class Extension_Vector2
{
    public static Vector2 yx(this Vector2 v) => new(v.Y, v.X);
    public static Vector2 xx(this Vector2 v) => new(v.X, v.X);
    public static Vector2 yy(this Vector2 v) => new(v.Y, v.Y);
    public static Vector3 xy0(this Vector2 v) => new(v.X, v.Y, 0f);
    public static Vector3 x0y(this Vector2 v) => new(v.X, 0f, v.Y);
    public static Vector3 yx0(this Vector2 v) => new(v.Y, v.X, 0f);
    public static Vector3 y0x(this Vector2 v) => new(v.Y, 0f, v.X);

    public static Vector2 Abs(this Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));

    public static bool IsNaN(this Vector2 v) => float.IsNaN(v.X) || float.IsNaN(v.Y);

    /// <summary>Each component below its minimum becomes the minimum, otherwise above its maximum the maximum.</summary>
    public static Vector2 Clamp(this Vector2 vec, Vector2 min, Vector2 max) =>
        new(ClampOne(vec.X, min.X, max.X), ClampOne(vec.Y, min.Y, max.Y));

    internal static float ClampOne(float v, float min, float max) => v < min ? min : v > max ? max : v;
}
