using System.Numerics;
using Engine;
using Samples.Melee;

namespace Samples.Tests.Melee;

/// <summary>The melee sample's real stage on a headless host, started and run for a frame; by default its frames last one
/// physics step each.</summary>
internal sealed class MeleeStage : IDisposable
{
    public const float Frame = 0.02f;

    public MeleeStage(float frame = Frame)
    {
        Host = new HeadlessHost(new HeadlessOptions { FrameDelta = frame });
        Host.Build(MeleeSample.Build).Start();
        Host.Step();
        Player = World.FindWithTag("Player")!;
    }

    public HeadlessHost Host { get; }

    public SceneObject Player { get; }

    public PlayerHealth PlayerHealth => Player.Get<PlayerHealth>()!;

    public PlayerAttack Attack => Player.Get<PlayerAttack>()!;

    public Animator Animator => Player.Get<Animator>()!;

    public static string RankingService => Settings.Get(StageController.RankingSetting);

    public static string GameServer => Settings.Get(Singleton.HostSetting);

    /// <summary>A slime from the pool at a point, after the frame in which it starts (starting resets it once more);
    /// unless it walks, its agent is off so it stays there.</summary>
    public EnemyHealth Slime(Vector3 at, bool walks = false)
    {
        var slime = SlimePool.Instance.GetObject();
        slime.Transform.Position = at;
        Host.Step();
        slime.Get<NavigationAgent>()!.Enabled = walks;
        return slime.Get<EnemyHealth>()!;
    }

    public void Dispose() => Host.Dispose();
}
