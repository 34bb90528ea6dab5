using Engine;
using Golem;

namespace Game.Tests.Field;

// Checks a found path cell by cell against the grid and the diagonal rule of the search.
public static class FieldPath
{
    // Empty when the path walks from start to end over open cells; otherwise what is wrong.
    public static string Problem(GridMapControl grid, IReadOnlyList<GridPos> jumpPoints, GridPos start, GridPos end,
        bool crossCorners = false, bool crossAdjacentPoint = false)
    {
        if (jumpPoints.Count == 0) return $"no path from {start} to {end}";
        List<GridPos> cells = Jps.Expand(jumpPoints);
        if (cells[0] != start || cells[^1] != end) return $"the path runs {cells[0]} to {cells[^1]}, not {start} to {end}";
        foreach (GridPos c in cells)
            if (grid.IsObstacle(c.X, c.Y)) return $"the path crosses the blocked cell {c}";
        for (int i = 1; i < cells.Count; i++)
        {
            GridPos a = cells[i - 1], b = cells[i];
            int dx = b.X - a.X, dy = b.Y - a.Y;
            if (dx == 0 || dy == 0) continue;
            int open = (grid.IsObstacle(a.X + dx, a.Y) ? 0 : 1) + (grid.IsObstacle(a.X, a.Y + dy) ? 0 : 1);
            bool allowed = crossCorners ? crossAdjacentPoint || open >= 1 : open == 2;
            if (!allowed) return $"the diagonal step {a} -> {b} cuts a corner";
        }
        return "";
    }
}
