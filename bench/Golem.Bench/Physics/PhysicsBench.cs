/*
 * Times sphere and turned-box overlaps, an all-hits ray cast and a trigger pass over one fixed
 * scene of 200 colliders. Setup must run first: it starts the headless host, fills the scene and
 * keeps the host's PhysicsWorld. The queries go through the static Physics class, while
 * TriggerPass runs that world's phase directly. The fixed random seed repeats the layout from run
 * to run, so figures stay comparable.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Golem.Bench.Physics;

/// <summary>Per-step physics work among 200 mixed colliders: the golem's sight queries, a ray and the trigger pass.</summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private readonly List<Collider> _results = new();
    private readonly List<RayHit> _hits = new();
    private HeadlessHost _host = null!;
    private PhysicsWorld _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Build(() => { }).Start();
        var random = new Random(3);
        for (int i = 0; i < 200; i++)
        {
            var obj = SceneObject.Create("c" + i);
            obj.Layer = i % 2 == 0 ? 12 : 0;
            obj.Transform.Position = new Vector3(random.Next(-20, 21), 0f, random.Next(0, 60));
            obj.Transform.Rotation = Mathx.Euler(0f, random.Next(0, 360), 0f);
            switch (i % 3)
            {
                case 0: obj.AddComponent<BoxCollider>(); break;
                case 1: obj.AddComponent<SphereCollider>(); break;
                default: obj.AddComponent<CapsuleCollider>(); break;
            }
            // Every tenth object, 20 in all, becomes a trigger. Index 1 is the collider just
            // added, which relies on a new object starting with exactly one component.
            if (i % 10 == 0) ((Collider)obj.Components[1]).IsTrigger = true;
        }
        _world = PhysicsWorld.Of(_host.Context);
        // Warm the pair lists so the measured passes only compare.
        _world.Run(FramePhase.AfterPhysicsStep);
    }

    /// <summary>
    /// 4096 is 1 &lt;&lt; 12, the bit of layer 12, which Setup gives to the 100 even-numbered
    /// objects.
    /// </summary>
    [Benchmark]
    public int OverlapSphereOnEnemyLayer() => global::Engine.Physics.OverlapSphere(new Vector3(0f, 0f, 10f), 12f, _results, 4096);

    [Benchmark]
    public int TurnedBoxOnEnemyLayer() =>
        global::Engine.Physics.OverlapBox(new Vector3(0f, 0f, 20f), new Vector3(20f, 15f, 10.5f), Mathx.Euler(0f, 15f, 0f), _results, 4096);

    [Benchmark]
    public int CastRayAll() => global::Engine.Physics.CastRayAll(new Ray(new Vector3(0f, 0.5f, -5f), Vector3.UnitZ), _hits);

    [Benchmark]
    public void TriggerPass() => _world.Run(FramePhase.AfterPhysicsStep);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
