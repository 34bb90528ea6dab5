namespace Engine.Raylib.Tests;

public class FrameStatsTests
{
    [Fact]
    public void Median_and_p99_use_the_nearest_rank()
    {
        var stats = new FrameStats(100);
        for (var i = 100; i >= 1; i--) stats.Add(i);
        Assert.True(stats.IsFull);
        Assert.Equal(50, stats.Median);
        Assert.Equal(99, stats.P99);
        stats.Add(1000);
        Assert.Equal(100, stats.Count);
        Assert.Contains("median 50.00 ms, p99 99.00 ms", stats.Summary(450, 800));
    }

    [Fact]
    public void Empty_stats_read_zero() => Assert.Equal(0, new FrameStats(10).P99);
}
