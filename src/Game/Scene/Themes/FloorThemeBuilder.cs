using System.Numerics;
using Engine;

namespace Golem;

// The floor-theme holders under the floor-theme node: one per land, named "ground_" and the land in
// lower case, holding its two generated tiles on two hidden ground pieces (even cells, odd cells).
public static class FloorThemeBuilder
{
    private const int TileSize = 64;

    public static void Build(Transform loadFloor)
    {
        for (int i = 0; i < ThemeLooks.All.Count; i++)
            AddHolder(loadFloor, ThemeLooks.All[i], seed: 101 + 17 * i);
    }

    private static void AddHolder(Transform loadFloor, ThemeLook look, int seed)
    {
        string name = look.Name.ToLowerInvariant();
        SceneObject holder = SceneObject.Create("ground_" + name, loadFloor);
        var theme = holder.AddComponent<GameGroundTheme>();
        theme._gameTheme = Enum.Parse<GTheme.e>(look.Name);
        theme._ground =
        [
            Piece(holder.Transform, "ground_01", TileTexture(name + "_even", look.EvenTile, seed)),
            Piece(holder.Transform, "ground_02", TileTexture(name + "_odd", look.OddTile, seed + 1)),
        ];
        holder.SetActive(false);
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
