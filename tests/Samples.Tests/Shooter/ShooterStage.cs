using System.Numerics;
using Engine;
using Samples.Shooter;

namespace Samples.Tests.Shooter;

/// <summary>The shooter's real scene on a headless host with a physics step every frame, started and run for a frame;
/// without waves, no drone comes unless a test places it.</summary>
internal sealed class ShooterStage : IDisposable
{
    public ShooterStage(bool waves = false)
    {
        Host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        Host.Build(ShooterSample.Build).Start();
        Host.Step();
        if (!waves) Game.StopAllSteps();
    }

    public HeadlessHost Host { get; }

    public GameController Game => GameController.SharedInstance!;

    public ObjectPooler Pooler => ObjectPooler.SharedInstance!;

    public ShipController Ship => World.FindFirst<ShipController>()!;

    public Vector3 Edge(string boundary) => Host.Ui.Find(boundary)!.Transform.Position;

    /// <summary>A pooled object of the tag, placed, turned about z and shown, as the game hands them out.</summary>
    public SceneObject Place(string tag, Vector2 at, float turn = 0f)
    {
        var obj = Pooler.GetPooledObject(tag)!;
        obj.Transform.SetPositionAndRotation(new Vector3(at, 0f), Mathx.Euler(0f, 0f, turn));
        obj.SetActive(true);
        return obj;
    }

    public int Active(string tag) => Pooler.pooledObjects.Count(o => o.ActiveInHierarchy && o.Tag == tag);

    public void Dispose() => Host.Dispose();
}
