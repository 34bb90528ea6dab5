using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Golem;

/// <summary>
/// Wraps the advertising network: keeps one interstitial and the network's shared rewarded video loaded, shows them
/// on request, and hands each earned reward, tagged with what it was asked for, to the game. One rewarded-video
/// request is pending at a time and carries its own purpose; it pays at most once, and only while the screen that
/// asked for it is still open.
/// </summary>
public class AdmobManager : Behaviour
{
    public const string InterstitialUnitSetting = "AdInterstitialUnitId";
    public const string RewardedUnitSetting = "AdRewardedUnitId";
    public const string BannerUnitSetting = "AdBannerUnitId";
    public const string RewardedWaitSetting = "RewardedVideoWaitSeconds";
    public const double DefaultRewardedWait = 30;
    private const string DestroyLine = "==> Destroy Ad Event Handlers";
    // Slack for comparing accumulated frame times with a request's end.
    private const double TimeSlack = 1e-6;

    static AdmobManager() => StaticReset.Register(() => instance = null);

    public static AdmobManager? instance;
    public BannerAd? _bannerView;
    public InterstitialAd? _interstitial;
    public bool _isBannerRequested;
    public RewardedVideo? _rewardBasedVideoAd;
    private RewardedVideoRequest? _pendingReward;

    /// <summary>The rewarded video asked for and not yet ended, or none.</summary>
    public RewardedVideoRequest? PendingReward => _pendingReward;

    /// <summary>The wrapper, made on an object of its own (kept for the whole run) the first time it is needed.</summary>
    public static AdmobManager Instance
    {
        get
        {
            if (!instance.IsAlive())
            {
                var obj = SceneObject.Create(nameof(AdmobManager));
                World.MarkPersistent(obj);
                instance = obj.AddComponent<AdmobManager>();
                if (!instance.IsAlive()) Log.Error("An instance of is needed in the scene, but there is none.");
            }
            return instance!;
        }
    }

    private static IAdSdk Sdk => AdService.Sdk;

    public static void RequestInterstitial()
    {
        var manager = Instance;
        DestroyInterstitialBasedVideoAd();
        var ad = Sdk.CreateInterstitial(Settings.Get(InterstitialUnitSetting));
        ad.Loaded += manager.HandleInterstitialLoaded;
        ad.FailedToLoad += manager.HandleInterstitialFailedToLoad;
        ad.Opening += manager.HandleInterstitialOpened;
        ad.Closed += manager.HandleInterstitialClosed;
        ad.LeftApplication += manager.HandleInterstitialLeftApplication;
        manager._interstitial = ad;
        ad.LoadAd(createAdRequest());
    }

    /// <summary>Drops the old interstitial's handlers; the old ad itself is left as it is.</summary>
    public static void DestroyInterstitialBasedVideoAd()
    {
        var manager = Instance;
        Log.Info(DestroyLine);
        var ad = manager._interstitial;
        if (ad == null) return;
        ad.Loaded -= manager.HandleInterstitialLoaded;
        ad.FailedToLoad -= manager.HandleInterstitialFailedToLoad;
        ad.Opening -= manager.HandleInterstitialOpened;
        ad.Closed -= manager.HandleInterstitialClosed;
        ad.LeftApplication -= manager.HandleInterstitialLeftApplication;
    }

    public static void RequestRewardBasedVideoAd()
    {
        var manager = Instance;
        DestroyRewardBasedVideoAd();
        var video = manager._rewardBasedVideoAd ??= Sdk.SharedRewarded;
        video.Loaded += manager.HandleRewardBasedVideoLoaded;
        video.FailedToLoad += manager.HandleRewardBasedVideoFailedToLoad;
        video.Opening += manager.HandleRewardBasedVideoOpened;
        video.Started += manager.HandleRewardBasedVideoStarted;
        video.Rewarded += manager.HandleRewardBasedVideoRewarded;
        video.Closed += manager.HandleRewardBasedVideoClosed;
        video.LeftApplication += manager.HandleRewardBasedVideoLeftApplication;
        video.LoadAd(createAdRequest(), Settings.Get(RewardedUnitSetting));
    }

    /// <summary>Takes the seven handlers off the shared video, so each request subscribes them once.</summary>
    public static void DestroyRewardBasedVideoAd()
    {
        var manager = Instance;
        Log.Info(DestroyLine);
        var video = manager._rewardBasedVideoAd;
        if (video == null) return;
        video.Loaded -= manager.HandleRewardBasedVideoLoaded;
        video.FailedToLoad -= manager.HandleRewardBasedVideoFailedToLoad;
        video.Opening -= manager.HandleRewardBasedVideoOpened;
        video.Started -= manager.HandleRewardBasedVideoStarted;
        video.Rewarded -= manager.HandleRewardBasedVideoRewarded;
        video.Closed -= manager.HandleRewardBasedVideoClosed;
        video.LeftApplication -= manager.HandleRewardBasedVideoLeftApplication;
    }

    public static void RequestBanner()
    {
        var manager = Instance;
        DestroyBannerBasedVideoAd();
        manager._isBannerRequested = true;
        var banner = Sdk.CreateBanner(Settings.Get(BannerUnitSetting), BannerSize.Standard, BannerPosition.Top);
        banner.Loaded += manager.HandleAdLoaded;
        banner.FailedToLoad += manager.HandleAdFailedToLoad;
        banner.Opening += manager.HandleAdOpened;
        banner.Closed += manager.HandleAdClosed;
        banner.LeftApplication += manager.HandleAdLeftApplication;
        manager._bannerView = banner;
        banner.LoadAd(createAdRequest());
    }

    public static void DestroyBannerBasedVideoAd()
    {
        var manager = Instance;
        var banner = manager._bannerView;
        if (banner == null) return;
        banner.Loaded -= manager.HandleAdLoaded;
        banner.FailedToLoad -= manager.HandleAdFailedToLoad;
        banner.Opening -= manager.HandleAdOpened;
        banner.Closed -= manager.HandleAdClosed;
        banner.LeftApplication -= manager.HandleAdLeftApplication;
    }

    public static void ShowBanner() => Instance._bannerView?.Show();

    public static void HideBanner() => Instance._bannerView?.Hide();

    public static void DestroyBanner() => Instance._bannerView?.Destroy();

    public static bool isBannerRequested() => Instance._isBannerRequested;

    public static AdRequest createAdRequest() => new AdRequest.Builder().Build();

    /// <summary>The device's id for registering it as a test device: the upper-case digest of the network's device id.</summary>
    public static string GetDeviceID()
    {
        Sdk.RequestAdvertisingId(answer =>
            Log.Info("Advertising ID: " + answer.Id + " " + answer.TrackingEnabled + " " + answer.Error));
        string deviceId = Md5Sum(Sdk.DeviceId).ToUpperInvariant();
        Log.Info("TEST DEVICE ID:" + deviceId);
        return deviceId;
    }

    /// <summary>MD5 of the text's UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string Md5Sum(string text)
    {
        var hash = MD5.HashData(Encoding.UTF8.GetBytes(text ?? string.Empty));
        var hex = new StringBuilder(32);
        foreach (byte b in hash) hex.Append(b.ToString("x2", CultureInfo.InvariantCulture));
        return hex.ToString().PadLeft(32, '0');
    }

    /// <summary>Shows the interstitial when it is loaded, and then tells the pause popup that one was shown; one not yet loaded is simply not shown.</summary>
    public void ShowInterstitial()
    {
        if (_interstitial == null || !_interstitial.IsLoaded) return;
        _interstitial.Show();
        if (InGameMgr.Instance is { } mgr) mgr.mLookAds = true;
        Log.Info("Interstitial should appear!!");
    }

    public void DestroyInterstitial()
    {
        if (_interstitial != null && _interstitial.IsLoaded) _interstitial.Destroy();
    }

    /// <summary>
    /// Asks for a video that pays <paramref name="ad"/>, for the current screen, and shows it as soon as it is loaded.
    /// The request replaces one still waiting; it is dropped when no video loads within the setting's wait (30 s),
    /// when the load fails, or when its screen closes. While a video is on screen no other is asked for.
    /// </summary>
    public void ShowRewardBasedVideo(RewardType ad)
    {
        if (_pendingReward is { Shown: true })
        {
            Log.Warning("A rewarded video is on screen; the request for " + ad + " is refused");
            return;
        }
        if (_pendingReward != null) DropReward("a request for " + ad + " replaces it");
        var request = new RewardedVideoRequest(ad, InGameMgr.Instance?.Sequence_CurrentEntry(), Time.UnscaledNow + RewardedWait());
        _pendingReward = request;
        // A video never asked for, or whose last load failed, loads nothing by itself: ask now, or the request could
        // only time out.
        if (_rewardBasedVideoAd is null or { State: AdState.Idle }) RequestRewardBasedVideoAd();
        StartStep(ShowWhenLoaded(request));
    }

    private IEnumerator ShowWhenLoaded(RewardedVideoRequest request)
    {
        Log.Info("==> _rewardBasedVideoAd : " + _rewardBasedVideoAd + " IsLoaded ==>" + (_rewardBasedVideoAd?.IsLoaded ?? false));
        while (_pendingReward == request)
        {
            if (!ScreenStillOpen(request))
            {
                DropReward("the screen that asked for it closed");
                yield break;
            }
            if (_rewardBasedVideoAd is { IsLoaded: true } video)
            {
                Log.Info("==> _rewardBasedVideoAd.Show : Play");
                request.Shown = true;
                video.Show();
                yield break;
            }
            if (Time.UnscaledNow + TimeSlack >= request.WaitUntil)
            {
                DropReward("no video loaded in time");
                yield break;
            }
            yield return null;
        }
    }

    private static bool ScreenStillOpen(RewardedVideoRequest request) =>
        request.Screen == null || InGameMgr.Instance?._openGUIList.Contains(request.Screen) == true;

    private void DropReward(string why)
    {
        if (_pendingReward == null) return;
        Log.Warning("The rewarded video for " + _pendingReward.Purpose + " is dropped: " + why);
        _pendingReward = null;
    }

    private static double RewardedWait() =>
        double.TryParse(Settings.Get(RewardedWaitSetting), NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && seconds > 0
            ? seconds
            : DefaultRewardedWait;

    public void HandleAdClosing() => Log.Info("HandleAdClosing event received");

    public void HandleInterstitialClosing() => Log.Info("HandleInterstitialClosing event received");

    private void HandleInterstitialLoaded() => Log.Info("HandleInterstitialLoaded event received.");

    private void HandleInterstitialFailedToLoad(string message) =>
        Log.Info("HandleInterstitialFailedToLoad event received with message: " + message);

    private void HandleInterstitialOpened() => Log.Info("HandleInterstitialOpened event received");

    private void HandleInterstitialClosed()
    {
        RequestInterstitial();
        Log.Info("HandleInterstitialClosed event received");
    }

    private void HandleInterstitialLeftApplication() => Log.Info("HandleInterstitialLeftApplication event received");

    private void HandleRewardBasedVideoLoaded() => Log.Info("HandleRewardBasedVideoLoaded event received");

    private void HandleRewardBasedVideoFailedToLoad(string message)
    {
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
        if (_pendingReward is { Shown: false }) DropReward("the video failed to load");
    }

    private void HandleRewardBasedVideoOpened() => Log.Info("HandleRewardBasedVideoOpened event received");

    private void HandleRewardBasedVideoStarted() => Log.Info("HandleRewardBasedVideoStarted event received");

    private void HandleRewardBasedVideoRewarded(AdReward reward)
    {
        Log.Info("HandleRewardBasedVideoRewarded event received for "
                 + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
        // The request ends with its reward: a late or repeated event finds none and pays nothing.
        RewardedVideoRequest? request = _pendingReward;
        _pendingReward = null;
        if (request is not { Shown: true })
        {
            Log.Warning("A rewarded video's reward came with no video asked for; it pays nothing");
            return;
        }
        if (!ScreenStillOpen(request))
        {
            Log.Warning("The screen that asked for the video for " + request.Purpose + " has closed; its reward pays nothing");
            return;
        }
        AdsManager.Instance.HandleRewardBasedVideoRewarded(request.Purpose);
    }

    private void HandleRewardBasedVideoClosed()
    {
        Log.Info("HandleRewardBasedVideoClosed event received");
        // Closed before its end: the request ends without a reward.
        if (_pendingReward is { Shown: true }) _pendingReward = null;
        RequestRewardBasedVideoAd();
    }

    private void HandleRewardBasedVideoLeftApplication() => Log.Info("HandleRewardBasedVideoLeftApplication event received");

    private void HandleAdLoaded() => Log.Info("HandleAdLoaded event received");

    private void HandleAdFailedToLoad(string message) => Log.Info("HandleAdFailedToLoad event received with message: " + message);

    private void HandleAdOpened() => Log.Info("HandleAdOpened event received");

    private void HandleAdClosed() => Log.Info("HandleAdClosed event received");

    private void HandleAdLeftApplication() => Log.Info("HandleAdLeftApplication event received");
}
