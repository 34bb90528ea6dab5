using Engine;

namespace Golem;

// The in-game screen: stage, gold and options along the top with the clear and hit-point gauges under them, the
// fever and skill gauges along the bottom, the red warning at the edges; the middle stays clear for the field.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_04_00_Ingame(SceneObject screen)
    {
        var ingame = screen.Get<Sequence_04_00_Ingame>()!;
        Transform root = screen.Transform;

        ingame._aniRedScreen = IngameHud.RedScreen(root);
        IngameHud.TopBar(root);
        IngameHud.Gauges(root, ingame);

        GameTutoSystem tutorial = IngameTutorial.Build(root);
        // The screen and the stage flow reach the tutorial through the manager.
        if (World.FindFirst<InGameMgr>() is { } mgr) mgr.mTutoMode = tutorial;
        ingame._aniRectTrans = IngameCountdown.Build(root);
        ingame._commonGUI_List = WidgetBinder.Bind(screen);
    }
}
