using System.Numerics;
using Engine;

namespace Golem;

// The sky: one great ball around the camera, seen from inside and kept centred on it, its picture a
// gradient by the elevation of the view: the land's sky above, paling to the horizon's haze where
// the world's far edge meets it. The cameras look down on the field, so the sky shows only above the
// far hills, a little below the true horizon: most of the gradient sits there. One shape, one draw.
public sealed class SkyDome : Behaviour
{
    /// <summary>Inside the camera's reach, outside everything else.</summary>
    public const float Radius = 300f;

    // The elevations (degrees) of the gradient: the haze below the first, the land's sky at the second, the zenith's
    // colour from the third up.
    private const float HazeElevation = -19f, SkyElevation = -7f, ZenithElevation = 20f;

    private const int PictureHeight = 256;

    // Made when first drawn, one a land.
    private static readonly Texture[] Pictures = ThemeLooks.All.Select(MakePicture).ToArray();

    public static SkyDome Build(Transform parent)
    {
        // A mirrored size turns the ball inside out, so its inner faces are the ones drawn.
        ShapeRenderer ball = Shapes.Add(parent, "Sky", PrimitiveShape.Sphere, new Vector3(-2f * Radius, 2f * Radius, 2f * Radius), Vector3.Zero, Color.White);
        ball.Unlit = true;
        return ball.Object.AddComponent<SkyDome>();
    }

    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera) Transform.Position = camera.Transform.Position;
    }

    /// <summary>The sky's picture for the land at that place in <see cref="ThemeLooks.All"/>.</summary>
    public static Texture Picture(int land) => Pictures[land];

    // The ball's picture runs from its top (0) to its bottom (1): the true horizon is the middle row.
    private static Texture MakePicture(ThemeLook look) =>
        DeferredArt.Texture("sky_" + look.Name, 2, PictureHeight, canvas => canvas.Paint((_, v) => At(look.Sky, 90f - v * 180f)));

    /// <summary>The sky's colour at an elevation of the view in degrees.</summary>
    public static Color At(SkyLook sky, float elevation)
    {
        Color low = Color.Lerp(sky.Horizon, sky.Sky, Smooth((elevation - HazeElevation) / (SkyElevation - HazeElevation)));
        return Color.Lerp(low, sky.Zenith, Smooth((elevation - SkyElevation) / (ZenithElevation - SkyElevation)));
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
