namespace Engine;

/// <summary>A full-screen ad made for one request: load it, show it once it is loaded, destroy it when done.</summary>
public sealed class InterstitialAd : AdUnit
{
    internal InterstitialAd(SimulatedAdSdk sdk, string unitId) : base(sdk, AdFormat.Interstitial, unitId) { }

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        BeginLoad();
    }

    public void Show() => BeginShow();

    public void Destroy() => End();
}
