namespace Engine;

/// <summary>Grid path finding by jump point search, with octile step costs.</summary>
public static class Jps
{
    // One node pool for every search; a search running while it is taken (another thread) gets its own.
    private static JumpPointSearch? _idle;

    static Jps() => StaticReset.Register(() => _idle = null);

    /// <summary>
    /// The jump points from <see cref="JpsParams.Start"/> to <see cref="JpsParams.End"/> in walking order;
    /// consecutive points are joined by straight or diagonal runs. Empty when the end can't be reached.
    /// </summary>
    public static List<GridPos> FindPath(JpsParams p)
    {
        var path = new List<GridPos>();
        FindPath(p, path);
        return path;
    }

    /// <summary>Fills <paramref name="path"/> (cleared first) as <see cref="FindPath(JpsParams)"/> does; false when there is no path.</summary>
    public static bool FindPath(JpsParams p, List<GridPos> path)
    {
        ArgumentNullException.ThrowIfNull(p);
        ArgumentNullException.ThrowIfNull(path);
        var search = Interlocked.Exchange(ref _idle, null) ?? new JumpPointSearch();
        try
        {
            return search.Run(p, path);
        }
        finally
        {
            Volatile.Write(ref _idle, search);
        }
    }

    /// <summary>Every cell walked along the jump points, first to last.</summary>
    public static List<GridPos> Expand(IReadOnlyList<GridPos> jumpPoints)
    {
        var cells = new List<GridPos>();
        Expand(jumpPoints, cells);
        return cells;
    }

    /// <summary>Fills <paramref name="cells"/> (cleared first) with every cell walked along the jump points.</summary>
    public static void Expand(IReadOnlyList<GridPos> jumpPoints, List<GridPos> cells)
    {
        ArgumentNullException.ThrowIfNull(jumpPoints);
        ArgumentNullException.ThrowIfNull(cells);
        cells.Clear();
        if (jumpPoints.Count == 0)
        {
            return;
        }

        var at = jumpPoints[0];
        cells.Add(at);
        for (var i = 1; i < jumpPoints.Count; i++)
        {
            var to = jumpPoints[i];
            var dx = to.X - at.X;
            var dy = to.Y - at.Y;
            if (dx != 0 && dy != 0 && Math.Abs(dx) != Math.Abs(dy))
            {
                throw new ArgumentException($"{at} and {to} are not on one straight or diagonal run.", nameof(jumpPoints));
            }

            var stepX = Math.Sign(dx);
            var stepY = Math.Sign(dy);
            while (at != to)
            {
                at = new GridPos(at.X + stepX, at.Y + stepY);
                cells.Add(at);
            }
        }
    }
}
