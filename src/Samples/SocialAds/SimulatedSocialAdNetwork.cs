using Engine;

namespace Samples.SocialAds;

/// <summary>
/// The desktop's stand-in for the social network's ads, played out in the frame loop: a load ends after
/// <see cref="LoadSeconds"/>, a shown video ends after <see cref="WatchSeconds"/> as <see cref="Outcome"/> says (a finished one is closed an update later), and
/// every report reaches its listener from <see cref="Update"/>, on the main thread. Time is unscaled, so videos go
/// on while the game's time scale is 0. Tests change the script before asking for a video.
/// </summary>
public sealed class SimulatedSocialAdNetwork : ISocialAdNetwork
{
    private readonly EngineContext _context;
    private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);
    private readonly List<(double DueAt, Action Report)> _pending = new();
    private readonly List<Action> _due = new();

    public SimulatedSocialAdNetwork(EngineContext context) => _context = context;

    public double LoadSeconds { get; set; } = 1;

    /// <summary>When set, loads fail with this text.</summary>
    public string? LoadError { get; set; }

    public double WatchSeconds { get; set; } = 3;

    public SocialVideoOutcome Outcome { get; set; } = SocialVideoOutcome.Watched;

    /// <summary>The viewer clicks the video once it is open.</summary>
    public bool ClicksThrough { get; set; }

    /// <summary>Videos put on screen so far.</summary>
    public int Shown { get; private set; }

    private double Now => _context.Time.UnscaledNow;

    public void LoadRewardedVideo(string placementId, IRewardedVideoListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (string.IsNullOrEmpty(placementId))
        {
            Later(0, () => listener.DidFailWithError("No placement id was given."));
            return;
        }
        var error = LoadError;
        Later(LoadSeconds, () =>
        {
            if (error != null)
            {
                listener.DidFailWithError(error);
                return;
            }
            _loaded.Add(placementId);
            listener.DidLoad();
        });
    }

    public void ShowRewardedVideo(string placementId, IRewardedVideoListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (placementId == null || !_loaded.Remove(placementId))
        {
            Later(0, () => listener.DidFailWithError("No rewarded video is loaded for this placement."));
            return;
        }
        Shown++;
        if (ClicksThrough) Later(0, listener.DidClick);
        var outcome = Outcome;
        Later(WatchSeconds, () =>
        {
            if (outcome == SocialVideoOutcome.ClosedEarly)
            {
                listener.DidClose();
                return;
            }
            listener.DidComplete();
            if (outcome == SocialVideoOutcome.Watched) listener.DidSucceed();
            else listener.DidFail();
            // The viewer closes a finished video at the next update.
            Later(0, listener.DidClose);
        });
    }

    /// <summary>Delivers the reports that are due. Reports made by listeners meanwhile wait for a later update.</summary>
    public void Update()
    {
        if (_pending.Count == 0) return;
        double now = Now;
        _due.Clear();
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].DueAt > now) continue;
            _due.Add(_pending[i].Report);
            _pending.RemoveAt(i--);
        }
        foreach (var report in _due)
        {
            try { report(); }
            catch (Exception e) { Log.Exception(e); }
        }
        _due.Clear();
    }

    private void Later(double seconds, Action report)
    {
        double wait = double.IsNaN(seconds) ? 0 : Math.Max(0, seconds);
        _pending.Add((Now + wait, report));
    }
}
