/*
 * Drives a rewarded-video wrapper against a simulated ad network on a headless host. The wrapper
 * answers through static fields, so the tests ask, run frames until the network has answered, and
 * then read those fields and the log. Request and ShowAndWait take their waiting times from the
 * network itself. xUnit builds a new instance, and so a new host, for each test, while the static
 * fields belong to the process; the shared collection keeps these tests from running in parallel
 * with other classes that belong to it.
 */
using Engine;
using Samples.SocialAds;
using Samples.Tests.Dialogs;

namespace Samples.Tests.SocialAds;

[Collection(ProcessStatics.Name)]
public class FacebookManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public FacebookManagerTests()
    {
        // The scene builds nothing, so the manager the tests find does not come from a scene.
        _host.Build(() => { }).Start();
        Network = (SimulatedSocialAdNetwork)SocialAdService.Of(_host.Context).Network;
    }

    private SimulatedSocialAdNetwork Network { get; }

    public void Dispose() => _host.Dispose();

    private FacebookManager Manager => FacebookManager.Instance!;

    /// <summary>Requests a video and runs until it has loaded (or failed to).</summary>
    private void Request()
    {
        FacebookManager.RequestRewardBasedVideoAd();
        // The extra tenth of a second lets the load's answer arrive after the load time itself has
        // passed.
        _host.RunSeconds((float)Network.LoadSeconds + 0.1f);
    }

    /// <summary>Shows the video and runs until the wrapper has its answer.</summary>
    private void ShowAndWait()
    {
        Manager.ShowRewardBasedVideo(3);
        // RunUntil tells whether the condition came true in time, so a video that gives no answer
        // fails here and not in a later assertion.
        Assert.True(_host.RunUntil(() => FacebookManager.Is_Waited, (float)Network.WatchSeconds + 1f));
    }

    [Fact]
    public void A_watched_video_rewards_and_starts_the_spacing()
    {
        Request();
        // A successful load leaves Is_Waited false; only a failed load or the shown video's result
        // sets it.
        Assert.False(FacebookManager.Is_Waited);
        var ad = Manager.mRewardAd!;
        Assert.Equal("test-placement-rewarded-0000", ad.uniqueId);
        Assert.Same(ad, Manager.Object.Get<FacebookManager.FacebookRewardAd>());
        Assert.True(_host.Log.Contains("Facebook RewardedVideoAd is start"));

        ShowAndWait();
        Assert.True(FacebookManager.Is_Succeed);
        Assert.Equal(adRewardType.Complete, FacebookManager.mAdRewardType);
        Assert.Equal(3, FacebookManager.requestRewardType);
        // The result must be read before these frames, because the close that follows replaces
        // Complete with None.
        _host.RunFrames(2);
        // The viewer closes the finished video next: that counts as an error too.
        Assert.True(FacebookManager.Is_Error);
        Assert.Equal(adRewardType.None, FacebookManager.mAdRewardType);
        // The completion was stamped a few frames ago, so the two tick counts may differ by up to
        // one second.
        Assert.Equal(_host.Clock.LocalNow.Ticks, FacebookManager.curPlayTime, TimeSpan.FromSeconds(1).Ticks);
        foreach (var line in new[] { "Instance Success !!", "Rewarded VideoAd Complete", "Rewarded VideoAd Did Succeed", "Rewarded VideoAd Close" })
            Assert.Equal(1, _host.Log.Count(line));
    }

    [Fact]
    public void The_manager_lives_on_its_own_lasting_object_and_its_start_clears_the_last_play_time()
    {
        // The 42 is written before the first frame; the step below runs the manager's start, which
        // puts the field back to 0.
        FacebookManager.curPlayTime = 42;
        var manager = Manager;
        Assert.Same(manager, FacebookManager.Instance);
        Assert.Equal("FacebookManager", manager.Object.Name);
        Assert.True(manager.Object.Persistent);
        _host.Step();
        Assert.Equal(0, FacebookManager.curPlayTime);
    }

    /// <summary>
    /// The cases lie on both sides of five minutes. The last two, 62 minutes and 24 hours 2
    /// minutes, have a minutes part of only 2, so they pass only if the whole elapsed time is
    /// compared.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4.9, false)]
    [InlineData(6, true)]
    [InlineData(62, true)]
    [InlineData(60 * 24 + 2, true)]
    public void A_new_video_waits_five_minutes_after_the_last_completed_one(double minutes, bool allowed)
    {
        Request();
        ShowAndWait();
        _host.RunFrames(2);
        int shown = Network.Shown;

        _host.Clock.AdvanceWall(TimeSpan.FromMinutes(minutes));
        FacebookManager.RequestRewardBasedVideoAd();
        _host.RunSeconds((float)Network.LoadSeconds + 0.1f);
        // The first video left Is_Waited true, so it must have been cleared by now. The request
        // goes through even inside the spacing; the refusal comes from the show, which sets
        // Is_Error within the call.
        Assert.False(FacebookManager.Is_Waited);
        Manager.ShowRewardBasedVideo(1);
        Assert.Equal(!allowed, FacebookManager.Is_Error);
        _host.RunFrames(2);
        Assert.Equal(allowed ? shown + 1 : shown, Network.Shown);
    }

    [Fact]
    public void A_clock_set_back_before_the_last_video_refuses_the_next()
    {
        // No frame runs in this test, so the manager's start cannot clear the time set here.
        FacebookManager.curPlayTime = new DateTime(2030, 1, 1, 12, 0, 0).Ticks;
        Assert.False(FacebookManager.SpacingAllows(new DateTime(2030, 1, 1, 11, 0, 0)));
        // Exactly five minutes is enough, while 11:00 gives minus one hour and is refused.
        Assert.True(FacebookManager.SpacingAllows(new DateTime(2030, 1, 1, 12, 5, 0)));
        FacebookManager.curPlayTime = 0;
        // DateTime.MinValue has 0 ticks, so no time has passed since 0; it is allowed because 0
        // stands for no completed video.
        Assert.True(FacebookManager.SpacingAllows(DateTime.MinValue));
    }

    [Theory]
    [InlineData(SocialVideoOutcome.ClosedEarly, false, "Rewarded VideoAd Close")]
    [InlineData(SocialVideoOutcome.RewardRefused, true, "Rewarded VideoAd Did Fail")]
    public void A_video_without_a_reward_ends_in_an_error(SocialVideoOutcome outcome, bool completed, string line)
    {
        Network.Outcome = outcome;
        Request();
        ShowAndWait();
        Assert.True(FacebookManager.Is_Error);
        Assert.Equal(completed, FacebookManager.Is_Succeed);
        Assert.True(_host.Log.Contains(line));
        // The spacing starts when the video is watched to its end, even if the reward is then
        // refused; closing early leaves the time at 0.
        Assert.Equal(completed, FacebookManager.curPlayTime != 0);
    }

    [Fact]
    public void A_failed_load_reports_the_network_text()
    {
        Network.LoadError = "no fill";
        Request();
        // A failed load is already an answer, so Is_Waited is set without any show.
        Assert.True(FacebookManager.Is_Waited);
        Assert.False(FacebookManager.Is_Succeed);
        Assert.Equal(adRewardType.Error, FacebookManager.mAdRewardType);
        Assert.True(_host.Log.Contains("Rewarded VideoAd Did Fail WithError no fill"));

        // Nothing loaded, so the show fails too.
        FacebookManager.RequestRewardBasedVideoAd();
        Manager.ShowRewardBasedVideo(0);
        _host.RunFrames(3);
        Assert.True(_host.Log.Contains("Rewarded VideoAd Did Fail WithError No rewarded video is loaded"));
    }

    [Fact]
    public void A_click_counts_as_success()
    {
        Network.ClicksThrough = true;
        // Closing early rules out a completed video, so only the click can set Is_Succeed.
        Network.Outcome = SocialVideoOutcome.ClosedEarly;
        Request();
        Manager.ShowRewardBasedVideo(0);
        Assert.True(_host.RunUntil(() => FacebookManager.Is_Succeed, 1f));
        Assert.True(_host.Log.Contains("Rewarded VideoAd Did Click"));
    }

    [Fact]
    public void Requesting_twice_keeps_one_subscription_per_event()
    {
        // No frame runs between the two requests, so the second arrives while the first is still
        // loading.
        FacebookManager.RequestRewardBasedVideoAd();
        Request();
        ShowAndWait();
        _host.RunFrames(2);
        Assert.Equal(1, _host.Log.Count("Rewarded VideoAd Complete"));
        Assert.Equal(1, _host.Log.Count("Rewarded VideoAd Did Succeed"));
        Assert.Equal(1, _host.Log.Count("Rewarded VideoAd Close"));
        Assert.Single(Manager.Object.GetAll<FacebookManager.FacebookRewardAd>());
    }

    [Fact]
    public void A_show_before_any_request_is_an_error_not_a_crash()
    {
        Manager.ShowRewardBasedVideo(0);
        Assert.True(FacebookManager.Is_Error);
        Assert.True(_host.Log.Contains("shown before one was requested", LogLevel.Error));
    }
}
