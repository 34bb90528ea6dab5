/*
 * Pins the arithmetic of FrameStats with small samples whose results can be worked out by hand:
 * ranks, phase shares, medians and the empty case.
 */
namespace Engine.Raylib.Tests;

public class FrameStatsTests
{
    [Fact]
    public void Median_and_p99_use_the_nearest_rank()
    {
        var stats = new FrameStats(100);
        // Fed in descending order, so the ranks hold only if the samples are sorted: the 50th of
        // 100 is 50, the 99th is 99.
        for (var i = 100; i >= 1; i--) stats.Add(i);
        Assert.True(stats.IsFull);
        Assert.Equal(50, stats.Median);
        Assert.Equal(99, stats.P99);
        // A sample beyond the capacity changes neither the count nor the figures.
        stats.Add(1000);
        Assert.Equal(100, stats.Count);
        Assert.Contains("median 50.00 ms, p99 99.00 ms", stats.Summary(450, 800));
    }

    [Fact]
    public void Phases_are_shares_of_the_measured_time_and_draw_calls_a_median()
    {
        var stats = new FrameStats(3);
        stats.Add(10, new FramePhases { Simulation = 1, Scene = 5, Interface = 1, Present = 3, SceneDrawCalls = 40 });
        stats.Add(10, new FramePhases { Simulation = 1, Scene = 5, Interface = 1, Present = 3, SceneDrawCalls = 60 });
        stats.Add(20, new FramePhases { Simulation = 2, Scene = 10, Interface = 2, Present = 6, SceneDrawCalls = 50 });

        // Shares are summed over all frames: scene is 5 + 5 + 10 = 20 of 40 ms, so 0.5.
        var shares = stats.Shares;
        Assert.Equal(0.1, shares.Simulation, 6);
        Assert.Equal(0.5, shares.Scene, 6);
        Assert.Equal(0.3, shares.Present, 6);
        Assert.Equal(50, stats.MedianSceneDrawCalls);
        Assert.Equal(20, stats.Max);
        // Processor time is spread over the three frames: 120 / 3 = 40 ms.
        stats.ProcessorMilliseconds = 120;
        Assert.Contains("scene 50.0 %", stats.Summary(450, 800));
        Assert.EndsWith("processor 40.0 ms a frame", stats.Summary(450, 800));
    }

    [Fact]
    public void Empty_stats_read_zero() => Assert.Equal(0, new FrameStats(10).P99);
}
