/*
 * Plays rewarded videos and banners of the desktop ad network inside a headless game and checks
 * what the player sees and which events arrive. The fixture builds a scene with a journal and a
 * full-screen game button, then installs the network. Tests advance time by hand through the host,
 * so loading and countdowns happen just when frames are run. The journal's lines give the exact
 * order of ad events and of the scene's focus and pause hooks.
 */
using Engine;
using Engine.Tests.UI;

namespace Engine.Tests.Ads;

public class DesktopAdSdkTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly List<string> GameClicks = new();
        public AdJournal Journal = null!;
        public DesktopAdSdk Sdk = null!;

        public Fixture()
        {
            Host.Build(() =>
            {
                Journal = SceneObject.Create("Journal").AddComponent<AdJournal>();
                var canvas = UiKit.Canvas("GameCanvas");
                // Covers the full 720 by 1280 area, so a click that slips through an ad is
                // recorded in GameClicks.
                UiKit.Button("GameButton", canvas, 0, 0, 720, 1280, GameClicks);
            }).Start();
            Sdk = new DesktopAdSdk(Host.Context);
            // Must be set before a test asks AdService.Sdk for a video or banner, so that the
            // request reaches this network.
            AdService.Of(Host.Context).Network = Sdk;
        }

        public RewardedVideo LoadedVideo()
        {
            var video = AdService.Sdk.SharedRewarded;
            // Watching starts before LoadAd, otherwise the journal could miss the loaded event.
            Journal.Watch(video);
            video.LoadAd(new AdRequest.Builder().Build(), "unit-r");
            // Runs a little past the loading time, so the video is ready to show when this
            // returns.
            Host.RunSeconds((float)Sdk.LoadSeconds + 0.1f);
            return video;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_shown_video_covers_the_game_with_an_advertisement_counting_down_and_rewards_once_at_its_end()
    {
        using var f = new Fixture();
        var video = f.LoadedVideo();
        video.Show();
        f.Host.Step();

        Assert.True(f.Host.Ui.IsShown(AdOverlay.ObjectName));
        Assert.Equal("Advertisement", f.Host.Ui.TextOf("Title"));
        Assert.Equal("10", f.Host.Ui.TextOf(AdOverlay.CountdownName));
        f.Host.RunSeconds(4f);
        // Four of the ten seconds have passed, so 6 remain.
        Assert.Equal("6", f.Host.Ui.TextOf(AdOverlay.CountdownName));

        // 4 + 7 = 11 seconds, past the end of the countdown. The extra frames let the closing
        // events arrive.
        f.Host.RunSeconds(7f);
        f.Host.RunFrames(2);
        Assert.False(f.Host.Ui.IsShown(AdOverlay.ObjectName));
        Assert.Equal(1, f.Journal.Lines.Count(l => l.StartsWith("rewarded", StringComparison.Ordinal)));
        // The order is part of the contract: the game loses focus before it pauses, the reward
        // comes before closed, and focus and pause are undone after closed.
        Assert.Equal(["loaded", "opening", "started", "focus False", "pause True", "rewarded 1 Reward", "closed", "focus True", "pause False"], f.Journal.Lines);
    }

    [Fact]
    public void Closing_early_pays_nothing_and_the_click_does_not_reach_the_game_below()
    {
        using var f = new Fixture();
        // With this off, the game keeps running under the ad, so the expected lines below hold no
        // focus or pause entries.
        f.Sdk.SendsGameToBackground = false;
        var video = f.LoadedVideo();
        video.Show();
        f.Host.RunSeconds(2f);

        // Closes after 2 of the 10 seconds, so the journal must go from started straight to closed
        // with no reward between them.
        Assert.True(f.Host.Ui.Click(AdOverlay.CloseButtonName));
        f.Host.RunFrames(2);
        Assert.False(f.Host.Ui.IsShown(AdOverlay.ObjectName));
        Assert.Equal(["loaded", "opening", "started", "closed"], f.Journal.Lines);
        Assert.Empty(f.GameClicks);
    }

    [Fact]
    public void A_shown_banner_is_a_strip_on_screen_until_hidden()
    {
        using var f = new Fixture();
        var banner = AdService.Sdk.CreateBanner("unit-b", BannerSize.Standard, BannerPosition.Top);
        banner.LoadAd(new AdRequest.Builder().Build());
        f.Host.RunSeconds(2f);
        Assert.True(f.Host.Ui.IsShown(AdBannerStrip.ObjectName));
        var strip = f.Host.Ui.Find("Strip")!.Transform as UiRect;
        // Y counts upwards here, so a strip at the top ends at the canvas height of 1280.
        Assert.Equal(1280f, strip!.Rect.YMax, 3);

        banner.Hide();
        f.Host.Step();
        Assert.False(f.Host.Ui.IsShown(AdBannerStrip.ObjectName));
    }
}
