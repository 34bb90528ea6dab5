using System.Numerics;
using Engine;

namespace zTal;

public partial class MathUtils
{
    /// <summary>The rotation that takes <paramref name="A"/> to <paramref name="B"/>: inverse(A) · B.</summary>
    public static Quaternion SubtractRotation(Quaternion B, Quaternion A) => Mathx.Mul(Mathx.Inverse(A), B);

    public static Quaternion AddRotation(Quaternion A, Quaternion B) => Mathx.Mul(A, B);

    public static Vector3 TransformDirectionMath(Quaternion rotation, Vector3 vector) => Mathx.Rotate(rotation, vector);

    public static Vector3 InverseTransformDirectionMath(Quaternion rotation, Vector3 vector) =>
        Mathx.Rotate(Mathx.Inverse(rotation), vector);

    /// <summary>The vector turned by the rotation that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Vector3 RotateVectorFromTo(Quaternion from, Quaternion to, Vector3 vector)
    {
        Quaternion inverseFrom = Mathx.Inverse(from);
        Vector3 local = Mathx.Rotate(inverseFrom, vector);
        Vector3 turned = Mathx.Rotate(Mathx.Mul(inverseFrom, to), local);
        return Mathx.Rotate(from, turned);
    }

    public static Vector3 GetForwardVector(Quaternion q) => Mathx.Rotate(q, Vector3.UnitZ);

    public static Vector3 GetUpVector(Quaternion q) => Mathx.Rotate(q, Vector3.UnitY);

    public static Vector3 GetRightVector(Quaternion q) => Mathx.Rotate(q, Vector3.UnitX);

    /// <summary>The rotation of a placement matrix (row-vector form: its third row is the forward axis, its second the up axis).</summary>
    public static Quaternion QuaternionFromMatrix(Matrix4x4 m) =>
        Mathx.LookRotation(new Vector3(m.M31, m.M32, m.M33), new Vector3(m.M21, m.M22, m.M23));

    /// <summary>The translation of a placement matrix (row-vector form: its fourth row).</summary>
    public static Vector3 PositionFromMatrix(Matrix4x4 m) => new(m.M41, m.M42, m.M43);
}
