namespace Golem;

/// <summary>
/// One rewarded video asked for: what its reward pays, the open screen that asked (its entry in the open-screen
/// stack, or none), and until when, in unscaled seconds, it may wait for the video to load.
/// </summary>
public sealed class RewardedVideoRequest(RewardType purpose, GuiOpenList? screen, double waitUntil)
{
    public RewardType Purpose { get; } = purpose;
    public GuiOpenList? Screen { get; } = screen;
    public double WaitUntil { get; } = waitUntil;

    /// <summary>The video was shown for this request; its reward or its close ends the request.</summary>
    public bool Shown { get; set; }
}
