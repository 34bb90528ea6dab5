/*
 * Checks Jps and SearchGrid on small hand-drawn grids where the right path can be read off. Search
 * packs grid, ends and flags into a JpsParams, FindPath returns the jump points, and Expand fills
 * in the cells between them. Covered are the corner rules, blocked or off-grid ends, reuse of a
 * result list and the grid's own bounds.
 */
namespace Engine.Tests;

public class JpsTests
{
    /// <summary>
    /// Each rule is off unless a test names it. Reset sets the two ends and has to come before
    /// FindPath.
    /// </summary>
    private static JpsParams Search(SearchGrid grid, GridPos start, GridPos end, bool allowEndBlocked = false,
        bool crossCorners = false, bool crossAdjacentPoint = false)
    {
        var p = new JpsParams(grid, allowEndBlocked, crossCorners, crossAdjacentPoint);
        p.Reset(start, end);
        return p;
    }

    /// <summary>Grid from rows written top row first; '#' is blocked.</summary>
    private static SearchGrid Grid(params string[] rows)
    {
        var grid = new SearchGrid(rows[0].Length, rows.Length);
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                // Flips the rows so that the last string is y = 0: Grid("#.", ".#") blocks (0, 1)
                // and (1, 0). The width comes from the first row.
                grid.SetWalkable(x, rows.Length - 1 - y, rows[y][x] != '#');
            }
        }

        return grid;
    }

    [Fact]
    public void Open_runs_come_back_as_their_ends_only()
    {
        var grid = new SearchGrid(10, 10);

        Assert.Equal([new(0, 0), new(9, 9)], Jps.FindPath(Search(grid, new(0, 0), new(9, 9))));
        // Other paths of equal length exist; the expected one takes its three diagonal steps first
        // and then goes straight.
        Assert.Equal([new(0, 0), new(3, 3), new(9, 3)], Jps.FindPath(Search(grid, new(0, 0), new(9, 3))));
    }

    /// <summary>
    /// The last number is the count of cells walked: 2 for the direct diagonal, 3 for the detour
    /// through the open side cell and 0 for no path. Passing one blocked side cell needs
    /// crossCorners; passing two needs both flags.
    /// </summary>
    [Theory]
    // Both side cells blocked.
    [InlineData(false, false, "#.", ".#", 0)]
    [InlineData(true, false, "#.", ".#", 0)]
    [InlineData(false, true, "#.", ".#", 0)]
    [InlineData(true, true, "#.", ".#", 2)]
    // One side cell blocked.
    [InlineData(false, false, "..", ".#", 3)]
    [InlineData(false, true, "..", ".#", 3)]
    [InlineData(true, false, "..", ".#", 2)]
    [InlineData(true, true, "..", ".#", 2)]
    public void Diagonal_steps_past_blocked_side_cells_follow_the_flags(bool crossCorners, bool crossAdjacentPoint,
        string top, string bottom, int cellsWalked)
    {
        var p = Search(Grid(top, bottom), new(0, 0), new(1, 1), crossCorners: crossCorners,
            crossAdjacentPoint: crossAdjacentPoint);

        Assert.Equal(cellsWalked, Jps.Expand(Jps.FindPath(p)).Count);
    }

    [Theory]
    [InlineData(-1, 0, 2, 2)]
    [InlineData(0, 3, 2, 2)]
    [InlineData(0, 0, 3, 0)]
    [InlineData(0, 0, 0, -1)]
    public void Start_or_end_off_the_grid_gives_no_path(int sx, int sy, int ex, int ey)
    {
        // allowEndBlocked is on to show that it does not extend to cells outside the grid.
        var p = Search(new SearchGrid(3, 3), new(sx, sy), new(ex, ey), allowEndBlocked: true);

        Assert.Empty(Jps.FindPath(p));
    }

    [Fact]
    public void Start_on_the_end_is_a_one_cell_path_unless_blocked()
    {
        var grid = Grid("...", ".#.");

        Assert.Equal([new(2, 0)], Jps.FindPath(Search(grid, new(2, 0), new(2, 0))));
        // (1, 0) is blocked and is both start and end. The permission covers only the end, so the
        // blocked start decides.
        Assert.Empty(Jps.FindPath(Search(grid, new(1, 0), new(1, 0), allowEndBlocked: true)));
    }

    [Fact]
    public void Blocked_start_gives_no_path()
    {
        Assert.Empty(Jps.FindPath(Search(Grid("#..", "..."), new(0, 1), new(2, 0), allowEndBlocked: true)));
    }

    [Fact]
    public void Blocked_end_is_entered_only_when_allowed()
    {
        var grid = Grid(
            ".....",
            ".###.",
            ".....");

        Assert.Empty(Jps.FindPath(Search(grid, new(0, 0), new(2, 1))));
        var cells = Jps.Expand(Jps.FindPath(Search(grid, new(0, 0), new(2, 1), allowEndBlocked: true)));
        // With corners closed, the diagonal from (1, 0) to (2, 1) is barred by the blocked (1, 1),
        // so the path goes on to (2, 0) and enters from below.
        Assert.Equal([new(0, 0), new(1, 0), new(2, 0), new(2, 1)], cells);
    }

    [Fact]
    public void Walled_in_end_gives_no_path_even_when_it_may_be_blocked()
    {
        var grid = Grid(
            "..###",
            "..#.#",
            "..###");

        // The end itself is walkable, but all eight cells around it are blocked. The corner flags
        // ease diagonal steps and do not let a path stand on a wall, so the second call fails too.
        Assert.Empty(Jps.FindPath(Search(grid, new(0, 0), new(3, 1))));
        Assert.Empty(Jps.FindPath(Search(grid, new(0, 0), new(3, 1), allowEndBlocked: true, crossCorners: true,
            crossAdjacentPoint: true)));
    }

    [Fact]
    public void Filling_a_list_clears_it_and_reports_whether_a_path_was_found()
    {
        var grid = Grid("..#..", "..#..");
        // The stale entry must be gone after a success, and the list must be emptied again when
        // the next search fails.
        var path = new List<GridPos> { new(7, 7) };

        Assert.True(Jps.FindPath(Search(grid, new(0, 0), new(1, 1)), path));
        Assert.Equal([new(0, 0), new(1, 1)], path);
        // Column 2 is blocked in both rows, which cuts the grid in two.
        Assert.False(Jps.FindPath(Search(grid, new(0, 0), new(4, 0)), path));
        Assert.Empty(path);
    }

    [Fact]
    public void Expand_walks_every_cell_between_jump_points()
    {
        // The corner (2, 2) ends one run and starts the next but is listed once, giving five
        // cells.
        Assert.Equal([new(0, 0), new(1, 1), new(2, 2), new(2, 1), new(2, 0)],
            Jps.Expand([new(0, 0), new(2, 2), new(2, 0)]));
        Assert.Equal([new(4, 4)], Jps.Expand([new(4, 4)]));
        Assert.Empty(Jps.Expand([]));
        // From (0, 0) to (2, 1) is neither straight nor diagonal, so there is no single run to
        // fill in.
        Assert.Throws<ArgumentException>(() => Jps.Expand([new(0, 0), new(2, 1)]));
    }

    [Fact]
    public void Grid_cells_start_walkable_and_off_grid_cells_are_blocked()
    {
        var grid = new SearchGrid(4, 2);
        grid.SetWalkable(3, 1, false);

        Assert.True(grid.IsWalkable(0, 0));
        Assert.False(grid.IsWalkable(3, 1));
        // Valid x runs from 0 to 3. Reading outside the grid answers blocked, which spares callers
        // a bounds check, while writing outside throws.
        Assert.False(grid.IsWalkable(4, 0));
        Assert.False(grid.IsWalkable(0, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.SetWalkable(0, 2, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SearchGrid(-1, 3));
    }
}
