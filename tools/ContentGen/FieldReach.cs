/*
 * Decides whether a set of cells can all reach one another, by flooding the open grid from the
 * first one. Steps work equally in both directions, so reaching each cell from one start proves
 * every pair connected.
 */
namespace ContentGen;

// Reachability under the enemies' path rule: eight neighbours, a diagonal step only when both
// cells beside it are open.
public static class FieldReach
{
    public static bool AllConnected(ISet<Cell> blocked, IReadOnlyList<Cell> cells)
    {
        if (cells.Count == 0) return true;
        foreach (Cell c in cells)
            if (blocked.Contains(c)) return false;
        var seen = new HashSet<Cell> { cells[0] };
        var queue = new Queue<Cell>();
        queue.Enqueue(cells[0]);
        while (queue.Count > 0)
        {
            Cell c = queue.Dequeue();
            for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
            {
                if (dx == 0 && dy == 0) continue;
                var n = new Cell(c.X + dx, c.Y + dy);
                if (!Open(blocked, n)) continue;
                // Going from (4,4) to (5,5) needs both (5,4) and (4,5) open.
                if (dx != 0 && dy != 0 && (!Open(blocked, new Cell(c.X + dx, c.Y)) || !Open(blocked, new Cell(c.X, c.Y + dy))))
                    continue;
                // Add is false for a cell already seen, so none is queued twice and the loop ends.
                if (seen.Add(n)) queue.Enqueue(n);
            }
        }
        return cells.All(seen.Contains);
    }

    private static bool Open(ISet<Cell> blocked, Cell c) =>
        c.X >= 0 && c.Y >= 0 && c.X < ContentRules.GridColumns && c.Y < ContentRules.GridRows && !blocked.Contains(c);
}
