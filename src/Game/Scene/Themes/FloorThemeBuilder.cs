using System.Numerics;
using Engine;

namespace Golem;

// The floor-theme holders under the floor-theme node: one per land, named "ground_" and the land in
// lower case, holding its two generated tiles on two hidden ground pieces (even cells, odd cells).
public static class FloorThemeBuilder
{
    private const int TileSize = 64;

    public static void Build(Transform loadFloor, Transform nodeFloor)
    {
        for (int i = 0; i < ThemeLooks.All.Count; i++)
        {
            Texture[] tiles = AddHolder(loadFloor, ThemeLooks.All[i], seed: 101 + 17 * i);
            if (i == 0) DressCells(nodeFloor, tiles);
        }
    }

    // Until a stage is loaded (the title loading) the field wears the first land's tiles, not bare white.
    private static void DressCells(Transform nodeFloor, Texture[] tiles)
    {
        // The cells are the floor node's children in row-major order.
        for (int c = 0; c < nodeFloor.ChildCount; c++)
        {
            SceneObject floor = nodeFloor.GetChild(c).Object;
            if (floor.Get<GridCell>() == null || !floor.TryGet(out ShapeRenderer renderer)) continue;
            renderer.Material.MainTexture = tiles[(c % FieldLayout.Columns + c / FieldLayout.Columns) % 2];
        }
    }

    private static Texture[] AddHolder(Transform loadFloor, ThemeLook look, int seed)
    {
        string name = look.Name.ToLowerInvariant();
        SceneObject holder = SceneObject.Create("ground_" + name, loadFloor);
        var theme = holder.AddComponent<GameGroundTheme>();
        theme._gameTheme = Enum.Parse<GTheme.e>(look.Name);
        Texture[] tiles = [TileTexture(name + "_even", look.EvenTile, seed), TileTexture(name + "_odd", look.OddTile, seed + 1)];
        theme._ground = [Piece(holder.Transform, "ground_01", tiles[0]), Piece(holder.Transform, "ground_02", tiles[1])];
        holder.SetActive(false);
        return tiles;
    }

    /// <summary>A speckled tile of the colour with a slightly darker rim, so neighbouring cells read apart.</summary>
    private static Texture TileTexture(string name, Color color, int seed) =>
        TextureArt.Tile(name, TileSize, color, Color.Lerp(color, Color.Black, 0.18f), seed);

    private static Transform Piece(Transform holder, string name, Texture texture)
    {
        SceneObject piece = SceneObject.Create(name, holder);
        var renderer = piece.AddComponent<ShapeRenderer>();
        renderer.Kind = PrimitiveShape.Plane;
        renderer.Size = new Vector3(FieldLayout.CellSize.X, 0f, FieldLayout.CellSize.Z);
        var material = new Material(name, Color.White) { MainTexture = texture };
        renderer.Materials = [material];
        return piece.Transform;
    }
}
