using System.Numerics;
using Engine;

namespace Golem;

// Adds one solid shape as a child object, each with its own material.
public static class Shapes
{
    public static ShapeRenderer Add(Transform parent, string name, PrimitiveShape kind, Vector3 size, Vector3 localPosition, Color color, float yaw = 0f)
    {
        SceneObject part = SceneObject.Create(name, parent);
        part.Transform.LocalPosition = localPosition;
        if (yaw != 0f) part.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var renderer = part.AddComponent<ShapeRenderer>();
        renderer.Kind = kind;
        renderer.Size = size;
        renderer.Materials = [new Material(name, color)];
        return renderer;
    }

    /// <summary>A shape standing on the ground at (x, z): its base at <paramref name="groundY"/>.</summary>
    public static ShapeRenderer Stand(Transform parent, string name, PrimitiveShape kind, Vector3 size, float x, float groundY, float z, Color color, float yaw = 0f) =>
        Add(parent, name, kind, size, new Vector3(x, groundY + size.Y / 2f, z), color, yaw);
}
