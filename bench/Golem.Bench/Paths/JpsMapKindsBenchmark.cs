using BenchmarkDotNet.Attributes;
using Engine;

namespace Golem.Bench.Paths;

/// <summary>
/// Corner-to-corner search on a 256 x 256 map of each kind, with the rule of a finder added at run time (a diagonal
/// step needs both side cells open): the jump point search against the plain A* baseline, and the same search on
/// jump distances worked out once for the map (with what working them out costs).
/// </summary>
[MemoryDiagnoser]
public class JpsMapKindsBenchmark
{
    private const int Size = 256;
    private static readonly GridPos Start = new(0, 0);

    private readonly List<GridPos> _path = [];
    private GridPos _end;
    private AStarBaseline _aStar = null!;
    private JumpDistanceSearch _distances = null!;
    private SearchGrid _grid = null!;
    private JpsParams _params = null!;

    [Params(MapKind.Open, MapKind.Clutter, MapKind.Maze)]
    public MapKind Map { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var grid = _grid = BenchGrids.Of(Map, Size, crossCorners: false, crossAdjacentPoint: false);
        _aStar = new AStarBaseline(grid, false, false);
        _distances = new JumpDistanceSearch(grid);
        _params = new JpsParams(grid, allowEndBlocked: true);
        // The maze's corridors lie on even rows and columns.
        _end = Map == MapKind.Maze ? new GridPos(Size - 2, Size - 2) : new GridPos(Size - 1, Size - 1);
        _params.Reset(Start, _end);

        Jps.FindPath(_params, _path);
        var jpsLength = PathLength.Of(Jps.Expand(_path));
        var aStarLength = AStar();
        if (aStarLength < 0 || Math.Abs(jpsLength - aStarLength) > 1e-9)
        {
            throw new InvalidOperationException($"Jump point path {jpsLength} differs from A* {aStarLength} on the {Map} map.");
        }

        var distancesLength = JumpDistances();
        if (Math.Abs(distancesLength - aStarLength) > 1e-9)
        {
            throw new InvalidOperationException($"Jump distance path {distancesLength} differs from A* {aStarLength} on the {Map} map.");
        }
    }

    [Benchmark(Baseline = true)]
    public double AStar() => _aStar.FindLength(Start, _end);

    [Benchmark]
    public int JumpPointSearch()
    {
        Jps.FindPath(_params, _path);
        return _path.Count;
    }

    [Benchmark]
    public double JumpDistances() => _distances.FindLength(Start, _end);

    /// <summary>Working the jump distances out, once per map.</summary>
    [Benchmark]
    public object JumpDistancesWorkedOut() => new JumpDistanceSearch(_grid);
}
