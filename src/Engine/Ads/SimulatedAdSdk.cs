namespace Engine;

/// <summary>
/// An advertising network played out in the frame loop: loads finish after the time the subclass plans, shows open at
/// the next update and close when asked, and every event is raised from <see cref="Update"/>, on the main thread.
/// Time is unscaled, so ads go on while the game's time scale is 0. Around a shown ad the network can take the game
/// to the background (focus lost and paused) and back, as a phone does.
/// </summary>
public abstract class SimulatedAdSdk : IAdSdk
{
    private readonly List<PendingLoad> _loads = new();
    private readonly List<AdShow> _shows = new();
    private readonly List<Action> _due = new();
    private readonly List<PendingLoad> _finished = new();
    private RewardedVideo? _shared;

    protected SimulatedAdSdk(EngineContext context) => Context = context;

    protected EngineContext Context { get; }

    protected double Now => Context.Time.UnscaledNow;

    /// <summary>Ads on screen (or opening), oldest first.</summary>
    public IReadOnlyList<AdShow> Shows => _shows;

    public abstract string DeviceId { get; }

    public InterstitialAd CreateInterstitial(string unitId) => new(this, unitId);

    public RewardedVideo SharedRewarded => _shared ??= new RewardedVideo(this);

    public BannerAd CreateBanner(string unitId, BannerSize size, BannerPosition position) => new(this, unitId, size, position);

    public void RequestAdvertisingId(Action<AdvertisingId> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var id = AdvertisingIdentity();
        _due.Add(() => answer(id));
    }

    /// <summary>When a load of this ad ends and how.</summary>
    protected abstract AdLoadPlan PlanLoad(AdUnit ad);

    /// <summary>Puts the opened ad on screen; the subclass closes it through <see cref="AdShow.Close"/>.</summary>
    protected abstract void Present(AdShow show);

    /// <summary>Every update while the ad is open and not closing.</summary>
    protected virtual void Tick(AdShow show) { }

    /// <summary>Takes the ad off screen; its closing events follow.</summary>
    protected virtual void Dismiss(AdShow show) { }

    /// <summary>Whether showing this ad sends the game to the background and back.</summary>
    protected abstract bool SendsToBackground(AdUnit ad);

    protected virtual AdReward RewardFor(RewardedVideo video) => new(1, "Reward");

    protected virtual AdvertisingId AdvertisingIdentity() => new(string.Empty, false, "No advertising id on this platform.");

    /// <summary>A load or a show was asked for (before anything happens).</summary>
    protected virtual void Requested(AdUnit ad, bool show) { }

    /// <summary>A banner's visibility or loaded state changed.</summary>
    protected internal virtual void BannerChanged(BannerAd banner) { }

    /// <summary>Ends every pending load now, as planned (loaded or failed), at the next update.</summary>
    protected void FinishPendingLoads()
    {
        for (int i = 0; i < _loads.Count; i++) _loads[i] = _loads[i] with { DueAt = double.NegativeInfinity };
    }

    internal void BeginLoad(AdUnit ad)
    {
        Requested(ad, show: false);
        _loads.RemoveAll(l => l.Ad == ad);
        var plan = PlanLoad(ad);
        double seconds = double.IsNaN(plan.Seconds) ? 0 : Math.Max(0, plan.Seconds);
        _loads.Add(new PendingLoad(ad, Now + seconds, plan.FailMessage));
    }

    internal void BeginShow(AdUnit ad)
    {
        Requested(ad, show: true);
        _shows.Add(new AdShow(ad, Now));
    }

    internal void Forget(AdUnit ad)
    {
        _loads.RemoveAll(l => l.Ad == ad);
        for (int i = _shows.Count - 1; i >= 0; i--)
        {
            if (_shows[i].Ad != ad) continue;
            if (_shows[i].IsOpen) Dismiss(_shows[i]);
            _shows.RemoveAt(i);
        }
        if (ad is BannerAd banner) BannerChanged(banner);
    }

    /// <summary>Runs once a frame on the main thread (the context's <see cref="AdService"/> calls it).</summary>
    public void Update()
    {
        RunDue();
        FinishLoads();
        if (_shows.Count == 0) return;
        // Shows asked for by the handlers below open at the next update.
        foreach (var show in _shows.ToArray())
        {
            if (!_shows.Contains(show)) continue;
            if (!show.IsOpen) Open(show);
            if (show.LeaveRequested)
            {
                show.ClearLeave();
                show.Ad.RaiseLeftApplication();
            }
            if (!show.IsClosing) Tick(show);
            if (show.IsClosing && _shows.Remove(show)) Finish(show);
        }
    }

    private void RunDue()
    {
        if (_due.Count == 0) return;
        var due = _due.ToArray();
        _due.Clear();
        foreach (var action in due)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private void FinishLoads()
    {
        double now = Now;
        _finished.Clear();
        for (int i = 0; i < _loads.Count; i++)
        {
            if (_loads[i].DueAt > now) continue;
            _finished.Add(_loads[i]);
            _loads.RemoveAt(i--);
        }
        // Handlers may load again; those loads are new entries and finish later.
        foreach (var load in _finished)
        {
            if (load.Ad.State != AdState.Loading || _loads.Exists(l => l.Ad == load.Ad)) continue;
            if (load.FailMessage != null)
            {
                load.Ad.State = AdState.Idle;
                load.Ad.RaiseFailedToLoad(load.FailMessage);
                continue;
            }
            load.Ad.State = AdState.Loaded;
            if (load.Ad is BannerAd banner) BannerChanged(banner);
            load.Ad.RaiseLoaded();
        }
        _finished.Clear();
    }

    private void Open(AdShow show)
    {
        show.IsOpen = true;
        if (SendsToBackground(show.Ad))
        {
            Context.QueueFocus(false);
            Context.QueuePause(true);
        }
        show.Ad.RaiseOpening();
        if (show.Ad is RewardedVideo video) video.RaiseStarted();
        Present(show);
    }

    private void Finish(AdShow show)
    {
        Dismiss(show);
        var ad = show.Ad;
        if (ad.State == AdState.Showing) ad.State = AdState.Idle;
        if (show.WatchedToEnd && ad is RewardedVideo video) video.RaiseRewarded(RewardFor(video));
        if (SendsToBackground(ad))
        {
            Context.QueuePause(false);
            Context.QueueFocus(true);
        }
        ad.RaiseClosed();
    }

    private readonly record struct PendingLoad(AdUnit Ad, double DueAt, string? FailMessage);
}
