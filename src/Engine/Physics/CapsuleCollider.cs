using System.Numerics;

namespace Engine;

/// <summary>
/// A cylinder with rounded ends along one of the object's axes. Height is the full length, ends included;
/// a height below twice the radius gives a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public CapsuleDirection Direction { get; set; } = CapsuleDirection.Y;

    internal override PhysicsShape WorldShape()
    {
        var s = AbsoluteScale;
        int along = Math.Clamp((int)Direction, 0, 2);
        float lengthScale = s[along];
        float radiusScale = MathF.Max(s[(along + 1) % 3], s[(along + 2) % 3]);
        float radius = MathF.Abs(Radius) * radiusScale;
        float half = MathF.Max(MathF.Abs(Height) * lengthScale * 0.5f, radius);
        var local = along switch
        {
            0 => Vector3.UnitX,
            1 => Vector3.UnitY,
            _ => Vector3.UnitZ,
        };
        var offset = Mathx.Rotate(Transform.Rotation, local) * (half - radius);
        var center = WorldCenter;
        return PhysicsShape.Capsule(center - offset, center + offset, radius);
    }
}
