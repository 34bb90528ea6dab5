using System.Numerics;

namespace zTal;

/// <summary>3D geometry helpers.</summary>
public class MathUtils
{
    public const float Deg2Rad = 0.017453292f;
    public const float Rad2Deg = 57.29578f;
    public const float GRAVITY = 9.8f;
    public const float GRAVITY_X2 = 19.6f;
    public const float GRAVITY_HALF = 4.9f;
    public const float PI = 3.1415927f;
    public const float _2PI = 6.2831855f;
    public const float _HALF_PI = 1.5707964f;

    /// <summary><paramref name="vFront"/> turned 90 degrees to the right about the vertical.</summary>
    public static Vector3 GetVectorRight(Vector3 vFront) => new(vFront.Z, vFront.Y, -vFront.X);

    /// <summary><paramref name="vFront"/> turned 90 degrees to the left about the vertical.</summary>
    public static Vector3 GetVectorLeft(Vector3 vFront) => new(-vFront.Z, vFront.Y, vFront.X);
}
