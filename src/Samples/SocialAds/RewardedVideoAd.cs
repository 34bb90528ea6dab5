namespace Samples.SocialAds;

/// <summary>The network's handle of a rewarded video; the wrapper keeps nothing in it.</summary>
public sealed class RewardedVideoAd
{
    public RewardedVideoAd(string placementId) { }
}
