/*
 * Supplies the shapes for wall and obstacle cells as ready-made lists, one per land, tinted from
 * that land's ThemeLook. The lists are built once, while the statics are set up, by running WallOf
 * and ObstacleOf over ThemeLooks.All; Wall and Obstacle then just look one up by index. FieldMarks
 * styles a cell's mark from shape 0 and its extra parts from shape 1 onward, hiding the parts left
 * over. It makes MostParts - 1 extra parts per cell, so a longer list here means more objects on
 * every cell.
 */
using System.Numerics;
using Engine;

namespace Golem;

// What stands on a wall or an obstacle cell in each land, as a few low-poly shapes: hedges and
// stones in the meadow, log piles and stumps in the forest, sandstone blocks and cacti in the
// desert, ice blocks and snowy rocks on the ice, battlemented walls and crates in the castle.
// The first shape is the block's body; the others dress it.
public static class CellBlocks
{
    /// <summary>
    /// Static fields are set in the order they are written, so the two shared colours must stay
    /// above Walls and Obstacles; below them, the lists would be built with unset colours.
    /// </summary>
    private static readonly Color Snow = new(0.96f, 0.97f, 1.00f);
    private static readonly Color DarkWood = new(0.36f, 0.23f, 0.13f);

    /// <summary>
    /// Hands out the stored list itself, not a copy, so asking on each restyle costs no allocation.
    /// The lookup holds only while ThemeLooks.IndexOf counts in the order of ThemeLooks.All; an
    /// index outside the table throws.
    /// </summary>
    public static IReadOnlyList<BlockPart> Wall(ThemeLook look) => Walls[ThemeLooks.IndexOf(look)];

    public static IReadOnlyList<BlockPart> Obstacle(ThemeLook look) => Obstacles[ThemeLooks.IndexOf(look)];

    /// <summary>
    /// Colours are worked out here once, so a ThemeLook changed afterwards would not show on the
    /// blocks. MostParts reads both tables and has to stay below them.
    /// </summary>
    private static readonly BlockPart[][] Walls = ThemeLooks.All.Select(WallOf).ToArray();
    private static readonly BlockPart[][] Obstacles = ThemeLooks.All.Select(ObstacleOf).ToArray();

    /// <summary>The most shapes any land's block has, so the field can make each cell's once.</summary>
    public static readonly int MostParts = Walls.Concat(Obstacles).Max(block => block.Length);

    /// <summary>
    /// A part's centre is measured from the cell's top, so a shape stands on the ground when its
    /// centre height is half its own height: the 0.95 high hedge sits at 0.48. Bodies up to 1.95
    /// long stay within the 2.0 cell spacing, so neighbouring walls nearly touch without
    /// overlapping. Only the first shape of a list carries the outline.
    /// </summary>
    private static BlockPart[] WallOf(ThemeLook look)
    {
        // Moves each channel 14% of the way to white, so 0.50 becomes 0.57; this sets the dressing
        // apart from the body while both still follow the land's wall colour.
        Color light = Color.Lerp(look.Wall, Color.White, 0.14f);
        // Matched on the exact land name; any other name falls to the last list, the battlemented
        // wall. Its body ends at 1.4 and the corner blocks start at 1.62 - 0.225 = 1.395, sunk
        // slightly so that no gap shows. The forest logs are turned 90 degrees about X to lie
        // along the cell's depth.
        return look.Name switch
        {
            "Field" =>
            [
                new(PrimitiveShape.Box, new Vector3(1.9f, 0.95f, 1.7f), new Vector3(0f, 0.48f, 0f), look.Wall, Outline: true),
                new(PrimitiveShape.Faceted, new Vector3(1.2f, 0.8f, 1.2f), new Vector3(-0.42f, 0.98f, 0.1f), light, new Vector3(0f, 20f, 0f)),
                new(PrimitiveShape.Faceted, new Vector3(1.1f, 0.75f, 1.1f), new Vector3(0.45f, 1.0f, -0.15f), look.Wall, new Vector3(0f, 65f, 0f)),
                new(PrimitiveShape.Faceted, new Vector3(0.9f, 0.6f, 0.9f), new Vector3(0.05f, 1.12f, 0.45f), light, new Vector3(0f, 40f, 0f)),
            ],
            "Forest" =>
            [
                new(PrimitiveShape.Cylinder, new Vector3(0.8f, 1.95f, 0.8f), new Vector3(-0.47f, 0.4f, 0f), look.Wall, new Vector3(90f, 0f, 0f), Outline: true),
                new(PrimitiveShape.Cylinder, new Vector3(0.8f, 1.9f, 0.8f), new Vector3(0.47f, 0.4f, 0f), Color.Lerp(look.Wall, Color.Black, 0.1f), new Vector3(90f, 0f, 0f)),
                new(PrimitiveShape.Cylinder, new Vector3(0.78f, 1.85f, 0.78f), new Vector3(0f, 1.05f, 0f), light, new Vector3(90f, 0f, 0f)),
                new(PrimitiveShape.Faceted, new Vector3(0.7f, 0.35f, 0.7f), new Vector3(0.2f, 1.45f, 0.3f), new Color(0.30f, 0.50f, 0.22f)),
            ],
            "Desert" =>
            [
                new(PrimitiveShape.Box, new Vector3(1.9f, 1.0f, 1.9f), new Vector3(0f, 0.5f, 0f), look.Wall, Outline: true),
                new(PrimitiveShape.Box, new Vector3(1.7f, 0.36f, 1.7f), new Vector3(0.03f, 1.18f, -0.02f), light, new Vector3(0f, 5f, 0f)),
                new(PrimitiveShape.Faceted, new Vector3(0.55f, 0.4f, 0.5f), new Vector3(0.78f, 0.15f, 0.8f), Color.Lerp(look.Wall, Color.Black, 0.12f), new Vector3(0f, 30f, 0f)),
            ],
            "Winter" =>
            [
                new(PrimitiveShape.Box, new Vector3(1.9f, 1.25f, 1.9f), new Vector3(0f, 0.63f, 0f), look.Wall, Outline: true),
                new(PrimitiveShape.Box, new Vector3(1.3f, 0.16f, 1.2f), new Vector3(-0.2f, 1.32f, 0.15f), Snow, new Vector3(0f, 8f, 0f)),
                new(PrimitiveShape.Faceted, new Vector3(0.5f, 1.0f, 0.5f), new Vector3(0.5f, 1.75f, -0.4f), Color.Lerp(look.Wall, Color.White, 0.3f), new Vector3(0f, 25f, 0f)),
            ],
            _ =>
            [
                new(PrimitiveShape.Box, new Vector3(1.9f, 1.4f, 1.9f), new Vector3(0f, 0.7f, 0f), look.Wall, Outline: true),
                new(PrimitiveShape.Box, new Vector3(0.6f, 0.45f, 0.6f), new Vector3(-0.62f, 1.62f, -0.62f), light),
                new(PrimitiveShape.Box, new Vector3(0.6f, 0.45f, 0.6f), new Vector3(0.62f, 1.62f, -0.62f), light),
                new(PrimitiveShape.Box, new Vector3(0.6f, 0.45f, 0.6f), new Vector3(-0.62f, 1.62f, 0.62f), light),
                new(PrimitiveShape.Box, new Vector3(0.6f, 0.45f, 0.6f), new Vector3(0.62f, 1.62f, 0.62f), light),
            ],
        };
    }

    /// <summary>
    /// FieldMarks turns an obstacle by cell * 137 % 360 degrees, so cell 3 stands at 51, unless its
    /// first shape is a Box. The centres turn with it, which keeps the dressing in place around the
    /// body. Changing the kind of a first shape therefore also decides whether that obstacle is
    /// turned.
    /// </summary>
    private static BlockPart[] ObstacleOf(ThemeLook look)
    {
        // Only the "Field" list takes this tint; the other lands mix the look's own colours with
        // fixed ones.
        Color light = Color.Lerp(look.Obstacle, Color.White, 0.14f);
        // The "Desert" and "Winter" lists do not read look.Obstacle, so recolouring it leaves the
        // cactus and the snowy rock as they are. In the last list the 1.46 wide bands stand 0.03
        // proud of the 1.4 crate on each side, so their faces do not coincide with the crate's.
        return look.Name switch
        {
            "Field" =>
            [
                new(PrimitiveShape.Faceted, new Vector3(1.6f, 1.1f, 1.4f), new Vector3(0f, 0.45f, 0f), look.Obstacle, new Vector3(0f, 15f, 0f), Outline: true),
                new(PrimitiveShape.Faceted, new Vector3(0.8f, 0.6f, 0.7f), new Vector3(0.75f, 0.22f, 0.45f), light, new Vector3(0f, 60f, 0f)),
                new(PrimitiveShape.Faceted, new Vector3(0.6f, 0.35f, 0.55f), new Vector3(-0.7f, 0.12f, -0.5f), new Color(0.36f, 0.62f, 0.26f)),
            ],
            "Forest" =>
            [
                new(PrimitiveShape.Cylinder, new Vector3(1.3f, 0.8f, 1.3f), new Vector3(0f, 0.4f, 0f), look.Obstacle, Outline: true),
                new(PrimitiveShape.Cylinder, new Vector3(1.1f, 0.06f, 1.1f), new Vector3(0f, 0.82f, 0f), new Color(0.82f, 0.66f, 0.44f)),
                new(PrimitiveShape.Faceted, new Vector3(0.7f, 0.35f, 0.5f), new Vector3(0.62f, 0.12f, 0.2f), look.Obstacle, new Vector3(0f, 20f, 0f)),
                new(PrimitiveShape.Sphere, new Vector3(0.45f, 0.25f, 0.45f), new Vector3(-0.55f, 0.32f, -0.5f), new Color(0.82f, 0.22f, 0.18f)),
                new(PrimitiveShape.Cylinder, new Vector3(0.14f, 0.22f, 0.14f), new Vector3(-0.55f, 0.12f, -0.5f), new Color(0.93f, 0.89f, 0.78f)),
            ],
            "Desert" =>
            [
                new(PrimitiveShape.Capsule, new Vector3(0.7f, 2.0f, 0.7f), new Vector3(0f, 1.0f, 0f), new Color(0.30f, 0.56f, 0.30f), Outline: true),
                new(PrimitiveShape.Capsule, new Vector3(0.45f, 0.9f, 0.45f), new Vector3(-0.55f, 1.15f, 0f), new Color(0.30f, 0.56f, 0.30f)),
                new(PrimitiveShape.Capsule, new Vector3(0.4f, 0.7f, 0.4f), new Vector3(0.5f, 0.9f, 0f), new Color(0.34f, 0.60f, 0.32f)),
                new(PrimitiveShape.Faceted, new Vector3(1.3f, 0.3f, 1.2f), new Vector3(0f, 0.05f, 0f), look.EvenTile),
                new(PrimitiveShape.Faceted, new Vector3(0.3f, 0.22f, 0.3f), new Vector3(0f, 2.02f, 0f), new Color(0.95f, 0.45f, 0.55f)),
            ],
            "Winter" =>
            [
                new(PrimitiveShape.Faceted, new Vector3(1.6f, 1.1f, 1.5f), new Vector3(0f, 0.45f, 0f), new Color(0.52f, 0.58f, 0.68f), new Vector3(0f, 15f, 0f), Outline: true),
                new(PrimitiveShape.Faceted, new Vector3(1.35f, 0.45f, 1.2f), new Vector3(0f, 0.92f, 0f), Snow, new Vector3(0f, 50f, 0f)),
                new(PrimitiveShape.Faceted, new Vector3(0.7f, 0.5f, 0.6f), new Vector3(0.8f, 0.2f, 0.4f), new Color(0.60f, 0.66f, 0.76f)),
            ],
            _ =>
            [
                new(PrimitiveShape.Box, new Vector3(1.4f, 1.4f, 1.4f), new Vector3(0f, 0.7f, 0f), look.Obstacle, Outline: true),
                new(PrimitiveShape.Box, new Vector3(1.46f, 0.2f, 1.46f), new Vector3(0f, 0.1f, 0f), DarkWood),
                new(PrimitiveShape.Box, new Vector3(1.46f, 0.2f, 1.46f), new Vector3(0f, 1.3f, 0f), DarkWood),
                new(PrimitiveShape.Box, new Vector3(0.2f, 1.42f, 1.46f), new Vector3(0f, 0.7f, 0f), DarkWood),
            ],
        };
    }
}
