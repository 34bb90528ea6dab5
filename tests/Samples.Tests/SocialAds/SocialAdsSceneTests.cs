/*
 * Plays the social ads scene through its buttons and reads the results from its Status and Events
 * texts. One pass goes from request to show to close, then moves the clock through the five-minute
 * spacing to check a refusal and the renewed permission.
 */
using Engine;
using Samples.SocialAds;
using Samples.Tests.Dialogs;

namespace Samples.Tests.SocialAds;

[Collection(ProcessStatics.Name)]
public class SocialAdsSceneTests
{
    [Fact]
    public void A_video_is_requested_and_shown_then_the_spacing_counts_down_to_the_next()
    {
        using var host = new HeadlessHost();
        host.Build(SocialAdsScene.Build).Start();
        host.Step();
        string Status() => host.Ui.TextOf("Status") ?? "";
        string Events() => host.Ui.TextOf("Events") ?? "";

        Assert.Contains("Spacing: a video may be shown now", Status());
        // Click returns false here because nothing has been loaded to show yet.
        Assert.False(host.Ui.Click("ShowVideo"));

        Assert.True(host.Ui.Click("RequestVideo"));
        host.RunSeconds(1.1f);
        Assert.Contains("video requested", Events());
        Assert.EndsWith("network: loaded", Events());

        Assert.True(host.Ui.Click("ShowVideo"));
        Assert.True(host.RunUntil(() => Events().EndsWith("network: closed", StringComparison.Ordinal), 4f));
        // Only the last four events matter, and the first ten characters of each are cut off
        // before comparing.
        var lines = Events().Split('\n');
        Assert.Equal(["show asked", "network: watched to the end", "network: reward granted", "network: closed"],
            lines[^4..].Select(l => l[10..]));
        Assert.Contains("Is_Succeed: yes", Status());
        Assert.Contains("Last result: None", Status());
        Assert.Contains("Spacing: next video in 5:00", Status());

        // 5:00 less 100 seconds leaves 3:20.
        host.Clock.Advance(TimeSpan.FromSeconds(100));
        host.Step();
        Assert.Contains("Spacing: next video in 3:20", Status());
        Assert.True(host.Ui.Click("ShowVideo"));
        Assert.EndsWith("show refused: the next video is allowed in 3:20", Events());
        Assert.Contains("Is_Error: yes", Status());

        // 100 and 200 seconds make the full 300, at which the next video is allowed again.
        host.Clock.Advance(TimeSpan.FromSeconds(200));
        host.Step();
        Assert.Contains("Spacing: a video may be shown now", Status());
        Assert.Empty(host.Log.Problems);
    }
}
