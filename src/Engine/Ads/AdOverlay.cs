/*
 * Builds the ad screen from scene objects and keeps its countdown text current. Open makes the
 * root canvas, hangs the dimming image and the panel under it, and returns an instance holding
 * just the root, the countdown text and the close button. DesktopAdSdk adds the click listener,
 * passes in the remaining time on each tick and calls Remove on dismissal. The overlay has no
 * clock of its own and does not decide whether a reward is due.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// The desktop network's full-screen ad: a canvas of its own over everything, dimming the game, with a panel
/// titled "Advertisement" (or the game's own words), a countdown and a close button.
/// </summary>
internal sealed class AdOverlay
{
    public const string ObjectName = "AdOverlay";
    public const string CloseButtonName = "button_Ad_Close";
    public const string CountdownName = "text_Ad_Countdown";

    /// <summary>
    /// Built once so that a countdown change makes no new string. Each index equals the number it
    /// shows, and the array's length sets the highest number ShowSecondsLeft can display.
    /// </summary>
    private static readonly string[] Numbers = Enumerable.Range(0, 100).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    private readonly SceneObject _root;
    private readonly Text _countdown;
    /// <summary>
    /// Starts outside the clamped range, so the first call writes the text even when the number is
    /// 0.
    /// </summary>
    private int _shownSeconds = -1;

    private AdOverlay(SceneObject root, Text countdown, Button close)
    {
        _root = root;
        _countdown = countdown;
        Close = close;
    }

    public Button Close { get; }

    public static AdOverlay Open(bool rewarded, AdOverlayTexts texts)
    {
        var root = SceneObject.Create<UiRect>(ObjectName);
        World.MarkPersistent(root);
        root.AddComponent<Canvas>();

        // Stretching fills the parent and ignores the position and size arguments, hence the
        // zeros.
        Panel(root, "Dim", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.85f), stretch: true);
        var panel = Panel(root, "Panel", new Vector2(0, 40), new Vector2(560, 720), new Color(0.16f, 0.18f, 0.24f), stretch: false);
        panel.Get<Image>()!.CornerRadius = 28;

        Label(panel, "Title", new Vector2(0, 270), new Vector2(520, 70), texts.Title, 46, Color.White);
        Label(panel, "Message", new Vector2(0, 170), new Vector2(500, 110),
            rewarded ? texts.RewardedLine : texts.InterstitialLine, 26, new Color(0.8f, 0.84f, 0.9f));
        // Stays blank until ShowSecondsLeft is first called, so the opener must call it straight
        // after Open.
        var countdown = Label(panel, CountdownName, new Vector2(0, -10), new Vector2(300, 160), "", 110, new Color(1f, 0.82f, 0.3f));

        var closeObj = Panel(panel, CloseButtonName, new Vector2(0, -250), new Vector2(280, 90), new Color(0.85f, 0.3f, 0.3f), stretch: false);
        closeObj.Get<Image>()!.CornerRadius = 20;
        var close = closeObj.AddComponent<Button>();
        close.TargetGraphic = closeObj.Get<Image>();
        Label(closeObj, "Label", Vector2.Zero, new Vector2(280, 90), texts.Close, 34, Color.White);

        return new AdOverlay(root, countdown.Get<Text>()!, close);
    }

    /// <summary>Shows the whole seconds left, changing the text only when the number changes.</summary>
    public void ShowSecondsLeft(double seconds)
    {
        // Rounding up keeps 1 on screen until the time is really over: 4.2 shows 5, 0.1 shows 1,
        // and 0 or less shows 0. Anything above 99 shows 99.
        int whole = Math.Clamp((int)Math.Ceiling(seconds), 0, Numbers.Length - 1);
        if (whole == _shownSeconds) return;
        _shownSeconds = whole;
        _countdown.Value = Numbers[whole];
    }

    public void Remove() => World.Destroy(_root);

    private static SceneObject Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, bool stretch)
    {
        var obj = SceneObject.Create<UiRect>(name, parent.Transform);
        var rect = (UiRect)obj.Transform;
        if (stretch) rect.FillParent();
        else
        {
            rect.AnchoredPosition = position;
            rect.Size = size;
        }
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    private static SceneObject Label(SceneObject parent, string name, Vector2 position, Vector2 size, string text, int fontSize, Color color)
    {
        var obj = SceneObject.Create<UiRect>(name, parent.Transform);
        var rect = (UiRect)obj.Transform;
        rect.AnchoredPosition = position;
        rect.Size = size;
        var label = obj.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Alignment = TextAlign.MiddleCenter;
        label.Color = color;
        return obj;
    }
}
