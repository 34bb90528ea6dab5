/*
 * Init-only settings read by the EngineContext constructor, which finds a default folder itself
 * when ResourceRoot or DataPath is null.
 */
namespace Engine;

/// <summary>What a host decides when it makes an engine context.</summary>
public sealed class EngineOptions
{
    public string? ResourceRoot { get; init; }
    public string? DataPath { get; init; }
    public string DeviceLanguage { get; init; } = Engine.DeviceLanguage.Default;
    public string AppVersion { get; init; } = "1.0.0";
    /// <summary>
    /// Taken from the system tick count, so runs usually differ unless the host sets a seed.
    /// </summary>
    public int Seed { get; init; } = Environment.TickCount;
    public IClock Clock { get; init; } = new SystemClock();
    public IPlatform Platform { get; init; } = new DesktopPlatform();
    public int ScreenWidth { get; init; } = Screen.LogicalWidth;
    public int ScreenHeight { get; init; } = Screen.LogicalHeight;
}
