using Engine;

namespace Samples.SocialAds;

/// <summary>
/// The social network's rewarded videos: one manager for the whole run, with at least five minutes between two
/// completed videos. A caller asks for a video with <see cref="RequestRewardBasedVideoAd"/>, shows it with
/// <see cref="ShowRewardBasedVideo"/>, then polls <see cref="Is_Waited"/> and reads <see cref="Is_Succeed"/>.
/// </summary>
public sealed partial class FacebookManager : Behaviour
{
    private static readonly TimeSpan Spacing = TimeSpan.FromMinutes(5);

    private static FacebookManager? instance;

    /// <summary>The reward purpose of the last show request.</summary>
    public static int requestRewardType;

    /// <summary>Local clock ticks of the last completed video; 0 when there was none.</summary>
    public static long curPlayTime;

    public FacebookRewardAd? mRewardAd;

    public static adRewardType mAdRewardType;

    static FacebookManager() => StaticReset.Register(static () =>
    {
        instance = null;
        requestRewardType = 0;
        curPlayTime = 0;
        mAdRewardType = adRewardType.None;
        Is_Succeed = false;
        Is_Error = false;
    });

    /// <summary>A video was completed, rewarded or clicked.</summary>
    public static bool Is_Succeed { get; private set; }

    /// <summary>A video failed or was closed, or a show was refused.</summary>
    public static bool Is_Error { get; private set; }

    /// <summary>The last request has an answer.</summary>
    public static bool Is_Waited => Is_Succeed || Is_Error;

    /// <summary>The manager, made on first use on its own object that outlives scene loads.</summary>
    public static FacebookManager? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            var obj = SceneObject.Create(nameof(FacebookManager));
            instance = obj.AddComponent<FacebookManager>();
            World.MarkPersistent(obj);
            if (!instance.IsAlive()) Log.Error("An instance of is needed in the scene, but there is none.");
            return instance;
        }
    }

    protected override void OnCreated()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override void OnStart() => curPlayTime = 0;

    public static void RequestBanner() { }

    public static void RequestInterstitial() { }

    /// <summary>Clears the flags, subscribes to the reward ad's results afresh and loads a video for the placement in the settings.</summary>
    public static void RequestRewardBasedVideoAd()
    {
        Is_Error = false;
        Is_Succeed = false;
        var manager = Instance;
        if (manager == null) return;
        if (!manager.mRewardAd.IsAlive()) manager.mRewardAd = manager.Object.AddComponent<FacebookRewardAd>();
        var ad = manager.mRewardAd!;
        manager.DestroyRewardBasedVideoAd();
        ad.onRewardedVideoAdDidLoad += RewardedVideoAdDidLoad;
        ad.onRewardedVideoAdDidFailWithError += RewardedVideoAdDidFailWithError;
        ad.onRewardedVideoAdDidClick += RewardedVideoAdDidClick;
        ad.onRewardedVideoAdDidSucceed += RewardedVideoAdDidSucceed;
        ad.onRewardedVideoAdDidFail += RewardedVideoAdDidFail;
        ad.onRewardedVideoAdClose += RewardedVideoAdClose;
        ad.onRewardedVideoAdComplete += RewardedVideoAdComplete;
        Log.Info("Instance Success !!");
        ad.uniqueId = Settings.Get("RewardedVideoAd_PLACEMENT_ID");
        ad.LoadRewardedVideo();
    }

    /// <summary>Shows the loaded video, unless the last completed one was less than five minutes ago.</summary>
    public void ShowRewardBasedVideo(int adReward)
    {
        requestRewardType = adReward;
        if (!mRewardAd.IsAlive())
        {
            Log.Error("A rewarded video was shown before one was requested.");
            Is_Error = true;
            return;
        }
        if (SpacingAllows(App.Clock.LocalNow)) StartStep(mRewardAd!.ShowRewardBasedVideoAd());
        else Is_Error = true;
    }

    /// <summary>True with no completed video, or when the last one ended at least five minutes ago.</summary>
    public static bool SpacingAllows(DateTime localNow) => SpacingLeft(localNow) == TimeSpan.Zero;

    /// <summary>How long until the spacing allows the next video; zero when it allows one now.</summary>
    public static TimeSpan SpacingLeft(DateTime localNow)
    {
        if (curPlayTime <= 0) return TimeSpan.Zero;
        long left = Spacing.Ticks - (localNow.Ticks - curPlayTime);
        return left > 0 ? TimeSpan.FromTicks(left) : TimeSpan.Zero;
    }

    private void DestroyRewardBasedVideoAd()
    {
        Log.Info("DestroyRewardBasedVideoAd");
        var ad = mRewardAd;
        if (ad == null) return;
        ad.onRewardedVideoAdDidLoad -= RewardedVideoAdDidLoad;
        ad.onRewardedVideoAdDidFailWithError -= RewardedVideoAdDidFailWithError;
        ad.onRewardedVideoAdDidClick -= RewardedVideoAdDidClick;
        ad.onRewardedVideoAdDidSucceed -= RewardedVideoAdDidSucceed;
        ad.onRewardedVideoAdDidFail -= RewardedVideoAdDidFail;
        ad.onRewardedVideoAdClose -= RewardedVideoAdClose;
        ad.onRewardedVideoAdComplete -= RewardedVideoAdComplete;
        Is_Error = false;
        Is_Succeed = false;
        mAdRewardType = adRewardType.None;
    }

    private static void RewardedVideoAdDidLoad()
    {
        Is_Succeed = false;
        Is_Error = false;
        mAdRewardType = adRewardType.None;
    }

    private static void RewardedVideoAdDidFailWithError(string error)
    {
        Log.Info("Rewarded VideoAd Did Fail WithError " + error);
        Is_Error = true;
        mAdRewardType = adRewardType.Error;
    }

    private static void RewardedVideoAdDidClick()
    {
        Log.Info("Rewarded VideoAd Did Click");
        Is_Succeed = true;
        mAdRewardType = adRewardType.Complete;
    }

    private static void RewardedVideoAdDidSucceed()
    {
        Log.Info("Rewarded VideoAd Did Succeed");
        Is_Succeed = true;
        mAdRewardType = adRewardType.Complete;
    }

    private static void RewardedVideoAdDidFail()
    {
        Log.Info("Rewarded VideoAd Did Fail");
        Is_Error = true;
        mAdRewardType = adRewardType.Error;
    }

    private static void RewardedVideoAdClose()
    {
        Log.Info("Rewarded VideoAd Close");
        Is_Error = true;
        mAdRewardType = adRewardType.None;
    }

    private static void RewardedVideoAdComplete()
    {
        Log.Info("Rewarded VideoAd Complete");
        Is_Succeed = true;
        mAdRewardType = adRewardType.Complete;
        curPlayTime = App.Clock.LocalNow.Ticks;
    }
}
