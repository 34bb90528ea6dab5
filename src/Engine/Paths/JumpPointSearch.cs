namespace Engine;

/// <summary>
/// A* over jump points. Node storage is kept between searches and sized to the largest grid seen;
/// a generation counter marks which entries belong to the current search, so nothing is cleared per run.
/// Cells are addressed by their padded index in <see cref="SearchGrid.Cells"/>; a step (dx, dy) is an
/// index offset with dx in {-1, 0, 1} and dy in {-stride, 0, stride}.
/// </summary>
internal sealed class JumpPointSearch
{
    private static readonly double Sqrt2 = Math.Sqrt(2);

    private readonly NodeHeap _open = new();
    private double[] _g = [];
    private double[] _f = [];
    private int[] _parent = [];
    private int[] _openedIn = [];
    private int[] _closedIn = [];
    private int[] _heapSlot = [];
    private int _generation;

    private bool[] _cells = [];
    private int _stride;
    private int _goal;
    private int _goalX;
    private int _goalY;
    private int _blockedEnd;
    private DiagonalRule _rule;
    private Heuristic _heuristic;
    private bool _recursive;

    public bool Run(JpsParams p, List<GridPos> result)
    {
        result.Clear();
        var grid = p.Grid;
        var start = p.Start;
        var end = p.End;
        if (!grid.Contains(start) || !grid.Contains(end) || !grid.IsWalkable(start))
        {
            return false;
        }

        if (start == end)
        {
            result.Add(start);
            return true;
        }

        var endWalkable = grid.IsWalkable(end);
        if (!endWalkable && !p.AllowEndBlocked)
        {
            return false;
        }

        Begin(grid, p);
        _goal = grid.IndexOf(end.X, end.Y);
        _goalX = end.X + 1;
        _goalY = end.Y + 1;
        _blockedEnd = endWalkable ? -1 : _goal;

        var first = grid.IndexOf(start.X, start.Y);
        _openedIn[first] = _generation;
        _g[first] = 0;
        _parent[first] = -1;
        _f[first] = Estimate(first);
        _open.Push(first);
        while (_open.Count > 0)
        {
            var node = _open.Pop();
            _closedIn[node] = _generation;
            if (node == _goal)
            {
                Trace(grid, result);
                return true;
            }

            Successors(node);
        }

        return false;
    }

    private void Begin(SearchGrid grid, JpsParams p)
    {
        _cells = grid.Cells;
        _stride = grid.Stride;
        _rule = p.DiagonalRule;
        _heuristic = p.Heuristic;
        _recursive = p.UseRecursive;

        var size = _cells.Length;
        if (_g.Length < size)
        {
            _g = new double[size];
            _f = new double[size];
            _parent = new int[size];
            _openedIn = new int[size];
            _closedIn = new int[size];
            _heapSlot = new int[size];
            _generation = 0;
        }

        if (_generation == int.MaxValue)
        {
            Array.Clear(_openedIn);
            Array.Clear(_closedIn);
            _generation = 0;
        }

        _generation++;
        _open.Bind(_f, _heapSlot);
    }

    private void Trace(SearchGrid grid, List<GridPos> result)
    {
        for (var node = _goal; node >= 0; node = _parent[node])
        {
            result.Add(grid.PosOf(node));
        }

        result.Reverse();
    }

    /// <summary>Follows only the directions an optimal path through this node can take, given how it was reached.</summary>
    private void Successors(int node)
    {
        var parent = _parent[node];
        if (parent < 0)
        {
            for (var dy = -_stride; dy <= _stride; dy += _stride)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx != 0 || dy != 0)
                    {
                        Follow(node, dx, dy);
                    }
                }
            }

            return;
        }

        var dirX = Math.Sign(node % _stride - parent % _stride);
        var dirY = Math.Sign(node / _stride - parent / _stride) * _stride;
        if (dirX != 0 && dirY != 0)
        {
            DiagonalSuccessors(node, dirX, dirY);
        }
        else if (dirX != 0)
        {
            Follow(node, dirX, 0);
            StraightSide(node, dirX, 0, 0, _stride);
            StraightSide(node, dirX, 0, 0, -_stride);
        }
        else
        {
            Follow(node, 0, dirY);
            StraightSide(node, 0, dirY, 1, 0);
            StraightSide(node, 0, dirY, -1, 0);
        }
    }

    private void DiagonalSuccessors(int node, int dx, int dy)
    {
        Follow(node, dx, 0);
        Follow(node, 0, dy);
        Follow(node, dx, dy);
        if (_rule == DiagonalRule.BothSidesOpen)
        {
            return;
        }

        if (!IsOpen(node - dx))
        {
            Follow(node, -dx, dy);
        }

        if (!IsOpen(node - dy))
        {
            Follow(node, dx, -dy);
        }
    }

    /// <summary>Forced neighbours on one side (sx, sy) of a straight move (dx, dy).</summary>
    private void StraightSide(int node, int dx, int dy, int sx, int sy)
    {
        if (_rule == DiagonalRule.BothSidesOpen)
        {
            // The side cell became reachable only here: the cell behind it is blocked.
            if (!IsOpen(node + sx + sy - dx - dy))
            {
                Follow(node, sx, sy);
                Follow(node, dx + sx, dy + sy);
            }
        }
        else if (!IsOpen(node + sx + sy))
        {
            Follow(node, dx + sx, dy + sy);
        }
    }

    private void Follow(int node, int dx, int dy)
    {
        var jumpPoint = Jump(node, dx, dy);
        if (jumpPoint < 0 || _closedIn[jumpPoint] == _generation)
        {
            return;
        }

        var steps = (jumpPoint - node) / (dx + dy);
        var g = _g[node] + (dx != 0 && dy != 0 ? steps * Sqrt2 : steps);
        if (_openedIn[jumpPoint] != _generation)
        {
            _openedIn[jumpPoint] = _generation;
            _g[jumpPoint] = g;
            _parent[jumpPoint] = node;
            _f[jumpPoint] = g + Estimate(jumpPoint);
            _open.Push(jumpPoint);
        }
        else if (g < _g[jumpPoint])
        {
            _f[jumpPoint] -= _g[jumpPoint] - g;
            _g[jumpPoint] = g;
            _parent[jumpPoint] = node;
            _open.KeyLowered(jumpPoint);
        }
    }

    private int Jump(int from, int dx, int dy) => _recursive ? JumpRecursive(from, dx, dy) : JumpLoop(from, dx, dy);

    private int JumpLoop(int from, int dx, int dy)
    {
        while (true)
        {
            var next = Step(from, dx, dy);
            if (next < 0 || IsJumpPoint(next, dx, dy))
            {
                return next;
            }

            from = next;
        }
    }

    private int JumpRecursive(int from, int dx, int dy)
    {
        var next = Step(from, dx, dy);
        return next < 0 || IsJumpPoint(next, dx, dy) ? next : JumpRecursive(next, dx, dy);
    }

    /// <summary>The cell one step on, or -1 when the step is not allowed.</summary>
    private int Step(int from, int dx, int dy)
    {
        var next = from + dx + dy;
        if (!IsOpen(next))
        {
            return -1;
        }

        if (dx == 0 || dy == 0)
        {
            return next;
        }

        return _rule switch
        {
            DiagonalRule.BothSidesOpen => IsOpen(from + dx) && IsOpen(from + dy) ? next : -1,
            DiagonalRule.OneSideOpen => IsOpen(from + dx) || IsOpen(from + dy) ? next : -1,
            _ => next,
        };
    }

    private bool IsJumpPoint(int cell, int dx, int dy)
    {
        if (cell == _goal)
        {
            return true;
        }

        if (dx == 0)
        {
            return HasForcedStraight(cell, dy, 1);
        }

        if (dy == 0)
        {
            return HasForcedStraight(cell, dx, _stride);
        }

        return HasForcedDiagonal(cell, dx, dy) || Jump(cell, dx, 0) >= 0 || Jump(cell, 0, dy) >= 0;
    }

    /// <summary>Whether a straight run along d must stop here because a cell beside it (±side) opens up.</summary>
    private bool HasForcedStraight(int cell, int d, int side) => _rule switch
    {
        DiagonalRule.BothSidesOpen =>
            (IsOpen(cell + side) && !IsOpen(cell + side - d)) || (IsOpen(cell - side) && !IsOpen(cell - side - d)),
        DiagonalRule.OneSideOpen => IsOpen(cell + d) &&
            ((!IsOpen(cell + side) && IsOpen(cell + side + d)) || (!IsOpen(cell - side) && IsOpen(cell - side + d))),
        _ => (!IsOpen(cell + side) && IsOpen(cell + side + d)) || (!IsOpen(cell - side) && IsOpen(cell - side + d)),
    };

    /// <summary>Whether a diagonal run must stop here because a cell behind it can only be reached cheaply from here.</summary>
    private bool HasForcedDiagonal(int cell, int dx, int dy) => _rule switch
    {
        DiagonalRule.BothSidesOpen => false,
        DiagonalRule.OneSideOpen =>
            (!IsOpen(cell - dx) && IsOpen(cell + dy) && IsOpen(cell - dx + dy)) ||
            (!IsOpen(cell - dy) && IsOpen(cell + dx) && IsOpen(cell + dx - dy)),
        _ => (!IsOpen(cell - dx) && IsOpen(cell - dx + dy)) || (!IsOpen(cell - dy) && IsOpen(cell + dx - dy)),
    };

    /// <summary>A blocked end the caller allows counts as open, so the search can enter it.</summary>
    private bool IsOpen(int cell) => _cells[cell] || cell == _blockedEnd;

    private double Estimate(int cell)
    {
        double ax = Math.Abs(cell % _stride - _goalX);
        double ay = Math.Abs(cell / _stride - _goalY);
        return _heuristic switch
        {
            Heuristic.Manhattan => ax + ay,
            Heuristic.Chebyshev => Math.Max(ax, ay),
            Heuristic.Octile => Math.Max(ax, ay) + (Sqrt2 - 1) * Math.Min(ax, ay),
            _ => Math.Sqrt(ax * ax + ay * ay),
        };
    }
}
