using System.Numerics;

namespace Engine;

/// <summary>Generated textures: tiles, gradients, noise and panels. Same inputs, same pixels, made as
/// <see cref="DeferredArt"/> is.</summary>
public static class TextureArt
{
    public static Texture Solid(string name, Color color, int size = 4) =>
        DeferredArt.Texture(name, size, size, canvas => canvas.Clear(color));

    public static Texture Checker(string name, int size, int cells, Color first, Color second) =>
        DeferredArt.Texture(name, size, size, canvas =>
        {
            var cell = Math.Max(1, size / Math.Max(1, cells));
            for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                canvas.Blend(x, y, (x / cell + y / cell) % 2 == 0 ? first : second, 1);
        });

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Texture Gradient(string name, int width, int height, Color top, Color bottom) =>
        DeferredArt.Texture(name, width, height, canvas => canvas.Paint((_, v) => Color.Lerp(top, bottom, v)));

    /// <summary>A round glow: <paramref name="centre"/> in the middle fading to <paramref name="edge"/>.</summary>
    public static Texture RadialGradient(string name, int size, Color centre, Color edge) =>
        DeferredArt.Texture(name, size, size, canvas => canvas.Paint((u, v) =>
        {
            var d = Math.Clamp(Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2, 0, 1);
            return Color.Lerp(centre, edge, d);
        }));

    /// <summary>Smooth value noise between two colours; <paramref name="cells"/> is the number of noise cells across; it tiles.</summary>
    public static Texture Noise(string name, int size, Color low, Color high, int seed, int cells = 8) =>
        DeferredArt.Texture(name, size, size, canvas =>
        {
            var noise = new ValueNoise(seed);
            canvas.Paint((u, v) => Color.Lerp(low, high, noise.Fractal(u * cells, v * cells, 3, Math.Max(1, cells))));
        });

    /// <summary>A floor tile: a speckled base colour with a darker bevelled rim, tiling seamlessly edge to edge.</summary>
    public static Texture Tile(string name, int size, Color baseColor, Color rim, int seed) =>
        DeferredArt.Texture(name, size, size, canvas => DrawTile(canvas, size, baseColor, rim, seed));

    private static void DrawTile(PixelCanvas canvas, int size, Color baseColor, Color rim, int seed)
    {
        var noise = new ValueNoise(seed);
        var lighter = Color.Lerp(baseColor, new Color(1, 1, 1, baseColor.A), 0.12f);
        var darker = Color.Lerp(baseColor, new Color(0, 0, 0, baseColor.A), 0.12f);
        canvas.Paint((u, v) => Color.Lerp(darker, lighter, noise.Fractal(u * 6, v * 6, 3, 6)));
        var inset = MathF.Max(1, size / 32f);
        canvas.StrokeRoundedRect(inset, inset, size - 2 * inset, size - 2 * inset, size / 10f, MathF.Max(1, size / 24f), rim);
    }

    /// <summary>An interface panel: rounded fill, optional border and a soft top highlight.</summary>
    public static Texture RoundedPanel(string name, int width, int height, float radius, Color fill, Color border, float borderWidth) =>
        DeferredArt.Texture(name, width, height, canvas => DrawPanel(canvas, width, height, radius, fill, border, borderWidth));

    private static void DrawPanel(PixelCanvas canvas, int width, int height, float radius, Color fill, Color border, float borderWidth)
    {
        canvas.FillRoundedRect(0, 0, width, height, radius, fill);
        var highlight = new Color(1, 1, 1, 0.12f * fill.A);
        canvas.FillRoundedRect(borderWidth, borderWidth, width - 2 * borderWidth, height * 0.45f, MathF.Max(0, radius - borderWidth), highlight);
        if (borderWidth > 0) canvas.StrokeRoundedRect(0, 0, width, height, radius, borderWidth, border);
    }
}
