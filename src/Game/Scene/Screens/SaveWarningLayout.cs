using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// The banner that says progress cannot be saved, across the top of the screen. It has a canvas of its own, made after
/// the screens' canvas, so it is drawn over every screen and popup; it takes no clicks.
/// </summary>
public static class SaveWarningLayout
{
    public const string TextKey = "label_save_warning";

    public static SaveWarning Build()
    {
        var canvas = SceneObject.Create<UiRect>("SaveWarningCanvas");
        canvas.AddComponent<Canvas>();
        var warning = canvas.AddComponent<SaveWarning>();
        Image banner = UiKit.Panel(canvas.Transform, "Banner", new Vector2(0f, -85f), new Vector2(680f, 120f), Palette.Danger, 24f,
            new Vector2(0.5f, 1f));
        banner.BlocksPointer = false;
        ScreenKit.Body(banner.Transform, "Text", TextKey, Vector2.Zero, new Vector2(630f, 110f), 28);
        banner.Object.SetActive(false);
        warning._banner = banner.Object;
        return warning;
    }
}
