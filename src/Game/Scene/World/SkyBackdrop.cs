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
    // between them; its lower edge hides behind the rim in both. The golem stand's view looks out almost level,
    // so the picture reaches high above the band the other views see, lest its upper edge show there.
    private const float Distance = 150f;
    private const float Width = 320f;
    private const float Top = 120f, Bottom = -30f;
    // The gradient's heights above the ground: the land's zenith colour above ZenithHeight, its own sky colour
    // down to SkyHeight, then the haze down to the picture's bottom.
    private const float ZenithHeight = 10f, SkyHeight = -2f;

    private const int PictureHeight = 256;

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
        float height = Top - row * (Top - Bottom);
        Color upper = Color.Lerp(sky.Zenith, sky.Sky, Smooth((ZenithHeight - height) / (ZenithHeight - SkyHeight)));
        return Color.Lerp(upper, sky.Horizon, Smooth((SkyHeight - height) / (SkyHeight - Bottom)));
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
