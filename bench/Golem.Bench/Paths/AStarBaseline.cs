/*
 * Searches a flat copy of the grid, in which cell (x, y) has the index (y + 1) * stride + x + 1.
 * FindLength calls Begin to start a new generation, then pops cells by lowest estimated total and
 * passes each open neighbour to Relax, which records a better way and pushes the cell. The heap
 * may hold several entries for one cell, and outdated ones are dropped when popped. Search state
 * lives in the instance's fields, so one instance can run only one search at a time.
 */
using Engine;

namespace Golem.Bench.Paths;

/// <summary>
/// Plain cell-by-cell A* over the 8 neighbours with octile costs and the Euclidean estimate, the
/// baseline for the jump point search. Same grid storage, heap and generation-stamped arrays, so the
/// comparison measures the jumping alone. Cells are copied once, with a blocked border, at construction.
/// </summary>
internal sealed class AStarBaseline
{
    private static readonly double Sqrt2 = Math.Sqrt(2);

    private readonly bool[] _cells;
    private readonly int _stride;
    private readonly bool _crossCorners;
    private readonly bool _crossAdjacentPoint;

    private readonly NodeHeap _open = new();
    private double[] _g = [];
    private double[] _f = [];
    private int[] _parent = [];
    /// <summary>
    /// A cell counts as opened or closed only if its stamp equals _generation, so older values need
    /// no clearing.
    /// </summary>
    private int[] _openedIn = [];
    private int[] _closedIn = [];
    private int _generation;

    public AStarBaseline(SearchGrid grid, bool crossCorners, bool crossAdjacentPoint)
    {
        // The extra row and column on each side stay false, so neighbours of an edge cell are
        // always inside the array and blocked. A grid 9 wide has stride 11, and its cell (0, 0) is
        // index 12.
        _stride = grid.Width + 2;
        _cells = new bool[_stride * (grid.Height + 2)];
        for (var y = 0; y < grid.Height; y++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                _cells[(y + 1) * _stride + x + 1] = grid.IsWalkable(x, y);
            }
        }

        _crossCorners = crossCorners;
        _crossAdjacentPoint = crossAdjacentPoint;
    }

    /// <summary>Octile length of the shortest path, or -1 when the end can't be reached.</summary>
    public double FindLength(GridPos start, GridPos end)
    {
        var cells = _cells;
        var stride = _stride;
        var crossCorners = _crossCorners;
        var crossAdjacentPoint = _crossAdjacentPoint;
        Begin(cells.Length);
        var goal = (end.Y + 1) * stride + end.X + 1;
        var first = (start.Y + 1) * stride + start.X + 1;
        _openedIn[first] = _generation;
        _g[first] = 0;
        _parent[first] = -1;
        _f[first] = Estimate(first, goal, stride);
        _open.Push(first, _f[first]);
        while (_open.TryPop(out var node, out var f))
        {
            // Exact comparison works because the pushed value is the very one stored in _f; a
            // difference means a shorter way was found after this push.
            if (_closedIn[node] == _generation || f != _f[node])
            {
                continue;
            }

            _closedIn[node] = _generation;
            // The straight-line estimate never exceeds the octile cost, so the length is final
            // when the goal is popped, though not yet when it is first pushed.
            if (node == goal)
            {
                return _g[node];
            }

            for (var dy = -stride; dy <= stride; dy += stride)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var next = node + dx + dy;
                    if ((dx == 0 && dy == 0) || !cells[next] || _closedIn[next] == _generation)
                    {
                        continue;
                    }

                    var diagonal = dx != 0 && dy != 0;
                    if (diagonal && !(crossCorners && crossAdjacentPoint))
                    {
                        // Counts the open cells beside the diagonal. With one of the two blocked,
                        // the step passes if crossCorners is set and fails if not; with both
                        // blocked, it needs both flags.
                        var sides = (cells[node + dx] ? 1 : 0) + (cells[node + dy] ? 1 : 0);
                        if (sides < (crossCorners ? 1 : 2))
                        {
                            continue;
                        }
                    }

                    Relax(node, next, _g[node] + (diagonal ? Sqrt2 : 1), goal, stride);
                }
            }
        }

        return -1;
    }

    private void Relax(int node, int next, double g, int goal, int stride)
    {
        if (_openedIn[next] != _generation)
        {
            _openedIn[next] = _generation;
            _f[next] = g + Estimate(next, goal, stride);
        }
        else if (g < _g[next])
        {
            // The estimate part of _f does not change, so taking off the saving is enough: if g
            // drops from 5 to 4, an f of 9 becomes 8.
            _f[next] -= _g[next] - g;
        }
        else
        {
            return;
        }

        _g[next] = g;
        _parent[next] = node;
        _open.Push(next, _f[next]);
    }

    private void Begin(int size)
    {
        // New arrays hold zeros and the generation is raised before use, so zero stamps never
        // match the first search.
        if (_g.Length < size)
        {
            _g = new double[size];
            _f = new double[size];
            _parent = new int[size];
            _openedIn = new int[size];
            _closedIn = new int[size];
        }

        _generation++;
        _open.Clear();
    }

    private static double Estimate(int cell, int goal, int stride)
    {
        // The border shifts both cells alike and cancels out. With stride 11, cells 12 and 36 are
        // 2 columns and 2 rows apart, giving about 2.83.
        double ax = Math.Abs(cell % stride - goal % stride);
        double ay = Math.Abs(cell / stride - goal / stride);
        return Math.Sqrt(ax * ax + ay * ay);
    }
}
