/*
 * Assembles scenery props from primitive shapes. Each prop method asks Group for a node at (x, z),
 * turned and shadowed as needed, then hangs its shapes under it in local coordinates. The node
 * itself is not scaled: sizes and offsets are multiplied by the scale one by one, so a new part
 * must do the same. Heights given to Shapes.Stand are those of a part's base, while Shapes.Add
 * takes the part's centre.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The dressing's props, each a small group of low-poly shapes standing on the ground at (x, z) with a
// soft shadow under it.
public static class Props
{
    /// <summary>
    /// Slightly below the field's surface. Group uses it as a local height, so it holds in the
    /// world only under a parent at height zero.
    /// </summary>
    public const float GroundY = FieldLayout.SurfaceY - 0.05f;

    private static readonly Color Bark = new(0.40f, 0.27f, 0.16f);
    private static readonly Color Wood = new(0.66f, 0.48f, 0.30f);
    private static readonly Color WoodDark = new(0.42f, 0.28f, 0.16f);
    private static readonly Color Snow = new(0.96f, 0.97f, 1.00f);
    private static readonly Color Ice = new(0.70f, 0.88f, 0.98f);

    /// <summary>
    /// A shadow of zero or less adds none. The spot is raised by ShadowArt.Lift to keep it clear of
    /// the ground, and as a child it follows the prop.
    /// </summary>
    private static Transform Group(Transform parent, string name, float x, float z, float yaw = 0f, float shadow = 0f)
    {
        SceneObject group = SceneObject.Create(name, parent);
        group.Transform.LocalPosition = new Vector3(x, GroundY, z);
        if (yaw != 0f) group.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        if (shadow > 0f) ShadowArt.Add(group.Transform, shadow, new Vector3(0f, ShadowArt.Lift, 0f));
        return group.Transform;
    }

    public static void RoundTree(Transform parent, float x, float z, float scale, Color leaves)
    {
        // At scale 1 the trunk reaches 2.4 and the crown, centred at 3.1 and 2.8 high, starts at
        // 1.7, so the trunk's end is hidden in the leaves. The smaller, paler top sits off centre
        // to break the symmetry.
        Transform tree = Group(parent, "tree", x, z, shadow: 3.6f * scale);
        Shapes.Stand(tree, "trunk", PrimitiveShape.Cylinder, new Vector3(0.6f, 2.4f, 0.6f) * scale, 0, 0, 0, Bark);
        Shapes.Add(tree, "crown", PrimitiveShape.Faceted, new Vector3(3.0f, 2.8f, 3.0f) * scale, new Vector3(0, 3.1f * scale, 0), leaves, 17f);
        Shapes.Add(tree, "crown_top", PrimitiveShape.Faceted, new Vector3(2.0f, 1.9f, 2.0f) * scale, new Vector3(0.3f * scale, 4.3f * scale, -0.2f * scale), Color.Lerp(leaves, Color.White, 0.12f), 50f);
    }

    public static void Bush(Transform parent, float x, float z, float scale, Color leaves, float yaw)
    {
        // Centres lie lower than half the height, which sinks the leaves a little: 0.55 less 0.7
        // puts their underside at -0.15 at scale 1.
        Transform bush = Group(parent, "bush", x, z, yaw, shadow: 2.6f * scale);
        Shapes.Add(bush, "leaves", PrimitiveShape.Faceted, new Vector3(2.2f, 1.4f, 1.8f) * scale, new Vector3(0, 0.55f * scale, 0), leaves);
        Shapes.Add(bush, "leaves_side", PrimitiveShape.Faceted, new Vector3(1.3f, 1.0f, 1.2f) * scale, new Vector3(0.9f * scale, 0.4f * scale, 0.3f * scale), Color.Lerp(leaves, Color.White, 0.1f), 40f);
    }

    public static void Pine(Transform parent, float x, float z, float scale, bool snowy = true)
    {
        var needles = new Color(0.16f, 0.38f, 0.28f);
        Transform pine = Group(parent, "pine", x, z, shadow: 3.0f * scale);
        Shapes.Stand(pine, "trunk", PrimitiveShape.Cylinder, new Vector3(0.5f, 1.0f, 0.5f) * scale, 0, 0, 0, Bark);
        // Each tier starts below the tip of the one beneath, so no gap shows: at scale 1 they span
        // 0.8 to 3.0, 2.0 to 3.9 and 3.1 to 4.7.
        Shapes.Stand(pine, "tier_1", PrimitiveShape.Cone, new Vector3(2.8f, 2.2f, 2.8f) * scale, 0, 0.8f * scale, 0, needles);
        Shapes.Stand(pine, "tier_2", PrimitiveShape.Cone, new Vector3(2.2f, 1.9f, 2.2f) * scale, 0, 2.0f * scale, 0, needles);
        Shapes.Stand(pine, "tier_3", PrimitiveShape.Cone, new Vector3(1.5f, 1.6f, 1.5f) * scale, 0, 3.1f * scale, 0, snowy ? needles : Color.Lerp(needles, Color.White, 0.08f));
        // The cap starts at 4.05, where the top tier is about 0.61 wide. At 0.7 wide it encloses
        // that tip and ends just above it, at 4.75. Without snow the top tier is lightened
        // instead.
        if (snowy) Shapes.Stand(pine, "snow", PrimitiveShape.Cone, new Vector3(0.7f, 0.7f, 0.7f) * scale, 0, 4.05f * scale, 0, Snow);
    }

    public static void Mushroom(Transform parent, float x, float z, float scale, Color cap)
    {
        Transform mushroom = Group(parent, "mushroom", x, z, shadow: 2.4f * scale);
        Shapes.Stand(mushroom, "stem", PrimitiveShape.Cylinder, new Vector3(0.7f, 1.6f, 0.7f) * scale, 0, 0, 0, new Color(0.93f, 0.89f, 0.78f));
        // Centred on the stem's top at 1.6, the cap swallows the stem's end. The spot's centre
        // lies just under the cap's surface, so only its upper part shows.
        Shapes.Add(mushroom, "cap", PrimitiveShape.Sphere, new Vector3(2.4f, 1.1f, 2.4f) * scale, new Vector3(0, 1.6f * scale, 0), cap);
        Shapes.Add(mushroom, "spot", PrimitiveShape.Faceted, new Vector3(0.45f, 0.3f, 0.45f) * scale, new Vector3(0.45f * scale, 2.05f * scale, 0.2f * scale), Snow);
    }

    public static void Cactus(Transform parent, float x, float z, float scale, float yaw)
    {
        var green = new Color(0.30f, 0.56f, 0.30f);
        // The arms differ in size and height, so yaw gives each cactus another outline; the flower
        // is centred on the stem's tip and half sunk in it.
        Transform cactus = Group(parent, "cactus", x, z, yaw, shadow: 1.8f * scale);
        Shapes.Stand(cactus, "stem", PrimitiveShape.Capsule, new Vector3(0.8f, 3.2f, 0.8f) * scale, 0, 0, 0, green);
        Shapes.Add(cactus, "arm_left", PrimitiveShape.Capsule, new Vector3(0.55f, 1.4f, 0.55f) * scale, new Vector3(-0.75f * scale, 1.9f * scale, 0), green);
        Shapes.Add(cactus, "arm_right", PrimitiveShape.Capsule, new Vector3(0.5f, 1.1f, 0.5f) * scale, new Vector3(0.7f * scale, 1.5f * scale, 0), green);
        Shapes.Add(cactus, "flower", PrimitiveShape.Faceted, new Vector3(0.35f, 0.25f, 0.35f) * scale, new Vector3(0, 3.2f * scale, 0), new Color(0.95f, 0.45f, 0.55f));
    }

    /// <summary>A faceted boulder with a smaller stone leaning on it; far from the field it goes without its outline,
    /// which would be a second drawing of it for a rim too thin to see.</summary>
    public static void Rock(Transform parent, float x, float z, float scale, Color color, float yaw, bool outline = true)
    {
        Transform rock = Group(parent, "rock", x, z, yaw, shadow: 2.2f * scale);
        // The outline choice reaches the stone only; the pebble keeps what Shapes.Add gives it.
        // The stone's underside lies 0.15 under the ground at scale 1, so it looks bedded in.
        Shapes.Add(rock, "stone", PrimitiveShape.Faceted, new Vector3(1.7f, 1.1f, 1.4f) * scale, new Vector3(0, 0.4f * scale, 0), color, 23f).Outline = outline;
        Shapes.Add(rock, "pebble", PrimitiveShape.Faceted, new Vector3(0.8f, 0.6f, 0.7f) * scale, new Vector3(0.9f * scale, 0.2f * scale, 0.4f * scale), Color.Lerp(color, Color.White, 0.1f), 71f);
    }

    /// <summary>A rock with snow lying on its top.</summary>
    public static void SnowRock(Transform parent, float x, float z, float scale, float yaw)
    {
        Transform rock = Group(parent, "snow_rock", x, z, yaw, shadow: 2.2f * scale);
        Shapes.Add(rock, "stone", PrimitiveShape.Faceted, new Vector3(1.7f, 1.2f, 1.5f) * scale, new Vector3(0, 0.45f * scale, 0), new Color(0.52f, 0.58f, 0.68f), 23f);
        // Narrower than the stone but higher: at scale 1 the snow spans 0.70 to 1.20 and the stone
        // ends at 1.05, so white shows on top and rock at the sides.
        Shapes.Add(rock, "snow", PrimitiveShape.Faceted, new Vector3(1.4f, 0.5f, 1.2f) * scale, new Vector3(0, 0.95f * scale, 0), Snow, 60f);
    }

    /// <summary>Tall ice shards growing from the ground.</summary>
    public static void Crystal(Transform parent, float x, float z, float scale, float yaw, bool outline = true)
    {
        Transform crystal = Group(parent, "crystal", x, z, yaw, shadow: 1.8f * scale);
        // Both shards start below the ground, at -0.2 and -0.15 for scale 1, which hides their
        // lower ends. As with the rock, the outline choice covers the larger one only.
        Shapes.Add(crystal, "shard", PrimitiveShape.Faceted, new Vector3(0.8f, 2.6f, 0.8f) * scale, new Vector3(0, 1.1f * scale, 0), new Color(0.62f, 0.86f, 1.00f)).Outline = outline;
        Shapes.Add(crystal, "shard_small", PrimitiveShape.Faceted, new Vector3(0.5f, 1.5f, 0.5f) * scale, new Vector3(0.55f * scale, 0.6f * scale, 0.2f * scale), new Color(0.80f, 0.94f, 1.00f), 30f);
    }

    public static void IceBlock(Transform parent, float x, float z, Vector3 size, float yaw)
    {
        // Sized by a full vector instead of a scale, and given no ground shadow.
        Transform block = Group(parent, "ice", x, z, yaw);
        var ice = Shapes.Stand(block, "block", PrimitiveShape.Box, size, 0, 0, 0, Ice);
        ice.Outline = true;
        ice.Material.SetColor(Material.OutlineColorProperty, new Color(0.35f, 0.55f, 0.75f));
        // The slab's width, depth and shift follow the block, while its thickness stays 0.14.
        // Across x it covers -0.425 to 0.225 of the block's width, so it never overhangs.
        Shapes.Stand(block, "snow", PrimitiveShape.Box, new Vector3(size.X * 0.65f, 0.14f, size.Z * 0.6f), -size.X * 0.1f, size.Y, size.Z * 0.08f, Snow, 8f);
        // Centred 0.4 above the block's top with a half height of 0.55, so its lower 0.15 is
        // buried in the ice. Its size is fixed, whatever the block's.
        Shapes.Add(block, "shard", PrimitiveShape.Faceted, new Vector3(0.45f, 1.1f, 0.45f), new Vector3(size.X * 0.2f, size.Y + 0.4f, -size.Z * 0.15f), new Color(0.62f, 0.86f, 1.00f));
    }

    /// <summary>A wooden crate: a box inside a darker frame of planks.</summary>
    public static void Crate(Transform parent, float x, float z, float size, float yaw, float onTop = 0f)
    {
        // A raised crate gets no shadow, because the spot would lie on the ground and not on the
        // crate below.
        Transform crate = Group(parent, "crate", x, z, yaw, shadow: onTop > 0f ? 0f : size * 1.6f);
        CrateShapes(crate, size, onTop);
    }

    /// <summary>The crate's shapes under <paramref name="parent"/>, its base <paramref name="baseY"/> above the parent.</summary>
    public static void CrateShapes(Transform parent, float size, float baseY)
    {
        var box = Shapes.Add(parent, "crate", PrimitiveShape.Box, new Vector3(size), new Vector3(0, baseY + size / 2f, 0), Wood);
        box.Outline = true;
        box.Material.SetColor(Material.OutlineColorProperty, new Color(0.30f, 0.19f, 0.10f));
        // For size 1 at base 0 the bands are 0.14 high and centred at 0.07 and 0.93, flush with
        // the bottom and top. Being 1.04 wide they stand out 0.02 on each side, clear of the box's
        // faces.
        float band = size * 0.14f;
        foreach (float y in new[] { baseY + band / 2f, baseY + size - band / 2f })
            Shapes.Add(parent, "band", PrimitiveShape.Box, new Vector3(size * 1.04f, band, size * 1.04f), new Vector3(0, y, 0), WoodDark);
        // Runs the full depth, so one box shows as an upright plank on both z faces.
        Shapes.Add(parent, "plank", PrimitiveShape.Box, new Vector3(band, size * 1.02f, size * 1.04f), new Vector3(0, baseY + size / 2f, 0), WoodDark);
    }

    public static void Pillar(Transform parent, float x, float z, float height)
    {
        var stone = new Color(0.45f, 0.44f, 0.50f);
        // The height is the shaft's alone: base and cap add 0.4 each, so 3 gives a pillar of 3.8.
        // Widths and shadow are fixed.
        Transform pillar = Group(parent, "pillar", x, z, shadow: 2.6f);
        Shapes.Stand(pillar, "base", PrimitiveShape.Box, new Vector3(1.6f, 0.4f, 1.6f), 0, 0, 0, Color.Lerp(stone, Color.Black, 0.2f));
        Shapes.Stand(pillar, "shaft", PrimitiveShape.Cylinder, new Vector3(1.1f, height, 1.1f), 0, 0.4f, 0, stone);
        Shapes.Stand(pillar, "cap", PrimitiveShape.Box, new Vector3(1.6f, 0.4f, 1.6f), 0, 0.4f + height, 0, Color.Lerp(stone, Color.Black, 0.2f));
    }

    /// <summary>A broken column lying beside its stump: the ruins around the castle.</summary>
    public static void Ruin(Transform parent, float x, float z, float scale, float yaw)
    {
        var stone = new Color(0.47f, 0.45f, 0.52f);
        Transform ruin = Group(parent, "ruin", x, z, yaw, shadow: 3.2f * scale);
        Shapes.Stand(ruin, "base", PrimitiveShape.Box, new Vector3(1.6f, 0.4f, 1.6f) * scale, 0, 0, 0, Color.Lerp(stone, Color.Black, 0.2f));
        Shapes.Stand(ruin, "stump", PrimitiveShape.Cylinder, new Vector3(1.1f, 1.5f, 1.1f) * scale, 0, 0.4f * scale, 0, stone);
        // The centre's height equals the radius, 0.5 at scale 1, so the column rests on the ground
        // once laid down.
        SceneObject fallen = Shapes.Add(ruin, "fallen", PrimitiveShape.Cylinder, new Vector3(1.0f, 2.6f, 1.0f) * scale, new Vector3(1.6f * scale, 0.5f * scale, 0.6f * scale), stone).Object;
        // The 90 about z tips the upright cylinder onto its side, and the 30 about y turns it out
        // of line with the base.
        fallen.Transform.LocalEulerAngles = new Vector3(0f, 30f, 90f);
    }
}
