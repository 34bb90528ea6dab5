/*
 * Reads wall and obstacle documents from in-memory JSON and checks both the records they give and
 * the marks they leave on a grid. The GameHost serves the documents under json/, so
 * MapLayoutReader finds each by its bare name. The later tests hand the grid and the two records
 * to the manager and call ApplyFieldLayouts, which needs all three set beforehand. Picture then
 * draws the marked grid as text, so a whole field can be compared at once.
 */
using Engine;
using Game.Tests.Support;
using Golem;
using static Game.Tests.Field.FieldGrid;

namespace Game.Tests.Field;

[Collection(GameStaticsCollection.Name)]
public sealed class MapLayoutTests : IDisposable
{
    private const string Wall = """
        { "wall": [ { "Code": "W_t", "MapWID": 4, "MapHGT": 4, "nSize": 3, "lstWalls": [
            {"x":0,"y":1,"nMType":1,"nSType":0,"sParam":0}, {"x":1,"y":1,"nMType":1,"nSType":0,"sParam":0},
            {"x":2,"y":1,"nMType":1,"nSType":0,"sParam":0} ] } ] }
        """;

    // (1,1) is listed as wall and obstacle, (2,1) as wall and spawn; (3,3) is a spawn entry of kind 2.
    private const string Obstacle = """
        { "Obstacle": [ { "Code": "O_t", "MapWID": 4, "MapHGT": 4, "nSpawnSize": 5, "nObstacleSize": 2,
            "lstSpawns": [
              {"x":2,"y":1,"nMType":3,"nSType":1,"sParam":3}, {"x":0,"y":0,"nMType":3,"nSType":1,"sParam":2},
              {"x":1,"y":3,"nMType":3,"nSType":2,"sParam":2}, {"x":2,"y":3,"nMType":3,"nSType":2,"sParam":4},
              {"x":3,"y":3,"nMType":2,"nSType":2,"sParam":5} ],
            "lstObstacles": [ {"x":1,"y":1,"nMType":2,"nSType":0,"sParam":0}, {"x":3,"y":2,"nMType":2,"nSType":0,"sParam":0} ] } ] }
        """;

    /// <summary>
    /// Each document after the first two isolates one condition, such as two layouts, null entries,
    /// a fractional coordinate, a trailing comma or a capitalised key.
    /// </summary>
    private readonly GameHost _game = new(new Dictionary<string, string>
    {
        ["json/W_t.json"] = Wall,
        ["json/O_t.json"] = Obstacle,
        ["json/W_two.json"] = """{ "wall": [ { "lstWalls": [ {"x":0,"y":0,"nMType":1} ] }, { "lstWalls": [] } ] }""",
        ["json/O_two.json"] = """{ "Obstacle": [ { "lstSpawns": [ {"x":2,"y":1,"nMType":3,"nSType":1,"sParam":2} ] }, {} ] }""",
        ["json/W_empty.json"] = """{ "wall": [] }""",
        ["json/O_nulls.json"] = """{ "Obstacle": [ { "Code": null, "lstSpawns": null, "lstObstacles": [ null ] }, null ] }""",
        ["json/O_bare.json"] = """{ "Obstacle": [ { "Code": "O_bare" } ] }""",
        ["json/O_nodepart.json"] = """{ "Obstacle": [ { "lstSpawns": [ {"x":1,"y":3,"nMType":3,"nSType":2,"sParam":2} ] } ] }""",
        ["json/W_float.json"] = """{ "wall": [ { "lstWalls": [ {"x":0.5,"y":1,"nMType":1} ] } ] }""",
        ["json/W_comma.json"] = """{ "wall": [ { "lstWalls": [], } ] }""",
        ["json/W_case.json"] = """{ "Wall": [ { "lstWalls": [ {"x":0,"y":0,"nMType":1} ] } ] }""",
    }, readTables: false);

    public void Dispose() => _game.Dispose();

    private InGameMgr Mgr => _game.Mgr;

    [Fact]
    public void Documents_map_to_the_records_by_field_name()
    {
        Field_Wall wall = MapLayoutReader.ReadWall("W_t");
        Field_Obstacle obstacle = MapLayoutReader.ReadObstacle("O_t");

        Field_Wall_Code w = Assert.Single(wall.wall);
        Assert.Equal(("W_t", 4, 4, 3), (w.Code, w.MapWID, w.MapHGT, w.nSize));
        Assert.Equal([(0, 1), (1, 1), (2, 1)], w.lstWalls.Select(p => (p.x, p.y)));
        Field_Obstacle_Code o = Assert.Single(obstacle.Obstacle);
        Assert.Equal(("O_t", 5, 2), (o.Code, o.nSpawnSize, o.nObstacleSize));
        FloorPos spawn = o.lstSpawns[3];
        Assert.Equal((2, 3, 3, 2, 4), (spawn.x, spawn.y, spawn.nMType, spawn.nSType, spawn.sParam));
        Assert.Empty(_game.Host.Log.Problems);
    }

    [Fact]
    public void Null_lists_entries_and_keys_read_as_empty_and_present()
    {
        Field_Obstacle nulls = MapLayoutReader.ReadObstacle("O_nulls");
        // The null layout beside the real one is dropped, which is why Single holds. Inside the
        // real one a null Code becomes an empty string, and a null list and a list holding only
        // null both become empty lists.
        Field_Obstacle_Code layout = Assert.Single(nulls.Obstacle);
        Assert.Equal("", layout.Code);
        Assert.Empty(layout.lstSpawns);
        Assert.Empty(layout.lstObstacles);

        Field_Obstacle_Code bare = Assert.Single(MapLayoutReader.ReadObstacle("O_bare").Obstacle);
        // Numbers missing from the document read as 0.
        Assert.Equal((0, 0), (bare.MapWID, bare.nSpawnSize));
        Assert.Empty(bare.lstSpawns);
        Assert.Empty(bare.lstObstacles);
        Assert.Empty(bare.GetDepartList([2, 3]));
    }

    /// <summary>
    /// One bad value rejects the whole document: x = 0.5 cannot fill an integer field, so no wall
    /// of W_float is kept. Callers still get a record with an empty list, never null.
    /// </summary>
    [Theory]
    [InlineData("W_missing", "Not Load JSON ==> json/W_missing")]
    [InlineData("W_float", "Bad JSON ==> json/W_float")]
    [InlineData("W_comma", "Bad JSON ==> json/W_comma")]
    public void A_missing_or_broken_document_is_logged_and_reads_without_layouts(string name, string logged)
    {
        Field_Wall wall = MapLayoutReader.ReadWall(name);

        Assert.Empty(wall.wall);
        Assert.True(_game.Host.Log.Contains(logged, LogLevel.Error));
    }

    [Fact]
    public void The_key_case_matters()
    {
        // "Wall" does not match the key "wall", so the list stays empty without a parse error. A
        // wall document read as an obstacle one ends the same way, because it has no "Obstacle"
        // key.
        Assert.Empty(MapLayoutReader.ReadWall("W_case").wall);
        Assert.Empty(MapLayoutReader.ReadObstacle("W_t").Obstacle);
    }

    [Fact]
    public void Depart_and_arrive_lists_keep_layout_order_and_are_empty_never_missing()
    {
        Field_Obstacle_Code o = MapLayoutReader.ReadObstacle("O_t").Obstacle[0];

        // The argument is a set of enabled numbers, not an order. Number 3 is listed twice but (2,
        // 1) appears once, and it comes before (0, 0) because the layout lists it first.
        Assert.Equal([(2, 1), (0, 0)], o.GetDepartList([2, 3, 3]).Select(p => (p.x, p.y)));
        Assert.Equal([(0, 0)], o.GetDepartList([2]).Select(p => (p.x, p.y)));
        Assert.Empty(o.GetDepartList([4, 9]));
        // The kind-2 entry numbered 5 is no spawn cell for spawning.
        Assert.Equal([(1, 3), (2, 3)], o.GetArriveList([5, 4, 2]).Select(p => (p.x, p.y)));

        Field_Obstacle_Code noDepart = MapLayoutReader.ReadObstacle("O_nodepart").Obstacle[0];
        Assert.NotNull(noDepart.GetDepartList([2]));
        Assert.Empty(noDepart.GetDepartList([2]));
        Assert.Single(noDepart.GetArriveList([2]));
    }

    [Fact]
    public void Applying_the_layouts_clears_then_marks_walls_obstacles_and_spawns_in_that_order()
    {
        GridMapControl grid = Initialized(4, 4);
        Mgr._mapControl = grid;
        // A leftover wall that neither layout mentions, so only the clearing step can remove it.
        grid.SetWallType(3, 0, 1);
        Mgr._field_Wall = MapLayoutReader.ReadWall("W_t");
        Mgr._field_Obstacle = MapLayoutReader.ReadObstacle("O_t");

        Mgr.ApplyFieldLayouts();

        // Later marks replace earlier ones: (1, 1) goes from wall to obstacle and (2, 1) from wall
        // to departure. The entry at (3, 3) is drawn as an arrival although GetArriveList skips
        // it, since marking does not go by its nMType.
        Assert.Equal(
        [
            "D...",
            "#oD.",
            "...o",
            ".AAA",
        ], Picture(grid));
        GridCell depart = grid.GetGroundCell(2, 1)!;
        Assert.Equal((1, 3), (depart._nSType, depart._nParam));
        Assert.Empty(_game.Host.Log.Problems);
    }

    [Theory]
    [InlineData("W_two", "O_t", "not Wall Data ")]
    [InlineData("W_empty", "O_t", "not Wall Data ")]
    [InlineData("W_t", "O_two", "not Obstacle Data ")]
    public void A_document_without_exactly_one_layout_marks_nothing_of_its_own(string wallName, string obstacleName, string logged)
    {
        GridMapControl grid = Initialized(4, 4);
        Mgr._mapControl = grid;
        // A leftover wall again. It must be gone in every case, so clearing happens even when one
        // of the documents is refused.
        grid.SetWallType(3, 3, 1);
        Mgr._field_Wall = MapLayoutReader.ReadWall(wallName);
        Mgr._field_Obstacle = MapLayoutReader.ReadObstacle(obstacleName);

        Mgr.ApplyFieldLayouts();

        Assert.True(_game.Host.Log.Contains(logged, LogLevel.Error));
        // Exactly one of the two documents is usable in each case, and it must still be applied.
        // With W_t the wall at (0, 1) appears and (2, 1) is no spawn, although the first layout of
        // O_two lists a departure there; with O_t it is the other way round.
        bool wallsMarked = wallName == "W_t";
        Assert.Equal(wallsMarked, grid.GetGroundCell(0, 1)!.IsWall);
        Assert.Equal(!wallsMarked, grid.GetGroundCell(2, 1)!.IsObstacle_Spawn);
        Assert.False(grid.GetGroundCell(3, 3)!.IsWall);
    }

    [Fact]
    public void Applying_without_a_grid_logs()
    {
        // No grid has been given to the manager here, so the call must end in a logged error and
        // not in an exception.
        Mgr.ApplyFieldLayouts();

        Assert.True(_game.Host.Log.Contains("no field grid", LogLevel.Error));
    }

    // Row 0 first: '#' wall, 'o' obstacle, 'D' departure, 'A' arrival.
    private static string[] Picture(GridMapControl grid) => Enumerable.Range(0, grid._hgt).Select(y =>
        new string(Enumerable.Range(0, grid._wid).Select(x =>
        {
            GridCell c = grid.GetGroundCell(x, y)!;
            if (c.IsWall) return '#';
            if (c.IsObstacle) return 'o';
            if (c.IsObstacle_Spawn) return c._nSType == 1 ? 'D' : 'A';
            return '.';
        }).ToArray())).ToArray();
}
