using System.Numerics;
using Engine;
using Golem;

namespace Game.Tests.Field;

// Builds a floor root with its GridMapControl and one GridCell child per cell, as the scene does.
public static class FieldGrid
{
    // Cells are children in row-major order, each at world (x, 0, y); cellCount overrides width x height.
    public static GridMapControl Build(int width, int height, int? cellCount = null)
    {
        SceneObject root = SceneObject.Create("Floor");
        var grid = root.AddComponent<GridMapControl>();
        grid._wid = width;
        grid._hgt = height;
        int count = cellCount ?? width * height;
        for (int i = 0; i < count; i++)
        {
            SceneObject cell = SceneObject.Create("Cell_" + i, root.Transform);
            cell.AddComponent<GridCell>();
            cell.Transform.LocalPosition = width > 0 ? new Vector3(i % width, 0, i / width) : new Vector3(i, 0, 0);
        }
        return grid;
    }

    public static GridMapControl Initialized(int width, int height)
    {
        GridMapControl grid = Build(width, height);
        grid.Initialized();
        return grid;
    }

    public static FloorPos Pos(int x, int y, int mType = 3, int sType = 0, int param = 0) =>
        new() { x = x, y = y, nMType = mType, nSType = sType, sParam = param };

    // Rows of text, row 0 first: '#' wall, 'o' obstacle, anything else floor.
    public static GridMapControl FromRows(params string[] rows)
    {
        GridMapControl grid = Initialized(rows[0].Length, rows.Length);
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
                if (rows[y][x] == '#') grid.SetWallType(x, y, 1);
                else if (rows[y][x] == 'o') grid.SetObstacleType(x, y, 2);
        return grid;
    }
}
