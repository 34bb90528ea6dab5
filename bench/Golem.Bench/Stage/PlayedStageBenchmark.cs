using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Engine;

namespace Golem.Bench.Stage;

// A normal stage played headless by the scripted player, against the frame rate of real play.
// WholeStage: start, countdown, play to the clear, and the clear sequence up to the result screen.
// PlayFrame: one frame of steady play (the gauges and hit points are kept from ending the stage, so
// every frame is one of play), whose allocation is the stage's steady-state bytes per frame.
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class PlayedStageBenchmark
{
    private PlayedStage _stage = null!;

    [GlobalSetup(Target = nameof(WholeStage))]
    public void SetupWhole() => _stage = new PlayedStage();

    [GlobalSetup(Target = nameof(PlayFrame))]
    public void SetupFrame()
    {
        _stage = new PlayedStage();
        _stage.StartPlay();
        for (int i = 0; i < 600; i++) PlayFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _stage.Dispose();

    [Benchmark]
    public void WholeStage() => _stage.PlayWhole();

    [Benchmark]
    public void PlayFrame()
    {
        InGameMgr mgr = _stage.Mgr;
        if (mgr._StageClear >= 0.9f) mgr._StageClear = 0f;
        if (mgr._savePlayer!.GameHP < 50) mgr._savePlayer.GameHP = DEF_Const.def_GameHP;
        _stage.Frame();
    }

    /// <summary>The simulated seconds of one whole stage, played once in this process.</summary>
    public static double WholeStageSeconds => WholeStageTime.Value;

    private static readonly Lazy<double> WholeStageTime = new(() =>
    {
        using var stage = new PlayedStage();
        double start = stage.Host.Context.Time.Now;
        stage.PlayWhole();
        return stage.Host.Context.Time.Now - start;
    });

    private sealed class Columns : ManualConfig
    {
        public Columns() => AddColumn(new RealTimeColumn(SimulatedSeconds));

        private static double SimulatedSeconds(BenchmarkCase c) =>
            c.Descriptor.WorkloadMethod.Name == nameof(WholeStage) ? WholeStageSeconds : 1.0 / 60.0;
    }
}
