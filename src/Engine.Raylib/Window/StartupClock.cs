using System.Diagnostics;
using System.Globalization;

namespace Engine.Raylib;

/// <summary>Seconds since the process started (the runtime's own start-up included), and the moments a measurement notes.</summary>
internal sealed class StartupClock
{
    private readonly double _atStart;
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public StartupClock()
    {
        using var process = Process.GetCurrentProcess();
        _atStart = (DateTime.Now - process.StartTime).TotalSeconds;
    }

    public double Now => _atStart + _watch.Elapsed.TotalSeconds;

    public double FirstFrame { get; private set; } = double.NaN;

    public double Settled { get; private set; } = double.NaN;

    public double SettledGameTime { get; private set; } = double.NaN;

    public void MarkFirstFrame()
    {
        if (double.IsNaN(FirstFrame)) FirstFrame = Now;
    }

    /// <summary>The measured screen is shown, after <paramref name="gameTime"/> of the game's own (unscaled) clock.</summary>
    public void MarkSettled(double gameTime)
    {
        Settled = Now;
        SettledGameTime = gameTime;
    }

    /// <summary>The game clock only runs the waits the game means to have, so the rest of the time is start-up work.</summary>
    public string Summary() => string.Format(CultureInfo.InvariantCulture,
        "start-up: first frame {0:0.000} s after the process started; measured screen shown at {1:0.000} s, {2:0.000} s of it the game's own waits, {3:0.000} s beyond them",
        FirstFrame, Settled, SettledGameTime, Settled - SettledGameTime);
}
