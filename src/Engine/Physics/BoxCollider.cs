using System.Numerics;

namespace Engine;

/// <summary>A box turned with its object and stretched by its world scale.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full edge lengths in the object's own space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override PhysicsShape WorldShape() =>
        PhysicsShape.Box(WorldCenter, Transform.Rotation, Vector3.Abs(Size) * AbsoluteScale * 0.5f);
}
