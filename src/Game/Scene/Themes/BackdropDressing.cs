using System.Numerics;
using Engine;

namespace Golem;

// A land's obstacle decoration: props scattered around the field beyond its border (trees,
// mushrooms, cacti, pines or crates), kept out of the field and out of the camera's view of it.
public static class BackdropDressing
{
    private const int PropCount = 30;
    private const float MinX = -30f, MaxX = 30f;
    private const float MinZ = -2f, MaxZ = 64f;
    private const float ClearHalfWidth = FieldLayout.HalfWidth + 5f;
    private const float ClearFarZ = FieldLayout.FarEdgeZ + 4.5f;
    private const float CameraSideHalfWidth = 16f;
    private const float CameraSideZ = 6f;

    public static SceneObject Build(string name, ThemeLook look, uint seed)
    {
        SceneObject root = SceneObject.Create(name);
        var rnd = new Scatter(seed);
        int placed = 0;
        while (placed < PropCount)
        {
            float x = rnd.Range(MinX, MaxX), z = rnd.Range(MinZ, MaxZ);
            if (!IsFree(x, z)) continue;
            AddProp(root.Transform, look, rnd, x, z);
            placed++;
        }
        return root;
    }

    private static bool IsFree(float x, float z)
    {
        if (MathF.Abs(x) < ClearHalfWidth && z < ClearFarZ) return false;
        return !(MathF.Abs(x) < CameraSideHalfWidth && z < CameraSideZ);
    }

    private static void AddProp(Transform root, ThemeLook look, Scatter rnd, float x, float z)
    {
        float scale = rnd.Range(0.9f, 1.5f);
        float yaw = rnd.Range(0f, 360f);
        switch (look.Name)
        {
            case "Field":
                if (rnd.Next() < 0.75f) Props.RoundTree(root, x, z, scale, Color.Lerp(new Color(0.30f, 0.58f, 0.24f), new Color(0.42f, 0.66f, 0.28f), rnd.Next()));
                else Shapes.Add(root, "bush", PrimitiveShape.Sphere, new Vector3(2.2f, 1.4f, 1.8f) * scale, new Vector3(x, Props.GroundY + 0.5f * scale, z), new Color(0.28f, 0.52f, 0.22f), yaw);
                break;
            case "Forest":
                if (rnd.Next() < 0.6f) Props.Mushroom(root, x, z, scale, rnd.Next() < 0.5f ? new Color(0.80f, 0.20f, 0.18f) : new Color(0.88f, 0.52f, 0.18f));
                else Props.RoundTree(root, x, z, scale * 1.3f, new Color(0.14f, 0.32f, 0.16f));
                break;
            case "Desert":
                if (rnd.Next() < 0.7f) Props.Cactus(root, x, z, scale, yaw);
                else Props.Rock(root, x, z, scale * 1.4f, Color.Lerp(look.Wall, look.Obstacle, rnd.Next()), yaw);
                break;
            case "Winter":
                Props.Pine(root, x, z, scale);
                break;
            case "Dungeon":
                float size = rnd.Range(1.1f, 1.6f);
                Props.Crate(root, x, z, size, yaw);
                if (rnd.Next() < 0.4f) Props.Crate(root, x, z, size * 0.75f, yaw + 20f, onTop: size);
                break;
        }
    }
}
