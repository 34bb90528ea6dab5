using BenchmarkDotNet.Attributes;
using Engine;

namespace Golem.Bench.Paths;

/// <summary>One enemy's search over a 7 x 12 play field with a few obstacles, departure at the top, arrival at the bottom.</summary>
[MemoryDiagnoser]
public class JpsFieldBenchmarks
{
    // Top row first; '#' is a wall or an obstacle.
    private static readonly string[] Field =
    [
        ".......",
        ".......",
        "..##...",
        ".....#.",
        "#......",
        "...###.",
        ".......",
        ".#.....",
        ".#..##.",
        ".......",
        "...#...",
        ".......",
    ];

    private static readonly GridPos Depart = new(3, 11);
    private static readonly GridPos Arrive = new(3, 0);

    private readonly List<GridPos> _path = [];
    private JpsParams _params = null!;

    [GlobalSetup]
    public void Setup()
    {
        _params = NewSearch();
        if (Jps.FindPath(NewSearch()).Count == 0)
        {
            throw new InvalidOperationException("The field has no path.");
        }
    }

    /// <summary>The search alone on a prepared grid.</summary>
    [Benchmark]
    public int FieldJps()
    {
        Jps.FindPath(_params, _path);
        return _path.Count;
    }

    /// <summary>As an enemy searches: a fresh grid filled cell by cell, fresh parameters, a new result list.</summary>
    [Benchmark]
    public int FieldJpsFreshGrid() => Jps.FindPath(NewSearch()).Count;

    private static JpsParams NewSearch()
    {
        var height = Field.Length;
        var grid = new SearchGrid(Field[0].Length, height);
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                grid.SetWalkable(x, y, Field[height - 1 - y][x] != '#');
            }
        }

        var p = new JpsParams(grid, allowEndBlocked: true);
        p.Reset(Depart, Arrive);
        return p;
    }
}
