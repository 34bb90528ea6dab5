using System.Numerics;
using Engine;

namespace zTal;

public partial class MathUtils
{
    /// <summary><paramref name="vFront"/> turned 90 degrees to the right about the vertical.</summary>
    public static Vector3 GetVectorRight(Vector3 vFront) => new(vFront.Z, vFront.Y, -vFront.X);

    /// <summary><paramref name="vFront"/> turned 90 degrees to the left about the vertical.</summary>
    public static Vector3 GetVectorLeft(Vector3 vFront) => new(-vFront.Z, vFront.Y, vFront.X);

    /// <summary>A linear stand-in for the angle between unit vectors: 0 equal, 90 perpendicular, 180 opposite.</summary>
    public static float GetInnerDegree(Vector3 vVec1, Vector3 vVec2) => 180f - 90f * (Vector3.Dot(vVec1, vVec2) + 1f);

    public static float MagnitudeInDirection(Vector3 vector, Vector3 direction, bool normalizeParameters)
    {
        if (normalizeParameters)
        {
            direction = Mathx.SafeNormalize(direction);
        }
        return Vector3.Dot(vector, direction);
    }

    public static bool IsParallel(Vector3 direction, Vector3 otherDirection, float precision) =>
        Vector3.Cross(direction, otherDirection).LengthSquared() < precision;

    public static bool IsInDirection(Vector3 direction, Vector3 otherDirection) => Vector3.Dot(direction, otherDirection) > 0f;

    /// <summary>The vector lengthened by <paramref name="size"/>; a zero vector has no direction and stays zero.</summary>
    public static Vector3 AddVectorLength(Vector3 vector, float size)
    {
        float magnitude = vector.Length();
        if (magnitude == 0f)
        {
            return Vector3.Zero;
        }
        return vector * ((magnitude + size) / magnitude);
    }

    public static Vector3 SetVectorLength(Vector3 vector, float size) => Mathx.SafeNormalize(vector) * size;
}
