/*
 * Builds, combines and takes apart rotations, and blends, compares and steps numbers and vectors,
 * keeping no state between calls. AngleAxis makes single turns that Mul chains into Euler, and
 * ToEuler reads the angles back from matrix terms of the quaternion. LookRotation works out three
 * perpendicular axes and hands them to FromAxes. Inputs too short to have a direction get a
 * fallback, such as zero or the identity, so that no division by zero spreads NaN.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Vector and rotation helpers in the conventions the game's numbers assume: normalising zero gives zero,
/// equality is approximate, Euler angles are degrees read back in [0, 360), and a·b applies b first.
/// </summary>
public static class Mathx
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1e-5f;
    /// <summary>
    /// Compared with squared lengths, so vectors count as equal when less than 1e-5 apart.
    /// </summary>
    private const float EqualitySquared = 1e-10f;

    public static Vector3 SafeNormalize(Vector3 v)
    {
        float len = v.Length();
        return len > Epsilon ? v / len : Vector3.Zero;
    }

    public static Vector2 SafeNormalize(Vector2 v)
    {
        float len = v.Length();
        return len > Epsilon ? v / len : Vector2.Zero;
    }

    public static bool ApproxEquals(Vector3 a, Vector3 b) => (a - b).LengthSquared() < EqualitySquared;

    public static bool ApproxEquals(Vector2 a, Vector2 b) => (a - b).LengthSquared() < EqualitySquared;

    /// <summary>
    /// The tolerance is a millionth of the larger magnitude: 1000 and 1000.0005 are equal, but 0
    /// and 1e-7 are not. The tiny floor lets 0 equal 0 under the strict comparison.
    /// </summary>
    public static bool ApproxEquals(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>Hamilton product: the rotation that applies b first, then a.</summary>
    public static Quaternion Mul(Quaternion a, Quaternion b) => new(
        a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
        a.W * b.Y - a.X * b.Z + a.Y * b.W + a.Z * b.X,
        a.W * b.Z + a.X * b.Y - a.Y * b.X + a.Z * b.W,
        a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z);

    /// <summary>
    /// Gives q·v·q⁻¹ with two cross products. It needs a unit quaternion, as it does not normalise
    /// q.
    /// </summary>
    public static Vector3 Rotate(Quaternion q, Vector3 v)
    {
        var u = new Vector3(q.X, q.Y, q.Z);
        var t = 2f * Vector3.Cross(u, v);
        return v + q.W * t + Vector3.Cross(u, t);
    }

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var n = SafeNormalize(axis);
        if (n == Vector3.Zero) return Quaternion.Identity;
        float half = degrees * Deg2Rad * 0.5f;
        float s = MathF.Sin(half);
        return new Quaternion(n.X * s, n.Y * s, n.Z * s, MathF.Cos(half));
    }

    /// <summary>Turns z degrees about z, then x about x, then y about y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Mul(AngleAxis(y, Vector3.UnitY), Mul(AngleAxis(x, Vector3.UnitX), AngleAxis(z, Vector3.UnitZ)));

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The Euler angles of <see cref="Euler(float,float,float)"/>, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = NormalizeSafe(q);
        // This matrix term equals -sin(x), so it gives the pitch and shows when pitch nears 90
        // degrees either way.
        float m12 = 2f * (q.Y * q.Z - q.W * q.X);
        float x, y, z;
        if (MathF.Abs(m12) > 0.99999f)
        {
            // Here y and z turn about the same line and cannot be told apart, so z is set to 0 and
            // y carries the whole turn.
            x = -MathF.Sign(m12) * 90f;
            float m20 = 2f * (q.X * q.Z - q.W * q.Y);
            float m00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            y = MathF.Atan2(-m20, m00) * Rad2Deg;
            z = 0f;
        }
        else
        {
            // Asin covers only -90 to 90, so the angles may differ from those given to Euler while
            // the rotation is the same: (100, 0, 0) reads back as (80, 180, 180).
            x = MathF.Asin(-m12) * Rad2Deg;
            float m02 = 2f * (q.X * q.Z + q.W * q.Y);
            float m22 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
            float m10 = 2f * (q.X * q.Y + q.W * q.Z);
            float m11 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
            y = MathF.Atan2(m02, m22) * Rad2Deg;
            z = MathF.Atan2(m10, m11) * Rad2Deg;
        }
        return new Vector3(Wrap360(x), Wrap360(y), Wrap360(z));
    }

    public static float Wrap360(float degrees)
    {
        // The remainder keeps its sign, so -90 stays -90 here and becomes 270 on the next line.
        float r = degrees % 360f;
        if (r < 0f) r += 360f;
        // Adding 360 to a tiny negative can round to 360 itself; snapping values this close to 0
        // keeps the result below 360.
        return r >= 360f - 1e-4f ? 0f : r;
    }

    /// <summary>A rotation whose z axis points along forward and whose y axis leans to up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = SafeNormalize(forward);
        if (f == Vector3.Zero) return Quaternion.Identity;
        // Up comes first in the product: up y and forward z give right x. Swapping them would
        // mirror the axes.
        var r = SafeNormalize(Vector3.Cross(up, f));
        if (r == Vector3.Zero)
        {
            // Forward is parallel to up: any perpendicular right will do.
            r = SafeNormalize(Vector3.Cross(MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, f));
        }
        var u = Vector3.Cross(f, r);
        return FromAxes(r, u, f);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>The rotation whose rotated x, y and z axes are the given orthonormal vectors.</summary>
    public static Quaternion FromAxes(Vector3 r, Vector3 u, Vector3 f)
    {
        float m00 = r.X, m10 = r.Y, m20 = r.Z;
        float m01 = u.X, m11 = u.Y, m21 = u.Z;
        float m02 = f.X, m12 = f.Y, m22 = f.Z;
        // Each branch takes a square root for a component of at least 0.5 in size, so the divisor
        // s, four times that component, is at least 2. A half turn about x has trace -1 and m00 =
        // 1, which gives s = 4 and X = 1.
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return NormalizeSafe(q);
    }

    public static Quaternion NormalizeSafe(Quaternion q)
    {
        float len = MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z + q.W * q.W);
        return len < 1e-12f ? Quaternion.Identity : new Quaternion(q.X / len, q.Y / len, q.Z / len, q.W / len);
    }

    /// <summary>
    /// The conjugate is the inverse only at unit length, hence the normalising first.
    /// </summary>
    public static Quaternion Inverse(Quaternion q) => Quaternion.Conjugate(NormalizeSafe(q));

    /// <summary>Angle in degrees between two directions; 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float denom = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denom < 1e-15f) return 0f;
        // Rounding can push the cosine just past 1, where Acos would return NaN.
        float dot = Math.Clamp(Vector3.Dot(a, b) / denom, -1f, 1f);
        return MathF.Acos(dot) * Rad2Deg;
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, so the sign of the dot product is dropped. It is the
        // cosine of half the angle, hence the doubling below; angles under about 0.16 degrees come
        // out as 0.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(NormalizeSafe(a), NormalizeSafe(b))), 1f);
        return dot > 1f - 1e-6f ? 0f : MathF.Acos(dot) * 2f * Rad2Deg;
    }

    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Clamp01(t);

    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    /// <summary>
    /// Equal ends give 0 instead of a division by zero. Descending ranges work too: 7.5 between 10
    /// and 0 gives 0.25.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => MathF.Abs(b - a) < 1e-12f ? 0f : Clamp01((v - a) / (b - a));

    /// <summary>Normalised spherical interpolation, taking the short way round.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => NormalizeSafe(Quaternion.Slerp(a, b, Clamp01(t)));

    /// <summary>
    /// An unclamped t beyond 0..1 carries the turn on past either end.
    /// </summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t) => NormalizeSafe(Quaternion.Slerp(a, b, t));

    /// <summary>Spherical interpolation of vectors: direction turns, length interpolates.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Clamp01(t);
        float la = a.Length(), lb = b.Length();
        // A vector this short has no usable direction, so the blend is a straight line.
        if (la < Epsilon || lb < Epsilon) return LerpUnclamped(a, b, t);
        var na = a / la;
        var nb = b / lb;
        float dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
        float theta = MathF.Acos(dot) * t;
        // The part of nb at right angles to na spans the plane of the turn. It vanishes when the
        // two are parallel or opposite, and the blend is then linear; between opposite vectors it
        // passes through zero.
        var rel = SafeNormalize(nb - na * dot);
        if (rel == Vector3.Zero) return LerpUnclamped(a, b, t);
        // Halfway from (1, 0, 0) to (0, 3, 0), theta is 45 degrees and the length 2, giving about
        // (1.41, 1.41, 0).
        var dir = na * MathF.Cos(theta) + rel * MathF.Sin(theta);
        return dir * LerpUnclamped(la, lb, t);
    }

    /// <summary>
    /// Lands exactly on the target once within maxDelta, so it does not overshoot. A negative
    /// maxDelta moves away from the target.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDistance || len < 1e-12f ? target : current + d / len * maxDistance;
    }

    public static float DeltaAngle(float current, float target)
    {
        // Takes the shorter way round, in (-180, 180]: from 350 to 10 the difference -340 wraps to
        // 20, and from 10 to 350 it is 340, returned as -20.
        float d = Wrap360(target - current);
        return d > 180f ? d - 360f : d;
    }
}
