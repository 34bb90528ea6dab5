namespace Engine;

/// <summary>
/// The headless host's advertising network: each kind of ad follows its <see cref="AdScript"/>, and every load and
/// show the game asks for is recorded.
/// </summary>
public sealed class ScriptedAdSdk : SimulatedAdSdk
{
    private readonly List<AdCall> _loads = new();
    private readonly List<AdCall> _shown = new();

    public ScriptedAdSdk(EngineContext context) : base(context) { }

    public AdScript Interstitial { get; } = new();

    public AdScript Rewarded { get; } = new();

    public AdScript Banner { get; } = new();

    public override string DeviceId => "headless-device";

    /// <summary>Loads asked for, in order.</summary>
    public IReadOnlyList<AdCall> Loads => _loads;

    /// <summary>Shows asked for (of loaded ads), in order.</summary>
    public IReadOnlyList<AdCall> Shown => _shown;

    /// <summary>Rewarded events raised so far.</summary>
    public int Rewards { get; private set; }

    /// <summary>Ends every pending load as its script says, at the next frame.</summary>
    public void FinishLoads() => FinishPendingLoads();

    /// <summary>Closes the ads on screen: watched to the end or not.</summary>
    public void CloseShows(bool watchedToEnd)
    {
        foreach (var show in Shows) show.Close(watchedToEnd);
    }

    public AdScript ScriptOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        _ => Banner,
    };

    protected override AdLoadPlan PlanLoad(AdUnit ad)
    {
        var script = ScriptOf(ad.Format);
        return new AdLoadPlan(script.LoadSeconds, script.FailMessage);
    }

    protected override void Requested(AdUnit ad, bool show) =>
        (show ? _shown : _loads).Add(new AdCall(ad.Format, ad.UnitId, Context.Time.Frame, Now));

    protected override void Present(AdShow show)
    {
        if (ScriptOf(show.Ad.Format).LeavesApplication) show.LeaveApplication();
    }

    protected override void Tick(AdShow show)
    {
        var script = ScriptOf(show.Ad.Format);
        if (Now - show.OpenedAt + 1e-9 >= script.ShowSeconds) show.Close(script.WatchToEnd);
    }

    protected override bool SendsToBackground(AdUnit ad) => ScriptOf(ad.Format).SendsToBackground;

    protected override AdReward RewardFor(RewardedVideo video)
    {
        Rewards++;
        return Rewarded.Reward;
    }

    protected override AdvertisingId AdvertisingIdentity() => new("headless-advertising-id", false, string.Empty);
}
