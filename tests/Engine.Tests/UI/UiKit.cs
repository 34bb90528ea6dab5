/*
 * Builds canvases, rectangles, panels and buttons for the interface tests. The helpers build on
 * each other: Button adds to a Panel, and Panel adds an Image to a Rect, so they share one
 * placement rule. Parents must exist first, so a tree starts with Canvas.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

/// <summary>Builds interface trees for tests: elements placed by their lower-left corner in parent pixels.</summary>
internal static class UiKit
{
    public static UiRect Canvas(string name = "Canvas")
    {
        var obj = SceneObject.Create<UiRect>(name);
        obj.AddComponent<Canvas>();
        return (UiRect)obj.Transform;
    }

    public static UiRect Rect(string name, Transform parent, float x, float y, float w, float h)
    {
        var rect = (UiRect)SceneObject.Create<UiRect>(name, parent).Transform;
        // With both anchors and the pivot at zero, AnchoredPosition is the distance from the
        // parent's lower-left corner to this one's, and Size is the full size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.Size = new Vector2(w, h);
        return rect;
    }

    public static UiRect FullScreen(string name, Transform parent)
    {
        var rect = (UiRect)SceneObject.Create<UiRect>(name, parent).Transform;
        rect.FillParent();
        return rect;
    }

    public static Image Panel(string name, Transform parent, float x, float y, float w, float h) =>
        Rect(name, parent, x, y, w, h).Object.AddComponent<Image>();

    public static Button Button(string name, Transform parent, float x, float y, float w, float h, List<string>? clicks = null)
    {
        var image = Panel(name, parent, x, y, w, h);
        var button = image.Object.AddComponent<Button>();
        button.TargetGraphic = image;
        // Without a list the button gets no listener, which tests that count listeners or add
        // their own rely on.
        if (clicks != null) button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }
}
