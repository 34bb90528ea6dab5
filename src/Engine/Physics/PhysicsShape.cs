/*
 * Reduces each volume to a turned box or a capsule, so a test has only two kinds to handle; a
 * sphere is a capsule whose ends coincide. Box, Capsule and Sphere build the value and give the
 * fields of the other kind neutral contents. Overlap queries compare Bounds first and run the
 * exact shape test only when those intersect.
 */
using System.Numerics;

namespace Engine;

/// <summary>A collider or query volume in world space, reduced to one of two kinds every test understands.</summary>
internal readonly struct PhysicsShape
{
    public readonly ShapeKind Kind;
    public readonly Vector3 Center;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Vector3 HalfExtents;
    public readonly Vector3 A;
    public readonly Vector3 B;
    public readonly float Radius;

    private PhysicsShape(ShapeKind kind, Vector3 center, Quaternion rotation, Vector3 halfExtents, Vector3 a, Vector3 b, float radius)
    {
        Kind = kind;
        Center = center;
        AxisX = Mathx.Rotate(rotation, Vector3.UnitX);
        AxisY = Mathx.Rotate(rotation, Vector3.UnitY);
        AxisZ = Mathx.Rotate(rotation, Vector3.UnitZ);
        HalfExtents = halfExtents;
        A = a;
        B = b;
        Radius = radius;
    }

    /// <summary>
    /// The rotation is normalised because ToLocal measures with plain dot products, which give true
    /// lengths only on unit axes. Absolute extents keep Bounds from turning inside out on a
    /// negative size.
    /// </summary>
    public static PhysicsShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, center, Mathx.NormalizeSafe(rotation), Vector3.Abs(halfExtents), center, center, 0f);

    public static PhysicsShape Capsule(Vector3 a, Vector3 b, float radius) =>
        new(ShapeKind.Capsule, (a + b) * 0.5f, Quaternion.Identity, Vector3.Zero, a, b, MathF.Abs(radius));

    public static PhysicsShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    public Bounds Bounds
    {
        get
        {
            if (Kind == ShapeKind.Capsule)
            {
                var r = new Vector3(Radius);
                return Bounds.FromMinMax(Vector3.Min(A, B) - r, Vector3.Max(A, B) + r);
            }
            // Sums the reach of the three turned edges along each world axis: half extents (1, 1,
            // 1) turned 45 degrees about Z reach 0.707 + 0.707 = 1.414 along X.
            var extents = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;
            return new Bounds(Center, extents);
        }
    }

    /// <summary>A world point in the box's own frame (box only).</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        // Subtracting the centre first makes the result directly comparable with HalfExtents.
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>A world direction in the box's own frame (box only).</summary>
    public Vector3 DirectionToLocal(Vector3 world) =>
        new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    public Vector3 Axis(int i) => i switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };
}
