using System.Globalization;
using System.Numerics;
using Engine;

namespace Golem;

// Builds the play field on the floor node: the grid, its 9 x 15 cells in row-major child order
// (row 0 the far end), and the marks that show the loaded layouts on them.
public static class FieldBuilder
{
    public const string MarkName = "Mark";

    public static GridMapControl BuildFloor(Transform nodeFloor)
    {
        var grid = nodeFloor.Object.AddComponent<GridMapControl>();
        grid._wid = FieldLayout.Columns;
        grid._hgt = FieldLayout.Rows;
        for (int i = 0; i < FieldLayout.Columns * FieldLayout.Rows; i++)
            AddCell(nodeFloor, i % FieldLayout.Columns, i / FieldLayout.Columns);
        nodeFloor.Object.AddComponent<FieldMarks>();
        return grid;
    }

    private static void AddCell(Transform nodeFloor, int x, int y)
    {
        SceneObject cell = SceneObject.Create(string.Format(CultureInfo.InvariantCulture, "floor_{0}_{1:D2}", x, y), nodeFloor);
        cell.Transform.LocalPosition = FieldLayout.CellCentre(x, y);
        var tile = cell.AddComponent<ShapeRenderer>();
        tile.Kind = PrimitiveShape.Box;
        tile.Size = FieldLayout.CellSize;
        // Each cell owns its material: the loading chain writes its "_BaseMap" by the cell's parity.
        tile.Materials = [new Material("floor", Color.White)];
        // The boss finds the cell under it with a ray.
        cell.AddComponent<BoxCollider>().Size = FieldLayout.CellSize;
        cell.AddComponent<GridCell>();

        SceneObject mark = SceneObject.Create(MarkName, cell.Transform);
        mark.AddComponent<ShapeRenderer>().Materials = [new Material("mark", Color.White)];
        mark.SetActive(false);
    }
}
