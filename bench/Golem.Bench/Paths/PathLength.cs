using Engine;

namespace Golem.Bench.Paths;

internal static class PathLength
{
    /// <summary>Octile length of a path given cell by cell.</summary>
    public static double Of(List<GridPos> cells)
    {
        var length = 0.0;
        for (var i = 1; i < cells.Count; i++)
        {
            length += cells[i].X != cells[i - 1].X && cells[i].Y != cells[i - 1].Y ? Math.Sqrt(2) : 1;
        }

        return length;
    }
}
