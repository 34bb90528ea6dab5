/*
 * Drives the advert wrapper against a scripted network and checks what it loads, shows, logs and
 * pays. A request for a rewarded video is kept as the pending reward until a video pays it, a
 * newer request replaces it, a load fails or the wait runs out. Each test builds a Fixture,
 * usually preloads as start-up does, then advances simulated time past the scripted load and show.
 * Payments are read from the player's save or the manager's flags.
 */
using Game.Tests.Support;
using Engine;
using Golem;

namespace Game.Tests.FrontEnd;

[Collection("Game statics")]
public class AdvertisingTests
{
    private const string Rewarded = "HandleRewardBasedVideoRewarded event received for ";

    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public InGameMgr Mgr = null!;

        /// <summary>
        /// The script runs after the host has started but before Preload, so its settings already
        /// hold for the first load.
        /// </summary>
        public Fixture(Action<ScriptedAdSdk>? script = null)
        {
            Host.Build(() => Mgr = TestManager.Create()).Start();
            script?.Invoke(Host.Ads);
        }

        // What start-up asks of the wrapper.
        public void Preload()
        {
            AdmobManager.RequestInterstitial();
            AdmobManager.RequestRewardBasedVideoAd();
        }

        /// <summary>
        /// Matches part of a message, which is why Rewarded can stop short of the amount and still
        /// count each reward event.
        /// </summary>
        public int Count(string text) => Host.Log.Count(text);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Start_up_preloads_an_interstitial_and_a_rewarded_video_with_the_unit_ids_of_the_settings()
    {
        using var f = new Fixture();
        f.Preload();
        Assert.Equal(
            [(AdFormat.Interstitial, "test-interstitial-unit-0000"), (AdFormat.Rewarded, "test-rewarded-unit-0000")],
            f.Host.Ads.Loads.Select(c => (c.Format, c.UnitId)));
        var obj = AdmobManager.Instance.Object;
        Assert.Equal("AdmobManager", obj.Name);
        Assert.True(obj.Persistent);
        Assert.Same(AdmobManager.Instance, AdmobManager.Instance);

        // A scripted load is done within 1.1 s, so the tests below use this run whenever they need
        // a loaded advert.
        f.Host.RunSeconds(1.1f);
        Assert.Equal(1, f.Count("HandleInterstitialLoaded event received."));
        Assert.Equal(1, f.Count("HandleRewardBasedVideoLoaded event received"));
        Assert.True(AdmobManager.Instance._interstitial!.IsLoaded);
        Assert.Empty(f.Host.Log.Problems);
    }

    [Fact]
    public void A_video_asked_for_before_it_loads_is_shown_once_loaded_and_rewards_once_on_the_main_thread()
    {
        using var f = new Fixture();
        f.Preload();
        var threads = new List<int>();
        // Each reward adds the thread it arrives on. A list equal to just this thread's id
        // therefore proves both one reward and the right thread.
        AdService.Sdk.SharedRewarded.Rewarded += _ => threads.Add(Environment.CurrentManagedThreadId);
        AdmobManager.Instance.ShowRewardBasedVideo(RewardType.WatchAD_Resultclear_Adsget);
        Assert.True(f.Host.Log.Contains("==> _rewardBasedVideoAd : Rewarded ad (test-rewarded-unit-0000) IsLoaded ==>False"));

        f.Host.RunSeconds(5f);
        Assert.Equal(1, f.Count("==> _rewardBasedVideoAd.Show : Play"));
        Assert.Equal(1, f.Count(Rewarded + "1 Reward"));
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        // This purpose pays by raising a flag on the manager, not by adding gold.
        Assert.True(f.Mgr.mStageClearAdsEnable);
        Assert.Equal(1, f.Count("HandleRewardBasedVideoClosed event received"));
        // The close asks for the next video.
        Assert.Equal(2, f.Host.Ads.Loads.Count(c => c.Format == AdFormat.Rewarded));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_loads_the_next()
    {
        using var f = new Fixture(ads => ads.Rewarded.WatchToEnd = false);
        f.Preload();
        f.Host.RunSeconds(1.1f);
        AdmobManager.Instance.ShowRewardBasedVideo(RewardType.WatchAD_Resultfail_Revive);
        f.Host.RunSeconds(3f);
        // The close is reported but no reward event comes, so watching to the end is what pays.
        Assert.Equal(0, f.Count(Rewarded));
        Assert.Equal(1, f.Count("HandleRewardBasedVideoClosed event received"));
        f.Host.RunSeconds(1.1f);
        Assert.True(AdService.Sdk.SharedRewarded.IsLoaded);
    }

    [Fact]
    public void A_second_request_before_the_load_replaces_the_first_and_one_video_pays_its_purpose_once()
    {
        using var f = new Fixture();
        // A fresh save starts at zero gold and zero rewards, so the amounts checked below come
        // from this test alone.
        f.Mgr._savePlayer = new PlayerSave();
        f.Preload();
        AdmobManager.Instance.ShowRewardBasedVideo(RewardType.WatchAD_LevelUp1);
        AdmobManager.Instance.ShowRewardBasedVideo(RewardType.WatchAD_LevelUp2);
        f.Host.RunSeconds(10f);
        Assert.Single(f.Host.Ads.Shown);
        Assert.Equal(1, f.Count(Rewarded));
        Assert.Equal(1, f.Count("The rewarded video for WatchAD_LevelUp1 is dropped: a request for WatchAD_LevelUp2 replaces it"));
        // One time-bonus reward, and none of the level-up video's gold.
        Assert.Equal((1, 0), (f.Mgr._savePlayer._rewardCountGold, f.Mgr._savePlayer._ownGold));
        Assert.Null(AdmobManager.Instance.PendingReward);
    }

    [Fact]
    public void A_failed_load_drops_the_waiting_request_and_the_next_request_loads_the_video_again()
    {
        // A message here makes each rewarded load fail with that text; setting it back to null
        // lets loads succeed again.
        using var f = new Fixture(ads => ads.Rewarded.FailMessage = "No network");
        f.Mgr._savePlayer = new PlayerSave();
        f.Preload();
        AdmobManager.Instance.ShowRewardBasedVideo(RewardType.WatchAD_LevelUp1);
        f.Host.RunSeconds(3f);
        Assert.Equal(1, f.Count("HandleRewardBasedVideoFailedToLoad event received with message: No network"));
        Assert.Equal(1, f.Count("The rewarded video for WatchAD_LevelUp1 is dropped: the video failed to load"));
        Assert.Null(AdmobManager.Instance.PendingReward);

        // The network is back: a video loaded now is not shown for the dropped request.
        f.Host.Ads.Rewarded.FailMessage = null;
        AdmobManager.RequestRewardBasedVideoAd();
        f.Host.RunSeconds(3f);
        Assert.Empty(f.Host.Ads.Shown);
        Assert.Equal(0, f.Mgr._savePlayer._ownGold);

        // A request finding the video idle after a failure asks for a load of its own.
        f.Host.Ads.Rewarded.FailMessage = "No network";
        AdmobManager.RequestRewardBasedVideoAd();
        f.Host.RunSeconds(1.1f);
        f.Host.Ads.Rewarded.FailMessage = null;
        int loads = f.Host.Ads.Loads.Count(c => c.Format == AdFormat.Rewarded);
        AdmobManager.Instance.ShowRewardBasedVideo(RewardType.WatchAD_LevelUp1);
        // Checked before any frame runs: the request itself starts the load when none is under
        // way, so the count rises by exactly one.
        Assert.Equal(loads + 1, f.Host.Ads.Loads.Count(c => c.Format == AdFormat.Rewarded));
        f.Host.RunSeconds(5f);
        Assert.Single(f.Host.Ads.Shown);
        Assert.Equal(InGameMgr.LevelUpVideoGold, f.Mgr._savePlayer._ownGold);
    }

    [Fact]
    public void A_request_with_no_video_loaded_within_the_setting_s_30_seconds_is_dropped_and_the_later_video_pays_nothing()
    {
        // An endless load keeps the request waiting until FinishLoads completes it by hand.
        using var f = new Fixture(ads => ads.Rewarded.LoadSeconds = double.PositiveInfinity);
        f.Mgr._savePlayer = new PlayerSave();
        f.Preload();
        Assert.Equal("30", Settings.Get(AdmobManager.RewardedWaitSetting));
        AdmobManager.Instance.ShowRewardBasedVideo(RewardType.WatchAD_LevelUp1);

        // 29.9 s and then 0.2 s more bracket the 30 s limit: the request is still pending before
        // it and gone after it.
        f.Host.RunSeconds(29.9f);
        Assert.NotNull(AdmobManager.Instance.PendingReward);
        f.Host.RunSeconds(0.2f);
        Assert.Null(AdmobManager.Instance.PendingReward);
        Assert.Equal(1, f.Count("The rewarded video for WatchAD_LevelUp1 is dropped: no video loaded in time"));

        // The late video does load, but with no request left it is neither shown nor paid.
        f.Host.Ads.FinishLoads();
        f.Host.RunSeconds(5f);
        Assert.Empty(f.Host.Ads.Shown);
        Assert.Equal(0, f.Mgr._savePlayer._ownGold);
    }

    [Fact]
    public void A_reward_event_after_the_request_was_paid_pays_nothing()
    {
        using var f = new Fixture();
        f.Mgr._savePlayer = new PlayerSave();
        f.Preload();
        AdmobManager.Instance.ShowRewardBasedVideo(RewardType.WatchAD_LevelUp1);
        f.Host.RunSeconds(5f);
        Assert.Equal(InGameMgr.LevelUpVideoGold, f.Mgr._savePlayer._ownGold);

        // The shared video shown once more by something other than a request: its reward finds none to pay.
        Assert.True(f.Host.RunUntil(() => AdService.Sdk.SharedRewarded.IsLoaded, 3f));
        // Shown directly on the sdk, past the wrapper, so no request is pending. The reward event
        // is counted a second time while the gold stays at one payment.
        AdService.Sdk.SharedRewarded.Show();
        f.Host.RunSeconds(4f);
        Assert.Equal(2, f.Count(Rewarded));
        Assert.Equal(1, f.Count("A rewarded video's reward came with no video asked for; it pays nothing"));
        Assert.Equal(InGameMgr.LevelUpVideoGold, f.Mgr._savePlayer._ownGold);
    }

    [Fact]
    public void An_interstitial_not_yet_loaded_is_not_shown_and_leaves_the_pause_popup_as_it_was()
    {
        using var f = new Fixture();
        f.Preload();
        // Unlike a rewarded video, an interstitial asked for too early is not remembered: nothing
        // appears once it has loaded, and a second call is needed.
        AdmobManager.Instance.ShowInterstitial();
        Assert.False(f.Mgr.mLookAds);
        f.Host.RunSeconds(1.1f);
        Assert.Empty(f.Host.Ads.Shown);

        AdmobManager.Instance.ShowInterstitial();
        Assert.True(f.Mgr.mLookAds);
        Assert.Equal(1, f.Count("Interstitial should appear!!"));
        f.Host.RunSeconds(3f);
        // Comparing the filtered messages as a list checks their order as well: one opening, then
        // one closing.
        Assert.Equal(["HandleInterstitialOpened event received", "HandleInterstitialClosed event received"],
            f.Host.Log.Entries.Select(e => e.Message).Where(m => m is "HandleInterstitialOpened event received" or "HandleInterstitialClosed event received"));
        // The close asked for a new interstitial; the old one's handlers are gone.
        Assert.Equal(2, f.Host.Ads.Loads.Count(c => c.Format == AdFormat.Interstitial));
        f.Host.RunSeconds(1.1f);
        AdmobManager.Instance.ShowInterstitial();
        f.Host.RunSeconds(3f);
        Assert.Equal(2, f.Count("HandleInterstitialClosed event received"));
    }

    [Fact]
    public void The_banner_loads_at_the_top_with_its_unit_id_only_when_asked_for()
    {
        using var f = new Fixture();
        f.Preload();
        // Preload has run by now, so this also shows that start-up requests no banner.
        Assert.False(AdmobManager.isBannerRequested());
        AdmobManager.RequestBanner();
        Assert.True(AdmobManager.isBannerRequested());
        Assert.Equal("test-banner-unit-0000", f.Host.Ads.Loads.Last().UnitId);
        Assert.Equal(BannerPosition.Top, AdmobManager.Instance._bannerView!.Position);
        f.Host.RunSeconds(1.1f);
        Assert.Equal(1, f.Count("HandleAdLoaded event received"));
        AdmobManager.HideBanner();
        // Hiding keeps the banner view and only turns its shown state off.
        Assert.False(AdmobManager.Instance._bannerView.IsShown);
    }

    /// <summary>
    /// The Korean row is the one that pins the encoding, since plain ASCII text has the same bytes
    /// in UTF-8 as in many other encodings.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("골렘", "943a5170a0a66f4140a5ad322cdeeb4d")]
    public void Md5Sum_is_the_lower_case_hex_digest_of_the_utf8_bytes(string text, string digest)
    {
        Assert.Equal(digest, AdmobManager.Md5Sum(text));
    }

    [Fact]
    public void The_test_device_id_is_the_upper_case_digest_of_the_device_id()
    {
        using var f = new Fixture();
        string id = AdmobManager.GetDeviceID();
        // "headless-device" is the device id the host reports; the wrapper hashes it, puts the
        // digest in upper case and logs the result.
        Assert.Equal(AdmobManager.Md5Sum("headless-device").ToUpperInvariant(), id);
        Assert.True(f.Host.Log.Contains("TEST DEVICE ID:" + id));
    }

    [Fact]
    public void The_second_network_keeps_its_placements_in_the_settings()
    {
        using var f = new Fixture();
        Assert.Equal("test-placement-rewarded-0000", FacebookCtrl.RewardedVideoAd_PLACEMENT_ID);
        Assert.Equal("test-placement-banner-0000", FacebookCtrl.BannerAd_PLACEMENT_ID);
        Assert.Equal("test-placement-interstitial-0000", FacebookCtrl.InterstitialAd_PLACEMENT_ID);
        Assert.Equal("PLACEMENT_ID", FacebookCtrl.NativeAd_PLACEMENT_ID);
    }
}
