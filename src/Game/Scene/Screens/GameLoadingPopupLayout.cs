using System.Numerics;
using Engine;

namespace Golem;

// The game-loading popup of a new land: a dark veil over the field while the land changes.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_70_07_Popup_Game_Loading(SceneObject screen)
    {
        Transform root = screen.Transform;
        UiKit.Shade(root, "Shade", 0.92f);
        ScreenKit.Picture(root, "Icon", Icons.Of(IconShape.Flame), new Vector2(0f, 150f), 160f, Palette.Fever);
        ScreenKit.Caption(root, "Title", "label_gameloading_title", new Vector2(0f, 10f), new Vector2(640f, 90f), 52, Palette.Gold);
        ScreenKit.Caption(root, "Body", "label_gameloading_body", new Vector2(0f, -70f), new Vector2(600f, 60f), 32);
    }
}
