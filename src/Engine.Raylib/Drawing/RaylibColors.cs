/*
 * Converts engine colours to raylib's byte colours, optionally scaling alpha.
 */
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

internal static class RaylibColors
{
    public static RColor ToRaylib(this Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RColor(r, g, b, a);
    }

    public static RColor ToRaylib(this Color c, float alpha)
    {
        var (r, g, b, _) = c.ToBytes();
        // Clamped before the cast, so a product above 1 stays 255 instead of wrapping.
        return new RColor(r, g, b, (byte)Math.Clamp((int)MathF.Round(c.A * alpha * 255f), 0, 255));
    }
}
