using Engine;

namespace Golem;

/// <summary>The second advertising network's placements; the game shows none of its ads, but its presence in the
/// scene lets the golem screen's video button work.</summary>
public class FacebookCtrl : Behaviour
{
    public const string NativeAd_PLACEMENT_ID = "PLACEMENT_ID";

    public static string BannerAd_PLACEMENT_ID => Settings.Get(nameof(BannerAd_PLACEMENT_ID));

    public static string InterstitialAd_PLACEMENT_ID => Settings.Get(nameof(InterstitialAd_PLACEMENT_ID));

    public static string RewardedVideoAd_PLACEMENT_ID => Settings.Get(nameof(RewardedVideoAd_PLACEMENT_ID));

    /// <summary>Shows nothing: the second network is not used.</summary>
    public void Play_RewardedVideoAd() { }
}
