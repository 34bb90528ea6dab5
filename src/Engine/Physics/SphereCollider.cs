namespace Engine;

/// <summary>A ball; uneven scale takes the largest of the three factors so the ball still covers the object.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override PhysicsShape WorldShape()
    {
        var s = AbsoluteScale;
        return PhysicsShape.Sphere(WorldCenter, MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
