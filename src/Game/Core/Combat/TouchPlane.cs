using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// Where a touch lands in the world. The play camera looks down at the field in perspective, where the
/// world point of a screen point at depth 0 is the camera's own position; so a touch is taken as the
/// point where the ray through it meets the horizontal floor plane the golem stands on. On that plane a
/// sideways drag changes x and an upward swipe moves the point away from the viewer, along z.
/// </summary>
public static class TouchPlane
{
    /// <summary>The point of the ray on the plane y = height; false when the ray never meets it.</summary>
    public static bool TryFloorPoint(Ray ray, float height, out Vector3 point)
    {
        point = default;
        float dy = ray.Direction.Y;
        if (MathF.Abs(dy) < 1e-6f) return false;
        float distance = (height - ray.Origin.Y) / dy;
        if (distance < 0f) return false;
        point = ray.GetPoint(distance);
        return true;
    }

    /// <summary>The upward part of a touch movement on the floor plane.</summary>
    public static float Upward(Vector3 movement) => movement.Z;

    /// <summary>The sideways part of a touch movement on the floor plane.</summary>
    public static float Sideways(Vector3 movement) => movement.X;
}
