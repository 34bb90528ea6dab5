using System.Numerics;
using Engine;
using static Golem.PlayKit;

namespace Golem;

// The clear screen: a panel over the dimmed field with the grade (one to five stars over a burst), the stage gold
// earned and the gold held, the video button that triples the stage gold, and the lobby and next-stage buttons.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_05_00_Result_Clear(SceneObject screen)
    {
        var clear = screen.Get<Sequence_05_Result_Clear>()!;
        UiKit.Shade(screen.Transform, "Shade", 0.5f);
        Transform panel = ResultKit.Panel(screen, "label_resultclear_title", Palette.Gold, new Vector2(620f, 860f));

        clear.mClearStepEffect = new Transform[ResultKit.GradeGlow.Length];
        for (int i = 0; i < ResultKit.GradeGlow.Length; i++)
            clear.mClearStepEffect[i] = ResultKit.GradeGlows(panel, "Grade_Effect_" + i, ResultKit.GradeGlow[i]);
        clear.mClearStep = new Transform[ResultKit.Grades];
        for (int i = 0; i < ResultKit.Grades; i++) clear.mClearStep[i] = ResultKit.GradeStars(panel, "Grade_" + i, i + 1);

        ResultKit.GoldRow(panel, "Earned", "label_resultclear_earned", nameof(GameValue.e.value_Resultclear_Earnedcoinnow), new Vector2(0f, 70f), 56);
        ResultKit.GoldRow(panel, "Total", "label_resultclear_total", nameof(GameValue.e.value_Resultclear_Earnedcoin), new Vector2(0f, -20f), 40);

        Button(panel, nameof(GameButton.e.button_Resultclear_Adsget), "label_resultclear_adsget", new Vector2(0f, -140f), new Vector2(460f, 100f), Palette.Purple, IconShape.Play);
        Button(panel, nameof(GameButton.e.button_Resultclear_Tolobby), "label_resultclear_tolobby", new Vector2(-142f, -290f), new Vector2(260f, 120f), Palette.Blue, IconShape.Home);
        Button(panel, nameof(GameButton.e.button_Resultclear_Nextstage), "label_resultclear_nextstage", new Vector2(142f, -290f), new Vector2(260f, 120f), Palette.Go, IconShape.Play);

        foreach (Transform t in clear.mClearStepEffect) t.Object.SetActive(false);
        foreach (Transform t in clear.mClearStep) t.Object.SetActive(false);
        clear._commonGUI_List = WidgetBinder.Bind(screen);
    }
}
