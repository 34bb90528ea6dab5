using Engine;

namespace Golem.Bench.Paths;

internal static class BenchGrids
{
    /// <summary>A seeded map of the kind with a path from (0, 0) to the far corner (to (size - 2, size - 2) in the maze).</summary>
    public static SearchGrid Of(MapKind kind, int size, bool crossCorners, bool crossAdjacentPoint) => kind switch
    {
        MapKind.Open => new SearchGrid(size, size),
        MapKind.Clutter => ReachableCornerToCorner(size, 0.2, crossCorners, crossAdjacentPoint),
        _ => Maze(size),
    };

    /// <summary>
    /// A seeded maze made by a depth-first walk: corridor cells at even (x, y), walls between them knocked through
    /// as the walk passes, every cell of an odd row and column blocked otherwise.
    /// </summary>
    public static SearchGrid Maze(int size)
    {
        var grid = new SearchGrid(size, size);
        for (var x = 0; x < size; x++)
        {
            for (var y = 0; y < size; y++)
            {
                grid.SetWalkable(x, y, x % 2 == 0 && y % 2 == 0 && x < size - 1 && y < size - 1);
            }
        }

        var random = new Random(1);
        var cells = size / 2;
        var seen = new bool[cells, cells];
        var trail = new Stack<(int X, int Y)>();
        trail.Push((0, 0));
        seen[0, 0] = true;
        var around = new (int Dx, int Dy)[4];
        while (trail.Count > 0)
        {
            var (cx, cy) = trail.Peek();
            var open = 0;
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int nx = cx + dx, ny = cy + dy;
                if (nx >= 0 && ny >= 0 && nx < cells && ny < cells && 2 * nx < size - 1 && 2 * ny < size - 1 && !seen[nx, ny])
                {
                    around[open++] = (dx, dy);
                }
            }

            if (open == 0)
            {
                trail.Pop();
                continue;
            }

            var (sx, sy) = around[random.Next(open)];
            grid.SetWalkable(2 * cx + sx, 2 * cy + sy, true);
            seen[cx + sx, cy + sy] = true;
            trail.Push((cx + sx, cy + sy));
        }

        return grid;
    }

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
