/*
 * Starts an empty headless host in the constructor, so colliders placed by the helpers join a
 * scene that is already running and can be queried without a step. Each helper has Place create
 * the object with its layer and pose, then adds the collider and sets its shape. Dispose the scene
 * to shut down its host.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>A started headless scene with helpers that place colliders; one physics step per Step().</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        Host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        Host.Build(() => { }).Start();
    }

    public HeadlessHost Host { get; }

    public void Step(int steps = 1) => Host.RunFrames(steps);

    /// <summary>
    /// The size is in full edge lengths, unlike the half extents that OverlapBox takes.
    /// </summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, Quaternion? rotation = null)
    {
        var c = Place(name, position, layer, rotation).AddComponent<BoxCollider>();
        c.Size = size;
        return c;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0)
    {
        var c = Place(name, position, layer, null).AddComponent<SphereCollider>();
        c.Radius = radius;
        return c;
    }

    /// <summary>
    /// The height includes both rounded ends: height 3 with radius 0.5 leaves a straight part of
    /// length 2.
    /// </summary>
    public CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, CapsuleDirection direction, int layer = 0, Quaternion? rotation = null)
    {
        var c = Place(name, position, layer, rotation).AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Direction = direction;
        return c;
    }

    private static SceneObject Place(string name, Vector3 position, int layer, Quaternion? rotation)
    {
        var obj = SceneObject.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        if (rotation is { } r) obj.Transform.Rotation = r;
        return obj;
    }

    /// <summary>
    /// Keeps the order of the input, so tests can check ordering too; no colliders give an empty
    /// string.
    /// </summary>
    public static string Names(IEnumerable<Collider> colliders) => string.Join(",", colliders.Select(c => c.Name));

    public void Dispose() => Host.Dispose();
}
