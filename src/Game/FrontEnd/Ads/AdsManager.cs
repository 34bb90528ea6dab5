using Engine;

namespace Golem;

/// <summary>Passes a watched video's reward to the game; its showing operations forward to the network wrapper.</summary>
public class AdsManager : Behaviour
{
    static AdsManager() => StaticReset.Register(() =>
    {
        instance = null;
        requestRewardType = RewardType.WatchAD_LevelUp1;
    });

    public static AdsManager? instance;

    // Fields kept beside the network wrapper's; nothing uses them here.
    public BannerAd? _bannerView;
    public InterstitialAd? _interstitial;
    public bool _isBannerRequested;
    public static RewardType requestRewardType;
    public RewardedVideo? _rewardBasedVideoAd;

    /// <summary>The manager, made on an object of its own (kept for the whole run) the first time it is needed.</summary>
    public static AdsManager Instance
    {
        get
        {
            if (!instance.IsAlive())
            {
                var obj = SceneObject.Create(nameof(AdsManager));
                World.MarkPersistent(obj);
                instance = obj.AddComponent<AdsManager>();
                if (!instance.IsAlive()) Log.Error("An instance of is needed in the scene, but there is none.");
            }
            return instance!;
        }
    }

    public void HandleRewardBasedVideoRewarded(RewardType rewardType) => InGameMgr.Instance?.ReciveWatchAD(rewardType);

    public void ShowInterstitial() => AdmobManager.Instance.ShowInterstitial();

    public void ShowRewardBasedVideo(RewardType ad) => AdmobManager.Instance.ShowRewardBasedVideo(ad);
}
