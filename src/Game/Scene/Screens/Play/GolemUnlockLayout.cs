using System.Numerics;
using Engine;
using static Golem.PlayKit;

namespace Golem;

// The golem-unlock popup: a portrait of each golem from golem 2 on (the popup shows the one unlocked) over a burst
// of light, its name, a line of welcome and the button that closes it.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_05_00_Result_Golemunlock(SceneObject screen)
    {
        var unlock = screen.Get<Sequence_05_Result_Golemunlock>()!;
        UiKit.Shade(screen.Transform, "Shade", 0.7f);
        Transform panel = ResultKit.Panel(screen, "label_golemunlock_title", Palette.Purple, new Vector2(620f, 860f));

        Image burst = Picture(panel, "Burst", PlayArt.Burst, new Vector2(0f, 150f), new Vector2(540f, 540f), Palette.Gold);
        Loop(burst.Object, new Clip("burst_Glow", 1.6f, loop: true).Track(Grow("", (0f, 0.94f), (0.8f, 1.06f), (1.6f, 0.94f))));
        for (int golem = Sequence_05_Result_Golemunlock.FirstPreviewGolem; golem <= DEF_Const.def_golem_max; golem++)
        {
            Image portrait = Picture(panel, "Preview_Golem0" + golem, PlayArt.Golem(golem), new Vector2(0f, 150f), new Vector2(320f, 320f));
            portrait.Object.SetActive(false);
            unlock._previewImage.Add(portrait.Transform);
        }

        Text name = UiKit.Label(panel, nameof(GameText.e.text_Golemunlock_Golemname), "", new Vector2(0f, -120f), new Vector2(520f, 80f), 48, Palette.Gold);
        name.Object.AddComponent<LocalizationText>().localizationKey = "golem_name_02";
        Caption(panel, "Body", "label_golemunlock_body", new Vector2(0f, -195f), new Vector2(520f, 60f));
        Button(panel, nameof(GameButton.e.button_Golemunlock_Start), "", new Vector2(0f, -320f), new Vector2(360f, 112f), Palette.Go, IconShape.Check,
            captionName: nameof(GameText.e.text_Golemunlock_Start));

        unlock._commonGUI_List = WidgetBinder.Bind(screen);
    }
}
