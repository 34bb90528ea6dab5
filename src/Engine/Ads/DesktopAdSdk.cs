namespace Engine;

/// <summary>
/// The window's advertising network: ads load after a short delay and show as a full-screen overlay with a countdown.
/// A video that counts down to its end pays its reward once; closing earlier pays nothing. By default showing an ad
/// sends the game to the background and back, as on a phone.
/// </summary>
public sealed class DesktopAdSdk : SimulatedAdSdk
{
    private readonly Dictionary<AdShow, AdOverlay> _overlays = new();
    private readonly Dictionary<BannerAd, SceneObject> _banners = new();

    public DesktopAdSdk(EngineContext context) : base(context) { }

    public double LoadSeconds { get; set; } = 1.5;

    public double InterstitialSeconds { get; set; } = 5;

    public double RewardedSeconds { get; set; } = 10;

    /// <summary>Whether showing an ad raises focus loss and pause, and their return when it closes.</summary>
    public bool SendsGameToBackground { get; set; } = true;

    public override string DeviceId => Environment.MachineName;

    protected override AdLoadPlan PlanLoad(AdUnit ad) => new(LoadSeconds);

    protected override bool SendsToBackground(AdUnit ad) => SendsGameToBackground;

    protected override void Present(AdShow show)
    {
        var overlay = AdOverlay.Open(show.Ad.Format == AdFormat.Rewarded, AdService.Of(Context).OverlayTexts());
        overlay.Close.OnClick.AddListener(() => show.Close(watchedToEnd: SecondsLeft(show) <= 0));
        overlay.ShowSecondsLeft(SecondsLeft(show));
        _overlays[show] = overlay;
    }

    protected override void Tick(AdShow show)
    {
        if (!_overlays.TryGetValue(show, out var overlay)) return;
        double left = SecondsLeft(show);
        overlay.ShowSecondsLeft(left);
        if (left <= 0) show.Close(watchedToEnd: true);
    }

    protected override void Dismiss(AdShow show)
    {
        if (_overlays.Remove(show, out var overlay)) overlay.Remove();
    }

    protected internal override void BannerChanged(BannerAd banner)
    {
        bool shown = banner.IsShown;
        if (shown && !_banners.ContainsKey(banner)) _banners[banner] = AdBannerStrip.Open(banner.Position);
        else if (!shown && _banners.Remove(banner, out var strip)) World.Destroy(strip);
    }

    private double SecondsLeft(AdShow show)
    {
        double length = show.Ad.Format == AdFormat.Rewarded ? RewardedSeconds : InterstitialSeconds;
        return length - (Now - show.OpenedAt);
    }
}
