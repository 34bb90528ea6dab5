/*
 * Builds the exit popup's two forms as separate containers on one panel, each with its own icon,
 * text and pair of buttons. It then hands both containers to the screen's component, so that each
 * form can be switched as a whole, and binds the widgets of both.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The exit popup's two forms under one frame: quit the application, or give up the stage.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_70_01_Popup_Exitgame(SceneObject screen)
    {
        Transform panel = ScreenKit.Popup(screen, new Vector2(600f, 520f), "label_exitgame_title");

        SceneObject quit = UiKit.Fill(panel, "AppExit");
        ScreenKit.Picture(quit.Transform, "Icon", GameIcons.Of(GameIconShape.Exit), new Vector2(0f, 110f), 110f, Palette.Ink);
        ScreenKit.Body(quit.Transform, "Body", "label_exitgame_quit_body", new Vector2(0f, -5f), new Vector2(540f, 90f));
        // The two 250-wide buttons at -135 and 135 span -260 to -10 and 10 to 260, which leaves a
        // gap of 20 between them.
        ScreenKit.Button(quit.Transform, nameof(GameButton.e.button_Exitgame_Resume), "label_exitgame_resume", new Vector2(-135f, -160f),
            new Vector2(250f, 100f), Palette.Grey, null, 36);
        ScreenKit.Button(quit.Transform, nameof(GameButton.e.button_Exitgame_Quit), "label_exitgame_quit", new Vector2(135f, -160f),
            new Vector2(250f, 100f), Palette.Danger, null, 36);

        // This form uses the same positions as the first, so the two overlap whenever both are
        // visible. Neither is hidden here.
        SceneObject giveUp = UiKit.Fill(panel, "AppGameClose");
        ScreenKit.Picture(giveUp.Transform, "Icon", Icons.Of(IconShape.Flame), new Vector2(0f, 110f), 110f, Palette.Fever);
        ScreenKit.Body(giveUp.Transform, "Body", "label_exitgame_giveup_body", new Vector2(0f, -5f), new Vector2(540f, 90f));
        ScreenKit.Button(giveUp.Transform, nameof(GameButton.e.button_Exitgame_Backtogame), "label_exitgame_backtogame", new Vector2(-135f, -160f),
            new Vector2(250f, 100f), Palette.Go, null, 32);
        ScreenKit.Button(giveUp.Transform, nameof(GameButton.e.button_Exitgame_Giveup), "label_exitgame_giveup", new Vector2(135f, -160f),
            new Vector2(250f, 100f), Palette.Danger, null, 36);

        // The lookup relies on ScreenCanvas having added the component before it calls the layout.
        var exit = screen.Get<Sequence_70_01_Popup_Exitgame>()!;
        exit._AppExit = quit.Transform;
        exit._AppGameClose = giveUp.Transform;
        WidgetBinder.Bind(screen);
    }
}
