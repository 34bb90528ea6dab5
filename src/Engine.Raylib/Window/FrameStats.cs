using System.Globalization;

namespace Engine.Raylib;

/// <summary>Frame times in milliseconds, summarised as median and 99th percentile.</summary>
public sealed class FrameStats
{
    private readonly double[] _times;

    public FrameStats(int capacity) => _times = new double[Math.Max(1, capacity)];

    public int Count { get; private set; }

    public bool IsFull => Count == _times.Length;

    public void Add(double milliseconds)
    {
        if (!IsFull) _times[Count++] = milliseconds;
    }

    /// <summary>The value below which the given share (0..1) of frames fall (nearest rank).</summary>
    public double Percentile(double share)
    {
        if (Count == 0) return 0;
        var sorted = _times[..Count];
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(Math.Clamp(share, 0, 1) * Count) - 1;
        return sorted[Math.Clamp(rank, 0, Count - 1)];
    }

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public string Summary(int width, int height) => string.Format(CultureInfo.InvariantCulture,
        "frame-stats: {0} frames at {1}x{2}: median {3:0.00} ms, p99 {4:0.00} ms", Count, width, height, Median, P99);
}
