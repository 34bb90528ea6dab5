namespace Samples.SocialAds;

/// <summary>The social network's advertising service as the wrapper uses it: rewarded videos by placement id.</summary>
public interface ISocialAdNetwork
{
    void LoadRewardedVideo(string placementId, IRewardedVideoListener listener);

    /// <summary>Shows the video loaded for the placement; without one the listener hears of a failure.</summary>
    void ShowRewardedVideo(string placementId, IRewardedVideoListener listener);
}
