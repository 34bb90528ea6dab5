namespace Engine;

/// <summary>
/// The network's one rewarded-video object. A video watched to its end raises <see cref="Rewarded"/> exactly once,
/// before it closes; one closed early only closes.
/// </summary>
public sealed class RewardedVideo : AdUnit
{
    internal RewardedVideo(SimulatedAdSdk sdk) : base(sdk, AdFormat.Rewarded, string.Empty) { }

    public event Action? Started;
    public event Action<AdReward>? Rewarded;

    public void LoadAd(AdRequest request, string unitId)
    {
        ArgumentNullException.ThrowIfNull(request);
        UnitId = unitId ?? string.Empty;
        BeginLoad();
    }

    public void Show() => BeginShow();

    internal void RaiseStarted() => Raise(Started);
    internal void RaiseRewarded(AdReward reward) => Raise(Rewarded, reward);
}
