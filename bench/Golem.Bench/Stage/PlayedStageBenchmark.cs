using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Engine;

namespace Golem.Bench.Stage;

// A normal stage played headless by the scripted player, against the frame rate of real play.
// WholeStage: start, countdown, play to the clear, and the clear sequence up to the result screen.
// PlayFrame: one frame of steady play (the gauges and hit points are kept from ending the stage, so
// every frame is one of play), whose allocation is the stage's steady-state bytes per frame, on a normal stage of each
// land (Field, Forest, Desert, Winter, Dungeon).
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class PlayedStageBenchmark
{
    private PlayedStage _stage = null!;

    [Params(2, 55, 95, 135, 199)]
    public int Stage { get; set; } = PlayedStage.FirstLandStage;

    [GlobalSetup(Target = nameof(WholeStage))]
    public void SetupWhole() => _stage = new PlayedStage(Stage);

    [GlobalSetup(Target = nameof(PlayFrame))]
    public void SetupFrame()
    {
        _stage = new PlayedStage(Stage);
        _stage.StartPlay();
        for (int i = 0; i < 600; i++) PlayFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _stage.Dispose();

    [Benchmark]
    public void WholeStage() => _stage.PlayWhole();

    [Benchmark]
    public void PlayFrame() => KeepPlaying(_stage);

    private const int KeptBossHp = 2;

    /// <summary>One frame of play, with the clear gauge and the hit points kept from ending the stage.</summary>
    public static void KeepPlaying(PlayedStage stage)
    {
        InGameMgr mgr = stage.Mgr;
        if (mgr._StageClear >= 0.9f) mgr._StageClear = 0f;
        if (mgr._savePlayer!.GameHP < 50) mgr._savePlayer.GameHP = DEF_Const.def_GameHP;
        // A boss always survives the next strike, so it goes on being knocked back and calling soldiers.
        if (stage.Boss is { monster_HP: < KeptBossHp } boss) boss.monster_HP = KeptBossHp;
        stage.Frame();
    }

    /// <summary>The simulated seconds of one whole play of the stage, played once in this process.</summary>
    public static double WholeStageSeconds(int stage) => WholeStageTimes.GetOrAdd(stage, static s =>
    {
        using var played = new PlayedStage(s);
        double start = played.Host.Context.Time.Now;
        played.PlayWhole();
        return played.Host.Context.Time.Now - start;
    });

    private static readonly ConcurrentDictionary<int, double> WholeStageTimes = new();

    private sealed class Columns : ManualConfig
    {
        public Columns() => AddColumn(new RealTimeColumn(SimulatedSeconds));

        private static double SimulatedSeconds(BenchmarkCase c) =>
            c.Descriptor.WorkloadMethod.Name == nameof(WholeStage) ? WholeStageSeconds((int)c.Parameters[nameof(Stage)]) : 1.0 / 60.0;
    }
}
