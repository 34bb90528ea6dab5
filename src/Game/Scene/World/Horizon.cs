using System.Numerics;
using Engine;

namespace Golem;

// The land's far edge, ahead of the cameras: a ring of low hills (dunes, snowdrifts, dark mounds) on
// the ground's rim, and beyond it, lower down, the peaks of far mountains (mesas, ice peaks, a castle
// at dusk) that show above the rim against the sky, each fading into the sky's haze with distance.
// Big faceted shapes: a few triangles each.
public static class Horizon
{
    // The arc of the rings, either side of straight ahead: the views never look wider.
    private const float HalfArc = 75f;
    private const float FarRadius = 125f;
    // The far peaks' tops lie about this far under the ground: from the cameras' height they still rise above the rim.
    private const float FarTopDrop = 3f;

    private static readonly Vector2 Centre = new(0f, FieldLayout.CentreZ);

    public static SceneObject Build(Transform parent, ThemeLook look, uint seed)
    {
        SceneObject root = SceneObject.Create("Horizon", parent);
        var rnd = new Scatter(seed);
        Ring(root.Transform, look, rnd, FarRadius, 16, far: true);
        Ring(root.Transform, look, rnd, WorldBackdrop.GroundRadius + 1f, 30, far: false);
        if (look.Name == "Dungeon") Castle(root.Transform, look);
        return root;
    }

    private static void Ring(Transform root, ThemeLook look, Scatter rnd, float radius, int count, bool far)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = (-HalfArc + 2f * HalfArc * (i + rnd.Range(0.1f, 0.9f)) / count) * Mathx.Deg2Rad;
            float r = radius + (far ? rnd.Range(-12f, 12f) : rnd.Range(-1.5f, 1.5f));
            var at = new Vector2(Centre.X + MathF.Sin(angle) * r, Centre.Y + MathF.Cos(angle) * r);
            float haze = far ? rnd.Range(0.45f, 0.6f) : rnd.Range(0.12f, 0.22f);
            (PrimitiveShape kind, Vector3 size, Color color) = far ? Mountain(look, rnd) : Hill(look, rnd);
            // A hill sits half in the ground; a far peak hangs below it, its top a little under the ground, only as
            // deep as the views can see above the rim.
            float y = far ? Props.GroundY - FarTopDrop + rnd.Range(-2f, 2f) - size.Y / 2f : Props.GroundY;
            Shapes.Add(root, far ? "mountain" : "hill", kind, size, new Vector3(at.X, y, at.Y), look.Sky.Hazed(color, haze), rnd.Range(0f, 360f));
        }
    }

    private static (PrimitiveShape, Vector3, Color) Hill(ThemeLook look, Scatter rnd) => look.Name switch
    {
        "Field" => (PrimitiveShape.Faceted, new Vector3(rnd.Range(14f, 24f), rnd.Range(6f, 11f), rnd.Range(10f, 14f)), Color.Lerp(new Color(0.30f, 0.56f, 0.24f), new Color(0.44f, 0.66f, 0.28f), rnd.Next())),
        "Forest" => (PrimitiveShape.Faceted, new Vector3(rnd.Range(12f, 20f), rnd.Range(9f, 14f), rnd.Range(10f, 14f)), Color.Lerp(new Color(0.10f, 0.26f, 0.13f), new Color(0.16f, 0.34f, 0.16f), rnd.Next())),
        "Desert" => (PrimitiveShape.Faceted, new Vector3(rnd.Range(18f, 30f), rnd.Range(4f, 8f), rnd.Range(10f, 14f)), Color.Lerp(new Color(0.92f, 0.76f, 0.50f), new Color(0.84f, 0.64f, 0.40f), rnd.Next())),
        "Winter" => (PrimitiveShape.Faceted, new Vector3(rnd.Range(14f, 24f), rnd.Range(6f, 11f), rnd.Range(10f, 14f)), Color.Lerp(new Color(0.92f, 0.95f, 1.00f), new Color(0.76f, 0.86f, 0.96f), rnd.Next())),
        _ => (PrimitiveShape.Faceted, new Vector3(rnd.Range(12f, 22f), rnd.Range(7f, 12f), rnd.Range(10f, 14f)), Color.Lerp(new Color(0.22f, 0.20f, 0.28f), new Color(0.30f, 0.26f, 0.36f), rnd.Next())),
    };

    private static (PrimitiveShape, Vector3, Color) Mountain(ThemeLook look, Scatter rnd) => look.Name switch
    {
        "Field" => (PrimitiveShape.Faceted, new Vector3(rnd.Range(40f, 60f), rnd.Range(22f, 30f), rnd.Range(20f, 26f)), new Color(0.40f, 0.56f, 0.64f)),
        "Forest" => (PrimitiveShape.Faceted, new Vector3(rnd.Range(36f, 52f), rnd.Range(26f, 34f), rnd.Range(20f, 26f)), new Color(0.20f, 0.34f, 0.36f)),
        "Desert" => (PrimitiveShape.Cylinder, new Vector3(rnd.Range(24f, 40f), rnd.Range(18f, 24f), rnd.Range(24f, 40f)), Color.Lerp(new Color(0.82f, 0.46f, 0.30f), new Color(0.72f, 0.40f, 0.28f), rnd.Next())),
        "Winter" => (PrimitiveShape.Faceted, new Vector3(rnd.Range(30f, 46f), rnd.Range(30f, 38f), rnd.Range(20f, 26f)), new Color(0.70f, 0.82f, 0.96f)),
        _ => (PrimitiveShape.Faceted, new Vector3(rnd.Range(34f, 50f), rnd.Range(28f, 36f), rnd.Range(20f, 26f)), new Color(0.20f, 0.15f, 0.28f)),
    };

    // Towers and a wall far beyond the field, dark against the evening sky, their roofs just above the rim.
    private static void Castle(Transform root, ThemeLook look)
    {
        Color stone = look.Sky.Hazed(new Color(0.16f, 0.13f, 0.22f), 0.25f);
        Color roof = look.Sky.Hazed(new Color(0.34f, 0.12f, 0.20f), 0.25f);
        float z = Centre.Y + FarRadius - 20f;
        float baseY = Props.GroundY - 16f;
        Shapes.Stand(root, "castle_wall", PrimitiveShape.Box, new Vector3(44f, 13f, 5f), 0f, baseY, z, stone);
        foreach ((float x, float height, float width) in new[] { (-22f, 17f, 7f), (22f, 18f, 7f), (-8f, 21f, 6f), (9f, 23f, 6.5f) })
        {
            Shapes.Stand(root, "castle_tower", PrimitiveShape.Cylinder, new Vector3(width, height, width), x, baseY, z, stone);
            Shapes.Stand(root, "castle_roof", PrimitiveShape.Cone, new Vector3(width * 1.3f, width * 1.6f, width * 1.3f), x, baseY + height, z, roof);
        }
    }
}
