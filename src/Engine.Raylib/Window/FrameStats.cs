using System.Globalization;

namespace Engine.Raylib;

/// <summary>Frame times in milliseconds, summarised as median, 99th percentile and worst, with the share of each
/// phase in the measured time, the median number of scene draw calls and the processor time the frames took.</summary>
public sealed class FrameStats
{
    private readonly double[] _times;
    private readonly int[] _sceneDrawCalls;
    private FramePhases _phaseSums;

    public FrameStats(int capacity)
    {
        _times = new double[Math.Max(1, capacity)];
        _sceneDrawCalls = new int[_times.Length];
    }

    public int Count { get; private set; }

    /// <summary>The process's processor time over the measured frames, on all its threads (the software renderer's
    /// own included): the work a frame takes, which other programs on the machine do not stretch as they stretch
    /// the frame times.</summary>
    public double ProcessorMilliseconds { get; set; }

    public bool IsFull => Count == _times.Length;

    public void Add(double milliseconds) => Add(milliseconds, default);

    /// <summary>One frame's whole time and where it went.</summary>
    public void Add(double milliseconds, in FramePhases phases)
    {
        if (IsFull) return;
        _sceneDrawCalls[Count] = phases.SceneDrawCalls;
        _times[Count++] = milliseconds;
        _phaseSums.Simulation += phases.Simulation;
        _phaseSums.Scene += phases.Scene;
        _phaseSums.Interface += phases.Interface;
        _phaseSums.Present += phases.Present;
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

    public double Max => Percentile(1);

    public int MedianSceneDrawCalls
    {
        get
        {
            if (Count == 0) return 0;
            var sorted = _sceneDrawCalls[..Count];
            Array.Sort(sorted);
            return sorted[(Count - 1) / 2];
        }
    }

    /// <summary>The share (0..1) of the measured time each phase took.</summary>
    public FramePhases Shares
    {
        get
        {
            var total = 0.0;
            for (var i = 0; i < Count; i++) total += _times[i];
            if (total <= 0) return default;
            return new FramePhases
            {
                Simulation = _phaseSums.Simulation / total,
                Scene = _phaseSums.Scene / total,
                Interface = _phaseSums.Interface / total,
                Present = _phaseSums.Present / total,
                SceneDrawCalls = MedianSceneDrawCalls,
            };
        }
    }

    public string Summary(int width, int height)
    {
        var shares = Shares;
        return string.Format(CultureInfo.InvariantCulture,
            "frame-stats: {0} frames at {1}x{2}: median {3:0.00} ms, p99 {4:0.00} ms, max {5:0.00} ms; "
            + "simulation {6:0.0} %, scene {7:0.0} %, interface {8:0.0} %, presenting {9:0.0} %; {10} scene draw calls a frame (median); "
            + "processor {11:0.0} ms a frame",
            Count, width, height, Median, P99, Max,
            shares.Simulation * 100, shares.Scene * 100, shares.Interface * 100, shares.Present * 100, shares.SceneDrawCalls,
            Count == 0 ? 0 : ProcessorMilliseconds / Count);
    }
}
