namespace Engine;

/// <summary>What one jump point search runs on: the grid, the diagonal rule, the heuristic and the two end cells.</summary>
public sealed class JpsParams
{
    public JpsParams(SearchGrid grid, bool allowEndBlocked = false, bool crossCorners = false,
        bool crossAdjacentPoint = false, Heuristic heuristic = Heuristic.Euclidean)
    {
        ArgumentNullException.ThrowIfNull(grid);
        Grid = grid;
        AllowEndBlocked = allowEndBlocked;
        CrossCorners = crossCorners;
        CrossAdjacentPoint = crossAdjacentPoint;
        Heuristic = heuristic;
    }

    public SearchGrid Grid { get; set; }

    /// <summary>The end cell may be blocked; the path then enters it as its last step.</summary>
    public bool AllowEndBlocked { get; set; }

    /// <summary>A diagonal step may pass one blocked side cell.</summary>
    public bool CrossCorners { get; set; }

    /// <summary>Together with <see cref="CrossCorners"/>: a diagonal step may pass two blocked side cells.</summary>
    public bool CrossAdjacentPoint { get; set; }

    public Heuristic Heuristic { get; set; }

    /// <summary>Jump by recursion instead of loops; the path is the same either way.</summary>
    public bool UseRecursive { get; set; }

    public GridPos Start { get; private set; }

    public GridPos End { get; private set; }

    public void Reset(GridPos start, GridPos end)
    {
        Start = start;
        End = end;
    }

    internal DiagonalRule DiagonalRule => CrossCorners
        ? CrossAdjacentPoint ? DiagonalRule.Always : DiagonalRule.OneSideOpen
        : DiagonalRule.BothSidesOpen;
}
