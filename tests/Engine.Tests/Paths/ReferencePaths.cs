/*
 * Finds the optimal length by settling cells in order of distance, with StepAllowed deciding which
 * moves exist and StepCost pricing them. Length prices a finished path with the same StepCost, so
 * its sum and the optimum can be compared up to rounding. RandomGrid draws from the caller's
 * Random, so a seeded generator gives the same grid again.
 */
namespace Engine.Tests;

/// <summary>Cell-by-cell Dijkstra over the 8 neighbours, the yardstick for the jump point search.</summary>
internal static class ReferencePaths
{
    public static readonly double Sqrt2 = Math.Sqrt(2);

    /// <summary>Optimal octile length from start to end, or null when the end can't be reached.</summary>
    public static double? ShortestLength(JpsParams p)
    {
        var grid = p.Grid;
        var dist = new double[grid.Width, grid.Height];
        foreach (var i in Enumerable.Range(0, grid.Width))
        {
            foreach (var j in Enumerable.Range(0, grid.Height))
            {
                dist[i, j] = double.PositiveInfinity;
            }
        }

        var queue = new PriorityQueue<GridPos, double>();
        dist[p.Start.X, p.Start.Y] = 0;
        queue.Enqueue(p.Start, 0);
        while (queue.TryDequeue(out var at, out var d))
        {
            // An improved cell is queued again and its older, longer entry stays behind; that
            // entry is skipped when it surfaces.
            if (d > dist[at.X, at.Y])
            {
                continue;
            }

            if (at == p.End)
            {
                // Step costs are positive, so the first current entry for the end is already
                // final. A start equal to the end gives 0.
                return d;
            }

            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    var to = new GridPos(at.X + dx, at.Y + dy);
                    // The step check has to come first, because dist is indexed with the new cell
                    // right after it.
                    if ((dx != 0 || dy != 0) && StepAllowed(p, at, to))
                    {
                        var nd = d + StepCost(at, to);
                        if (nd < dist[to.X, to.Y])
                        {
                            dist[to.X, to.Y] = nd;
                            queue.Enqueue(to, nd);
                        }
                    }
                }
            }
        }

        return null;
    }

    /// <summary>Whether one step between neighbouring cells obeys the grid and the diagonal rule.</summary>
    public static bool StepAllowed(JpsParams p, GridPos from, GridPos to)
    {
        var grid = p.Grid;
        var enterable = grid.IsWalkable(to) || (p.AllowEndBlocked && to == p.End && grid.Contains(to));
        if (!enterable || from.X == to.X || from.Y == to.Y)
        {
            return enterable;
        }

        // The two cells flanking a diagonal: from (2, 2) to (3, 3) they are (3, 2) and (2, 3).
        var sidesOpen = (grid.IsWalkable(to.X, from.Y) ? 1 : 0) + (grid.IsWalkable(from.X, to.Y) ? 1 : 0);
        if (p.CrossCorners && p.CrossAdjacentPoint)
        {
            return true;
        }

        // CrossAdjacentPoint has no effect without CrossCorners; then both flanking cells must be
        // open.
        return p.CrossCorners ? sidesOpen >= 1 : sidesOpen == 2;
    }

    public static double StepCost(GridPos from, GridPos to) => from.X != to.X && from.Y != to.Y ? Sqrt2 : 1;

    /// <summary>Octile length of a cell-by-cell path.</summary>
    public static double Length(IReadOnlyList<GridPos> cells)
    {
        var length = 0.0;
        for (var i = 1; i < cells.Count; i++)
        {
            length += StepCost(cells[i - 1], cells[i]);
        }

        return length;
    }

    public static SearchGrid RandomGrid(Random random, int width, int height, double blocked)
    {
        var grid = new SearchGrid(width, height);
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                // NextDouble lies in [0, 1), so blocked = 0 opens every cell and 1 closes every
                // cell.
                grid.SetWalkable(x, y, random.NextDouble() >= blocked);
            }
        }

        return grid;
    }
}
