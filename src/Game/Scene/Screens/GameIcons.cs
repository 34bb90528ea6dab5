/*
 * Turns a GameIconShape into a sprite. Of asks the cache, which on a miss runs the lambda that
 * names the sprite and hands Draw to the texture as its painter. Draw builds each icon from plain
 * canvas primitives or, where something must be cut out, from a distance function made of Box and
 * Segment. Sizes are given as fractions, so the drawings follow Side if it changes.
 */
using System.Numerics;
using Engine;

namespace Golem;

/// <summary>Draws the game's own icons once each, white on a transparent square, so images can tint them.</summary>
public static class GameIcons
{
    private const int Side = 128;
    private static readonly SpriteCache<GameIconShape> Made = new(clearOnReset: false);

    public static Sprite Of(GameIconShape shape) => Made.Get(shape, static s =>
    {
        // The prefix keeps these names apart from those in Icons, which start with "Icon_".
        string name = "GameIcon_" + s;
        return new Sprite(name, DeferredArt.Texture(name, Side, Side, canvas => Draw(canvas, s, Side, Color.White)));
    });

    // Coordinates are fractions of the side, y down.
    private static void Draw(PixelCanvas canvas, GameIconShape shape, float size, Color color)
    {
        // P scales a point and S a length from fractions to pixels: with a side of 128, P(0.5f,
        // 0.08f) is (64, 10.24).
        Vector2 P(float u, float v) => new(u * size, v * size);
        float S(float f) => f * size;
        // There is no default case, so a new enum member without a case here gives an empty
        // picture rather than an error.
        switch (shape)
        {
            case GameIconShape.Golem:
            {
                // A stone head with a brow ridge and two eye slits cut out of it.
                Vector2 centre = P(0.5f, 0.5f);
                Vector2 leftEye = P(0.36f, 0.46f), rightEye = P(0.64f, 0.46f);
                // Min joins shapes, a minus sign turns one inside out, and Max keeps what all its
                // arguments share, so this is the head minus three slits, the third lying below
                // the eyes. At the left eye's centre the eye's distance is -5.76; negated it is
                // 5.76, the Max is positive, and the pixel counts as outside.
                canvas.FillShape(0, 0, size, size, p => MathF.Max(
                    Box(p - centre, new Vector2(S(0.34f), S(0.36f)), S(0.1f)),
                    -MathF.Min(Box(p - leftEye, new Vector2(S(0.08f), S(0.045f)), S(0.02f)),
                        MathF.Min(Box(p - rightEye, new Vector2(S(0.08f), S(0.045f)), S(0.02f)),
                            Box(p - P(0.5f, 0.7f), new Vector2(S(0.14f), S(0.035f)), S(0.02f))))), color);
                // The brow runs from 0.1 to 0.9, wider than the head's 0.16 to 0.84. It ends at
                // 0.2, well above the eye slits, so drawing it after the cut does not fill them.
                canvas.FillRoundedRect(S(0.1f), S(0.08f), S(0.8f), S(0.12f), S(0.05f), color);
                break;
            }
            case GameIconShape.Bag:
                // The body drawn next starts at 0.38 and covers the lower part of this ring,
                // leaving the upper arch as the handle.
                canvas.Ring(S(0.5f), S(0.34f), S(0.17f), S(0.07f), color);
                canvas.FillPolygon([P(0.18f, 0.38f), P(0.82f, 0.38f), P(0.88f, 0.88f), P(0.12f, 0.88f)], color);
                break;
            case GameIconShape.Letter:
            {
                // An envelope: its flap is a V cut out of the body.
                Vector2 centre = P(0.5f, 0.52f);
                // Subtracting 0.035 from the distance to a segment gives a round-ended stroke 0.07
                // wide. The two strokes meet at (0.5, 0.56) and form the V.
                canvas.FillShape(0, 0, size, size, p => MathF.Max(
                    Box(p - centre, new Vector2(S(0.4f), S(0.28f)), S(0.05f)),
                    -(MathF.Min(Segment(p, P(0.14f, 0.3f), P(0.5f, 0.56f)), Segment(p, P(0.86f, 0.3f), P(0.5f, 0.56f))) - S(0.035f))), color);
                break;
            }
            case GameIconShape.Video:
                canvas.FillRoundedRect(S(0.08f), S(0.26f), S(0.6f), S(0.48f), S(0.08f), color);
                canvas.FillPolygon([P(0.7f, 0.5f), P(0.92f, 0.3f), P(0.92f, 0.7f)], color);
                break;
            case GameIconShape.Vibrate:
            {
                Vector2 centre = P(0.5f, 0.5f);
                // A box minus a smaller one leaves a frame, 0.07 thick at the sides and 0.09 at
                // the top and bottom.
                canvas.FillShape(0, 0, size, size, p => MathF.Max(
                    Box(p - centre, new Vector2(S(0.17f), S(0.33f)), S(0.06f)),
                    -Box(p - centre, new Vector2(S(0.1f), S(0.24f)), S(0.02f))), color);
                canvas.Line(P(0.2f, 0.32f), P(0.2f, 0.68f), S(0.06f), color);
                canvas.Line(P(0.8f, 0.32f), P(0.8f, 0.68f), S(0.06f), color);
                canvas.Line(P(0.08f, 0.4f), P(0.08f, 0.6f), S(0.05f), color);
                canvas.Line(P(0.92f, 0.4f), P(0.92f, 0.6f), S(0.05f), color);
                break;
            }
            case GameIconShape.Shield:
                canvas.FillPolygon([P(0.5f, 0.08f), P(0.86f, 0.22f), P(0.8f, 0.6f), P(0.5f, 0.92f), P(0.2f, 0.6f), P(0.14f, 0.22f)], color);
                break;
            case GameIconShape.Document:
            {
                Vector2 centre = P(0.5f, 0.5f);
                // Three strokes are cut out of the page as lines of text; the last stops at 0.56
                // instead of 0.68, like the end of a paragraph.
                canvas.FillShape(0, 0, size, size, p => MathF.Max(
                    Box(p - centre, new Vector2(S(0.3f), S(0.4f)), S(0.06f)),
                    -MathF.Min(Segment(p, P(0.32f, 0.32f), P(0.68f, 0.32f)) - S(0.03f),
                        MathF.Min(Segment(p, P(0.32f, 0.5f), P(0.68f, 0.5f)) - S(0.03f),
                            Segment(p, P(0.32f, 0.68f), P(0.56f, 0.68f)) - S(0.03f)))), color);
                break;
            }
            case GameIconShape.Exit:
                canvas.StrokeRoundedRect(S(0.14f), S(0.12f), S(0.44f), S(0.76f), S(0.05f), S(0.09f), color);
                // The shaft starts inside the frame and crosses its right side, then ends at 0.8,
                // within the arrowhead that begins at 0.74, so no gap shows between them.
                canvas.Line(P(0.42f, 0.5f), P(0.8f, 0.5f), S(0.1f), color);
                canvas.FillPolygon([P(0.94f, 0.5f), P(0.74f, 0.3f), P(0.74f, 0.7f)], color);
                break;
            case GameIconShape.Chat:
                canvas.FillRoundedRect(S(0.1f), S(0.16f), S(0.8f), S(0.52f), S(0.16f), color);
                // The tail's upper corners lie above the bubble's lower edge at 0.68, so the two
                // shapes join.
                canvas.FillPolygon([P(0.26f, 0.6f), P(0.48f, 0.64f), P(0.22f, 0.86f)], color);
                break;
            case GameIconShape.Wrench:
                // A handle and an open jaw: a round head with a bite out of its far side.
                canvas.Line(P(0.22f, 0.78f), P(0.6f, 0.4f), S(0.14f), color);
                // The bite reaches beyond the head's edge, which makes the jaw open instead of
                // leaving a round hole.
                canvas.FillShape(0, 0, size, size, p => MathF.Max(
                    Vector2.Distance(p, P(0.64f, 0.36f)) - S(0.22f),
                    -(Vector2.Distance(p, P(0.8f, 0.2f)) - S(0.13f))), color);
                break;
        }
    }

    // Signed distances, negative inside.
    private static float Box(Vector2 p, Vector2 half, float radius)
    {
        // Abs folds the four quadrants into one, and q is then measured from the centre of the
        // corner's arc. The radius should not exceed either half size.
        Vector2 q = Vector2.Abs(p) - half + new Vector2(radius);
        // The first term measures outside the box, the second inside. With half (10, 10) and
        // radius 2, the point (15, 0) gives q = (7, -8) and 7 + 0 - 2 = 5, while the centre gives
        // 0 - 8 - 2 = -10.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>
    /// The result is zero on the segment and positive elsewhere; callers subtract half a stroke
    /// width to give it an inside.
    /// </summary>
    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        // The clamp keeps the nearest point between the ends: from (0, 0) to (10, 0), the point
        // (13, 4) gives t = 1.3, clamped to 1, and a distance of 5. The lower bound on the divisor
        // avoids dividing by zero when both ends coincide.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
