using System.Numerics;
using Engine;
using static Golem.PlayKit;

namespace Golem;

// The clear screen: a panel over the dimmed field with the grade (one to five stars over a burst), the stage gold
// earned and the gold held, the video button that triples the stage gold, and the lobby and next-stage buttons.
public static partial class ScreenLayouts
{
    public const int ClearGrades = 5;
    private static readonly Color UnearnedStar = Color.FromHex("#4A4F66");
    private static readonly Color[] GradeGlow = [Color.FromHex("#FFF3C4"), Color.FromHex("#FFD54A"), Color.FromHex("#FFB02E")];

    static partial void Build_Seq_05_00_Result_Clear(SceneObject screen)
    {
        var clear = screen.Get<Sequence_05_Result_Clear>()!;
        UiKit.Shade(screen.Transform, "Shade", 0.5f);
        Transform panel = ResultPanel(screen, "label_resultclear_title", Palette.Gold, new Vector2(620f, 860f));

        clear.mClearStepEffect = new Transform[GradeGlow.Length];
        for (int i = 0; i < GradeGlow.Length; i++)
        {
            Image burst = Picture(panel, "Grade_Effect_" + i, PlayArt.Burst, new Vector2(0f, 250f), new Vector2(360f + 90f * i, 360f + 90f * i), GradeGlow[i]);
            Loop(burst.Object, new Clip("grade_Glow", 1.6f, loop: true).Track(Grow("", (0f, 0.92f), (0.8f, 1.06f), (1.6f, 0.92f))));
            clear.mClearStepEffect[i] = burst.Transform;
        }
        clear.mClearStep = new Transform[ClearGrades];
        for (int i = 0; i < ClearGrades; i++) clear.mClearStep[i] = GradeStars(panel, "Grade_" + i, i + 1);

        GoldRow(panel, "Earned", "label_resultclear_earned", nameof(GameValue.e.value_Resultclear_Earnedcoinnow), new Vector2(0f, 70f), 56);
        GoldRow(panel, "Total", "label_resultclear_total", nameof(GameValue.e.value_Resultclear_Earnedcoin), new Vector2(0f, -20f), 40);

        Button(panel, nameof(GameButton.e.button_Resultclear_Adsget), "label_resultclear_adsget", new Vector2(0f, -140f), new Vector2(460f, 100f), Palette.Purple, IconShape.Play);
        Button(panel, nameof(GameButton.e.button_Resultclear_Tolobby), "label_resultclear_tolobby", new Vector2(-142f, -290f), new Vector2(260f, 120f), Palette.Blue, IconShape.Home);
        Button(panel, nameof(GameButton.e.button_Resultclear_Nextstage), "label_resultclear_nextstage", new Vector2(142f, -290f), new Vector2(260f, 120f), Palette.Go, IconShape.Play);

        foreach (Transform t in clear.mClearStepEffect) t.Object.SetActive(false);
        foreach (Transform t in clear.mClearStep) t.Object.SetActive(false);
        clear._commonGUI_List = WidgetBinder.Bind(screen);
    }

    /// <summary>The result screens' panel: it grows in each time the screen shows, under a coloured title band.</summary>
    private static Transform ResultPanel(SceneObject screen, string titleKey, Color band, Vector2 size)
    {
        Image panel = UiKit.Panel(screen.Transform, "Panel", new Vector2(0f, 20f), size, Palette.PanelDark, 40f);
        Image title = UiKit.Panel(panel.Transform, "TitleBand", new Vector2(0f, size.Y / 2f), new Vector2(size.X * 0.86f, 110f), band, 34f);
        Caption(title.Transform, "Title", titleKey, Vector2.Zero, new Vector2(size.X * 0.86f - 30f, 110f));
        Loop(panel.Object, new Clip("panel_Open", 0.3f).Track(Grow("", (0f, 0.6f), (0.2f, 1.05f), (0.3f, 1f))));
        return panel.Transform;
    }

    // Five stars in an arc, the first <paramref name="filled"/> of them gold.
    private static Transform GradeStars(Transform panel, string name, int filled)
    {
        Transform grade = UiKit.Node(panel, name, new Vector2(0f, 250f), new Vector2(560f, 200f)).Transform;
        float[] xs = [-210f, -105f, 0f, 105f, 210f];
        float[] ys = [-28f, 8f, 24f, 8f, -28f];
        float[] sides = [88f, 104f, 124f, 104f, 88f];
        for (int i = 0; i < xs.Length; i++)
        {
            Image star = UiKit.Icon(grade, "Star_" + (i + 1), IconShape.Star, new Vector2(xs[i], ys[i]), sides[i], i < filled ? Palette.Gold : UnearnedStar);
            star.Object.AddComponent<Outline>().EffectColor = Palette.TextRim;
            star.Object.Get<Outline>()!.EffectDistance = new Vector2(3f, 3f);
        }
        return grade;
    }

    private static void GoldRow(Transform panel, string name, string captionKey, string valueName, Vector2 position, int valueSize)
    {
        Transform row = UiKit.Node(panel, name, position, new Vector2(540f, 80f)).Transform;
        Caption(row, "Caption", captionKey, new Vector2(-170f, 0f), new Vector2(180f, 80f), Palette.Gold, TextAlign.MiddleLeft);
        UiKit.Icon(row, "Icon", IconShape.Coin, new Vector2(-10f, 0f), valueSize, Palette.Gold);
        UiKit.Label(row, valueName, "0", new Vector2(160f, 0f), new Vector2(260f, 80f), valueSize, align: TextAlign.MiddleLeft);
    }
}
