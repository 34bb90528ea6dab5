using System.Numerics;

namespace Engine;

/// <summary>A disc; uneven scale takes the larger of the x and y factors so the disc still covers the object.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>The disc's radius in world units.</summary>
    public float WorldRadius
    {
        get
        {
            var s = PlaneScale;
            return MathF.Abs(Radius) * MathF.Max(s.X, s.Y);
        }
    }

    internal override bool OverlapsCircle(Vector2 center, float radius)
    {
        float reach = WorldRadius + radius;
        return Vector2.DistanceSquared(center, WorldCenter) <= reach * reach;
    }

    internal override bool Cast(Vector2 origin, Vector2 direction, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = Vector2.Zero;
        var c = WorldCenter;
        float r = WorldRadius;
        var m = origin - c;
        float cc = Vector2.Dot(m, m) - r * r;
        if (cc <= 0f)
        {
            normal = -direction;
            return true;
        }
        float b = Vector2.Dot(m, direction);
        if (b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        distance = -b - MathF.Sqrt(disc);
        normal = Mathx.SafeNormalize(origin + direction * distance - c);
        return true;
    }
}
