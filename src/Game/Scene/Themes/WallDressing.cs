/*
 * Builds the border scenery of one land as child objects under a single new root, which the caller
 * gets back. The look's name picks one builder, and each builder lays two side rows, mirrored by a
 * side factor of -1 or 1, and then a row across the far end; the near end stays open. All rows are
 * measured from the same three border constants. Trees, rocks and ice blocks draw their variation
 * from one seeded sequence, so the order of the draws is part of the result.
 */
using System.Numerics;
using Engine;

namespace Golem;

// A land's wall decoration: a border along the field's two sides and its far end (fences, big trees,
// rocks, ice blocks or stone walls with pillars). The ground around it is the world's.
public static class WallDressing
{
    private const float BorderGap = 0.9f;

    /// <summary>
    /// The seed changes only the Forest, Desert and Winter borders. Names are matched exactly, case
    /// included, and an unmatched one yields a root with no children.
    /// </summary>
    public static SceneObject Build(string name, ThemeLook look, uint seed)
    {
        SceneObject root = SceneObject.Create(name);
        var rnd = new Scatter(seed);
        switch (look.Name)
        {
            case "Field": Fences(root.Transform); break;
            case "Forest": BigTrees(root.Transform, rnd); break;
            case "Desert": Rocks(root.Transform, rnd, look); break;
            case "Winter": IceBlocks(root.Transform, rnd); break;
            case "Dungeon": StoneWalls(root.Transform); break;
        }
        return root;
    }

    /// <summary>
    /// Centre line of the side rows, mirrored for the left; builders push bulky props further out
    /// from it.
    /// </summary>
    private const float SideX = FieldLayout.HalfWidth + BorderGap;
    private const float FarZ = FieldLayout.FarEdgeZ + BorderGap;
    private const float StartZ = FieldLayout.NearEdgeZ - 1f;

    private static void Fences(Transform root)
    {
        var post = new Color(0.55f, 0.38f, 0.22f);
        var rail = new Color(0.70f, 0.52f, 0.33f);
        float length = FarZ - StartZ;
        foreach (float side in new[] { -1f, 1f })
        {
            // The 0.01 allowance keeps a post due exactly at FarZ from being lost to rounding in
            // the repeated additions.
            for (float z = StartZ; z <= FarZ + 0.01f; z += 2f)
                Shapes.Stand(root, "post", PrimitiveShape.Box, new Vector3(0.28f, 1.3f, 0.28f), side * SideX, Props.GroundY, z, post);
            // Add places a shape by its middle, so h is the rail's centre height, and StartZ +
            // length / 2 makes it span StartZ to FarZ.
            foreach (float h in new[] { 0.55f, 1.0f })
                Shapes.Add(root, "rail", PrimitiveShape.Box, new Vector3(0.12f, 0.16f, length), new Vector3(side * SideX, Props.GroundY + h, StartZ + length / 2f), rail);
        }
        // Starts one step in and stops short of SideX, leaving both corners to the side rows.
        for (float x = -SideX + 2f; x < SideX - 0.01f; x += 2f)
            Shapes.Stand(root, "post", PrimitiveShape.Box, new Vector3(0.28f, 1.3f, 0.28f), x, Props.GroundY, FarZ, post);
        foreach (float h in new[] { 0.55f, 1.0f })
            Shapes.Add(root, "rail", PrimitiveShape.Box, new Vector3(2f * SideX, 0.16f, 0.12f), new Vector3(0f, Props.GroundY + h, FarZ), rail);
    }

    private static void BigTrees(Transform root, Scatter rnd)
    {
        var leaves = new Color(0.16f, 0.36f, 0.18f);
        // The random offset is added before the side factor, so it moves trees outward on both
        // sides, 1.6 to 2.4 beyond the border line.
        foreach (float side in new[] { -1f, 1f })
            for (float z = StartZ; z <= FarZ; z += 3.4f)
                Props.RoundTree(root, side * (SideX + 1.6f + rnd.Range(0f, 0.8f)), z + rnd.Range(-0.5f, 0.5f), rnd.Range(1.1f, 1.4f), leaves);
        for (float x = -SideX + 2f; x < SideX; x += 3.6f)
            Props.RoundTree(root, x + rnd.Range(-0.4f, 0.4f), FarZ + 2.2f, rnd.Range(1.2f, 1.5f), leaves);
    }

    private static void Rocks(Transform root, Scatter rnd, ThemeLook look)
    {
        // Adding, removing or reordering a draw here changes every later rock, the far row
        // included.
        foreach (float side in new[] { -1f, 1f })
            for (float z = StartZ; z <= FarZ; z += 2.3f)
                Props.Rock(root, side * (SideX + 0.6f + rnd.Range(0f, 0.9f)), z, rnd.Range(1.0f, 1.8f),
                    Color.Lerp(look.Wall, look.Obstacle, rnd.Next()), rnd.Range(0f, 360f));
        for (float x = -SideX + 1.5f; x < SideX; x += 2.6f)
            Props.Rock(root, x, FarZ + 0.8f + rnd.Range(0f, 0.6f), rnd.Range(1.0f, 1.7f), Color.Lerp(look.Wall, look.Obstacle, rnd.Next()), rnd.Range(0f, 360f));
    }

    private static void IceBlocks(Transform root, Scatter rnd)
    {
        foreach (float side in new[] { -1f, 1f })
            for (float z = StartZ; z <= FarZ; z += 2.1f)
                Props.IceBlock(root, side * (SideX + 0.5f + rnd.Range(0f, 0.6f)), z,
                    new Vector3(rnd.Range(1.2f, 1.7f), rnd.Range(0.8f, 2.0f), rnd.Range(1.2f, 1.7f)), rnd.Range(-20f, 20f));
        for (float x = -SideX + 1.5f; x < SideX; x += 2.2f)
            Props.IceBlock(root, x, FarZ + 0.6f, new Vector3(rnd.Range(1.3f, 1.8f), rnd.Range(1.0f, 2.2f), 1.3f), rnd.Range(-15f, 15f));
    }

    private static void StoneWalls(Transform root)
    {
        var stone = new Color(0.34f, 0.33f, 0.38f);
        float length = FarZ - StartZ;
        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.Add(root, "wall", PrimitiveShape.Box, new Vector3(0.9f, 1.3f, length), new Vector3(side * SideX, Props.GroundY + 0.65f, StartZ + length / 2f), stone).Outline = true;
            for (float z = StartZ; z <= FarZ + 0.01f; z += 5f)
                Props.Pillar(root, side * SideX, z, 3.2f);
        }
        // The wall is 2.4 high and centred at 1.2, so it rests on the ground; the 0.6 high merlons
        // centred at 2.7 start exactly at its top.
        Shapes.Add(root, "wall", PrimitiveShape.Box, new Vector3(2f * SideX, 2.4f, 0.9f), new Vector3(0f, Props.GroundY + 1.2f, FarZ), stone).Outline = true;
        // Battlements along the far wall's top.
        for (float x = -SideX + 0.6f; x < SideX; x += 1.6f)
            Shapes.Add(root, "merlon", PrimitiveShape.Box, new Vector3(0.8f, 0.6f, 1.0f), new Vector3(x, Props.GroundY + 2.7f, FarZ), Color.Lerp(stone, Color.White, 0.06f));
        // Stops 1 short of the corner, where the side walls meet this one.
        for (float x = -SideX + 5f; x < SideX - 1f; x += 5f)
            Props.Pillar(root, x, FarZ, 4f);
    }
}
