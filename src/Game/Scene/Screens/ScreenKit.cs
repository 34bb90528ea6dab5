using System.Numerics;
using Engine;
using zTal.nTween;

namespace Golem;

/// <summary>
/// Larger pieces built from the interface kit for the front-end screens: texts shown through language keys,
/// buttons with any icon sprite, icon tiles with a caption, value pills and the centred popup frame.
/// </summary>
public static class ScreenKit
{
    private const float TitleBand = 96f;

    /// <summary>A label whose text, size and font come from a language key.</summary>
    public static Text Caption(Transform parent, string name, string key, Vector2 position, Vector2 size, int fontSize,
        Color? color = null, TextAlign align = TextAlign.MiddleCenter, Vector2? anchor = null)
    {
        Text text = UiKit.Label(parent, name, "", position, size, fontSize, color, align, anchor: anchor);
        text.Object.AddComponent<LocalizationText>().localizationKey = key;
        return text;
    }

    /// <summary>A button with an optional icon on its left and an optional caption from a language key.</summary>
    public static Button Button(Transform parent, string name, string? key, Vector2 position, Vector2 size, Color face,
        Sprite? icon = null, int fontSize = 40, Vector2? anchor = null)
    {
        Button button = UiKit.Button(parent, name, "", position, size, face, fontSize, anchor: anchor);
        Transform t = button.Transform;
        float side = MathF.Min(size.Y, size.X) * 0.62f;
        if (icon != null)
        {
            float x = key == null ? 0f : -size.X / 2f + side * 0.5f + 18f;
            Picture(t, "Icon", icon, new Vector2(x, 0f), side, Palette.Ink);
        }
        if (key != null)
        {
            float inset = icon != null ? side * 0.6f : 0f;
            Caption(t, "Label", key, new Vector2(inset, 0f), new Vector2(size.X - 24f - 2f * inset, size.Y), fontSize);
        }
        return button;
    }

    /// <summary>A square icon button with its caption under it, for the lobby's side columns.</summary>
    public static Button Tile(Transform parent, string name, string key, Vector2 position, float side, Color face, Sprite icon)
    {
        Button button = Button(parent, name, null, position, new Vector2(side, side), face, icon);
        Caption(button.Transform, "Caption", key, new Vector2(0f, -side / 2f - 24f), new Vector2(side + 70f, 40f), 28);
        return button;
    }

    /// <summary>A dark rounded pill with an icon at its left and a value text named <paramref name="valueName"/>.</summary>
    public static Text Pill(Transform parent, string name, Vector2 position, Vector2 size, Sprite icon, Color iconColor,
        string valueName, string value, Vector2? anchor = null)
    {
        Image pill = UiKit.Panel(parent, name, position, size, Palette.PanelDark, size.Y / 2f, anchor);
        float side = size.Y * 0.8f;
        Picture(pill.Transform, "Icon", icon, new Vector2(-size.X / 2f + side / 2f + 8f, 0f), side, iconColor);
        return UiKit.Label(pill.Transform, valueName, value, new Vector2(side / 2f + 4f, 0f),
            new Vector2(size.X - side - 28f, size.Y), (int)(size.Y * 0.5f));
    }

    public static Image Picture(Transform parent, string name, Sprite sprite, Vector2 position, float side, Color color)
    {
        var image = UiKit.Node(parent, name, position, new Vector2(side, side)).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.PreserveAspect = true;
        image.BlocksPointer = false;
        return image;
    }

    /// <summary>
    /// A popup's frame: a shade over everything below, a centred panel with a title band, and the popup component
    /// that scales the panel in the first time the popup opens. Returns the panel.
    /// </summary>
    public static Transform Popup(SceneObject screen, Vector2 size, string titleKey, float shade = 0.6f)
    {
        UiKit.Shade(screen.Transform, "Shade", shade);
        Image panel = UiKit.Panel(screen.Transform, "Panel", Vector2.Zero, size, Palette.PanelDark, 36f);
        Image band = UiKit.Panel(panel.Transform, "TitleBand", new Vector2(0f, size.Y / 2f), new Vector2(size.X * 0.78f, TitleBand), Palette.Gold, 30f);
        Caption(band.Transform, "Title", titleKey, Vector2.Zero, new Vector2(size.X * 0.78f - 30f, TitleBand), 48);
        OpensWithScale(screen, (UiRect)panel.Transform);
        return panel.Transform;
    }

    /// <summary>Gives a screen the popup component: the root grows in over a short overshoot, in real time.</summary>
    public static nTweenGUI_Base OpensWithScale(SceneObject screen, UiRect root)
    {
        var popup = screen.AddComponent<nTweenGUI_Base>();
        popup._root = root;
        popup._showEffect = eShowEffect.eScaled;
        popup._showTween = new NTweenData(eTweenType.Back, eTweenInOut.Out, 0.35f, 0f);
        // The screen stack closes popups by hiding them; the component's own close is not used.
        popup._hideEffect = eShowEffect.eNone;
        return popup;
    }

    /// <summary>A wrapped body text from a language key.</summary>
    public static Text Body(Transform parent, string name, string key, Vector2 position, Vector2 size, int fontSize = 32)
    {
        Text text = Caption(parent, name, key, position, size, fontSize);
        text.Wrap = true;
        return text;
    }

    /// <summary>The game's name, large, with its subtitle under it.</summary>
    public static void GameTitle(Transform parent, Vector2 position)
    {
        Caption(parent, "text_GameName", "label_title_name", position, new Vector2(700f, 170f), 150);
        Caption(parent, "text_GameSubtitle", "label_title_subtitle", position + new Vector2(0f, -112f), new Vector2(600f, 80f), 64, Palette.Gold);
    }

    /// <summary>
    /// A switch drawn as a box at the left of its rectangle, with a caption from a language key to the box's right.
    /// A clear image over the whole rectangle takes the clicks, the caption's included.
    /// </summary>
    public static Toggle Switch(Transform parent, string name, string? key, Vector2 position, Vector2 size, int fontSize = 32)
    {
        SceneObject obj = UiKit.Node(parent, name, position, size);
        obj.AddComponent<Image>().Color = Color.Clear;
        var toggle = obj.AddComponent<Toggle>();
        if (key != null)
            Caption(obj.Transform, "Label", key, new Vector2(size.Y * 0.55f, 0f), new Vector2(size.X - size.Y * 1.1f, size.Y), fontSize, align: TextAlign.MiddleLeft);
        return toggle;
    }
}
