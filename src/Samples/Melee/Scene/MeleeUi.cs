/*
 * Small builders for interface parts, layered on one another. Place makes the bare rectangle,
 * Label and Disc add a text or an image to it, and PressPad combines a disc, a caption and the two
 * pointer handlers. OnPress is separate from PressPad so that a trigger made elsewhere, such as
 * the stick's, can be connected in the same way.
 */
using System.Numerics;
using Engine;

namespace Samples.Melee;

/// <summary>The melee sample's interface pieces: placed rectangles, labels, round pads and a press-and-release button.</summary>
internal static class MeleeUi
{
    public static readonly Font Bold = new("NanumGothic", Bold: true);
    public static readonly Color Ink = Color.White;

    /// <summary>A rectangle anchored at a point of its parent (0..1 each way), its centre offset from there.</summary>
    public static UiRect Place(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = (UiRect)SceneObject.Create<UiRect>(name, parent).Transform;
        // Equal anchors tie the rectangle to one point, so Size is its real size and does not
        // stretch with the parent.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = offset;
        rect.Size = size;
        return rect;
    }

    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 offset, Vector2 size, int fontSize,
        TextAlign align = TextAlign.MiddleCenter)
    {
        var text = Place(parent, name, anchor, offset, size).Object.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Font = Bold;
        text.Color = Ink;
        text.Alignment = align;
        return text;
    }

    public static Image Disc(Transform parent, string name, Vector2 anchor, Vector2 offset, float diameter, Color color)
    {
        var image = Place(parent, name, anchor, offset, new Vector2(diameter)).Object.AddComponent<Image>();
        image.Color = color;
        // Half the side as corner radius turns the square into a circle.
        image.CornerRadius = diameter / 2f;
        return image;
    }

    /// <summary>A round button that reports its press and its release (not a click).</summary>
    public static PointerEventTrigger PressPad(Transform parent, string name, string caption, Vector2 offset, float diameter, Color color,
        Action down, Action up)
    {
        // Pads hang from the bottom right corner, so an offset needs a negative x and a positive y
        // to stay on the screen.
        var image = Disc(parent, name, new Vector2(1f, 0f), offset, diameter, color);
        var pad = image.Object.AddComponent<PointerEventTrigger>();
        pad.TargetGraphic = image;
        OnPress(pad, down, up);
        // The caption's size follows the pad's and is cut to a whole number: 41 for a diameter of
        // 190, 28 for 130.
        Label(image.Transform, "Label", caption, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter), (int)(diameter / 4.6f));
        return pad;
    }

    /// <summary>
    /// Adds to the trigger's list and replaces nothing, so a second call on the same trigger would
    /// make both its handlers run as well.
    /// </summary>
    public static void OnPress(PointerEventTrigger pad, Action down, Action up)
    {
        var press = new PointerEventTrigger.Entry(PointerEventKind.PointerDown);
        press.Callback.AddListener(_ => down());
        var release = new PointerEventTrigger.Entry(PointerEventKind.PointerUp);
        release.Callback.AddListener(_ => up());
        pad.Triggers.Add(press);
        pad.Triggers.Add(release);
    }
}
