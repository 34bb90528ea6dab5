using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// The interface's building blocks, so every screen shares one look: rounded panels, chunky buttons with a
/// dark rim, bold outlined labels and gauges. Positions are canvas pixels (720 x 1280, y up) from the parent's
/// anchor point; the anchor defaults to the parent's centre.
/// </summary>
public static class UiKit
{
    public static readonly Font Regular = new("NanumGothic");
    public static readonly Font Bold = new("NanumGothic", Bold: true);

    /// <summary>An empty rectangle at <paramref name="position"/> of <paramref name="size"/>, anchored at <paramref name="anchor"/> of the parent.</summary>
    public static SceneObject Node(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var obj = SceneObject.Create<UiRect>(name, parent);
        var rect = (UiRect)obj.Transform;
        Vector2 at = anchor ?? new Vector2(0.5f, 0.5f);
        rect.AnchorMin = at;
        rect.AnchorMax = at;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.Size = size;
        return obj;
    }

    /// <summary>A rectangle that covers its parent.</summary>
    public static SceneObject Fill(Transform parent, string name)
    {
        var obj = SceneObject.Create<UiRect>(name, parent);
        ((UiRect)obj.Transform).FillParent();
        return obj;
    }

    /// <summary>A see-through dark layer over the whole parent that also keeps clicks off what lies below.</summary>
    public static Image Shade(Transform parent, string name = "Shade", float alpha = 0.6f)
    {
        var image = Fill(parent, name).AddComponent<Image>();
        image.Color = new Color(0.02f, 0.03f, 0.06f, alpha);
        return image;
    }

    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, Color color, float radius = 28f, Vector2? anchor = null, bool rim = true)
    {
        var image = Node(parent, name, position, size, anchor).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        if (rim) Rim(image.Object, Palette.Rim, 4f);
        return image;
    }

    public static Text Label(Transform parent, string name, string value, Vector2 position, Vector2 size, int fontSize,
        Color? color = null, TextAlign align = TextAlign.MiddleCenter, bool bold = true, Vector2? anchor = null, bool outline = true)
    {
        var text = Node(parent, name, position, size, anchor).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Font = bold ? Bold : Regular;
        text.Color = color ?? Palette.Ink;
        text.Alignment = align;
        text.BlocksPointer = false;
        if (outline) Rim(text.Object, Palette.TextRim, 2.5f);
        return text;
    }

    /// <summary>A button: its face, a caption child named "Label" and, when given, an icon child named "Icon".</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 position, Vector2 size, Color face,
        int fontSize = 40, IconShape? icon = null, Vector2? anchor = null)
    {
        var image = Panel(parent, name, position, size, face, MathF.Min(size.X, size.Y) * 0.28f, anchor);
        var button = image.Object.AddComponent<Button>();
        button.TargetGraphic = image;
        Transform t = image.Transform;
        if (icon is { } shape)
        {
            float side = MathF.Min(size.Y * 0.62f, size.X * 0.62f);
            float x = string.IsNullOrEmpty(caption) ? 0f : -size.X / 2f + side * 0.5f + 18f;
            Icon(t, "Icon", shape, new Vector2(x, 0f), side, Palette.Ink);
        }
        if (!string.IsNullOrEmpty(caption))
        {
            float inset = icon != null ? MathF.Min(size.Y * 0.62f, size.X * 0.62f) * 0.6f : 0f;
            Label(t, "Label", caption, new Vector2(inset, 0f), new Vector2(size.X - 24f - 2f * inset, size.Y), fontSize);
        }
        return button;
    }

    public static Image Icon(Transform parent, string name, IconShape shape, Vector2 position, float side, Color color, Vector2? anchor = null)
    {
        var image = Node(parent, name, position, new Vector2(side, side), anchor).AddComponent<Image>();
        image.Sprite = Icons.Of(shape);
        image.Color = color;
        image.PreserveAspect = true;
        image.BlocksPointer = false;
        return image;
    }

    /// <summary>A gauge bar; the window draws its track and a fill in <paramref name="fill"/>.</summary>
    public static Slider Gauge(Transform parent, string name, Vector2 position, Vector2 size, Color fill, Vector2? anchor = null)
    {
        SceneObject obj = Node(parent, name, position, size, anchor);
        var color = obj.AddComponent<Image>();
        color.Color = fill;
        color.Enabled = false;
        var slider = obj.AddComponent<Slider>();
        slider.TargetGraphic = color;
        slider.Interactable = false;
        return slider;
    }

    /// <summary>A dropdown: its face and a caption child named "Label" that shows the chosen option; the window draws
    /// its arrow and, while open, its list in the face's colours.</summary>
    public static Dropdown Choice(Transform parent, string name, Vector2 position, Vector2 size, Color face, int fontSize = 32)
    {
        var image = Panel(parent, name, position, size, face, MathF.Min(size.X, size.Y) * 0.28f);
        var dropdown = image.Object.AddComponent<Dropdown>();
        dropdown.TargetGraphic = image;
        dropdown.CaptionText = Label(image.Transform, "Label", "", new Vector2(-size.Y * 0.35f, 0f),
            new Vector2(size.X - size.Y * 1.3f, size.Y), fontSize, align: TextAlign.MiddleLeft);
        return dropdown;
    }

    public static Toggle Switch(Transform parent, string name, string caption, Vector2 position, Vector2 size, int fontSize = 36)
    {
        SceneObject obj = Node(parent, name, position, size);
        var toggle = obj.AddComponent<Toggle>();
        Label(obj.Transform, "Label", caption, new Vector2(size.Y * 0.6f, 0f), new Vector2(size.X - size.Y * 1.2f, size.Y), fontSize, align: TextAlign.MiddleLeft);
        return toggle;
    }

    private static void Rim(SceneObject obj, Color color, float distance)
    {
        var outline = obj.AddComponent<Outline>();
        outline.EffectColor = color;
        outline.EffectDistance = new Vector2(distance, distance);
    }
}
