using System.Numerics;
using Engine;

namespace Golem;

// The ground's picture for a land: broad soft patches of its colour, with the soft shadows of the
// scenery's props painted in where they stand, so the many props far from the field cost no shapes
// of their own for their shadows.
public static class GroundArt
{
    private const int Size = 256;

    /// <param name="shadows">Each shadow's middle (x, z, relative to the ground's middle) and its width.</param>
    public static Texture Picture(ThemeLook look, float diameter, IReadOnlyList<Vector3> shadows) =>
        DeferredArt.Texture("ground_" + look.Name, Size, Size, canvas =>
        {
            var noise = new ValueNoise(31);
            Color low = Color.Lerp(look.Ground, Color.Black, 0.10f), high = Color.Lerp(look.Ground, Color.White, 0.08f);
            canvas.Paint((u, v) => Color.Lerp(low, high, noise.Fractal(u * 16, v * 16, 3, 16)));
            foreach (Vector3 shadow in shadows) Spot(canvas, shadow, diameter);
        });

    // The disc's picture lies across it: u along x, v along z, the middle at the ground's middle.
    private static void Spot(PixelCanvas canvas, Vector3 shadow, float diameter)
    {
        float pixelsPerUnit = Size / diameter;
        float cx = (shadow.X / diameter + 0.5f) * Size, cy = (shadow.Y / diameter + 0.5f) * Size;
        float radius = shadow.Z / 2f * pixelsPerUnit;
        for (int y = (int)(cy - radius); y <= (int)(cy + radius) + 1; y++)
        for (int x = (int)(cx - radius); x <= (int)(cx + radius) + 1; x++)
        {
            float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy)) / MathF.Max(radius, 1e-3f);
            if (d >= 1f) continue;
            canvas.Blend(x, y, Color.Black, ShadowArt.Darkness * (1f - d * d * (3f - 2f * d)));
        }
    }
}
