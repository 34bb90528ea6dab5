using System.Numerics;
using Engine;
using static Golem.PlayKit;

namespace Golem;

/// <summary>Pieces of the result screens: the panel under its title band, the grade's stars and the gold rows.</summary>
public static class ResultKit
{
    public const int Grades = 5;
    public static readonly Color[] GradeGlow = [Color.FromHex("#FFF3C4"), Color.FromHex("#FFD54A"), Color.FromHex("#FFB02E")];
    private static readonly Color UnearnedStar = Color.FromHex("#4A4F66");

    /// <summary>The result screens' panel: it grows in each time the screen shows, under a coloured title band.</summary>
    public static Transform Panel(SceneObject screen, string titleKey, Color band, Vector2 size)
    {
        Image panel = UiKit.Panel(screen.Transform, "Panel", new Vector2(0f, 20f), size, Palette.PanelDark, 40f);
        Image title = UiKit.Panel(panel.Transform, "TitleBand", new Vector2(0f, size.Y / 2f), new Vector2(size.X * 0.86f, 110f), band, 34f);
        Caption(title.Transform, "Title", titleKey, Vector2.Zero, new Vector2(size.X * 0.86f - 30f, 110f));
        Loop(panel.Object, new Clip("panel_Open", 0.3f).Track(Grow("", (0f, 0.6f), (0.2f, 1.05f), (0.3f, 1f))));
        return panel.Transform;
    }

    // The five star places of the arc, in the grade row's space, and each star's side.
    private static readonly Vector2 GradeAt = new(0f, 250f);
    private static readonly Vector2 GradeSize = new(560f, 200f);
    private static readonly float[] StarX = [-210f, -105f, 0f, 105f, 210f];
    private static readonly float[] StarY = [-28f, 8f, 24f, 8f, -28f];
    private static readonly float[] StarSide = [88f, 104f, 124f, 104f, 88f];
    // A glow's width against its star's side.
    private const float GlowPerSide = 2.3f;

    /// <summary>Five stars in an arc, the first <paramref name="filled"/> of them gold.</summary>
    public static Transform GradeStars(Transform panel, string name, int filled)
    {
        Transform grade = UiKit.Node(panel, name, GradeAt, GradeSize).Transform;
        for (int i = 0; i < StarX.Length; i++)
        {
            Image star = UiKit.Icon(grade, "Star_" + (i + 1), IconShape.Star, new Vector2(StarX[i], StarY[i]), StarSide[i], i < filled ? Palette.Gold : UnearnedStar);
            star.Object.AddComponent<Outline>().EffectColor = Palette.TextRim;
            star.Object.Get<Outline>()!.EffectDistance = new Vector2(3f, 3f);
        }
        return grade;
    }

    /// <summary>
    /// A grade effect: a pulsing burst of light behind each of the five star places, in one colour; the clear screen
    /// shows the bursts of the earned stars only (Sequence_05_Result_Clear.ShowGlowBehind).
    /// </summary>
    public static Transform GradeGlows(Transform panel, string name, Color glow)
    {
        Transform glows = UiKit.Node(panel, name, GradeAt, GradeSize).Transform;
        for (int i = 0; i < StarX.Length; i++)
        {
            float side = StarSide[i] * GlowPerSide;
            Image burst = Picture(glows, "Glow_" + (i + 1), PlayArt.Burst, new Vector2(StarX[i], StarY[i]), new Vector2(side, side), glow);
            Loop(burst.Object, new Clip("grade_Glow", 1.6f, loop: true).Track(Grow("", (0f, 0.92f), (0.8f, 1.06f), (1.6f, 0.92f))));
        }
        return glows;
    }

    public static void GoldRow(Transform panel, string name, string captionKey, string valueName, Vector2 position, int valueSize)
    {
        Transform row = UiKit.Node(panel, name, position, new Vector2(540f, 80f)).Transform;
        Caption(row, "Caption", captionKey, new Vector2(-170f, 0f), new Vector2(180f, 80f), Palette.Gold, TextAlign.MiddleLeft);
        UiKit.Icon(row, "Icon", IconShape.Coin, new Vector2(-10f, 0f), valueSize, Palette.Gold);
        UiKit.Label(row, valueName, "0", new Vector2(160f, 0f), new Vector2(260f, 80f), valueSize, align: TextAlign.MiddleLeft);
    }
}
