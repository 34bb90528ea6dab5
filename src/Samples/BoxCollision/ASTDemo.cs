using Engine;

namespace Samples.BoxCollision;

/// <summary>Places two randomly sized and turned cubes and, in each debug-drawing pass, paints both red while they overlap.</summary>
public sealed class ASTDemo : Behaviour
{
    private const float SphereRadius = 10f;

    public Cube? _cubeA;
    public Cube? _cubeB;

    protected override void OnCreated() => Place();

    /// <summary>The big cube at the origin and the small one on the sphere around it, each of a random size and turn.</summary>
    public void Place()
    {
        _cubeA?.Initialize(System.Numerics.Vector3.Zero, EngineRandom.Range(1f, 10f), RandomTurn());
        _cubeB?.Initialize(EngineRandom.PointOnUnitSphere * SphereRadius, 1f, RandomTurn());
    }

    private static System.Numerics.Quaternion RandomTurn() =>
        Mathx.Euler(EngineRandom.Range(0f, 180f), EngineRandom.Range(0f, 180f), EngineRandom.Range(0f, 180f));

    protected override void OnDebugDraw(bool selected)
    {
        if (_cubeA?.Collider == null || _cubeB?.Collider == null) return;
        CollisionDetector.DrawGizmos = true;
        bool hit = CollisionDetector.IsCollision(_cubeA.Collider, _cubeB.Collider);
        _cubeB.Hit = hit;
        _cubeA.Hit = hit;
    }
}
