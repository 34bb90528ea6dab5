using System.Numerics;
using Engine;

namespace Golem;

// A land's scenery between the field and the horizon: its props scattered over the ground the lobby
// looks down on, kept off the field and its border, off the ground just ahead of the play camera and
// clear of the props the stage's obstacle decoration puts near the field.
public static class Scenery
{
    private const int PropCount = 90;
    private const float MinX = -50f, MaxX = 50f;
    private const float MinZ = -30f, MaxZ = 88f;
    private const float ClearHalfWidth = FieldLayout.HalfWidth + 6f;
    private const float ClearFarZ = FieldLayout.FarEdgeZ + 5f;
    // The play camera looks down on the golem's end from just behind it: that ground stays bare. Nearer the
    // play camera than that only the lobby's view reaches.
    private const float CameraSideHalfWidth = 12f;
    private const float CameraSideNearZ = -8f, CameraSideFarZ = 6f;
    private const float Spacing = 4.8f;
    // The views see a wedge of ground widening away from the cameras; props outside it would never show.
    private const float WedgeHalfWidth = 16f, WedgeWidening = 0.38f, WedgeStartZ = -25f;

    /// <summary>The ground the play camera sees around the golem, which stays bare so nothing hides it.</summary>
    public static bool InCameraSide(float x, float z) => MathF.Abs(x) < CameraSideHalfWidth && z > CameraSideNearZ && z < CameraSideFarZ;

    /// <summary>Builds the scenery and gives its props' shadows (x and z from the field's middle, and width) for the
    /// ground's picture: the props carry none of their own.</summary>
    public static List<Vector3> Build(Transform parent, ThemeLook look, IReadOnlyList<Vector2> keepClear, uint seed)
    {
        SceneObject root = SceneObject.Create("Scenery", parent);
        var rnd = new Scatter(seed);
        var placed = new List<Vector2>(PropCount);
        for (int tries = 0; placed.Count < PropCount && tries < PropCount * 40; tries++)
        {
            var spot = new Vector2(rnd.Range(MinX, MaxX), rnd.Range(MinZ, MaxZ));
            float fromField = Vector2.Distance(spot, new Vector2(0f, FieldLayout.CentreZ));
            if (fromField > WorldBackdrop.GroundRadius - 3f || !InView(spot) || !IsFree(spot, placed, keepClear)) continue;
            placed.Add(spot);
            AddProp(root.Transform, look, rnd, spot.X, spot.Y, 1f + 0.4f * Math.Clamp((fromField - 20f) / 60f, 0f, 1f));
        }
        return TakeShadows(root.Transform);
    }

    private static List<Vector3> TakeShadows(Transform root)
    {
        var shadows = new List<Vector3>(root.ChildCount);
        for (int i = 0; i < root.ChildCount; i++)
        {
            Transform prop = root.GetChild(i);
            if (prop.Find("Shadow")?.Object is not { } shadow) continue;
            Vector3 at = prop.LocalPosition;
            shadows.Add(new Vector3(at.X, at.Z - FieldLayout.CentreZ, shadow.Get<ShapeRenderer>()!.Size.X));
            World.DestroyNow(shadow);
        }
        return shadows;
    }

    private static bool InView(Vector2 spot) => MathF.Abs(spot.X) < WedgeHalfWidth + WedgeWidening * (spot.Y - WedgeStartZ);

    private static bool IsFree(Vector2 spot, List<Vector2> placed, IReadOnlyList<Vector2> keepClear)
    {
        if (MathF.Abs(spot.X) < ClearHalfWidth && spot.Y < ClearFarZ) return false;
        if (InCameraSide(spot.X, spot.Y)) return false;
        foreach (Vector2 other in placed)
            if (Vector2.DistanceSquared(spot, other) < Spacing * Spacing) return false;
        foreach (Vector2 other in keepClear)
            if (Vector2.DistanceSquared(spot, other) < Spacing * Spacing) return false;
        return true;
    }

    private static void AddProp(Transform root, ThemeLook look, Scatter rnd, float x, float z, float grow)
    {
        float scale = rnd.Range(1.0f, 1.5f) * grow;
        float yaw = rnd.Range(0f, 360f);
        float pick = rnd.Next();
        switch (look.Name)
        {
            case "Field":
                if (pick < 0.55f) Props.RoundTree(root, x, z, scale, Color.Lerp(new Color(0.30f, 0.58f, 0.24f), new Color(0.46f, 0.70f, 0.28f), rnd.Next()));
                else if (pick < 0.85f) Props.Bush(root, x, z, scale, Color.Lerp(new Color(0.26f, 0.50f, 0.22f), new Color(0.36f, 0.60f, 0.24f), rnd.Next()), yaw);
                else Props.Rock(root, x, z, scale, new Color(0.62f, 0.62f, 0.60f), yaw, outline: false);
                break;
            case "Forest":
                if (pick < 0.4f) Props.Pine(root, x, z, scale * 1.3f, snowy: false);
                else if (pick < 0.75f) Props.RoundTree(root, x, z, scale * 1.3f, Color.Lerp(new Color(0.12f, 0.30f, 0.15f), new Color(0.20f, 0.40f, 0.18f), rnd.Next()));
                else Props.Mushroom(root, x, z, scale * 0.9f, rnd.Next() < 0.5f ? new Color(0.80f, 0.20f, 0.18f) : new Color(0.88f, 0.52f, 0.18f));
                break;
            case "Desert":
                if (pick < 0.45f) Props.Cactus(root, x, z, scale, yaw);
                else Props.Rock(root, x, z, scale * 1.3f, Color.Lerp(look.Wall, look.Obstacle, rnd.Next()), yaw, outline: false);
                break;
            case "Winter":
                if (pick < 0.55f) Props.Pine(root, x, z, scale * 1.2f);
                else if (pick < 0.75f) Props.Crystal(root, x, z, scale, yaw, outline: false);
                else Props.SnowRock(root, x, z, scale, yaw);
                break;
            case "Dungeon":
                if (pick < 0.35f) Props.Ruin(root, x, z, scale, yaw);
                else if (pick < 0.6f) Props.Pillar(root, x, z, rnd.Range(2.5f, 4.5f));
                else if (pick < 0.8f) Props.Rock(root, x, z, scale * 1.2f, new Color(0.40f, 0.38f, 0.46f), yaw, outline: false);
                else Props.Crate(root, x, z, rnd.Range(1.1f, 1.6f), yaw);
                break;
        }
    }
}
