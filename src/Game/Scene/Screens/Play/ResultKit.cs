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

    /// <summary>Five stars in an arc, the first <paramref name="filled"/> of them gold.</summary>
    public static Transform GradeStars(Transform panel, string name, int filled)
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

    public static void GoldRow(Transform panel, string name, string captionKey, string valueName, Vector2 position, int valueSize)
    {
        Transform row = UiKit.Node(panel, name, position, new Vector2(540f, 80f)).Transform;
        Caption(row, "Caption", captionKey, new Vector2(-170f, 0f), new Vector2(180f, 80f), Palette.Gold, TextAlign.MiddleLeft);
        UiKit.Icon(row, "Icon", IconShape.Coin, new Vector2(-10f, 0f), valueSize, Palette.Gold);
        UiKit.Label(row, valueName, "0", new Vector2(160f, 0f), new Vector2(260f, 80f), valueSize, align: TextAlign.MiddleLeft);
    }
}
