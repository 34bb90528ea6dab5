namespace Engine.Raylib;

/// <summary>How the window runs: interactively, or long enough for a picture or a frame-time measurement.</summary>
public sealed class WindowOptions
{
    public string Title { get; init; } = "Golem";

    /// <summary>Write the screen to this PNG after <see cref="ScreenshotAfter"/> seconds, then close.</summary>
    public string? ScreenshotPath { get; init; }

    public float ScreenshotAfter { get; init; } = 1f;

    /// <summary>Measure this many frames (without the frame cap), print the summary and the start-up times, and close.</summary>
    public int FrameStatsFrames { get; init; }

    /// <summary>Counting starts with the frame after the one where this first answers true (asked after each frame's
    /// update), so start-up transitions stay out of the figures; without it, after <see cref="WarmUpFrames"/>.</summary>
    public Func<bool>? FrameStatsFrom { get; init; }

    public int WarmUpFrames { get; init; } = 60;

    /// <summary>Start at the saved size and position, and save them on close. Off for pictures and measurements.</summary>
    public bool RememberPlacement { get; init; } = true;

    public string? DataPath { get; init; }

    public string DeviceLanguage { get; init; } = Engine.DeviceLanguage.Default;

    public string AppVersion { get; init; } = "1.0.0";

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>With <see cref="ScreenshotPath"/>: the picture also waits until this holds (asked after each frame's
    /// update), so it shows a state that was reached rather than whatever a fixed time found.</summary>
    public Func<bool>? ScreenshotWhen { get; init; }
}
