namespace Engine;

/// <summary>The words on the desktop network's full-screen ad: its title, the line under it for a rewarded video or
/// an interstitial, and the close button's label.</summary>
public sealed record AdOverlayTexts(string Title, string RewardedLine, string InterstitialLine, string Close)
{
    public static readonly AdOverlayTexts English = new(
        "Advertisement", "Watch to the end to get your reward.", "The game goes on after this message.", "Close");
}
