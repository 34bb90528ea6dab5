/*
 * Drives the scripted ad SDK of a headless host and checks which callbacks reach the game and
 * when. A test sets the script for one ad format on host.Ads, takes an ad from AdService.Sdk, has
 * an AdJournal watch it and then runs frames. The journal's lines give the order of events, while
 * host.Ads.Loads, Shown and Rewards give what the SDK itself counted. Watch has to come before
 * LoadAd, and frames have to run before a result is looked for.
 */
using Engine;

namespace Engine.Tests.Ads;

public class ScriptedAdSdkTests
{
    /// <summary>
    /// The journal is a component, so it is made inside the Build callback and only handed out once
    /// the host has started. The caller owns the host and disposes it.
    /// </summary>
    private static (HeadlessHost Host, AdJournal Journal) Start()
    {
        var host = new HeadlessHost();
        AdJournal journal = null!;
        host.Build(() => journal = SceneObject.Create("Journal").AddComponent<AdJournal>()).Start();
        return (host, journal);
    }

    /// <summary>
    /// The load is set to 0.5 s. It is still pending after 0.45 s and done after about 0.55 s,
    /// which brackets the moment without relying on an exact frame.
    /// </summary>
    [Fact]
    public void A_load_finishes_after_its_seconds_in_a_frame_on_the_main_thread_and_is_recorded()
    {
        var (host, journal) = Start();
        using var _ = host;
        host.Ads.Interstitial.LoadSeconds = 0.5;
        var ad = AdService.Sdk.CreateInterstitial("unit-i");
        journal.Watch(ad);
        ad.LoadAd(new AdRequest.Builder().Build());

        Assert.Empty(journal.Lines);
        host.RunSeconds(0.45f);
        Assert.False(ad.IsLoaded);
        host.RunSeconds(0.1f);
        Assert.True(ad.IsLoaded);
        Assert.Equal(["loaded"], journal.Lines);
        // A single entry equal to the test's own thread shows that the callback came from the
        // frame loop and not from a timer thread.
        Assert.Equal([Environment.CurrentManagedThreadId], journal.Threads);
        var call = Assert.Single(host.Ads.Loads);
        Assert.Equal((AdFormat.Interstitial, "unit-i"), (call.Format, call.UnitId));
    }

    [Fact]
    public void A_failing_load_reports_its_message_and_leaves_nothing_to_show()
    {
        var (host, journal) = Start();
        using var _ = host;
        host.Ads.Rewarded.FailMessage = "No fill";
        var video = AdService.Sdk.SharedRewarded;
        journal.Watch(video);
        video.LoadAd(new AdRequest.Builder().Build(), "unit-r");
        host.RunSeconds(1.5f);
        // Showing with nothing loaded neither throws nor adds a journal line; it logs a warning,
        // and Shown stays empty.
        video.Show();
        host.RunFrames(3);

        Assert.Equal(["failed No fill"], journal.Lines);
        Assert.False(video.IsLoaded);
        Assert.Empty(host.Ads.Shown);
        Assert.True(host.Log.Contains("is not loaded; nothing is shown", LogLevel.Warning));
    }

    [Theory]
    [InlineData(true, new[] { "loaded", "opening", "started", "rewarded 3 Gems", "closed" })]
    [InlineData(false, new[] { "loaded", "opening", "started", "closed" })]
    public void A_video_watched_to_its_end_rewards_once_before_it_closes_and_one_closed_early_only_closes(bool toEnd, string[] expected)
    {
        var (host, journal) = Start();
        using var _ = host;
        host.Ads.Rewarded.WatchToEnd = toEnd;
        host.Ads.Rewarded.Reward = new AdReward(3, "Gems");
        var video = AdService.Sdk.SharedRewarded;
        journal.Watch(video);
        video.LoadAd(new AdRequest.Builder().Build(), "unit-r");
        host.RunSeconds(1.1f);
        video.Show();
        host.RunSeconds(5f);

        Assert.Equal(expected, journal.Lines);
        Assert.Equal(toEnd ? 1 : 0, host.Ads.Rewards);
        Assert.Single(host.Ads.Shown);
        // The shared video outlives its show: the same instance comes back in the Idle state.
        Assert.Same(video, AdService.Sdk.SharedRewarded);
        Assert.Equal(AdState.Idle, video.State);
    }

    [Fact]
    public void Showing_can_send_the_game_to_the_background_and_bring_it_back()
    {
        var (host, journal) = Start();
        using var _ = host;
        host.Ads.Interstitial.SendsToBackground = true;
        host.Ads.Interstitial.LeavesApplication = true;
        // An endless show keeps the ad open until CloseShows, so the journal can be read while the
        // game is in the background.
        host.Ads.Interstitial.ShowSeconds = double.PositiveInfinity;
        var ad = AdService.Sdk.CreateInterstitial("unit-i");
        journal.Watch(ad);
        ad.LoadAd(new AdRequest.Builder().Build());
        host.RunSeconds(1.1f);
        ad.Show();
        host.RunSeconds(3f);
        Assert.Equal(["loaded", "opening", "left", "focus False", "pause True"], journal.Lines);

        host.Ads.CloseShows(watchedToEnd: true);
        host.RunFrames(3);
        // Coming back, the ad's closed event precedes the regained focus, and focus precedes the
        // end of the pause.
        Assert.Equal(["loaded", "opening", "left", "focus False", "pause True", "closed", "focus True", "pause False"], journal.Lines);
    }

    [Fact]
    public void A_held_load_finishes_when_the_test_says_so()
    {
        var (host, journal) = Start();
        using var _ = host;
        host.Ads.Rewarded.LoadSeconds = double.PositiveInfinity;
        var video = AdService.Sdk.SharedRewarded;
        journal.Watch(video);
        video.LoadAd(new AdRequest.Builder().Build(), "unit-r");
        host.RunSeconds(30f);
        Assert.Empty(journal.Lines);

        // With an infinite load time, passing frames cannot end the load; FinishLoads does, and
        // its result is looked for one frame later.
        host.Ads.FinishLoads();
        host.Step();
        Assert.Equal(["loaded"], journal.Lines);
    }

    [Fact]
    public void A_destroyed_interstitial_never_loads_or_shows()
    {
        var (host, journal) = Start();
        using var _ = host;
        var ad = AdService.Sdk.CreateInterstitial("unit-i");
        journal.Watch(ad);
        ad.LoadAd(new AdRequest.Builder().Build());
        // Destroying comes while the load is pending, so the 2 s that follow would reveal a load
        // that was not dropped.
        ad.Destroy();
        host.RunSeconds(2f);
        ad.Show();
        host.RunFrames(2);
        Assert.Empty(journal.Lines);
        Assert.Equal(AdState.Destroyed, ad.State);
    }
}
