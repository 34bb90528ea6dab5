using System.Numerics;
using Engine;

namespace Golem;

// The title loading: the game's name over a dimmed field while the version check and the stage load run.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_02_00_Title_Loading(SceneObject screen)
    {
        Transform root = screen.Transform;
        UiKit.Shade(root, "Shade", 0.55f);
        ScreenKit.GameTitle(root, new Vector2(0f, 400f));
        ScreenKit.Picture(root, "Emblem", GameIcons.Of(GameIconShape.Golem), new Vector2(0f, -330f), 110f, Palette.Gold);
        ScreenKit.Caption(root, "text_Loading", "label_gameloading_body", new Vector2(0f, -440f), new Vector2(600f, 60f), 32);
    }
}
