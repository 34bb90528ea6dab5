namespace Engine;

/// <summary>
/// The advertising network as the game sees it: interstitials made per request, one rewarded video shared by the
/// whole run, and banners. Every event of an ad is raised on the main thread.
/// </summary>
public interface IAdSdk
{
    InterstitialAd CreateInterstitial(string unitId);

    /// <summary>The one rewarded-video object of the run.</summary>
    RewardedVideo SharedRewarded { get; }

    BannerAd CreateBanner(string unitId, BannerSize size, BannerPosition position);

    /// <summary>The device's own identifier as the network knows it (for registering test devices).</summary>
    string DeviceId { get; }

    /// <summary>Asks for the advertising identifier; the answer comes later, on the main thread.</summary>
    void RequestAdvertisingId(Action<AdvertisingId> answer);
}
