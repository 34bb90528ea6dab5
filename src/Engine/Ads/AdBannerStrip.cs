/*
 * Builds a banner as a small object tree, canvas root, strip, then label filling the strip, and
 * returns the root, through which the caller holds the whole tree.
 */
using System.Numerics;

namespace Engine;

/// <summary>The desktop network's banner: a strip at the top or bottom of the screen on a canvas of its own.</summary>
internal static class AdBannerStrip
{
    public const string ObjectName = "AdBanner";

    public static SceneObject Open(BannerPosition position)
    {
        var root = SceneObject.Create<UiRect>(ObjectName);
        World.MarkPersistent(root);
        root.AddComponent<Canvas>();

        var strip = SceneObject.Create<UiRect>("Strip", root.Transform);
        var rect = (UiRect)strip.Transform;
        // Anchors and pivot share this value, so the strip lies flush inside its edge: at 1 its
        // own top meets the screen's top. Any position but Top gives 0, the bottom.
        float edge = position == BannerPosition.Top ? 1f : 0f;
        rect.AnchorMin = new Vector2(0.5f, edge);
        rect.AnchorMax = new Vector2(0.5f, edge);
        rect.Pivot = new Vector2(0.5f, edge);
        rect.Size = new Vector2(640, 100);
        strip.AddComponent<Image>().Color = new Color(0.95f, 0.95f, 0.9f);

        var label = SceneObject.Create<UiRect>("Label", strip.Transform);
        ((UiRect)label.Transform).FillParent();
        var text = label.AddComponent<Text>();
        text.Value = "Advertisement";
        text.FontSize = 30;
        text.Alignment = TextAlign.MiddleCenter;
        text.Color = new Color(0.3f, 0.3f, 0.3f);
        return root;
    }
}
