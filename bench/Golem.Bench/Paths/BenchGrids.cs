using Engine;

namespace Golem.Bench.Paths;

internal static class BenchGrids
{
    /// <summary>
    /// A seeded square grid with about the given share of cells blocked and a path between the
    /// opposite corners (0, 0) and (size - 1, size - 1); seeds are tried in turn until one connects.
    /// </summary>
    public static SearchGrid ReachableCornerToCorner(int size, double blocked, bool crossCorners, bool crossAdjacentPoint)
    {
        for (var seed = 1; ; seed++)
        {
            var random = new Random(seed);
            var grid = new SearchGrid(size, size);
            for (var x = 0; x < size; x++)
            {
                for (var y = 0; y < size; y++)
                {
                    grid.SetWalkable(x, y, random.NextDouble() >= blocked);
                }
            }

            grid.SetWalkable(0, 0, true);
            grid.SetWalkable(size - 1, size - 1, true);
            var baseline = new AStarBaseline(grid, crossCorners, crossAdjacentPoint);
            if (baseline.FindLength(new(0, 0), new(size - 1, size - 1)) >= 0)
            {
                return grid;
            }
        }
    }
}
