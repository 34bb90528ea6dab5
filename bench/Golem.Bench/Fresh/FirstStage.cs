using System.Diagnostics;
using System.Runtime;
using Golem.Bench.Stage;
using Engine;

namespace Golem.Bench.Fresh;

// The first stage a process plays, by the played-stage benchmark's scripted player: how many times faster than real
// time the whole stage runs (start, countdown, play and the clear sequence, as PlayedStage.PlayWhole) and its play
// alone (from the end of the countdown to the clear), the start's wall time (load and countdown), and the longest
// play frames, the first spawn and strike among them.
public static class FirstStage
{
    private const double SlowFrameMs = 8;

    public static IEnumerable<(string, double)> Measure(string[] args)
    {
        using var stage = new PlayedStage();
        double from = stage.Host.Context.Time.Now;
        var clock = Stopwatch.StartNew();
        stage.StartPlay();
        double started = clock.Elapsed.TotalMilliseconds;
        double playFrom = stage.Host.Context.Time.Now;

        var frames = new List<double>();
        long jitted = JitInfo.GetCompiledMethodCount();
        TimeSpan jitTime = JitInfo.GetCompilationTime();
        int collections = GC.CollectionCount(0);
        TimeSpan paused = GC.GetTotalPauseDuration();
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        while (stage.Mgr._InGameMode)
        {
            long before = Stopwatch.GetTimestamp();
            stage.Frame();
            frames.Add(Stopwatch.GetElapsedTime(before).TotalMilliseconds);
        }
        double play = clock.Elapsed.TotalMilliseconds - started;

        jitted = JitInfo.GetCompiledMethodCount() - jitted;
        jitTime = JitInfo.GetCompilationTime() - jitTime;
        collections = GC.CollectionCount(0) - collections;
        paused = GC.GetTotalPauseDuration() - paused;
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        double played = stage.Host.Context.Time.Now - playFrom;
        stage.Host.PointerUp();
        stage.Host.RunSeconds(InGameMgr.ClearFirstWait + InGameMgr.ClearScreenWait + 0.1f);
        double whole = (stage.Host.Context.Time.Now - from) * 1000 / clock.Elapsed.TotalMilliseconds;


        frames.Sort();
        return
        [
            ("whole_stage_x_real_time", whole),
            ("start_ms", started),
            ("play_x_real_time", played * 1000 / play),
            ("longest_frame_ms", frames[^1]),
            ("second_longest_frame_ms", frames[^2]),
            ("frames_over_8_ms", frames.Count(f => f > SlowFrameMs)),
            ("methods_compiled_in_play", jitted),
            ("compiling_in_play_ms", jitTime.TotalMilliseconds),
            ("collections_in_play", collections),
            ("collection_pauses_in_play_ms", paused.TotalMilliseconds),
            ("allocated_in_play_kb", allocated / 1024.0),
        ];
    }
}
