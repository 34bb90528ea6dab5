/*
 * Shows an interstitial through the desktop advert network under two device languages and compares
 * the overlay's fixed words, in order, with the expected ones.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd;

// The stand-in advert's overlay speaks the player's language.
[Collection(GameStaticsCollection.Name)]
public class AdvertOverlayTextTests
{
    [Theory]
    [InlineData("English", "Advertisement", "The game goes on after this message.", "Close")]
    [InlineData("Korean", "광고", "이 메시지가 끝나면 게임이 이어집니다.", "닫기")]
    public void The_overlay_of_an_advert_shows_the_language_files_words(string language, string title, string line, string close)
    {
        using var host = new HeadlessHost(new HeadlessOptions { DeviceLanguage = language });
        host.Build(() => GameScene.Build()).Start();
        var sdk = new DesktopAdSdk(host.Context) { SendsGameToBackground = false, LoadSeconds = 0 };
        // The network is set before the request so that this sdk serves the advert; with no load
        // time, two frames are enough before showing it.
        AdService.Of(host.Context).Network = sdk;
        AdmobManager.RequestInterstitial();
        host.RunFrames(2);

        AdmobManager.Instance.ShowInterstitial();
        host.RunFrames(2);

        SceneObject overlay = host.Ui.Find("AdOverlay")!;
        // Empty texts and those starting with a digit are left out, so only the worded ones are
        // compared.
        Assert.Equal([title, line, close], overlay.FindAllInChildren<Text>().Select(t => t.Value).Where(v => v.Length > 0 && !char.IsDigit(v[0])));
    }
}
