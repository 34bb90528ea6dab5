/*
 * Draws simple one-colour icons whose coordinates are fractions of a square, so the same shape
 * works at any size and position. Make wraps Draw in a deferred texture, so the drawing may run
 * later and on a worker thread; Draw can also paint straight into part of a larger canvas. Draw
 * composes each icon from canvas primitives, with Star supplying corner lists and Arc the sound
 * waves. No state is kept between calls; everything comes from the arguments.
 */
using System.Numerics;

namespace Engine;

/// <summary>Icons drawn from circles, lines and polygons, on a transparent square.</summary>
public static class IconArt
{
    /// <summary>The icon as a texture of its own, made as <see cref="DeferredArt"/> is.</summary>
    public static Texture Make(string name, IconShape shape, int size, Color color) =>
        DeferredArt.Texture(name, size, size, canvas => Draw(canvas, shape, 0, 0, size, color));

    /// <summary>Draws the icon into the square at (<paramref name="x"/>, <paramref name="y"/>) of side <paramref name="size"/>.</summary>
    public static void Draw(PixelCanvas canvas, IconShape shape, float x, float y, float size, Color color)
    {
        // P gives a position and includes the square's origin; S only scales a length. With x = 10
        // and size = 32, P(0.5, 0.5) has X = 26 while S(0.5) is 16, so an S used as a coordinate
        // needs x or y added.
        Vector2 P(float u, float v) => new(x + u * size, y + v * size);
        float S(float f) => f * size;
        var stroke = S(0.12f);
        switch (shape)
        {
            case IconShape.Star:
                // An upright five-pointed star reaches further up than down: 0.46 above its centre
                // but about 0.37 below. Centred at 0.53 it spans roughly 0.07 to 0.90, close to
                // even margins.
                canvas.FillPolygon(Star(P(0.5f, 0.53f), S(0.46f), S(0.19f), 5), color);
                break;
            case IconShape.Heart:
                // The two discs overlap slightly in the middle (0.49 to 0.51), and the triangle's
                // top edge runs from 0.1 to 0.9, almost the discs' full width, so the outline has
                // no notch at the sides.
                canvas.FillCircle(x + S(0.3f), y + S(0.36f), S(0.21f), color);
                canvas.FillCircle(x + S(0.7f), y + S(0.36f), S(0.21f), color);
                canvas.FillPolygon([P(0.1f, 0.43f), P(0.9f, 0.43f), P(0.5f, 0.88f)], color);
                break;
            case IconShape.Check:
                canvas.Line(P(0.18f, 0.52f), P(0.42f, 0.75f), stroke, color);
                canvas.Line(P(0.42f, 0.75f), P(0.84f, 0.27f), stroke, color);
                break;
            case IconShape.Cross:
                canvas.Line(P(0.22f, 0.22f), P(0.78f, 0.78f), stroke, color);
                canvas.Line(P(0.78f, 0.22f), P(0.22f, 0.78f), stroke, color);
                break;
            case IconShape.Play:
                canvas.FillPolygon([P(0.28f, 0.18f), P(0.84f, 0.5f), P(0.28f, 0.82f)], color);
                break;
            case IconShape.Pause:
                canvas.FillRoundedRect(x + S(0.24f), y + S(0.18f), S(0.18f), S(0.64f), S(0.04f), color);
                canvas.FillRoundedRect(x + S(0.58f), y + S(0.18f), S(0.18f), S(0.64f), S(0.04f), color);
                break;
            case IconShape.Lock:
                // The body starts at 0.42, just below the ring's centre, and covers the ring's
                // lower part, leaving the upper half as the shackle.
                canvas.Ring(x + S(0.5f), y + S(0.4f), S(0.2f), S(0.09f), color);
                canvas.FillRoundedRect(x + S(0.2f), y + S(0.42f), S(0.6f), S(0.45f), S(0.07f), color);
                break;
            case IconShape.Speaker:
            case IconShape.SpeakerOff:
                canvas.FillPolygon([P(0.12f, 0.38f), P(0.3f, 0.38f), P(0.52f, 0.18f), P(0.52f, 0.82f), P(0.3f, 0.62f), P(0.12f, 0.62f)], color);
                // The cone is shared; only the waves or the small cross to its right differ.
                if (shape == IconShape.Speaker)
                {
                    // Each arc keeps the part of its ring more than 0.35 of the radius right of
                    // the centre, about 70 degrees either side of horizontal. For this radius the
                    // cut falls near 0.56, clear of the cone's edge at 0.52.
                    Arc(canvas, P(0.5f, 0.5f), S(0.17f), S(0.07f), color);
                    Arc(canvas, P(0.5f, 0.5f), S(0.33f), S(0.07f), color);
                }
                else
                {
                    canvas.Line(P(0.64f, 0.36f), P(0.9f, 0.64f), S(0.08f), color);
                    canvas.Line(P(0.9f, 0.36f), P(0.64f, 0.64f), S(0.08f), color);
                }
                break;
            case IconShape.Music:
                canvas.FillCircle(x + S(0.33f), y + S(0.74f), S(0.14f), color);
                canvas.Line(P(0.44f, 0.72f), P(0.44f, 0.16f), S(0.07f), color);
                canvas.FillPolygon([P(0.41f, 0.13f), P(0.76f, 0.3f), P(0.76f, 0.44f), P(0.41f, 0.28f)], color);
                break;
            case IconShape.ArrowLeft:
            case IconShape.ArrowRight:
                // One set of head corners serves both directions, mirrored by U. The shaft is a
                // rectangle placed by its left edge, so that edge is mirrored by hand: 0.45 to
                // 0.82 becomes 0.18 to 0.55. Either way it runs 0.05 into the head, leaving no
                // gap.
                var flip = shape == IconShape.ArrowRight;
                float U(float u) => flip ? 1 - u : u;
                canvas.FillPolygon([P(U(0.14f), 0.5f), P(U(0.5f), 0.16f), P(U(0.5f), 0.84f)], color);
                canvas.FillRect(x + S(flip ? 0.18f : 0.45f), y + S(0.4f), S(0.37f), S(0.2f), color);
                break;
            case IconShape.Plus:
                canvas.Line(P(0.5f, 0.18f), P(0.5f, 0.82f), stroke * 1.2f, color);
                canvas.Line(P(0.18f, 0.5f), P(0.82f, 0.5f), stroke * 1.2f, color);
                break;
            case IconShape.Minus:
                canvas.Line(P(0.18f, 0.5f), P(0.82f, 0.5f), stroke * 1.2f, color);
                break;
            case IconShape.Home:
                canvas.FillPolygon([P(0.5f, 0.12f), P(0.9f, 0.5f), P(0.1f, 0.5f)], color);
                canvas.FillRect(x + S(0.22f), y + S(0.46f), S(0.56f), S(0.4f), color);
                break;
            case IconShape.Gear:
                var teeth = Star(P(0.5f, 0.5f), S(0.46f), S(0.34f), 8, square: true);
                var centre = P(0.5f, 0.5f);
                var hole = S(0.14f);
                // Distances are negative inside a shape. The second term is positive within the
                // hole's radius, so taking the larger of the two cuts the hole out of the toothed
                // outline instead of painting over it, and whatever lies behind shows through.
                canvas.FillShape(x, y, x + size, y + size,
                    p => MathF.Max(Sdf.Polygon(p, teeth), hole - Vector2.Distance(p, centre)), color);
                break;
            case IconShape.Coin:
                canvas.FillCircle(x + S(0.5f), y + S(0.5f), S(0.42f), color);
                // Blends 30% towards black at the same alpha, so the inner ring is darker but no
                // more transparent than the coin.
                canvas.Ring(x + S(0.5f), y + S(0.5f), S(0.3f), S(0.05f), Color.Lerp(color, new Color(0, 0, 0, color.A), 0.3f));
                break;
            case IconShape.Flame:
                // At the polygon's base, height 0.6, the disc spans about 0.25 to 0.75, just wider
                // than the polygon's 0.27 to 0.74, so the sides run smoothly into the round
                // bottom.
                canvas.FillCircle(x + S(0.5f), y + S(0.64f), S(0.25f), color);
                canvas.FillPolygon([P(0.27f, 0.6f), P(0.45f, 0.3f), P(0.52f, 0.08f), P(0.68f, 0.35f), P(0.74f, 0.6f)], color);
                break;
        }
    }

    /// <summary>The right-hand half of a ring, for sound waves.</summary>
    private static void Arc(PixelCanvas canvas, Vector2 centre, float radius, float thickness, Color color) =>
        canvas.FillShape(centre.X, centre.Y - radius - thickness, centre.X + radius + thickness, centre.Y + radius + thickness,
            p => MathF.Max(MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2, centre.X + radius * 0.35f - p.X), color);

    /// <summary>
    /// Walks once round the centre, alternating outer and inner radius, starting with an outer
    /// corner straight up (hence the quarter turn subtracted, as y grows downwards). Plain stars
    /// get two corners per point; square ones get four.
    /// </summary>
    private static Vector2[] Star(Vector2 centre, float outer, float inner, int points, bool square = false)
    {
        var corners = new List<Vector2>();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            if (square)
            {
                // Flat-topped teeth: two corners per tooth and per gap.
                var a0 = MathF.Tau * (i - 0.3f) / (points * 2) - MathF.PI / 2;
                // Each tooth or gap takes 0.6 of its slot and the slope between them the other
                // 0.4. With 8 teeth there are 16 slots of 22.5 degrees: 13.5 flat, then 9 of
                // slope.
                var a1 = MathF.Tau * (i + 0.3f) / (points * 2) - MathF.PI / 2;
                corners.Add(centre + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0)));
                corners.Add(centre + radius * new Vector2(MathF.Cos(a1), MathF.Sin(a1)));
            }
            else
            {
                var angle = MathF.Tau * i / (points * 2) - MathF.PI / 2;
                corners.Add(centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            }
        }
        return corners.ToArray();
    }
}
