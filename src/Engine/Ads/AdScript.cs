namespace Engine;

/// <summary>What the scripted network does with one kind of ad; a test changes it before the ad is asked for.</summary>
public sealed class AdScript
{
    /// <summary>Real seconds a load takes; infinity holds it until the test finishes the loads.</summary>
    public double LoadSeconds { get; set; } = 1;

    /// <summary>When set, loads fail with this message.</summary>
    public string? FailMessage { get; set; }

    /// <summary>Real seconds the ad stays open; infinity keeps it open until the test closes it.</summary>
    public double ShowSeconds { get; set; } = 2;

    /// <summary>When the show's time is up: watched to its end (a video pays), else closed early.</summary>
    public bool WatchToEnd { get; set; } = true;

    /// <summary>Showing sends the game to the background (focus lost, paused) and closing brings it back.</summary>
    public bool SendsToBackground { get; set; }

    /// <summary>The player follows the ad out of the game once it is open.</summary>
    public bool LeavesApplication { get; set; }

    public AdReward Reward { get; set; } = new(1, "Reward");
}
