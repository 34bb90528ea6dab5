namespace Engine;

/// <summary>A strip ad at the top or bottom of the screen, shown while loaded and not hidden.</summary>
public sealed class BannerAd : AdUnit
{
    internal BannerAd(SimulatedAdSdk sdk, string unitId, BannerSize size, BannerPosition position)
        : base(sdk, AdFormat.Banner, unitId)
    {
        Size = size;
        Position = position;
    }

    public BannerSize Size { get; }

    public BannerPosition Position { get; }

    /// <summary>Show was asked for and Hide was not (it appears once it is loaded).</summary>
    public bool Visible { get; private set; } = true;

    /// <summary>On screen: loaded, visible and not destroyed.</summary>
    public bool IsShown => Visible && State == AdState.Loaded;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        BeginLoad();
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void Destroy() => End();

    private void SetVisible(bool visible)
    {
        if (State == AdState.Destroyed || Visible == visible) return;
        Visible = visible;
        Sdk.BannerChanged(this);
    }
}
