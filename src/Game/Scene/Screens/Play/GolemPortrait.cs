/*
 * Paints a golem portrait onto a canvas by stacking simple shapes, later ones covering earlier
 * ones, so the order of the calls is the depth order. Legs come first, then the trunk, fists and
 * head chosen by the look's Build, then eyes and chest glow, then the extras chosen by its
 * Feature. Positions are fractions of the canvas width with v growing downward, which keeps the
 * picture the same at any size. PlayArt.Golem calls Draw and caches the resulting sprite.
 */
using System.Numerics;
using Engine;
using static Golem.ArtShapes;

namespace Golem;

/// <summary>Draws a golem from the front in its look's colours: legs, trunk, fists, head, glowing eyes and its feature.</summary>
internal static class GolemPortrait
{
    /// <summary>
    /// Holds the same value as Palette.Rim but separately, so a change to one does not reach the
    /// other.
    /// </summary>
    private static readonly Color Rim = Color.FromHex("#1E1A2A");
    private static readonly Color Moss = Color.FromHex("#5C9E42");
    private static readonly Color Horn = Color.FromHex("#F2E6C7");

    /// <summary>
    /// Expects a square canvas: the width scales both axes, so a wide one would lose the bottom of
    /// the figure.
    /// </summary>
    public static void Draw(PixelCanvas c, GolemLook look)
    {
        float s = c.Width;
        // The rim scales with the picture: on a 256-pixel canvas it is about 5.6 pixels.
        float rim = s * 0.022f;
        Vector2 P(float u, float v) => new(u * s, v * s);
        // Each part lays its own rim before its fill, so a part drawn later keeps a dark edge
        // where it crosses an earlier one.
        void Part(Func<Vector2, float> shape, Color color) => Outlined(c, shape, color, Rim, rim);
        void Spike(Color color, params (float U, float V)[] points)
        {
            // Scaled once, outside the lambda, because the shape function runs again for each
            // sampled point.
            Vector2[] poly = Scaled(s, points);
            Part(p => Polygon(p, poly), color);
        }

        // The legs start at v 0.77 (0.86 - 0.09), above the lower edge of each trunk below (0.85,
        // 0.81 and 0.84), so the trunk covers their tops and no gap shows.
        Part(p => Box(p, P(0.38f, 0.86f), P(0.09f, 0.09f), s * 0.03f), look.Shade);
        Part(p => Box(p, P(0.62f, 0.86f), P(0.09f, 0.09f), s * 0.03f), look.Shade);
        switch (look.Build)
        {
            case GolemBuild.Boulder:
                Part(p => Circle(p, P(0.5f, 0.6f), s * 0.25f), look.Stone);
                Part(p => Circle(p, P(0.19f, 0.64f), s * 0.12f), look.Shade);
                Part(p => Circle(p, P(0.81f, 0.64f), s * 0.12f), look.Shade);
                // The head reaches down to 0.45 and the trunk up to 0.35, so they overlap and need
                // no neck.
                Part(p => Circle(p, P(0.5f, 0.3f), s * 0.15f), look.Stone);
                break;
            case GolemBuild.Block:
                Part(p => Box(p, P(0.5f, 0.6f), P(0.25f, 0.21f), s * 0.05f), look.Stone);
                Part(p => Box(p, P(0.19f, 0.66f), P(0.1f, 0.11f), s * 0.04f), look.Shade);
                Part(p => Box(p, P(0.81f, 0.66f), P(0.1f, 0.11f), s * 0.04f), look.Shade);
                Part(p => Box(p, P(0.5f, 0.3f), P(0.15f, 0.12f), s * 0.03f), look.Stone);
                break;
            // Any other build gets the tall, narrow body: a trunk 0.34 wide and 0.52 high, against
            // 0.5 by 0.42 for Block.
            default:
                Part(p => Box(p, P(0.5f, 0.58f), P(0.17f, 0.26f), s * 0.06f), look.Stone);
                Part(p => Box(p, P(0.25f, 0.6f), P(0.08f, 0.17f), s * 0.05f), look.Shade);
                Part(p => Box(p, P(0.75f, 0.6f), P(0.08f, 0.17f), s * 0.05f), look.Shade);
                Part(p => Box(p, P(0.5f, 0.27f), P(0.12f, 0.12f), s * 0.04f), look.Stone);
                break;
        }
        // Eyes and chest glow are filled without a rim. Their fixed places fit all three bodies:
        // the eyes span 0.405 to 0.595 across, inside even the narrowest head (0.38 to 0.62).
        c.FillShape(0, 0, s, s, p => Box(p, P(0.44f, 0.3f), P(0.035f, 0.02f), s * 0.01f), look.Glow);
        c.FillShape(0, 0, s, s, p => Box(p, P(0.56f, 0.3f), P(0.035f, 0.02f), s * 0.01f), look.Glow);
        c.FillCircle(s * 0.5f, s * 0.6f, s * 0.05f, look.Glow);

        switch (look.Feature)
        {
            case GolemFeature.Moss:
                Part(p => Circle(p, P(0.31f, 0.44f), s * 0.07f), Moss);
                Part(p => Circle(p, P(0.7f, 0.46f), s * 0.06f), Moss);
                Part(p => Circle(p, P(0.45f, 0.17f), s * 0.05f), Moss);
                break;
            case GolemFeature.MagmaSpikes:
                Spike(look.Glow, (0.37f, 0.2f), (0.41f, 0.06f), (0.45f, 0.2f));
                Spike(look.Glow, (0.46f, 0.19f), (0.5f, 0.03f), (0.54f, 0.19f));
                Spike(look.Glow, (0.55f, 0.2f), (0.59f, 0.06f), (0.63f, 0.2f));
                break;
            case GolemFeature.Horns:
                // The second horn mirrors the first about the middle, u becoming 1 - u: 0.37 and
                // 0.63, 0.2 and 0.8, 0.43 and 0.57. Change both together to keep the head
                // symmetrical.
                Spike(Horn, (0.37f, 0.24f), (0.2f, 0.05f), (0.43f, 0.19f));
                Spike(Horn, (0.63f, 0.24f), (0.8f, 0.05f), (0.57f, 0.19f));
                break;
            case GolemFeature.Crystals:
                Spike(look.Glow, (0.27f, 0.46f), (0.32f, 0.26f), (0.37f, 0.46f));
                Spike(look.Glow, (0.63f, 0.46f), (0.68f, 0.26f), (0.73f, 0.46f));
                break;
            case GolemFeature.Leaves:
                Part(p => Circle(p, P(0.42f, 0.15f), s * 0.06f), Moss);
                Part(p => Circle(p, P(0.56f, 0.13f), s * 0.065f), Moss);
                break;
            case GolemFeature.Spire:
                Spike(look.Glow, (0.46f, 0.17f), (0.5f, 0.02f), (0.54f, 0.17f));
                break;
            // A feature without a case of its own gets a spike on each shoulder and a crest on the
            // head, all in the glow colour.
            default:
                Spike(look.Glow, (0.26f, 0.46f), (0.24f, 0.3f), (0.34f, 0.42f));
                Spike(look.Glow, (0.74f, 0.46f), (0.76f, 0.3f), (0.66f, 0.42f));
                Spike(look.Glow, (0.44f, 0.19f), (0.5f, 0.04f), (0.56f, 0.19f));
                break;
        }
    }
}
