using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// Pieces of the stage screens built from the interface kit: texts through language keys, buttons with a keyed or
/// named caption, pictures, framed gauges, crisp highlight frames and the clip tracks that move interface rectangles.
/// </summary>
public static class PlayKit
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Color DarkInk = Color.FromHex("#2A1E12");

    /// <summary>A label whose text, size and font come from a language key.</summary>
    public static Text Caption(Transform parent, string name, string key, Vector2 position, Vector2 size,
        Color? color = null, TextAlign align = TextAlign.MiddleCenter, Vector2? anchor = null, bool outline = true)
    {
        Text text = UiKit.Label(parent, name, "", position, size, 32, color, align, anchor: anchor, outline: outline);
        text.Object.AddComponent<LocalizationText>().localizationKey = key;
        return text;
    }

    /// <summary>
    /// A button with an optional icon at its left and a caption: from <paramref name="key"/>, or, with
    /// <paramref name="captionName"/>, a text of that name whose own name is its key (a named text widget).
    /// </summary>
    public static Button Button(Transform parent, string name, string key, Vector2 position, Vector2 size, Color face,
        IconShape? icon = null, Vector2? anchor = null, string captionName = "Label")
    {
        Button button = UiKit.Button(parent, name, "", position, size, face, icon: icon, anchor: anchor);
        float side = MathF.Min(size.Y * 0.62f, size.X * 0.62f);
        if (icon != null && button.Transform.Find("Icon") is UiRect iconRect) iconRect.AnchoredPosition = new Vector2(-size.X / 2f + side * 0.5f + 22f, 0f);
        float inset = icon != null ? side * 0.6f : 0f;
        var captionAt = new Vector2(inset, 0f);
        var captionSize = new Vector2(size.X - 24f - 2f * inset, size.Y);
        if (captionName == "Label") Caption(button.Transform, captionName, key, captionAt, captionSize);
        else UiKit.Label(button.Transform, captionName, "", captionAt, captionSize, 40);
        return button;
    }

    public static Image Picture(Transform parent, string name, Sprite sprite, Vector2 position, Vector2 size, Color? color = null, Vector2? anchor = null)
    {
        var image = UiKit.Node(parent, name, position, size, anchor).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.PreserveAspect = true;
        image.BlocksPointer = false;
        return image;
    }

    /// <summary>A dark pill holding an icon, a keyed caption and the gauge named <paramref name="sliderName"/>.</summary>
    public static Slider FramedGauge(Transform parent, string sliderName, string captionKey, IconShape icon, Color fill,
        Vector2 position, float width, Vector2 anchor)
    {
        const float height = 58f;
        Image pill = UiKit.Panel(parent, "Frame_" + sliderName, position, new Vector2(width, height), Palette.PanelDark, height / 2f, anchor);
        pill.BlocksPointer = false;
        Transform t = pill.Transform;
        UiKit.Icon(t, "Icon", icon, new Vector2(-width / 2f + 32f, 0f), 42f, fill);
        Caption(t, "Caption", captionKey, new Vector2(-width / 2f + 116f, 0f), new Vector2(110f, height), align: TextAlign.MiddleLeft);
        float left = -width / 2f + 178f, right = width / 2f - 22f;
        Slider gauge = UiKit.Gauge(t, sliderName, new Vector2((left + right) / 2f, 0f), new Vector2(right - left, 24f), fill);
        // Drawn in its full colour: a gauge takes no pointer input either way, its graphic being off.
        gauge.Interactable = true;
        return gauge;
    }

    /// <summary>A hollow rectangle of four bars, drawn over what it frames without hiding it.</summary>
    public static SceneObject Frame(Transform parent, string name, Vector2 position, Vector2 size, float thickness, Color color, Vector2? anchor = null)
    {
        SceneObject frame = UiKit.Node(parent, name, position, size, anchor);
        Transform t = frame.Transform;
        Bar(t, "Top", new Vector2(0f, (size.Y - thickness) / 2f), new Vector2(size.X, thickness), color);
        Bar(t, "Bottom", new Vector2(0f, -(size.Y - thickness) / 2f), new Vector2(size.X, thickness), color);
        Bar(t, "Left", new Vector2(-(size.X - thickness) / 2f, 0f), new Vector2(thickness, size.Y), color);
        Bar(t, "Right", new Vector2((size.X - thickness) / 2f, 0f), new Vector2(thickness, size.Y), color);
        return frame;
    }

    /// <summary>Moves the x of the interface rectangle at <paramref name="path"/> along straight lines between keys.</summary>
    public static Track MoveX(string path, params (float Time, float Value)[] keys) =>
        Track.Float(path, static o => o.Transform is UiRect r ? v => r.AnchoredPosition = r.AnchoredPosition with { X = v } : null, Curve.Lines(keys));

    public static Track MoveY(string path, params (float Time, float Value)[] keys) =>
        Track.Float(path, static o => o.Transform is UiRect r ? v => r.AnchoredPosition = r.AnchoredPosition with { Y = v } : null, Curve.Lines(keys));

    /// <summary>Scales the target evenly along straight lines between keys.</summary>
    public static Track Grow(string path, params (float Time, float Value)[] keys) =>
        Track.Scale(path, keys.Select(k => (k.Time, new Vector3(k.Value, k.Value, 1f))).ToArray());

    /// <summary>Fades the target's alpha group along straight lines between keys.</summary>
    public static Track Fade(string path, params (float Time, float Value)[] keys) =>
        Track.Float(path, static o => o.Get<AlphaGroup>() is { } g ? v => g.Alpha = v : null, Curve.Lines(keys));

    /// <summary>A looping clip that plays by itself whenever its object is shown.</summary>
    public static KeyframeAnimation Loop(SceneObject obj, Clip clip)
    {
        var animation = obj.AddComponent<KeyframeAnimation>();
        animation.AddClip(clip);
        animation.DefaultClip = clip.Name;
        return animation;
    }

    private static void Bar(Transform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var image = UiKit.Node(parent, name, position, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = size.X < size.Y ? size.X / 2f : size.Y / 2f;
        image.BlocksPointer = false;
    }
}
