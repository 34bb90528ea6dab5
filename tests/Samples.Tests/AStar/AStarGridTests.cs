/*
 * Checks the A* grid of the sample scene: cell layout, neighbour rules, search order, the path
 * found, and moving blocks and markers. Most tests call Started, which builds the grid with blocks
 * and runs two frames, then read the cells directly or call Search, which runs frames until the
 * search ends and turns the drawn line back into cell ids. The paths are judged by Reference,
 * which works out step validity and shortest length independently. The search advances with the
 * frames, so what a test sees in the open and closed lists depends on how many steps the host has
 * made.
 */
using System.Numerics;
using Engine;
using Samples.AStar;

namespace Samples.Tests.AStar;

public class AStarGridTests
{
    /// <summary>
    /// Cells per row, used to turn a position into an id. It must match the row width of the grid
    /// under test, or Search decodes wrong ids.
    /// </summary>
    private const int N = 10;

    /// <summary>The demonstration's grid with blocks on the given cells, started, with the blocks' triggers seen.</summary>
    private static (HeadlessHost Host, Grid Grid) Started(params int[] blocked)
    {
        var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        Grid grid = null!;
        // Blocks are placed inside the build callback so that they are in the scene before it
        // starts.
        host.Build(() =>
        {
            grid = AStarScene.BuildGrid();
            foreach (int id in blocked) AStarScene.PlaceBlock("Obstacle " + id, Cell.ObstacleTag, id, Color.Grey);
        }).Start();
        // Cells learn of a block through its trigger, which takes frames to arrive. Without these
        // frames the blocked cells could still count as valid when a test begins.
        host.RunFrames(2);
        return (host, grid);
    }

    /// <summary>
    /// Relies on a cell's place in allCells being its id, which the layout test checks for 87.
    /// </summary>
    private static Cell CellOf(Grid grid, int id) => grid.allCells[id].Get<Cell>()!;

    /// <summary>
    /// Runs one search to its end and returns the ids along the drawn line, start first. A search
    /// that finds no path leaves the line without points, so the result is an empty list.
    /// </summary>
    private static List<int> Search(HeadlessHost host, Grid grid)
    {
        grid.CalculatePathExternal();
        Assert.True(host.RunUntil(() => !grid.isCalculating, 10f));
        var line = grid.Object.Get<LineRenderer>()!;
        var path = new List<int>();
        for (int k = 0; k < line.PositionCount; k++)
        {
            // The line runs one unit above the cells, and columns start at x = 1. A point at (3,
            // 1, 1) becomes 1 * 10 + 3 - 1 = 12. Rounding absorbs small float errors.
            var p = line.GetPosition(k) - Vector3.UnitY;
            path.Add((int)MathF.Round(p.Z) * N + (int)MathF.Round(p.X) - 1);
        }
        return path;
    }

    [Fact]
    public void CellsAreLaidOutRowByRowOneUnitApart()
    {
        var (host, grid) = Started();
        using (host)
        {
            Assert.Equal(100, grid.allCells.Count);
            Assert.Equal(new Vector3(1f, 0f, 0f), grid.allCells[0].Transform.Position);
            // Id 12 is column 2 of row 1. Columns start at x = 1 and rows at z = 0, hence (3, 0,
            // 1).
            Assert.Equal(new Vector3(3f, 0f, 1f), grid.allCells[12].Transform.Position);
            Assert.Equal(87, CellOf(grid, 87).id);
        }
    }

    [Fact]
    public void FirstCycleOpensTheNeighboursInOrderAndExpandsTheCheapest()
    {
        var (host, grid) = Started();
        using (host)
        {
            grid.CalculatePathExternal();
            Assert.True(grid.isCalculating);
            // The start cell is closed by the call itself, before any frame has run.
            Assert.Equal([12], grid.closedList.Select(c => c.id));

            host.Step();
            // The order is the row at z + 1 from left to right, then left and right, then the row
            // at z - 1.
            Assert.Equal([21, 22, 23, 11, 13, 1, 2, 3], grid.openList.Select(c => c.id));

            host.Step();
            var expanded = grid.closedList[^1];
            // Cell 23 wins because its diagonal step brings it closer on both axes. From column 3,
            // row 2 to the target's column 7, row 8 the estimate is 4 + 6 = 10, so F is 1.41 + 10
            // = 11.41. Cells 22 and 13 cost 1 + 11 = 12.
            Assert.Equal(23, expanded.id);
            Assert.Equal(MathF.Sqrt(2f), expanded.G, 4);
            Assert.Equal(10f, expanded.H);
            Assert.Equal(11.41f, expanded.F, 2);
            Assert.Same(CellOf(grid, 12), expanded.parent);
            Assert.DoesNotContain(expanded, grid.openList);
        }
    }

    /// <summary>
    /// Blocking 13 also removes the diagonals 23 and 3, and blocking 22 removes 21 and 23, as each
    /// of them would cut the blocked corner. Cells 40 and 49 sit on the side edges and show that
    /// neighbours do not wrap into the next row.
    /// </summary>
    [Theory]
    [InlineData(12, new int[0], new[] { 21, 22, 23, 11, 13, 1, 2, 3 })]
    [InlineData(12, new[] { 13 }, new[] { 21, 22, 11, 1, 2 })]
    [InlineData(12, new[] { 22 }, new[] { 11, 13, 1, 2, 3 })]
    [InlineData(40, new int[0], new[] { 50, 51, 41, 30, 31 })]
    [InlineData(49, new int[0], new[] { 58, 59, 48, 38, 39 })]
    [InlineData(0, new int[0], new[] { 10, 11, 1 })]
    [InlineData(99, new int[0], new[] { 98, 88, 89 })]
    public void NeighboursStayOnTheGridAndNeverCutAnInvalidCorner(int id, int[] blocked, int[] expected)
    {
        var (host, grid) = Started(blocked);
        using (host)
        {
            Assert.All(blocked, b => Assert.False(CellOf(grid, b).isValid));
            Assert.Equal(expected, grid.GetAdjacentCells(CellOf(grid, id)).Select(c => c.id));
        }
    }

    /// <summary>Layouts, and whether the search finds a shortest walk there. Its estimate (straight-line steps along
    /// x plus along z) overrates diagonal steps, so where the shortest walk needs diagonals it may settle for a longer one.</summary>
    public static TheoryData<int[], bool> Layouts => new()
    {
        { Array.Empty<int>(), true },
        { new[] { 43, 44, 45, 46, 47, 57 }, true },
        // A wall with a gap at its far end, and a pocket in front of the target.
        { new[] { 40, 41, 42, 43, 44, 45, 46, 47, 48, 76, 77, 78, 86, 96 }, true },
        // Diagonal stepping stones that forbid every corner cut on the straight line.
        { new[] { 23, 34, 45, 56, 67, 78, 32, 43, 54, 65, 76 }, false },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void PathIsAValidWalkFromStartToTargetNoShorterThanTheReference(int[] blocked, bool shortest)
    {
        var (host, grid) = Started(blocked);
        using (host)
        {
            // The path is checked step by step rather than against a fixed list, because several
            // walks can have the same length.
            var path = Search(host, grid);

            Assert.Equal(12, path[0]);
            Assert.Equal(87, path[^1]);
            var valid = Enumerable.Range(0, 100).Select(i => !blocked.Contains(i)).ToArray();
            float length = 0f;
            for (int k = 1; k < path.Count; k++)
            {
                Assert.True(Reference.IsStep(valid, path[k - 1], path[k]), $"{path[k - 1]} -> {path[k]} is no allowed step");
                length += Reference.StepCost(path[k - 1], path[k]);
            }
            // On the empty grid the target is 5 columns and 7 rows away, so the shortest walk is
            // five diagonals and two straight steps, about 9.07.
            float reference = Reference.ShortestLength(valid, 12, 87);
            if (shortest) Assert.Equal(reference, length, 3);
            else Assert.InRange(length, reference, reference * 1.25f);
            Assert.False(host.Log.Contains("No Path Found"));
        }
    }

    [Fact]
    public void ABlockedTargetIsNeverReachedAndTheSearchEndsWithoutALine()
    {
        var (host, grid) = Started(87);
        using (host)
        {
            // Search waits for isCalculating to drop, so a search that failed to give up would
            // already fail there after ten seconds.
            var path = Search(host, grid);

            Assert.Empty(path);
            Assert.True(host.Log.Contains("No Path Found"));
            Assert.True(host.Log.Contains("1231231", LogLevel.Error));
            Assert.False(grid.isCalculating);
        }
    }

    [Fact]
    public void EachSearchStartsFromFreshCellsButKeepsTheirValidity()
    {
        var (host, grid) = Started(44);
        using (host)
        {
            Search(host, grid);
            Assert.NotEmpty(grid.closedList);
            // The second search runs along the bottom row, far from the first one's route to row
            // 8. A parent still set on a cell of row 3 or above would therefore be a leftover of
            // the first search.
            grid.startID = 0;
            grid.targetID = 9;
            var path = Search(host, grid);
            Assert.Equal(Enumerable.Range(0, 10), path);
            Assert.All(grid.allCells.Select(o => o.Get<Cell>()!).Where(c => c.id >= 30), c => Assert.Null(c.parent));
            Assert.False(CellOf(grid, 44).isValid);
        }
    }

    [Fact]
    public void DraggingABlockSnapsItToTheCellUnderThePointerAndSearchesOnRelease()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        host.Build(AStarScene.Build).Start();
        host.RunFrames(2);
        var grid = World.FindFirst<Grid>()!;
        var camera = Camera.Main!;
        var block = World.Roots.First(r => r.Name == "Obstacle 45");
        Assert.False(CellOf(grid, 45).isValid);

        var from = camera.WorldToScreenPoint(block.Transform.Position + new Vector3(0f, 0.45f, 0f));
        var to = camera.WorldToScreenPoint(CellOf(grid, 5).Transform.Position);
        host.PointerDown(from.X, from.Y);
        host.Step();
        host.PointerMove(to.X, to.Y);
        // The block has to follow the pointer, and both the old and the new cell have to notice
        // the change, before the checks below.
        host.RunFrames(2);
        Assert.Equal(CellOf(grid, 5).Transform.Position + Vector3.UnitY, block.Transform.Position);
        // Leaving a cell frees it again, so validity follows the block and is not fixed at the
        // start.
        Assert.True(CellOf(grid, 45).isValid);

        host.PointerUp(to.X, to.Y);
        host.Step();
        // Releasing the pointer is what starts the search here; the test does not call
        // CalculatePathExternal.
        Assert.True(grid.isCalculating);
        Assert.True(host.RunUntil(() => !grid.isCalculating, 10f));
        Assert.False(CellOf(grid, 5).isValid);
        Assert.True(grid.Object.Get<LineRenderer>()!.PositionCount > 1);
    }

    [Fact]
    public void MarkersMoveTheStartAndTargetToTheCellsTheyStandOn()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        Grid grid = null!;
        host.Build(() =>
        {
            grid = AStarScene.BuildGrid();
            AStarScene.PlaceBlock("Start", Cell.StartTag, 31, Color.Green);
            AStarScene.PlaceBlock("Target", Cell.TargetTag, 68, Color.Red);
        }).Start();
        // The ids are taken over from the cells that the markers touch, so frames must pass before
        // they can be read.
        host.RunFrames(3);
        Assert.Equal(31, grid.startID);
        Assert.Equal(68, grid.targetID);
        // A start marker does not block its cell as an obstacle would.
        Assert.True(CellOf(grid, 31).isValid);
    }
}
