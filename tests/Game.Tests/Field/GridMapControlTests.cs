/*
 * Checks how GridMapControl numbers its cells, marks them, answers lookups and builds its target
 * flags. FieldGrid builds the floor with one child per cell, and Initialized on the grid collects
 * those children into _ground, which the lookups and marks then work on. Each test builds its own
 * grid, and the GameHost supplies the log that several tests read. The shared collection keeps
 * xUnit from running these tests in parallel with others that use the same game statics.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Field;

[Collection(GameStaticsCollection.Name)]
public sealed class GridMapControlTests : IDisposable
{
    private readonly GameHost _game = new(readTables: false);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Cells_take_their_column_and_row_from_child_order()
    {
        GridMapControl grid = FieldGrid.Initialized(9, 15);

        Assert.Equal(135, grid._ground!.Count);
        for (int i = 0; i < grid._ground.Count; i++)
        {
            GridCell cell = grid._ground[i];
            Assert.Same(grid.Transform.GetChild(i).Object, cell.Object);
            // Index i maps to column i % 9 and row i / 9, so index 52 is cell (7, 5), the one
            // looked up below.
            Assert.Equal((i, i % 9, i / 9), (cell._id, cell.x, cell.y));
            Assert.Same(cell.Transform, cell.trans);
        }
        Assert.Same(grid._ground[5 * 9 + 7], grid.GetGroundCell(7, 5));
        Assert.Equal(new Vector3(7, 0, 5), grid.FindFloor(7, 5)!.Position);
        Assert.Null(grid.GetGroundCell(9, 0));
        // One initialisation logs the count twice, 0 for the list before it is filled and 135
        // after.
        Assert.Equal(2, _game.Host.Log.Count("_ground.Count ===>"));
        Assert.True(_game.Logged("_ground.Count ===>0"));
        Assert.True(_game.Logged("_ground.Count ===>135"));
    }

    [Fact]
    public void A_second_initialisation_keeps_the_list_and_logs_its_count_once()
    {
        GridMapControl grid = FieldGrid.Initialized(3, 2);
        // The odd id serves as a marker: numbering the cells again would set it back to 0.
        grid._ground![0]._id = 42;
        _game.Host.Log.Clear();

        grid.Initialized();

        Assert.Equal(42, grid._ground[0]._id);
        Assert.Equal(1, _game.Host.Log.Count("_ground.Count ===>"));
        Assert.True(_game.Logged("_ground.Count ===>6"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_width_that_is_not_positive_logs_and_leaves_the_grid_empty(int width)
    {
        // The explicit count gives the floor 12 children, so the empty list comes from the width
        // check and not from a lack of cells.
        GridMapControl grid = FieldGrid.Build(width, 15, cellCount: 12);

        grid.Initialized();

        Assert.Empty(grid._ground!);
        Assert.True(_game.Host.Log.Contains("is not positive", LogLevel.Error));
        // With no cells, even (0, 0) counts as off the grid and therefore as blocked.
        Assert.True(grid.IsObstacle(0, 0));
    }

    [Fact]
    public void Marks_exclude_each_other_and_clearing_keeps_the_spawn_kind_and_number()
    {
        GridMapControl grid = FieldGrid.Initialized(3, 3);
        GridCell cell = grid.GetGroundCell(1, 1)!;

        grid.SetWallType(1, 1, 1);
        // Marking a spawn clears the wall set just before. The last two arguments land in _nSType
        // and _nParam, here 2 and 4.
        grid.SetRespawnType(1, 1, 3, 2, 4);
        Assert.Equal((false, false, true, 2, 4), (cell.IsWall, cell.IsObstacle, cell.IsObstacle_Spawn, cell._nSType, cell._nParam));
        Assert.False(grid.IsObstacle(1, 1));

        grid.SetObstacleType(1, 1, 2);
        Assert.Equal((false, true, false), (cell.IsWall, cell.IsObstacle, cell.IsObstacle_Spawn));
        Assert.True(grid.IsObstacle(1, 1));

        // Setting the spawn flag through the property also drops the obstacle mark. Clearing it
        // afterwards does not bring the obstacle back, so the cell ends up with no mark.
        cell.IsObstacle_Spawn = true;
        cell.IsObstacle_Spawn = false;
        Assert.Equal((false, false, false), (cell.IsWall, cell.IsObstacle, cell.IsObstacle_Spawn));

        grid.SetRespawnType(1, 1, 3, 1, 3);
        grid.SetWallType(0, 0, 1);
        grid.SetAllNone();
        Assert.All(grid._ground!, c => Assert.False(c.IsWall || c.IsObstacle || c.IsObstacle_Spawn));
        // SetAllNone resets only the three flags here; kind 1 and number 3 stay on the cell, so
        // they mean something only while IsObstacle_Spawn is set.
        Assert.Equal((1, 3), (cell._nSType, cell._nParam));
    }

    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(0, -1, true)]
    [InlineData(3, 0, true)]
    [InlineData(0, 3, true)]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, false)]
    public void Off_grid_walls_and_obstacles_are_obstacles_spawn_cells_are_not(int x, int y, bool blocked)
    {
        // The marks cover the cases above: a wall at (0, 0), an obstacle at (1, 0), and spawn
        // cells at (2, 0), (0, 1) and (1, 1), which must stay walkable for enemies to start and
        // finish there.
        GridMapControl grid = FieldGrid.Initialized(3, 3);
        grid.SetWallType(0, 0, 1);
        grid.SetObstacleType(1, 0, 2);
        grid.SetRespawnType(2, 0, 3, 1, 2);
        grid.SetDepart(0, 1, 5);
        grid.SetArrive(1, 1, 6);

        Assert.Equal(blocked, grid.IsObstacle(x, y));
    }

    [Fact]
    public void Marking_off_the_grid_does_nothing_and_duplicates_resolve_to_the_first_cell()
    {
        GridMapControl grid = FieldGrid.Initialized(2, 2);
        grid.SetWallType(5, 5, 1);
        grid.SetObstacleType(-1, 0, 2);
        grid.SetRespawnType(2, 0, 3, 1, 2);
        grid.SetDepart(0, 9, 2);
        Assert.All(grid._ground!, c => Assert.False(c.IsWall || c.IsObstacle || c.IsObstacle_Spawn));

        GridCell first = grid._ground![1];
        GridCell twin = grid._ground[3];
        // Gives the cell at index 3 the coordinates (1, 0) of the cell at index 1. Lookup goes by
        // x and y in list order, so index 1 wins and the twin stays unmarked.
        twin.x = first.x;
        twin.y = first.y;
        grid.SetArrive(first.x, first.y, 7);
        Assert.Same(first, grid.GetGroundCell(1, 0));
        Assert.Equal((true, (int)Type_FloorSpawn.e.ARRIVE, 7), (first.IsObstacle_Spawn, first._nSType, first._nParam));
        Assert.False(twin.IsObstacle_Spawn);
    }

    [Fact]
    public void Target_flags_are_twenty_around_the_field()
    {
        GridMapControl grid = FieldGrid.Initialized(9, 15);
        Transform games = SceneObject.Create("Games").Transform;
        games.LocalPosition = new Vector3(1, 2, 3);

        Transform pivot = grid.MakeTargetFlag(games);

        Assert.Equal("Ground_Flag", pivot.Object.Name);
        Assert.Same(games, pivot.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (pivot.LocalPosition, pivot.LocalScale));
        Assert.Equal(20, pivot.ChildCount);
        var expected = new List<(string, Vector3)>();
        // Flags come in pairs, top then bottom and later left then right, and the child order must
        // match. Steps of 9 from -18 run to 18 for i = 4.
        for (int i = 0; i < 5; i++)
        {
            expected.Add(($"flag_Top_{i:D2}", new Vector3(9 * i - 18, 0, 35)));
            expected.Add(($"flag_Bottom_{i:D2}", new Vector3(9 * i - 18, 0, -35)));
        }
        for (int i = 0; i < 5; i++)
        {
            expected.Add(($"flag_BodyLeft_{i:D2}", new Vector3(-18, 0, 9 * i - 18)));
            expected.Add(($"flag_BodyRight_{i:D2}", new Vector3(18, 0, 9 * i - 18)));
        }
        Assert.Equal(expected, Enumerable.Range(0, 20).Select(i => (pivot.GetChild(i).Object.Name, pivot.GetChild(i).LocalPosition)));
        // The parent's offset carries through to world space: (-18, 0, 35) plus (1, 2, 3) is (-17,
        // 2, 38).
        Assert.Equal(new Vector3(-17, 2, 38), pivot.GetChild(0).Position);
    }

    [Fact]
    public void A_replaced_cell_list_is_renumbered_in_list_order()
    {
        GridMapControl grid = FieldGrid.Initialized(2, 2);
        // AsEnumerable selects LINQ's Reverse, which yields a new sequence and leaves the grid's
        // current list in its order.
        var reversed = grid.GetGround()!.AsEnumerable().Reverse().ToList();

        grid.SetGround(reversed);

        Assert.Equal([0, 1, 2, 3], grid._ground!.Select(c => c._id));
        // Ids follow the new list, so id 2 now finds the cell that had id 1 before. Id 4 lies past
        // the last of the four cells and gives null.
        Assert.Same(reversed[2], grid.FindGridCell(2));
        Assert.Null(grid.FindGridCell(4));
    }
}
