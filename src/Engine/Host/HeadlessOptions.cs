namespace Engine;

public sealed class HeadlessOptions
{
    /// <summary>Seconds per simulated frame.</summary>
    public float FrameDelta { get; init; } = 1f / 60f;

    public DateTime StartTime { get; init; } = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    public string DeviceLanguage { get; init; } = "English";

    public string AppVersion { get; init; } = "1.0.0";

    public int Seed { get; init; } = 12345;

    /// <summary>Null: the shipped resources folder.</summary>
    public string? ResourceRoot { get; init; }

    /// <summary>Null: a fresh temporary folder, removed on dispose.</summary>
    public string? DataPath { get; init; }

    /// <summary>Also print the log to stderr.</summary>
    public bool EchoLog { get; init; }
}
