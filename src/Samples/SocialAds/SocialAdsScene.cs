/*
 * Builds the sample's screen once, from top to bottom, and wires it to a RewardedVideoPanel on the
 * canvas object. Build makes the texts and buttons, hands the panel the ones it updates, and
 * connects the clicks to its Request and Show methods. From then on the panel drives the screen,
 * and this class keeps no state beyond its fonts and colours.
 */
using System.Numerics;
using Engine;
using Samples.Scenery;

namespace Samples.SocialAds;

/// <summary>The social network's rewarded videos on the simulated network: buttons to request and show a video, the
/// wrapper's flags and spacing, and the network's reports as they come.</summary>
public static class SocialAdsScene
{
    private static readonly Font Regular = new("NanumGothic");
    private static readonly Font Bold = new("NanumGothic", Bold: true);
    private static readonly Color Backdrop = Color.FromHex("#1E1B2E");
    private static readonly Color Sheet = Color.FromHex("#2A2640");
    private static readonly Color Accent = Color.FromHex("#5B9BFF");
    private static readonly Color Heading = Color.FromHex("#F5B731");
    private static readonly Color Request = Color.FromHex("#4CB944");
    private static readonly Color Show = Color.FromHex("#3D8BD9");

    public static void Build()
    {
        var canvas = SceneKit.Canvas();
        var backdrop = SceneObject.Create<UiRect>("Backdrop", canvas);
        ((UiRect)backdrop.Transform).FillParent();
        backdrop.AddComponent<Image>().Color = Backdrop;

        SceneKit.Caption(canvas, "Title", "Rewarded videos", 70f, 70f, 52, Accent).Font = Bold;
        // The figures are typed in by hand. They match the simulated network's default LoadSeconds
        // and WatchSeconds and the manager's Spacing, so a change to any of those needs a change
        // here.
        SceneKit.Caption(canvas, "Hint", "A social network's rewarded videos on a simulated network:\na load takes 1 s, a video 3 s, and five minutes must pass\nbetween two watched videos.", 160f, 120f, 27).Font = Regular;

        var status = TextSheet(canvas, "StatusSheet", 300f, 240f, "Status", 30);
        var panel = canvas.Object.AddComponent<RewardedVideoPanel>();
        panel.status = status;

        var request = SceneKit.Button(canvas, "RequestVideo", "Request a video", 575f, 310f, 100f, Request);
        // Both buttons are created with the same placement figures, so they would coincide without
        // these shifts, which set them 340 units apart.
        Beside(request, -170f);
        request.OnClick.AddListener(panel.Request);
        var show = SceneKit.Button(canvas, "ShowVideo", "Show the video", 575f, 310f, 100f, Show);
        Beside(show, 170f);
        show.OnClick.AddListener(panel.Show);
        // There is nothing to show yet. The panel's Request method enables the button through
        // showButton, so without the assignment below it would stay disabled.
        show.Interactable = false;
        panel.showButton = show;

        SceneKit.Caption(canvas, "EventsHeading", "Network events", 715f, 50f, 32, Heading).Font = Bold;
        panel.events = TextSheet(canvas, "EventsSheet", 770f, 470f, "Events", 25);
    }

    /// <summary>A rounded sheet across the canvas with a text filling it, written from its top left.</summary>
    private static Text TextSheet(Transform canvas, string name, float top, float height, string textName, int fontSize)
    {
        var rect = SceneKit.Block(canvas, name, top, 660f, height);
        var image = rect.Object.AddComponent<Image>();
        image.Color = Sheet;
        image.CornerRadius = 24f;
        var textRect = (UiRect)SceneObject.Create<UiRect>(textName, rect).Transform;
        textRect.FillParent();
        // After FillParent the size counts relative to the sheet, so negative values leave a
        // margin: a 660 by 240 sheet gives a text area of 620 by 210.
        textRect.Size = new Vector2(-40f, -30f);
        var text = textRect.Object.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Font = Regular;
        text.Color = Color.White;
        text.Alignment = TextAlign.UpperLeft;
        return text;
    }

    private static void Beside(Button button, float x)
    {
        var rect = (UiRect)button.Transform;
        // X is replaced, not added to, while Y keeps the row the button was created in.
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    }
}
