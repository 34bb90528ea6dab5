using System.Numerics;
using Engine;
using static Golem.ArtShapes;

namespace Golem;

/// <summary>
/// The drawn pictures of the stage screens and the tutorial: a pointing hand, arrows, a touch ripple, a burst of
/// rays, the red warning vignette, a broken heart and the balloon's tail. Each is drawn once and shared; they are
/// the same pixels every run, so they outlive a host's reset.
/// </summary>
public static class PlayArt
{
    private const int Side = 256;
    private static readonly Color Rim = Color.FromHex("#2A1E12");
    private static readonly SpriteCache<string> Made = new(clearOnReset: false);

    public static Sprite Hand => Get("Hand", Side, Side, DrawHand);

    public static Sprite ArrowUp => Get("ArrowUp", Side, Side, DrawArrowUp);

    public static Sprite ArrowSideways => Get("ArrowSideways", Side, Side / 2, DrawArrowSideways);

    public static Sprite Ripple => Get("Ripple", Side, Side, c => c.Ring(Side / 2f, Side / 2f, Side * 0.4f, Side * 0.07f, Color.White));

    public static Sprite Burst => Get("Burst", Side, Side, DrawBurst);

    public static Sprite Vignette => Get("Vignette", Side, Side, DrawVignette);

    public static Sprite BrokenHeart => Get("BrokenHeart", Side, Side, DrawBrokenHeart);

    public static Sprite BalloonTail => Get("BalloonTail", Side / 2, Side / 2, DrawBalloonTail);

    /// <summary>The portrait of golem 1 to 7 in its own colours and build.</summary>
    public static Sprite Golem(int golem) => Get("Golem" + golem, Side, Side, c => GolemPortrait.Draw(c, GolemLooks.For(golem)));

    private static Sprite Get(string name, int width, int height, Action<PixelCanvas> draw) => Made.Get(name, key =>
    {
        string id = "PlayArt_" + key;
        return new Sprite(id, DeferredArt.Texture(id, width, height, draw));
    });

    // A hand pointing up with its fingertip at the top middle, the touch point.
    private static void DrawHand(PixelCanvas c)
    {
        float s = Side;
        Vector2 P(float u, float v) => new(u * s, v * s);
        float Hand(Vector2 p) => MathF.Min(
            MathF.Min(Box(p, P(0.47f, 0.32f), P(0.085f, 0.25f), s * 0.085f), Box(p, P(0.57f, 0.68f), P(0.21f, 0.19f), s * 0.1f)),
            MathF.Min(MathF.Min(Circle(p, P(0.66f, 0.5f), s * 0.08f), Circle(p, P(0.76f, 0.55f), s * 0.072f)),
                Segment(p, P(0.37f, 0.66f), P(0.25f, 0.5f), s * 0.07f)));
        Outlined(c, Hand, Color.FromHex("#FFE0C4"), Rim, s * 0.035f);
        Outlined(c, p => Box(p, P(0.58f, 0.93f), P(0.2f, 0.06f), s * 0.03f), Color.FromHex("#3D8BD9"), Rim, s * 0.03f);
        c.FillCircle(s * 0.47f, s * 0.12f, s * 0.035f, Color.White.WithAlpha(0.7f));
    }

    private static void DrawArrowUp(PixelCanvas c)
    {
        Vector2[] arrow = Scaled(Side, (0.5f, 0.06f), (0.9f, 0.48f), (0.64f, 0.48f), (0.64f, 0.94f), (0.36f, 0.94f), (0.36f, 0.48f), (0.1f, 0.48f));
        Outlined(c, p => Polygon(p, arrow), Color.FromHex("#FFE066"), Rim, Side * 0.03f);
    }

    private static void DrawArrowSideways(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        Vector2[] arrow =
        [
            new(0.03f * w, 0.5f * h), new(0.26f * w, 0.08f * h), new(0.26f * w, 0.32f * h), new(0.74f * w, 0.32f * h),
            new(0.74f * w, 0.08f * h), new(0.97f * w, 0.5f * h), new(0.74f * w, 0.92f * h), new(0.74f * w, 0.68f * h),
            new(0.26f * w, 0.68f * h), new(0.26f * w, 0.92f * h),
        ];
        Outlined(c, p => Polygon(p, arrow), Color.FromHex("#FFE066"), Rim, h * 0.06f);
    }

    // Rays fading out from a bright middle, drawn white so an image can tint it.
    private static void DrawBurst(PixelCanvas c) => c.Paint((u, v) =>
    {
        float dx = u - 0.5f, dy = v - 0.5f;
        float r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
        if (r >= 1f) return Color.Clear;
        float ray = 0.5f + 0.5f * MathF.Cos(MathF.Atan2(dy, dx) * 12f);
        float fade = (1f - r) * (1f - r);
        float alpha = fade * (0.25f + 0.75f * ray * ray * ray) + MathF.Max(0f, 1f - r * 2.2f) * 0.6f;
        return Color.White.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    });

    // Clear in the middle, thickening toward the edges and corners.
    private static void DrawVignette(PixelCanvas c) => c.Paint((u, v) =>
    {
        float dx = MathF.Abs(u - 0.5f) * 2f, dy = MathF.Abs(v - 0.5f) * 2f;
        float side = Math.Clamp((MathF.Max(dx, dy) - 0.6f) / 0.4f, 0f, 1f);
        float corner = Math.Clamp((dx * dx + dy * dy - 0.8f) / 1.2f, 0f, 1f);
        return Color.White.WithAlpha(Math.Clamp(side * side * 0.85f + corner * 0.5f, 0f, 0.92f));
    });

    // A heart split by a zigzag crack, its halves drawn a little apart.
    private static void DrawBrokenHeart(PixelCanvas c)
    {
        float s = Side;
        Vector2 P(float u, float v) => new(u * s, v * s);
        Vector2[] tip = Scaled(s, (0.1f, 0.43f), (0.9f, 0.43f), (0.5f, 0.9f));
        (float V, float U)[] crack = [(0f, 0.5f), (0.2f, 0.5f), (0.4f, 0.43f), (0.55f, 0.56f), (0.72f, 0.46f), (1f, 0.5f)];
        float Heart(Vector2 p) => MathF.Min(MathF.Min(Circle(p, P(0.3f, 0.36f), s * 0.21f), Circle(p, P(0.7f, 0.36f), s * 0.21f)), Polygon(p, tip));
        float CrackX(float y)
        {
            float v = y / s;
            for (int i = 1; i < crack.Length; i++)
                if (v <= crack[i].V)
                {
                    float t = (v - crack[i - 1].V) / (crack[i].V - crack[i - 1].V);
                    return (crack[i - 1].U + (crack[i].U - crack[i - 1].U) * t) * s;
                }
            return 0.5f * s;
        }
        Vector2 apart = new(s * 0.035f, 0f);
        Color red = Color.FromHex("#D9483B");
        Outlined(c, p => MathF.Max(Heart(p + apart), p.X + apart.X - CrackX(p.Y) + s * 0.012f), red, Rim, s * 0.03f);
        Outlined(c, p => MathF.Max(Heart(p - apart), CrackX(p.Y) - (p.X - apart.X) + s * 0.012f), red, Rim, s * 0.03f);
        c.FillCircle(s * 0.27f, s * 0.32f, s * 0.06f, Color.White.WithAlpha(0.45f));
    }

    private static void DrawBalloonTail(PixelCanvas c)
    {
        float s = c.Width;
        Vector2[] tail = Scaled(s, (1f, 0.2f), (1f, 0.8f), (0.04f, 0.62f));
        c.FillShape(0, 0, s, s, p => Polygon(p, tail), Color.White);
    }
}
