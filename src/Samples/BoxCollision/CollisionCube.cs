using System.Numerics;
using Engine;

namespace Samples.BoxCollision;

/// <summary>The unit cube of a scene object, with the object's axes as they were when this was made.</summary>
public sealed class CollisionCube : ICollidable
{
    private static readonly Vector3[] UnitCorners =
    [
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
    ];

    private readonly SceneObject _gameObject;

    public CollisionCube(SceneObject gameObject)
    {
        _gameObject = gameObject;
        var t = gameObject.Transform;
        Axes = [t.Right, t.Up, t.Forward];
        Vertices = (Vector3[])UnitCorners.Clone();
    }

    public Transform Transform => _gameObject.Transform;

    public Vector3[] Axes { get; }

    public Vector3[] Vertices { get; }
}
