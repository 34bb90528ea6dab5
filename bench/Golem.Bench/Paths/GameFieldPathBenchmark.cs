/*
 * Measures what an enemy's path costs in full and how much of it is the search itself. Setup
 * builds the field, loads the stage's tables and layouts into the manager, and tries the layout's
 * departure and arrival pairs to find the longest path. EnemyPath repeats the whole SetMapControl
 * call for that pair, while SearchOnly reuses the parameters the last such call in Setup left
 * behind.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Golem.Bench.Paths;

// One enemy's path on the game's 9 x 15 field with the shipped layouts of the last normal stage,
// between the departure and arrival that lie farthest apart by path: the whole GridMapPathFinding
// search (box grid, fresh search grid, search) against the search alone on a prepared grid.
[MemoryDiagnoser]
public class GameFieldPathBenchmark
{
    private const int Stage = 199;

    private HeadlessHost _host = null!;
    private GridMapControl _grid = null!;
    private GridMapPathFinding _finder = null!;
    private FloorPos _depart = null!;
    private FloorPos _arrive = null!;
    private JpsParams _prepared = null!;
    private readonly List<GridPos> _path = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        InGameMgr mgr = null!;
        _host.Build(() =>
        {
            mgr = SceneObject.Create("InGameMgr").AddComponent<InGameMgr>();
            _grid = BuildField(9, 15);
            _finder = SceneObject.Create("Enemy").AddComponent<GridMapPathFinding>();
        }).Start();
        _grid.Initialized();
        mgr._mapControl = _grid;
        // The stage has to be set before the Update calls below, which pick out the current
        // stage's data; the wall and obstacle layouts are then read from what they fill in.
        mgr._savePlayer = new PlayerSave { _currentStage = Stage };
        CSVReader.Inited();
        CSVReader.ReadCSV("game_Stage_Settings");
        CSVReader.ReadCSV("game_Stage_SpawnPos");
        mgr.Update_Game_Stage_Settings();
        mgr.Update_Game_Stage_SpawnPos();
        mgr._field_Wall = MapLayoutReader.ReadWall(mgr._game_Stage_SpawnPos.json2wall);
        mgr._field_Obstacle = MapLayoutReader.ReadObstacle(mgr._game_Stage_SpawnPos.json2obstacle);
        mgr.ApplyFieldLayouts();

        Field_Obstacle_Code layout = mgr._field_Obstacle.Obstacle[0];
        // Starting below zero means even an empty path is accepted at first, so both positions are
        // set whenever there is a pair to try. On a tie the earlier pair stays.
        int longest = -1;
        foreach (FloorPos d in layout.GetDepartList(mgr._game_Stage_SpawnPos.depart_i))
        {
            foreach (FloorPos a in layout.GetArriveList(mgr._game_Stage_SpawnPos.arrive_i))
            {
                _finder.SetMapControl(_grid, d, a);
                // Lengths are compared after Jps.Expand, because a result list of jump points can
                // be short for a long path.
                int cells = Jps.Expand(_finder._resultList).Count;
                if (cells > longest) (longest, _depart, _arrive) = (cells, d, a);
            }
        }
        if (longest < 2) throw new InvalidOperationException("The stage's field has no path.");

        // The loop leaves the finder on the last pair tried, so the chosen pair is searched again
        // before its parameters are kept.
        _finder.SetMapControl(_grid, _depart, _arrive);
        _prepared = _finder.jumpParam!;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int EnemyPath()
    {
        _finder.SetMapControl(_grid, _depart, _arrive);
        return _finder._resultList.Count;
    }

    [Benchmark(Baseline = true)]
    public int SearchOnly()
    {
        // Fills the same list on each call, so neither a grid nor a result list is created here.
        Jps.FindPath(_prepared, _path);
        return _path.Count;
    }

    private static GridMapControl BuildField(int width, int height)
    {
        SceneObject root = SceneObject.Create("Floor");
        var grid = root.AddComponent<GridMapControl>();
        grid._wid = width;
        grid._hgt = height;
        // Creates the cells as children of the floor, 9 * 15 = 135 of them, before Setup calls
        // Initialized on the grid.
        for (int i = 0; i < width * height; i++)
            SceneObject.Create("Cell_" + i, root.Transform).AddComponent<GridCell>();
        return grid;
    }
}
