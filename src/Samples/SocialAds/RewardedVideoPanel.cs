using System.Globalization;
using Engine;

namespace Samples.SocialAds;

/// <summary>
/// The rewarded-video sample's controls and read-outs: the request and show buttons, the wrapper's flags with the time
/// left until the spacing allows the next video, and a log of what the network reports, newest last.
/// </summary>
public sealed class RewardedVideoPanel : Behaviour
{
    private const int EventLines = 12;

    /// <summary>The reward purpose the sample asks for; the wrapper keeps it and reads nothing of it.</summary>
    private const int RewardPurpose = 1;

    public Text? status;
    public Text? events;
    /// <summary>Can be pressed once a video has been requested.</summary>
    public Button? showButton;

    private readonly Queue<string> _events = new();
    private FacebookManager.FacebookRewardAd? _watched;
    private (bool Succeed, bool Error, adRewardType Result, long SecondsLeft)? _shown;

    protected override void OnStart() => Add("Request a video, then show it.");

    public void Request()
    {
        FacebookManager.RequestRewardBasedVideoAd();
        Add("video requested");
        Watch(FacebookManager.Instance?.mRewardAd);
        if (showButton != null) showButton.Interactable = true;
    }

    public void Show()
    {
        var manager = FacebookManager.Instance;
        if (manager == null) return;
        var left = FacebookManager.SpacingLeft(App.Clock.LocalNow);
        manager.ShowRewardBasedVideo(RewardPurpose);
        Add(left > TimeSpan.Zero ? "show refused: the next video is allowed in " + Minutes(left) : "show asked");
    }

    protected override void OnFrame()
    {
        // The text is rebuilt only when what it shows changes: once a second while the spacing counts down.
        var now = (Succeed: FacebookManager.Is_Succeed, Error: FacebookManager.Is_Error, Result: FacebookManager.mAdRewardType,
            SecondsLeft: WholeSeconds(FacebookManager.SpacingLeft(App.Clock.LocalNow)));
        if (_shown == now) return;
        _shown = now;
        if (status == null) return;
        var spacing = now.SecondsLeft > 0 ? "next video in " + Minutes(TimeSpan.FromSeconds(now.SecondsLeft)) : "a video may be shown now";
        status.Value = $"Is_Waited: {YesNo(FacebookManager.Is_Waited)}\nIs_Succeed: {YesNo(now.Succeed)}\nIs_Error: {YesNo(now.Error)}\n"
            + $"Last result: {now.Result}\nSpacing: {spacing}";
    }

    protected override void OnDestroyed()
    {
        Watch(null);
        base.OnDestroyed();
    }

    /// <summary>Listens to the seven reports of the manager's reward ad, in place of any ad listened to before.</summary>
    private void Watch(FacebookManager.FacebookRewardAd? ad)
    {
        if (ReferenceEquals(ad, _watched)) return;
        if (_watched != null)
        {
            _watched.onRewardedVideoAdDidLoad -= Loaded;
            _watched.onRewardedVideoAdDidFailWithError -= FailedWithError;
            _watched.onRewardedVideoAdDidClick -= Clicked;
            _watched.onRewardedVideoAdDidSucceed -= Rewarded;
            _watched.onRewardedVideoAdDidFail -= RewardRefused;
            _watched.onRewardedVideoAdComplete -= Watched;
            _watched.onRewardedVideoAdClose -= Closed;
        }
        _watched = ad;
        if (ad == null) return;
        ad.onRewardedVideoAdDidLoad += Loaded;
        ad.onRewardedVideoAdDidFailWithError += FailedWithError;
        ad.onRewardedVideoAdDidClick += Clicked;
        ad.onRewardedVideoAdDidSucceed += Rewarded;
        ad.onRewardedVideoAdDidFail += RewardRefused;
        ad.onRewardedVideoAdComplete += Watched;
        ad.onRewardedVideoAdClose += Closed;
    }

    private void Loaded() => Add("network: loaded");
    private void FailedWithError(string error) => Add("network: failed: " + error);
    private void Clicked() => Add("network: clicked");
    private void Rewarded() => Add("network: reward granted");
    private void RewardRefused() => Add("network: reward refused");
    private void Watched() => Add("network: watched to the end");
    private void Closed() => Add("network: closed");

    private void Add(string line)
    {
        _events.Enqueue(App.Clock.LocalNow.ToString("HH:mm:ss", CultureInfo.InvariantCulture) + "  " + line);
        while (_events.Count > EventLines) _events.Dequeue();
        if (events != null) events.Value = string.Join("\n", _events);
    }

    /// <summary>Whole seconds, rounded up, so the count shows 0 only when the wait is over.</summary>
    private static long WholeSeconds(TimeSpan span) => (span.Ticks + TimeSpan.TicksPerSecond - 1) / TimeSpan.TicksPerSecond;

    private static string Minutes(TimeSpan span)
    {
        long seconds = WholeSeconds(span);
        return (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private static string YesNo(bool value) => value ? "yes" : "no";
}
