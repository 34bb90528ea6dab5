using System.Numerics;
using Engine;

namespace Golem;

// The sky: one great upright picture far beyond the horizon, a gradient from the land's sky down to
// the pale haze where the world's rim meets it. The cameras look down on the field, so the sky shows
// only in a band above the rim; the picture covers that band from every view, and little more, so
// it costs few pixels. One shape, one draw.
public static class SkyBackdrop
{
    // Beyond the far peaks, and wide and tall enough for the lobby's and the play camera's views and the moves
    // between them; its lower edge hides behind the rim in both.
    private const float Distance = 150f;
    private const float Width = 320f;
    private const float Top = 10f, Bottom = -30f;
    // Where on the picture (0 its top, 1 its bottom) the land's own sky colour gives way to the haze.
    private const float SkyRow = 0.3f;

    private const int PictureHeight = 128;

    // Made when first drawn, one a land.
    private static readonly Texture[] Pictures = ThemeLooks.All.Select(MakePicture).ToArray();

    public static ShapeRenderer Build(Transform parent)
    {
        // A flat square stood up to face the cameras.
        ShapeRenderer sky = Shapes.Add(parent, "Sky", PrimitiveShape.Plane, new Vector3(Width, 0f, Top - Bottom),
            new Vector3(0f, Props.GroundY + (Top + Bottom) / 2f, FieldLayout.CentreZ + Distance), Color.White);
        sky.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        sky.Unlit = true;
        return sky;
    }

    /// <summary>The sky's picture for the land at that place in <see cref="ThemeLooks.All"/>.</summary>
    public static Texture Picture(int land) => Pictures[land];

    private static Texture MakePicture(ThemeLook look) =>
        DeferredArt.Texture("sky_" + look.Name, 2, PictureHeight, canvas => canvas.Paint((_, v) => At(look.Sky, v)));

    /// <summary>The sky's colour at a row of its picture, 0 at the top.</summary>
    public static Color At(SkyLook sky, float row)
    {
        Color upper = Color.Lerp(sky.Zenith, sky.Sky, Smooth(row / SkyRow));
        return Color.Lerp(upper, sky.Horizon, Smooth((row - SkyRow) / (1f - SkyRow)));
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
