using BenchmarkDotNet.Attributes;
using Engine;

namespace Golem.Bench.Paths;

/// <summary>Corner-to-corner search on a seeded grid with 20% of the cells blocked.</summary>
[MemoryDiagnoser]
public class JpsVersusAStarBenchmarks
{
    private readonly List<GridPos> _path = [];
    private AStarBaseline _aStar = null!;
    private SearchGrid _grid = null!;
    private JpsParams _params = null!;

    [Params(64, 256)]
    public int Size { get; set; }

    /// <summary>False: the rule of a finder added at run time (both side cells open); true: diagonals always allowed.</summary>
    [Params(false, true)]
    public bool CrossAll { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _grid = BenchGrids.ReachableCornerToCorner(Size, 0.2, CrossAll, CrossAll);
        _aStar = new AStarBaseline(_grid, CrossAll, CrossAll);
        _params = new JpsParams(_grid, allowEndBlocked: true, CrossAll, CrossAll);
        _params.Reset(new(0, 0), new(Size - 1, Size - 1));

        Jps.FindPath(_params, _path);
        var jpsLength = PathLength.Of(Jps.Expand(_path));
        var aStarLength = AStar();
        if (Math.Abs(jpsLength - aStarLength) > 1e-9)
        {
            throw new InvalidOperationException($"Jump point path {jpsLength} differs from A* {aStarLength}.");
        }
    }

    [Benchmark(Baseline = true)]
    public double AStar() => _aStar.FindLength(new(0, 0), new(Size - 1, Size - 1));

    [Benchmark]
    public int JumpPointSearch()
    {
        Jps.FindPath(_params, _path);
        return _path.Count;
    }
}
