using System.Numerics;
using Engine;

namespace Golem;

// The dressing's props, each a small group of shapes standing on the ground at (x, z).
public static class Props
{
    public const float GroundY = FieldLayout.SurfaceY - 0.05f;

    private static readonly Color Bark = new(0.40f, 0.27f, 0.16f);
    private static readonly Color Wood = new(0.66f, 0.48f, 0.30f);
    private static readonly Color Snow = new(0.96f, 0.97f, 1.00f);

    private static Transform Group(Transform parent, string name, float x, float z, float yaw = 0f)
    {
        SceneObject group = SceneObject.Create(name, parent);
        group.Transform.LocalPosition = new Vector3(x, GroundY, z);
        if (yaw != 0f) group.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return group.Transform;
    }

    public static void RoundTree(Transform parent, float x, float z, float scale, Color leaves)
    {
        Transform tree = Group(parent, "tree", x, z);
        Shapes.Stand(tree, "trunk", PrimitiveShape.Cylinder, new Vector3(0.6f, 2.4f, 0.6f) * scale, 0, 0, 0, Bark);
        Shapes.Add(tree, "crown", PrimitiveShape.Sphere, new Vector3(2.8f, 2.6f, 2.8f) * scale, new Vector3(0, 3.1f * scale, 0), leaves);
        Shapes.Add(tree, "crown_top", PrimitiveShape.Sphere, new Vector3(1.8f, 1.7f, 1.8f) * scale, new Vector3(0.3f * scale, 4.2f * scale, -0.2f * scale), Color.Lerp(leaves, Color.White, 0.12f));
    }

    public static void Pine(Transform parent, float x, float z, float scale)
    {
        var needles = new Color(0.16f, 0.38f, 0.28f);
        Transform pine = Group(parent, "pine", x, z);
        Shapes.Stand(pine, "trunk", PrimitiveShape.Cylinder, new Vector3(0.5f, 1.0f, 0.5f) * scale, 0, 0, 0, Bark);
        Shapes.Stand(pine, "tier_1", PrimitiveShape.Cone, new Vector3(2.8f, 2.2f, 2.8f) * scale, 0, 0.8f * scale, 0, needles);
        Shapes.Stand(pine, "tier_2", PrimitiveShape.Cone, new Vector3(2.2f, 1.9f, 2.2f) * scale, 0, 2.0f * scale, 0, needles);
        Shapes.Stand(pine, "tier_3", PrimitiveShape.Cone, new Vector3(1.5f, 1.6f, 1.5f) * scale, 0, 3.1f * scale, 0, needles);
        Shapes.Stand(pine, "snow", PrimitiveShape.Cone, new Vector3(0.7f, 0.7f, 0.7f) * scale, 0, 4.05f * scale, 0, Snow);
    }

    public static void Mushroom(Transform parent, float x, float z, float scale, Color cap)
    {
        Transform mushroom = Group(parent, "mushroom", x, z);
        Shapes.Stand(mushroom, "stem", PrimitiveShape.Cylinder, new Vector3(0.7f, 1.6f, 0.7f) * scale, 0, 0, 0, new Color(0.93f, 0.89f, 0.78f));
        Shapes.Add(mushroom, "cap", PrimitiveShape.Sphere, new Vector3(2.4f, 1.1f, 2.4f) * scale, new Vector3(0, 1.6f * scale, 0), cap);
        Shapes.Add(mushroom, "spot", PrimitiveShape.Sphere, new Vector3(0.45f, 0.3f, 0.45f) * scale, new Vector3(0.45f * scale, 2.05f * scale, 0.2f * scale), Snow);
    }

    public static void Cactus(Transform parent, float x, float z, float scale, float yaw)
    {
        var green = new Color(0.30f, 0.56f, 0.30f);
        Transform cactus = Group(parent, "cactus", x, z, yaw);
        Shapes.Stand(cactus, "stem", PrimitiveShape.Capsule, new Vector3(0.8f, 3.2f, 0.8f) * scale, 0, 0, 0, green);
        Shapes.Add(cactus, "arm_left", PrimitiveShape.Capsule, new Vector3(0.55f, 1.4f, 0.55f) * scale, new Vector3(-0.75f * scale, 1.9f * scale, 0), green);
        Shapes.Add(cactus, "arm_right", PrimitiveShape.Capsule, new Vector3(0.5f, 1.1f, 0.5f) * scale, new Vector3(0.7f * scale, 1.5f * scale, 0), green);
    }

    public static void Rock(Transform parent, float x, float z, float scale, Color color, float yaw) =>
        Shapes.Add(parent, "rock", PrimitiveShape.Sphere, new Vector3(1.6f, 1.0f, 1.3f) * scale, new Vector3(x, GroundY + 0.35f * scale, z), color, yaw).Outline = true;

    public static void IceBlock(Transform parent, float x, float z, Vector3 size, float yaw)
    {
        var ice = Shapes.Stand(parent, "ice", PrimitiveShape.Box, size, x, GroundY, z, new Color(0.70f, 0.88f, 0.98f), yaw);
        ice.Outline = true;
        ice.Material.SetColor(Material.OutlineColorProperty, new Color(0.35f, 0.55f, 0.75f));
    }

    public static void Crate(Transform parent, float x, float z, float size, float yaw, float onTop = 0f)
    {
        var crate = Shapes.Add(parent, "crate", PrimitiveShape.Box, new Vector3(size), new Vector3(x, GroundY + onTop + size / 2f, z), Wood, yaw);
        crate.Outline = true;
        crate.Material.SetColor(Material.OutlineColorProperty, new Color(0.30f, 0.19f, 0.10f));
    }

    public static void Pillar(Transform parent, float x, float z, float height)
    {
        var stone = new Color(0.45f, 0.44f, 0.50f);
        Transform pillar = Group(parent, "pillar", x, z);
        Shapes.Stand(pillar, "base", PrimitiveShape.Box, new Vector3(1.6f, 0.4f, 1.6f), 0, 0, 0, Color.Lerp(stone, Color.Black, 0.2f));
        Shapes.Stand(pillar, "shaft", PrimitiveShape.Cylinder, new Vector3(1.1f, height, 1.1f), 0, 0.4f, 0, stone);
        Shapes.Stand(pillar, "cap", PrimitiveShape.Box, new Vector3(1.6f, 0.4f, 1.6f), 0, 0.4f + height, 0, Color.Lerp(stone, Color.Black, 0.2f));
    }
}
