/*
 * Rasterises shapes on the CPU into a byte array of RGBA pixels. A shape method turns its geometry
 * into a bounding box and a signed-distance function and hands both to FillShape, which converts
 * distance to coverage and passes covered pixels to Blend. Blend composites over what is already
 * there, so later shapes cover earlier ones, while Clear overwrites through Write. Stored colours
 * are not premultiplied by alpha, which is why Mix and Average have to weigh them by it.
 */
using System.Numerics;

namespace Engine;

/// <summary>An RGBA8 picture drawn in code: anti-aliased shapes from signed distances, blended source-over.
/// Row 0 is the top; coordinates are in pixels with y down.</summary>
public sealed class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        // Four bytes per pixel in R, G, B, A order, rows without padding. A new array is zeroed,
        // so the canvas starts fully transparent.
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        // Unlike Blend, this does no clipping: x must be in 0..Width-1 and y in 0..Height-1.
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Clear(Color color)
    {
        // Replaces alpha as well, so clearing with a transparent colour erases; blending that
        // colour would change nothing.
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            Write(x, y, color);
    }

    /// <summary>Blends <paramref name="color"/> over the pixel with the given coverage (0..1).</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        var alpha = Math.Clamp(color.A * coverage, 0, 1);
        if (alpha <= 0) return;
        var i = (y * Width + x) * 4;
        var dstA = Pixels[i + 3] / 255f;
        // The new paint takes its alpha and the old pixel shows through the rest: 0.5 over 0.5
        // gives 0.5 + 0.5 * 0.5 = 0.75.
        var outA = alpha + dstA * (1 - alpha);
        if (outA <= 0) return;
        Pixels[i] = Mix(Pixels[i], color.R, alpha, dstA, outA);
        Pixels[i + 1] = Mix(Pixels[i + 1], color.G, alpha, dstA, outA);
        Pixels[i + 2] = Mix(Pixels[i + 2], color.B, alpha, dstA, outA);
        Pixels[i + 3] = ToByte(outA);
    }

    /// <summary>Fills every pixel whose centre lies inside the shape given by a signed distance (negative inside).</summary>
    public void FillShape(float left, float top, float right, float bottom, Func<Vector2, float> distance, Color color)
    {
        // The extra pixel on each side keeps the soft edge, which reaches half a pixel outside the
        // shape, from being cut off. After clamping to the canvas, a shape wholly outside leaves
        // an empty range and draws nothing.
        var x0 = Math.Max(0, (int)MathF.Floor(left) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(top) - 1);
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(right) + 1);
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(bottom) + 1);
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            // Sampling at the centre keeps whole-number edges sharp: for a rectangle from 0 to 4,
            // pixel 3 is at distance -0.5 (full) and pixel 4 at 0.5 (none).
            var d = distance(new Vector2(x + 0.5f, y + 0.5f));
            // A one-pixel ramp across the edge gives the anti-aliasing: a centre right on the edge
            // gets 0.5, and one 0.2 outside still gets 0.3.
            var coverage = Math.Clamp(0.5f - d, 0, 1);
            if (coverage > 0) Blend(x, y, color, coverage);
        }
    }

    public void FillRect(float x, float y, float width, float height, Color color) =>
        FillRoundedRect(x, y, width, height, 0, color);

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color)
    {
        var centre = new Vector2(x + width / 2, y + height / 2);
        var half = new Vector2(width / 2, height / 2);
        // A radius above half the shorter side is cut to that half, so 40 by 10 with radius 20
        // uses 5 and gets round ends. Width and height must not be negative, or Math.Clamp throws
        // because its maximum is below 0.
        var r = Math.Clamp(radius, 0, MathF.Min(half.X, half.Y));
        FillShape(x, y, x + width, y + height, p => Sdf.RoundedBox(p - centre, half, r), color);
    }

    /// <summary>The border of a rounded rectangle, <paramref name="thickness"/> pixels wide inside its edge.</summary>
    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Color color)
    {
        var centre = new Vector2(x + width / 2, y + height / 2);
        var half = new Vector2(width / 2, height / 2);
        var r = Math.Clamp(radius, 0, MathF.Min(half.X, half.Y));
        // Adding half the thickness moves the zero line to the middle of the border, and Abs folds
        // both sides onto it. With thickness 4, a point 2 inside the edge gives -2, while points 0
        // and 4 inside give 0, the two rims.
        FillShape(x, y, x + width, y + height,
            p => MathF.Abs(Sdf.RoundedBox(p - centre, half, r) + thickness / 2) - thickness / 2, color);
    }

    public void FillCircle(float cx, float cy, float radius, Color color)
    {
        var centre = new Vector2(cx, cy);
        FillShape(cx - radius, cy - radius, cx + radius, cy + radius, p => Vector2.Distance(p, centre) - radius, color);
    }

    public void Ring(float cx, float cy, float radius, float thickness, Color color)
    {
        var centre = new Vector2(cx, cy);
        // The band is centred on the radius, unlike the stroke above, which stays inside its edge:
        // radius 10 and thickness 4 cover 8 to 12. The box allows the full thickness, more than
        // the half that is needed.
        FillShape(cx - radius - thickness, cy - radius - thickness, cx + radius + thickness, cy + radius + thickness,
            p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2, color);
    }

    /// <summary>A line with round caps.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        // Only half the thickness is needed for the caps, so this leaves room to spare. When a
        // equals b the result is a round dot.
        var pad = thickness;
        FillShape(MathF.Min(a.X, b.X) - pad, MathF.Min(a.Y, b.Y) - pad, MathF.Max(a.X, b.X) + pad, MathF.Max(a.Y, b.Y) + pad,
            p => Sdf.Segment(p, a, b) - thickness / 2, color);
    }

    /// <summary>A filled polygon (either winding).</summary>
    public void FillPolygon(Vector2[] points, Color color)
    {
        if (points.Length < 3) return;
        // Opposite extremes make the first point set all four bounds.
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var p in points)
        {
            left = MathF.Min(left, p.X);
            top = MathF.Min(top, p.Y);
            right = MathF.Max(right, p.X);
            bottom = MathF.Max(bottom, p.Y);
        }
        // The distance function walks all edges for each pixel in the box, so the cost grows with
        // the box's area times the number of points.
        FillShape(left, top, right, bottom, p => Sdf.Polygon(p, points), color);
    }

    /// <summary>Blends a colour per pixel from a function of the pixel centre in 0..1 coordinates.</summary>
    public void Paint(Func<float, float, Color> colorAt)
    {
        // Goes through Blend, so a translucent result mixes with the existing picture and only an
        // opaque one replaces it. Centres never reach 0 or 1: at width 4 they are 0.125, 0.375,
        // 0.625 and 0.875.
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            Blend(x, y, colorAt((x + 0.5f) / Width, (y + 0.5f) / Height), 1);
    }

    /// <summary>The average colour, used as the texture's swatch where only a flat colour can be shown.</summary>
    public Color Average()
    {
        // Weighing by alpha keeps the unseen colour of transparent pixels out of the result: one
        // opaque red pixel beside one empty pixel averages to pure red at alpha 0.5.
        double r = 0, g = 0, b = 0, a = 0;
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            var alpha = Pixels[i + 3];
            r += Pixels[i] * alpha;
            g += Pixels[i + 1] * alpha;
            b += Pixels[i + 2] * alpha;
            a += alpha;
        }
        // A fully transparent picture has no weight to divide by.
        if (a <= 0) return new Color(0, 0, 0, 0);
        var count = Pixels.Length / 4;
        return new Color((float)(r / a / 255), (float)(g / a / 255), (float)(b / a / 255), (float)(a / count / 255));
    }

    private void Write(int x, int y, Color color)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>
    /// Dividing by outA undoes the alpha weighting, so the caller must ensure it is above 0. Over
    /// an empty pixel dstA is 0 and the result is exactly src, whatever bytes were there.
    /// </summary>
    private static byte Mix(byte dst, float src, float srcA, float dstA, float outA) =>
        ToByte((src * srcA + dst / 255f * dstA * (1 - srcA)) / outA);

    /// <summary>
    /// Clamping first keeps out-of-range channels from wrapping in the byte cast.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
