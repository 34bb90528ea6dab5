/*
 * Fills the fail screen's object with a shade, the shared result panel, a beating heart and the
 * buttons, then hands the bound widget list to the screen's Sequence_05_Result_Fail component,
 * which must already be on the object.
 */
using System.Numerics;
using Engine;
using static Golem.PlayKit;

namespace Golem;

// The fail screen: a broken heart over the dimmed field, the revive button (the continue button in its place once
// pressed), and the retry and lobby buttons.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_05_00_Result_Fail(SceneObject screen)
    {
        var fail = screen.Get<Sequence_05_Result_Fail>()!;
        UiKit.Shade(screen.Transform, "Shade", 0.6f);
        Transform panel = ResultKit.Panel(screen, "label_resultfail_title", Palette.Danger, new Vector2(620f, 720f));

        Image heart = Picture(panel, "BrokenHeart", PlayArt.BrokenHeart, new Vector2(0f, 160f), new Vector2(250f, 250f));
        // The empty path targets the heart itself. It swells to 1.08 by 0.15 s, is back at 1 by
        // 0.35 s and rests until 1.4 s; equal first and last keys keep the loop from jumping.
        Loop(heart.Object, new Clip("heart_Beat", 1.4f, loop: true).Track(Grow("", (0f, 1f), (0.15f, 1.08f), (0.35f, 1f), (1.4f, 1f))));

        var reviveAt = new Vector2(0f, -60f);
        var reviveSize = new Vector2(480f, 112f);
        Button(panel, nameof(GameButton.e.button_Resultfail_Revive), "label_resultfail_revive", reviveAt, reviveSize, Palette.Purple, IconShape.Heart);
        // The key is empty because any captionName other than "Label" makes PlayKit.Button ignore
        // it and create a plain label of that name.
        Button cont = Button(panel, nameof(GameButton.e.button_Resultfail_Continue), "", reviveAt, reviveSize, Palette.Go, IconShape.Play,
            captionName: nameof(GameText.e.text_Resultfail_Continue));
        // Both buttons occupy the same rectangle, so only one may be active at a time.
        cont.Object.SetActive(false);
        Button(panel, nameof(GameButton.e.button_Resultfail_Restart), "label_resultfail_restart", new Vector2(-142f, -210f), new Vector2(260f, 112f), Palette.Fever, IconShape.Play);
        Button(panel, nameof(GameButton.e.button_Resultfail_Tolobby), "label_resultfail_tolobby", new Vector2(142f, -210f), new Vector2(260f, 112f), Palette.Blue, IconShape.Home);

        fail._commonGUI_List = WidgetBinder.Bind(screen);
    }
}
