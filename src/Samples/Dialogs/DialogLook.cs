/*
 * Creates the UI objects that the dialog windows and their demo scene are made of. Node makes an
 * object of a given size, Panel puts a rounded, rimmed image on one, and Button combines a Panel
 * with a Label; Fill stretches over its parent instead. The shared fonts and colours keep the
 * results alike.
 */
using System.Numerics;
using Engine;

namespace Samples.Dialogs;

/// <summary>The dialog windows' building blocks: rounded panels, labels and buttons in one look. Positions are canvas
/// pixels from the parent's centre.</summary>
internal static class DialogLook
{
    public static readonly Font Regular = new("NanumGothic");
    public static readonly Font Bold = new("NanumGothic", Bold: true);

    /// <summary>
    /// An alpha of 0.62 leaves what lies behind the window dimly visible.
    /// </summary>
    public static readonly Color Shade = new(0.02f, 0.03f, 0.06f, 0.62f);
    public static readonly Color PanelFace = Color.FromHex("#2B2F45");
    public static readonly Color Rim = Color.FromHex("#161826");
    public static readonly Color Ink = Color.FromHex("#FFFFFF");
    public static readonly Color TitleInk = Color.FromHex("#F5B731");
    public static readonly Color Sheet = Color.FromHex("#20243A");
    public static readonly Color Yes = Color.FromHex("#4CB944");
    public static readonly Color No = Color.FromHex("#D9483B");

    public static SceneObject Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        // Creating the object with UiRect makes that its transform, which the cast below relies
        // on.
        var obj = SceneObject.Create<UiRect>(name, parent);
        var rect = (UiRect)obj.Transform;
        rect.AnchoredPosition = position;
        rect.Size = size;
        return obj;
    }

    public static SceneObject Fill(Transform parent, string name)
    {
        var obj = SceneObject.Create<UiRect>(name, parent);
        ((UiRect)obj.Transform).FillParent();
        return obj;
    }

    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, Color face, float radius = 28f)
    {
        var image = Node(parent, name, position, size).AddComponent<Image>();
        image.Color = face;
        image.CornerRadius = radius;
        // The outline sits on the image's own object, so the rim belongs to the panel and needs no
        // child.
        var outline = image.Object.AddComponent<Outline>();
        outline.EffectColor = Rim;
        outline.EffectDistance = new Vector2(4f, 4f);
        return image;
    }

    public static Text Label(Transform parent, string name, Vector2 position, Vector2 size, int fontSize, Color color,
        bool bold = false, TextAlign align = TextAlign.MiddleCenter)
    {
        var text = Node(parent, name, position, size).AddComponent<Text>();
        text.FontSize = fontSize;
        text.Font = bold ? Bold : Regular;
        text.Color = color;
        text.Alignment = align;
        return text;
    }

    public static Button Button(Transform parent, string name, string caption, Vector2 position, Color face, Action onClick,
        Vector2? size = null)
    {
        // Without a size the button is 230 by 88, so a pair centred at x -140 and 140 leaves a gap
        // of 280 - 230 = 50 pixels.
        var extent = size ?? new Vector2(230f, 88f);
        var image = Panel(parent, name, position, extent, face, 24f);
        var button = image.Object.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        // The caption is a child centred on the face with the same extent, so it moves with the
        // button and stays in its middle.
        Label(image.Transform, "Label", Vector2.Zero, extent, 38, Ink, bold: true).Value = caption;
        return button;
    }
}
