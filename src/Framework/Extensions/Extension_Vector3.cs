/*
 * Rearranges, drops or zeroes the components of a 3D vector and returns a new value, leaving the
 * caller's vector as it was. Clamping goes through the same per-component helper as the 2D
 * version, so both sizes follow one rule; a NaN component fails both of its comparisons and passes
 * through unchanged.
 */
using System.Numerics;

namespace zTal;

/// <summary>Component swizzles and per-component helpers of 3D vectors; a 0 in a name places a zero there.</summary>
public static class Extension_Vector3
{
    public static Vector2 xy(this Vector3 v) => new(v.X, v.Y);
    public static Vector2 yx(this Vector3 v) => new(v.Y, v.X);
    public static Vector2 xz(this Vector3 v) => new(v.X, v.Z);
    public static Vector2 zx(this Vector3 v) => new(v.Z, v.X);
    public static Vector2 yz(this Vector3 v) => new(v.Y, v.Z);
    public static Vector2 zy(this Vector3 v) => new(v.Z, v.Y);
    public static Vector2 xx(this Vector3 v) => new(v.X, v.X);
    public static Vector2 yy(this Vector3 v) => new(v.Y, v.Y);
    public static Vector2 zz(this Vector3 v) => new(v.Z, v.Z);
    public static Vector3 xzy(this Vector3 v) => new(v.X, v.Z, v.Y);
    public static Vector3 yxz(this Vector3 v) => new(v.Y, v.X, v.Z);
    /// <summary>
    /// The letters name the sources of the result's X, Y and Z in turn: (1, 2, 3) becomes (3, 1,
    /// 2).
    /// </summary>
    public static Vector3 zxy(this Vector3 v) => new(v.Z, v.X, v.Y);
    public static Vector3 zyx(this Vector3 v) => new(v.Z, v.Y, v.X);
    public static Vector3 xxx(this Vector3 v) => new(v.X, v.X, v.X);
    public static Vector3 yyy(this Vector3 v) => new(v.Y, v.Y, v.Y);
    public static Vector3 zzz(this Vector3 v) => new(v.Z, v.Z, v.Z);
    /// <summary>
    /// Z stays in third place, unlike in xz: (1, 2, 3) gives (1, 0, 3) here and (1, 3) there.
    /// </summary>
    public static Vector3 x0z(this Vector3 v) => new(v.X, 0f, v.Z);
    public static Vector3 xy0(this Vector3 v) => new(v.X, v.Y, 0f);

    public static Vector3 Abs(this Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>
    /// One NaN component is enough, while infinities do not count. An equality test could not find
    /// it, since NaN == NaN is false.
    /// </summary>
    public static bool IsNaN(this Vector3 v) => float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z);

    /// <summary>Each component below its minimum becomes the minimum, otherwise above its maximum the maximum.</summary>
    public static Vector3 Clamp(this Vector3 vec, Vector3 min, Vector3 max) =>
        new(Extension_Vector2.ClampOne(vec.X, min.X, max.X),
            Extension_Vector2.ClampOne(vec.Y, min.Y, max.Y),
            Extension_Vector2.ClampOne(vec.Z, min.Z, max.Z));
}
