/*
 * Builds the canvas and the particle effects of the test scene. Build places widgets with absolute
 * coordinates on a canvas 1280 units high, counted from the bottom-left corner, and can add a grid
 * of extra buttons as load for measuring. The private helpers stack on each other: Rect places an
 * object, Panel adds an image to it, and ButtonWith and ToggleWith add behaviour and a Label.
 * BuildEffects is separate because its objects live in the world and not on the canvas.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

/// <summary>The interface half of the test scene: every widget kind, fills, an alpha group, an outlined text and Korean and
/// Latin text.</summary>
public static class TestInterface
{
    /// <summary>Pure magenta in the canvas's top-left corner: it must land in the window's top-left corner.</summary>
    public static readonly Color CornerMarker = new(1f, 0f, 1f);

    private static readonly Font Regular = new("NanumGothic");
    private static readonly Font Bold = new("NanumGothicBold", Bold: true);

    public static void Build(int extraWidgets)
    {
        var canvasObject = SceneObject.Create<UiRect>("Canvas");
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.Transform;

        // With y counted from the bottom, 1240 + 40 = 1280 puts this square against the top edge.
        // WindowScreenshotTests looks for its colour there, so moving, shrinking or covering it
        // breaks that test.
        Panel("Corner", canvas, 0, 1240, 40, 40, CornerMarker);

        var panelLook = TextureArt.RoundedPanel("panel", 96, 96, 28, Color.FromHex("#FFF7E6"), Color.FromHex("#C4873A"), 6);
        var title = Panel("Title", canvas, 60, 1080, 600, 150, Color.White);
        // The border of 32 is wider than the corner radius of 28, so the rounded corners lie
        // wholly inside the parts that are not stretched when the 96 by 96 texture fills 600 by
        // 150.
        title.Sprite = new Sprite("panel", panelLook) { Border = (32, 32, 32, 32) };
        Label("Title text", title.Transform, "골렘 디펜스\nGolem Defence", 46, Bold, Color.FromHex("#5A3A12"), TextAlign.MiddleCenter);

        var backdrop = Panel("Backdrop", canvas, 16, 8, 688, 610, Color.FromHex("#FFFFFFB3"));
        backdrop.CornerRadius = 28;

        ButtonWith("Start", canvas, 40, 520, 200, 84, "시작 Start", Color.FromHex("#3FA34D"), interactable: true);
        ButtonWith("Shop", canvas, 260, 520, 200, 84, "상점 Shop", Color.FromHex("#2D7DD2"), interactable: true);
        ButtonWith("Locked", canvas, 480, 520, 200, 84, "잠김 Locked", Color.FromHex("#E4572E"), interactable: false);

        ToggleWith("Sound", canvas, 40, 430, "소리 Sound", on: true);
        ToggleWith("Vibration", canvas, 380, 430, "진동 Vibration", on: false);

        var slider = Rect("Volume", canvas, 40, 370, 640, 34).Object.AddComponent<Slider>();
        slider.Value = 0.65f;

        var cooldown = Panel("Cooldown", canvas, 40, 200, 140, 140, Color.FromHex("#F3A712"));
        cooldown.Sprite = new Sprite("coin", IconArt.Make("coin", IconShape.Coin, 128, Color.White));
        cooldown.FillMethod = FillMethod.Radial;
        // Together with the radial method this shows 0.7 of the coin as a sector, like a cooldown
        // that is still running.
        cooldown.FillAmount = 0.7f;
        var star = Panel("Star", canvas, 200, 200, 140, 140, Color.FromHex("#FFD23F"));
        star.Sprite = new Sprite("star", IconArt.Make("star", IconShape.Star, 128, Color.White));
        star.PreserveAspect = true;
        var bar = Panel("Bar back", canvas, 360, 290, 320, 40, Color.FromHex("#33333380"));
        bar.CornerRadius = 20;
        var barFill = Panel("Bar", canvas, 360, 290, 320, 40, Color.FromHex("#E4572E"));
        // The fill has the same rectangle as the back, and the amount does the shortening: 0.4 of
        // 320 units leaves 128 visible. The fill method stays at its default, unlike the radial
        // one above.
        barFill.FillAmount = 0.4f;

        var faded = Rect("Faded", canvas, 360, 200, 320, 76);
        // The group sits on the parent, so its alpha reaches both the panel and the text below it
        // without changing their own colours.
        faded.Object.AddComponent<AlphaGroup>().Alpha = 0.5f;
        var fadedPanel = Panel("Faded panel", faded, 0, 0, 320, 76, Color.FromHex("#29335C"));
        fadedPanel.CornerRadius = 16;
        Label("Faded text", faded, "반투명 Half", 30, Bold, Color.White, TextAlign.MiddleCenter);

        // A Label takes its area from its parent, so the banner text gets a Rect of its own to
        // give it a place and a size.
        var banner = Label("Outlined text", Rect("Banner", canvas, 60, 960, 600, 80), "스테이지 1 Stage", 52, Bold, Color.White,
            TextAlign.MiddleCenter);
        var outline = banner.Object.AddComponent<Outline>();
        outline.EffectColor = Color.FromHex("#1B2A49");
        outline.EffectDistance = new Vector2(3f, -3f);

        var note = Panel("Note", canvas, 40, 20, 640, 160, Color.FromHex("#FFFFFFD9"));
        note.CornerRadius = 18;
        // The inset of 18 on each side leaves 604 by 124 units of the 640 by 160 note, so this
        // long text has to wrap.
        Label("Note text", note.Transform,
            "몬스터가 골에 닿기 전에 골렘으로 막으세요. Hold the line: drag to move, hold to punch, swipe up for the special move.",
            26, Regular, Color.FromHex("#222222"), TextAlign.MiddleLeft, inset: 18, spacing: 1.15f);

        // Ten buttons go in a row, and rows grow upwards from y = 620. Button 23 gets column 3 and
        // row 2, so x = 8 + 213 = 221 and y = 620 + 88 = 708. The tenth column ends at 8 + 639 +
        // 66 = 713, just inside a width of 720.
        for (var i = 0; i < extraWidgets; i++)
        {
            var (col, row) = (i % 10, i / 10);
            // Hues are spread over the number of extra buttons, and buttons 0, 7, 14 and so on are
            // disabled so that both looks are drawn. The label counts from 1 while the object name
            // counts from 0.
            ButtonWith($"Extra {i}", canvas, 8 + col * 71, 620 + row * 44, 66, 38, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                Color.FromHsv(i / (float)Math.Max(1, extraWidgets), 0.5f, 0.85f), interactable: i % 7 != 0, fontSize: 20);
        }
    }

    /// <summary>
    /// Adds a spark burst and a ring-shaped shockwave. Both loop, so particles keep coming however
    /// long the scene runs before a picture is taken.
    /// </summary>
    public static void BuildEffects()
    {
        var burst = SceneObject.Create("Sparks").AddComponent<ParticleEffect>();
        burst.Transform.Position = new Vector3(0f, 1.2f, 0.8f);
        burst.Loop = true;
        burst.Duration = 0.8f;
        burst.Lifetime = 0.9f;
        burst.Burst = 24;
        burst.Rate = 20;
        burst.StartSize = 0.35f;
        burst.StartSpeed = 2.2f;
        burst.Tint = Color.FromHex("#FFB347");
        var ring = SceneObject.Create("Shockwave").AddComponent<ParticleEffect>();
        ring.Transform.Position = new Vector3(2.4f, 0.3f, -2.5f);
        ring.Shape = EmitShape.Ring;
        ring.Loop = true;
        ring.Lifetime = 0.7f;
        ring.Burst = 32;
        ring.StartSize = 0.25f;
        ring.StartSpeed = 1.8f;
        ring.Tint = Color.FromHex("#7FDBFF");
    }

    /// <summary>
    /// Places a rectangle by its bottom-left corner, measured from the parent's bottom-left corner.
    /// This holds because both anchors and the pivot are zero, which also makes Size the plain
    /// width and height. The cast works because the object is created with a UiRect as its
    /// transform.
    /// </summary>
    private static UiRect Rect(string name, Transform parent, float x, float y, float w, float h)
    {
        var rect = (UiRect)SceneObject.Create<UiRect>(name, parent).Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.Size = new Vector2(w, h);
        return rect;
    }

    private static Image Panel(string name, Transform parent, float x, float y, float w, float h, Color color)
    {
        var image = Rect(name, parent, x, y, w, h).Object.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Creates a text that covers its parent, less an inset on each side. Position and size
    /// therefore come from the parent, and a caller who wants another area must change the rect
    /// afterwards, as ToggleWith does.
    /// </summary>
    private static Text Label(string name, Transform parent, string value, int size, Font font, Color color, TextAlign align,
        float inset = 0, float spacing = 1f)
    {
        var rect = (UiRect)SceneObject.Create<UiRect>(name, parent).Transform;
        rect.FillParent();
        // Once the rect is stretched over its parent, Size is a difference from the parent's size.
        // An inset of 18 gives -36 on each axis, which is 18 off each side.
        rect.Size = new Vector2(-2 * inset, -2 * inset);
        var text = rect.Object.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Font = font;
        text.Color = color;
        text.Alignment = align;
        text.LineSpacing = spacing;
        return text;
    }

    private static void ButtonWith(string name, Transform parent, float x, float y, float w, float h, string label, Color color,
        bool interactable, int fontSize = 32)
    {
        var image = Panel(name, parent, x, y, w, h, color);
        // The radius follows the height for small buttons: a height of 84 is capped at 18, while
        // 38 gives about 12.7.
        image.CornerRadius = MathF.Min(18, h / 3);
        var button = image.Object.AddComponent<Button>();
        button.Interactable = interactable;
        Label(name + " label", image.Transform, label, fontSize, Bold, Color.White, TextAlign.MiddleCenter);
    }

    private static void ToggleWith(string name, Transform parent, float x, float y, string label, bool on)
    {
        var rect = Rect(name, parent, x, y, 300, 56);
        var toggle = rect.Object.AddComponent<Toggle>();
        // Sets the starting state without raising the toggle's change event.
        toggle.SetIsOnWithoutNotify(on);
        var text = Label(name + " label", rect, label, 30, Regular, Color.FromHex("#1B1B1B"), TextAlign.MiddleLeft);
        var place = (UiRect)text.Transform;
        // Keeps the label off the left 64 units, where the toggle's own mark goes. The text
        // becomes 300 - 64 = 236 wide, and moving its centre 32 to the right makes it span 64 to
        // 300.
        place.Size = new Vector2(-64, 0);
        place.AnchoredPosition = new Vector2(32, 0);
    }
}
