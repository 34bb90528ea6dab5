/*
 * Scatters a fixed number of props around the field, the same way for the same seed. Spots picks
 * the positions, IsFree rejects those in the field or the camera's view, and AddProp chooses a
 * prop by the land's name. Positions and looks draw from separate generators, so a caller can
 * repeat Spots with the same seed and learn where the props stand without building them.
 */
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
    /// <summary>
    /// The margins leave room for a prop's own width, since only its centre is tested.
    /// </summary>
    private const float ClearHalfWidth = FieldLayout.HalfWidth + 5f;
    private const float ClearFarZ = FieldLayout.FarEdgeZ + 4.5f;
    private const float CameraSideHalfWidth = 16f;
    private const float CameraSideZ = 6f;

    public static SceneObject Build(string name, ThemeLook look, uint seed)
    {
        SceneObject root = SceneObject.Create(name);
        // Seeded apart from Spots, so a change in how props draw their numbers leaves the
        // positions alone.
        var rnd = new Scatter(seed + 1);
        foreach (Vector2 spot in Spots(seed))
            AddProp(root.Transform, look, rnd, spot.X, spot.Y);
        return root;
    }

    /// <summary>Where the props of that seed stand (x, z), so the land's wider scenery can keep clear of them.</summary>
    public static List<Vector2> Spots(uint seed)
    {
        var rnd = new Scatter(seed);
        var spots = new List<Vector2>(PropCount);
        // Rejected points are drawn again, so the loop ends only while the scatter range keeps
        // some free ground outside both cleared areas.
        while (spots.Count < PropCount)
        {
            float x = rnd.Range(MinX, MaxX), z = rnd.Range(MinZ, MaxZ);
            if (IsFree(x, z)) spots.Add(new Vector2(x, z));
        }
        return spots;
    }

    private static bool IsFree(float x, float z)
    {
        if (MathF.Abs(x) < ClearHalfWidth && z < ClearFarZ) return false;
        // Keeps the near strip open for the camera: x 10, z 0 is refused, while x 20 passes this
        // test at any z.
        return !(MathF.Abs(x) < CameraSideHalfWidth && z < CameraSideZ);
    }

    private static void AddProp(Transform root, ThemeLook look, Scatter rnd, float x, float z)
    {
        // These three draws come first for each prop, even where a land ignores the yaw. The
        // branches then draw differing amounts, so an added draw changes the props after it.
        float scale = rnd.Range(0.9f, 1.5f);
        float yaw = rnd.Range(0f, 360f);
        float pick = rnd.Next();
        // A land name without a case here gets no props.
        switch (look.Name)
        {
            case "Field":
                if (pick < 0.7f) Props.RoundTree(root, x, z, scale, Color.Lerp(new Color(0.30f, 0.58f, 0.24f), new Color(0.42f, 0.66f, 0.28f), rnd.Next()));
                else Props.Bush(root, x, z, scale, new Color(0.28f, 0.52f, 0.22f), yaw);
                break;
            case "Forest":
                if (pick < 0.6f) Props.Mushroom(root, x, z, scale, rnd.Next() < 0.5f ? new Color(0.80f, 0.20f, 0.18f) : new Color(0.88f, 0.52f, 0.18f));
                else Props.RoundTree(root, x, z, scale * 1.3f, new Color(0.14f, 0.32f, 0.16f));
                break;
            case "Desert":
                if (pick < 0.7f) Props.Cactus(root, x, z, scale, yaw);
                else Props.Rock(root, x, z, scale * 1.4f, Color.Lerp(look.Wall, look.Obstacle, rnd.Next()), yaw);
                break;
            case "Winter":
                if (pick < 0.6f) Props.Pine(root, x, z, scale);
                else if (pick < 0.8f) Props.Crystal(root, x, z, scale, yaw);
                else Props.SnowRock(root, x, z, scale, yaw);
                break;
            case "Dungeon":
                float size = rnd.Range(1.1f, 1.6f);
                if (pick < 0.35f)
                {
                    Props.Ruin(root, x, z, scale * 0.9f, yaw);
                    break;
                }
                Props.Crate(root, x, z, size, yaw);
                // The lower crate's size is the upper one's base height: 1.2 puts a crate of 0.9
                // on top, reaching 2.1.
                if (rnd.Next() < 0.4f) Props.Crate(root, x, z, size * 0.75f, yaw + 20f, onTop: size);
                break;
        }
    }
}
