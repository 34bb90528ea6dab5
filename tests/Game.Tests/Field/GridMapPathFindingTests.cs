/*
 * Runs GridMapPathFinding on small grids drawn as text and checks the path, the box grid it
 * searches and the log. SetMapControl copies the map into m_rectangles, places the two ends,
 * searches, and returns whether a path was found; the jump points stay in _resultList. Jps.Expand
 * turns those jump points into single cells, which Text prints for exact comparison and
 * FieldPath.Problem checks step by step. One finder may search several times, so some tests also
 * check that nothing from an earlier search remains.
 */
using System.Globalization;
using Engine;
using Game.Tests.Support;
using Golem;
using static Game.Tests.Field.FieldGrid;

namespace Game.Tests.Field;

[Collection(GameStaticsCollection.Name)]
public sealed class GridMapPathFindingTests : IDisposable
{
    private readonly GameHost _game = new(readTables: false);
    private readonly GridMapPathFinding _finder;

    /// <summary>
    /// Field initialisers run before this body, so the GameHost already exists when the scene
    /// object is created.
    /// </summary>
    public GridMapPathFindingTests() => _finder = SceneObject.Create("Enemy").AddComponent<GridMapPathFinding>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A diagonal step needs both side cells open by default, one open with cross corners, and none
    /// when cross adjacent point is set as well. For example, with only (1, 0) blocked the default
    /// path to (1, 1) bends through (0, 1).
    /// </summary>
    [Theory]
    // Both sides of the diagonal blocked.
    [InlineData(false, false, new[] { ".#", "#." }, "")]
    [InlineData(true, false, new[] { ".#", "#." }, "")]
    [InlineData(true, true, new[] { ".#", "#." }, "0,0 1,1")]
    // One side blocked.
    [InlineData(false, false, new[] { ".#", ".." }, "0,0 0,1 1,1")]
    [InlineData(true, false, new[] { ".o", ".." }, "0,0 1,1")]
    [InlineData(true, true, new[] { ".#", ".." }, "0,0 1,1")]
    // Cross adjacent point alone changes nothing.
    [InlineData(false, true, new[] { ".#", "#." }, "")]
    [InlineData(false, true, new[] { ".#", ".." }, "0,0 0,1 1,1")]
    public void Diagonal_steps_follow_the_two_settings(bool crossCorners, bool crossAdjacentPoint, string[] rows, string cells)
    {
        GridMapControl grid = FromRows(rows);
        // The recursive and the iterative search must give the same cells, and reusing the finder
        // shows that the settings are read again for each search.
        foreach (bool recursive in new[] { false, true })
        {
            _finder.cbCrossCorners = crossCorners;
            _finder.cbCrossAdjacentPoint = crossAdjacentPoint;
            _finder.cbUseRecursive = recursive;

            bool found = _finder.SetMapControl(grid, Pos(0, 0, sType: 1), Pos(1, 1, sType: 2));

            Assert.Equal(cells, Text(Jps.Expand(_finder._resultList)));
            Assert.Equal(cells.Length > 0, found);
            Assert.Equal((crossCorners, crossAdjacentPoint, recursive),
                (_finder.jumpParam!.CrossCorners, _finder.jumpParam.CrossAdjacentPoint, _finder.jumpParam.UseRecursive));
        }
    }

    [Fact]
    public void The_path_goes_round_walls_and_obstacles_through_spawn_cells_of_other_numbers()
    {
        GridMapControl grid = FromRows(
            ".....",
            "####.",
            ".....",
            ".oooo",
            ".....");
        // Both spawn cells lie on the only route, and their numbers 5 and 6 differ from the 2 of
        // the two ends. If they blocked the way, no path would be left.
        grid.SetRespawnType(4, 2, 3, 1, 5);
        grid.SetRespawnType(2, 4, 3, 2, 6);

        Assert.True(_finder.SetMapControl(grid, Pos(0, 0, sType: 1, param: 2), Pos(4, 4, sType: 2, param: 2)));

        Assert.Equal("", FieldPath.Problem(grid, _finder._resultList, new(0, 0), new(4, 4)));
        Assert.Equal(new GridPos(0, 0), _finder.GetResultPath()[0]);
        Assert.Equal(new GridPos(4, 4), _finder.GetResultPath()[^1]);
        // The route has to sweep right, left and right again: 5 cells in row 0, (4, 1), 5 in row
        // 2, (0, 3) and 5 in row 4 make 17. Cutting a corner would make it shorter.
        Assert.Equal(17, Jps.Expand(_finder._resultList).Count);
    }

    [Fact]
    public void The_box_grid_copies_the_cells_by_list_place()
    {
        GridMapControl grid = FromRows(
            ".#.",
            "o..",
            "...");
        grid.SetRespawnType(2, 1, 3, 1, 3);
        // Puts a wrong column on the last cell, to show that the copy goes by place in the list
        // and not by the cell's own coordinates.
        grid.GetGroundCell(2, 2)!.x = 7;

        _finder.SetMapControl(grid, Pos(2, 0, sType: 1), Pos(0, 2, sType: 2));

        Assert.Equal((3, 3, 3, 3), (_finder.GetWID, _finder.GetHGT, _finder.m_rectangles.Length, _finder.m_rectangles[0].Length));
        Assert.Same(grid, _finder._inGameMapGrid);
        string kinds = string.Join(" ", Enumerable.Range(0, 3).Select(y =>
            string.Concat(Enumerable.Range(0, 3).Select(x => (int)_finder.m_rectangles[x][y].box.boxType))));
        // Rows are joined with y first although m_rectangles is indexed [x][y]. The digits read 0
        // departure, 1 arrival, 2 wall, 3 open and 4 obstacle; the spawn cell at (2, 1) counts as
        // open.
        Assert.Equal("320 433 133", kinds);
        // Box (2, 1) has index 1 * 3 + 2 = 5.
        Assert.Equal(5, _finder.m_rectangles[2][1].idx);
        // The search also writes the place back to the map cell, so the column set to 7 is 2
        // again.
        Assert.Equal((2, 2), (grid._ground![8].x, grid._ground[8].y));
        Assert.Same(grid._ground[8], _finder.GetGroundCell(2, 2));
        Assert.True(_finder.searchGrid!.IsWalkable(2, 1));
        Assert.False(_finder.searchGrid.IsWalkable(1, 0));
    }

    [Fact]
    public void A_second_search_by_the_same_finder_sees_the_new_field_and_ends_only()
    {
        _finder.SetMapControl(FromRows("...", "...", "..."), Pos(0, 0, sType: 1), Pos(2, 2, sType: 2));

        GridMapControl walled = FromRows(
            "...",
            "##.",
            "...");
        Assert.True(_finder.SetMapControl(walled, Pos(0, 2, sType: 1), Pos(0, 0, sType: 2)));

        string kinds = string.Join(" ", Enumerable.Range(0, 3).Select(y =>
            string.Concat(Enumerable.Range(0, 3).Select(x => (int)_finder.m_rectangles[x][y].box.boxType))));
        // Neither end of the first search survives: (2, 2) is open again, and (0, 0) has changed
        // from departure to arrival.
        Assert.Equal("133 223 033", kinds);
        Assert.Equal("", FieldPath.Problem(walled, _finder._resultList, new(0, 2), new(0, 0)));

        // A grid of another size gets a box grid of its own size.
        Assert.True(_finder.SetMapControl(FromRows("..", ".."), Pos(0, 0, sType: 1), Pos(1, 0, sType: 2)));
        Assert.Equal((2, 2), (_finder.m_rectangles.Length, _finder.m_rectangles[0].Length));
        Assert.Equal("0,0 1,0", Text(Jps.Expand(_finder._resultList)));
    }

    [Fact]
    public void A_walled_in_arrival_gives_an_empty_path()
    {
        // The arrival (1, 2) touches open cells only diagonally, and both side cells of each such
        // step are walls, so the default rule forbids them all.
        GridMapControl grid = FromRows(
            "...",
            ".#.",
            "#.#");

        Assert.False(_finder.SetMapControl(grid, Pos(0, 0, sType: 1), Pos(1, 2, sType: 2)));

        Assert.Empty(_finder._resultList);
    }

    /// <summary>
    /// Checks run in a fixed order, visible where two conditions hold at once: (1, 1) to itself
    /// reports the blocked departure and not the one-cell path. The valid departure is (3, 0), so a
    /// path that fell back to (0, 0) would show in the text.
    /// </summary>
    [Theory]
    [InlineData("-", "3,3", "", "no path without a departure and an arrival")]
    [InlineData("3,0", "-", "", "no path without a departure and an arrival")]
    [InlineData("4,0", "3,3", "", "lies off the 4 x 4 grid")]
    [InlineData("3,0", "-1,2", "", "lies off the 4 x 4 grid")]
    [InlineData("3,0", "3,0", "3,0", "is the arrival")]
    [InlineData("1,1", "3,3", "", "no walkable departure")]
    [InlineData("3,0", "2,2", "", "no walkable arrival")]
    [InlineData("1,1", "1,1", "", "no walkable departure")]
    public void Bad_ends_give_an_empty_or_one_cell_path_and_a_log_line_never_a_path_from_0_0(
        string depart, string arrive, string cells, string logged)
    {
        GridMapControl grid = FromRows(
            "....",
            ".#..",
            "..o.",
            "....");

        bool found = _finder.SetMapControl(grid, Entry(depart, 1), Entry(arrive, 2));

        Assert.Equal(cells, Text(_finder._resultList));
        Assert.Equal(cells.Length > 0, found);
        Assert.True(_game.Host.Log.Contains(logged), logged);
    }

    [Fact]
    public void A_grid_that_cannot_be_searched_is_logged_and_gives_no_path()
    {
        GridMapControl zeroWidth = Build(0, 4, cellCount: 4);
        // Fills the list by hand, because Initialized leaves it empty when the width is 0. This
        // way the finder meets cells together with a zero width.
        zeroWidth._ground = [.. zeroWidth.Object.FindAllInChildren<GridCell>()];
        // Eight cells are one short of the nine that 3 x 3 needs.
        GridMapControl short1 = Build(3, 3, cellCount: 8);
        short1.Initialized();

        foreach (GridMapControl? grid in new[] { null, zeroWidth, short1 })
        {
            // Clearing the log makes each grid produce its own error; a line left from the
            // previous round would satisfy the check.
            _game.Host.Log.Clear();
            Assert.False(_finder.SetMapControl(grid, Pos(0, 0, sType: 1), Pos(1, 1, sType: 2)));
            Assert.Empty(_finder._resultList);
            Assert.True(_game.Host.Log.Contains("GridMapPathFinding:", LogLevel.Error));
        }
    }

    [Fact]
    public void Without_departure_and_arrival_the_search_finds_nothing()
    {
        GridMapControl grid = FromRows("...", "...");

        Assert.False(_finder.SetMapControl(grid));

        Assert.Empty(_finder._resultList);
        Assert.True(_game.Host.Log.Contains("no walkable departure"));
        _finder.SetDepartPos(0, 0);
        _finder.SetArrivePos(2, 1);
        // (3, 1) lies off the 3 x 2 grid and is ignored, so the arrival stays at (2, 1).
        // GridPathMaker then searches the box grid that the failed call already built.
        _finder.SetArrivePos(3, 1);
        Assert.True(_finder.GridPathMaker());
        Assert.Equal("", FieldPath.Problem(grid, _finder._resultList, new(0, 0), new(2, 1)));
        // Two columns and one row apart takes one diagonal and one straight step, so three cells
        // with both ends.
        Assert.Equal(3, Jps.Expand(_finder._resultList).Count);
    }

    /// <summary>
    /// A dash stands for a missing end and gives null; "-1,2" still parses as a column of -1, which
    /// is how the off-grid cases are written.
    /// </summary>
    private static FloorPos? Entry(string text, int sType)
    {
        if (text == "-") return null;
        int[] xy = text.Split(',').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return Pos(xy[0], xy[1], sType: sType);
    }

    private static string Text(IEnumerable<GridPos> cells) => string.Join(" ", cells.Select(c => $"{c.X},{c.Y}"));
}
