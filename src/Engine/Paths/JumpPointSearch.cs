namespace Engine;

/// <summary>
/// A* over jump points. Node storage is kept between searches and sized to the largest grid seen;
/// a generation counter marks which entries belong to the current search, so nothing is cleared per run.
/// Cells use the grid's shifted coordinates (x + 1, y + 1); a node is y * stride + x with stride = width + 2.
/// </summary>
internal sealed class JumpPointSearch
{
    private static readonly double Sqrt2 = Math.Sqrt(2);

    private readonly NodeHeap _open = new();
    private readonly WalkBits _walk = new();
    private SearchNode[] _nodes = [];
    private int _generation;

    private int _stride;
    private int _goalX;
    private int _goalY;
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

        Begin(grid, p, !endWalkable);
        var first = Node(start.X + 1, start.Y + 1);
        var goal = Node(_goalX, _goalY);
        ref var origin = ref _nodes[first];
        origin.OpenedIn = _generation;
        origin.G = 0;
        origin.Parent = -1;
        origin.F = Estimate(start.X + 1, start.Y + 1);
        _open.Push(first, origin.F);
        while (_open.TryPop(out var node, out var f))
        {
            ref var popped = ref _nodes[node];
            if (popped.ClosedIn == _generation || f != popped.F)
            {
                continue;
            }

            popped.ClosedIn = _generation;
            if (node == goal)
            {
                Trace(goal, result);
                return true;
            }

            Successors(node);
        }

        return false;
    }

    private void Begin(SearchGrid grid, JpsParams p, bool openEnd)
    {
        _rule = p.DiagonalRule;
        _heuristic = p.Heuristic;
        _recursive = p.UseRecursive;
        _stride = grid.Width + 2;
        _goalX = p.End.X + 1;
        _goalY = p.End.Y + 1;
        _walk.Load(grid, p.End, openEnd, _rule);

        var size = _stride * (grid.Height + 2);
        if (_nodes.Length < size)
        {
            _nodes = new SearchNode[size];
            _generation = 0;
        }

        if (_generation == int.MaxValue)
        {
            Array.Clear(_nodes);
            _generation = 0;
        }

        _generation++;
        _open.Clear();
    }

    private int Node(int x, int y) => y * _stride + x;

    private void Trace(int goal, List<GridPos> result)
    {
        for (var node = goal; node >= 0; node = _nodes[node].Parent)
        {
            result.Add(new GridPos(node % _stride - 1, node / _stride - 1));
        }

        result.Reverse();
    }

    /// <summary>Follows only the directions an optimal path through this node can take, given how it was reached.</summary>
    private void Successors(int node)
    {
        var y = Math.DivRem(node, _stride, out var x);
        if (_nodes[node].Parent < 0)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx != 0 || dy != 0)
                    {
                        Follow(node, x, y, dx, dy);
                    }
                }
            }

            return;
        }

        var arrival = _nodes[node].Arrival;
        var dirX = (arrival & 3) - 1;
        var dirY = (arrival >> 2) - 1;
        if (dirX != 0 && dirY != 0)
        {
            DiagonalSuccessors(node, x, y, dirX, dirY);
        }
        else if (dirX != 0)
        {
            Follow(node, x, y, dirX, 0);
            RowSide(node, x, y, dirX, 1);
            RowSide(node, x, y, dirX, -1);
        }
        else
        {
            Follow(node, x, y, 0, dirY);
            ColumnSide(node, x, y, dirY, 1);
            ColumnSide(node, x, y, dirY, -1);
        }
    }

    private void DiagonalSuccessors(int node, int x, int y, int dx, int dy)
    {
        Follow(node, x, y, dx, 0);
        Follow(node, x, y, 0, dy);
        Follow(node, x, y, dx, dy);
        if (_rule == DiagonalRule.BothSidesOpen)
        {
            return;
        }

        if (!_walk.Open(x - dx, y))
        {
            Follow(node, x, y, -dx, dy);
        }

        if (!_walk.Open(x, y - dy))
        {
            Follow(node, x, y, dx, -dy);
        }
    }

    /// <summary>Forced neighbours on side sy of a run along the row in direction dx.</summary>
    private void RowSide(int node, int x, int y, int dx, int sy)
    {
        if (_rule == DiagonalRule.BothSidesOpen)
        {
            // The side cell became reachable only here: the cell behind it is blocked.
            if (!_walk.Open(x - dx, y + sy))
            {
                Follow(node, x, y, 0, sy);
                Follow(node, x, y, dx, sy);
            }
        }
        else if (!_walk.Open(x, y + sy))
        {
            Follow(node, x, y, dx, sy);
        }
    }

    /// <summary>Forced neighbours on side sx of a run along the column in direction dy.</summary>
    private void ColumnSide(int node, int x, int y, int dy, int sx)
    {
        if (_rule == DiagonalRule.BothSidesOpen)
        {
            if (!_walk.Open(x + sx, y - dy))
            {
                Follow(node, x, y, sx, 0);
                Follow(node, x, y, sx, dy);
            }
        }
        else if (!_walk.Open(x + sx, y))
        {
            Follow(node, x, y, sx, dy);
        }
    }

    private void Follow(int node, int x, int y, int dx, int dy)
    {
        if (dx != 0 && dy != 0)
        {
            var walk = new DiagonalWalk(node, x, y, dx, dy);
            if (_recursive)
            {
                WalkRecursive(ref walk);
            }
            else
            {
                while (StepDiagonal(ref walk) && VisitDiagonal(ref walk))
                {
                }
            }

            return;
        }

        if (dy == 0)
        {
            var jumpX = _walk.ScanRow(x, y, dx);
            if (jumpX >= 0)
            {
                Relax(node, x, y, jumpX, y, dx, 0);
            }
        }
        else
        {
            var jumpY = _walk.ScanColumn(x, y, dy);
            if (jumpY >= 0)
            {
                Relax(node, x, y, x, jumpY, 0, dy);
            }
        }
    }

    private void WalkRecursive(ref DiagonalWalk walk)
    {
        if (StepDiagonal(ref walk) && VisitDiagonal(ref walk))
        {
            WalkRecursive(ref walk);
        }
    }

    /// <summary>Moves the walk one diagonal step; false when the step is not allowed.</summary>
    private bool StepDiagonal(ref DiagonalWalk walk)
    {
        int x = walk.X, y = walk.Y, dx = walk.Dx, dy = walk.Dy;
        walk.X += dx;
        walk.Y += dy;
        return _walk.Open(x + dx, y + dy) && _rule switch
        {
            DiagonalRule.BothSidesOpen => _walk.Open(x + dx, y) && _walk.Open(x, y + dy),
            DiagonalRule.OneSideOpen => _walk.Open(x + dx, y) || _walk.Open(x, y + dy),
            _ => true,
        };
    }

    /// <summary>
    /// Handles the cell a diagonal walk reached; false when the walk ends there. A jump point found only
    /// through its straight runs is expanded on the spot instead of waiting in the open list: its
    /// successors are exactly those two runs and the diagonal ahead, which the walk goes on with.
    /// </summary>
    private bool VisitDiagonal(ref DiagonalWalk walk)
    {
        int x = walk.X, y = walk.Y;
        if ((x == _goalX && y == _goalY) || HasForcedDiagonal(x, y, walk.Dx, walk.Dy))
        {
            Relax(walk.From, walk.FromX, walk.FromY, x, y, walk.Dx, walk.Dy);
            return false;
        }

        var jumpX = _walk.ScanRow(x, y, walk.Dx);
        var jumpY = _walk.ScanColumn(x, y, walk.Dy);
        if (jumpX < 0 && jumpY < 0)
        {
            return true;
        }

        var cell = Node(x, y);
        if (!Improve(walk.From, walk.FromX, walk.FromY, cell, x, y, walk.Dx, walk.Dy))
        {
            return false;
        }

        if (jumpX >= 0)
        {
            Relax(cell, x, y, jumpX, y, walk.Dx, 0);
        }

        if (jumpY >= 0)
        {
            Relax(cell, x, y, x, jumpY, 0, walk.Dy);
        }

        walk.From = cell;
        walk.FromX = x;
        walk.FromY = y;
        return true;
    }

    private void Relax(int from, int fromX, int fromY, int x, int y, int dx, int dy)
    {
        var cell = Node(x, y);
        if (Improve(from, fromX, fromY, cell, x, y, dx, dy))
        {
            _open.Push(cell, _nodes[cell].F);
        }
    }

    /// <summary>Gives the cell the cost through <paramref name="from"/> when that is cheaper and the cell is not closed.</summary>
    private bool Improve(int from, int fromX, int fromY, int cell, int x, int y, int dx, int dy)
    {
        ref var node = ref _nodes[cell];
        if (node.ClosedIn == _generation)
        {
            return false;
        }

        var steps = Math.Max(Math.Abs(x - fromX), Math.Abs(y - fromY));
        var g = _nodes[from].G + (dx != 0 && dy != 0 ? steps * Sqrt2 : steps);
        if (node.OpenedIn != _generation)
        {
            node.OpenedIn = _generation;
        }
        else if (g >= node.G)
        {
            return false;
        }

        node.G = g;
        node.F = g + Estimate(x, y);
        node.Parent = from;
        node.Arrival = (byte)((dx + 1) | ((dy + 1) << 2));
        return true;
    }

    /// <summary>Whether a cell behind the diagonal run can only be reached cheaply from here.</summary>
    private bool HasForcedDiagonal(int x, int y, int dx, int dy) => _rule switch
    {
        DiagonalRule.BothSidesOpen => false,
        DiagonalRule.OneSideOpen =>
            (!_walk.Open(x - dx, y) && _walk.Open(x, y + dy) && _walk.Open(x - dx, y + dy)) ||
            (!_walk.Open(x, y - dy) && _walk.Open(x + dx, y) && _walk.Open(x + dx, y - dy)),
        _ => (!_walk.Open(x - dx, y) && _walk.Open(x - dx, y + dy)) || (!_walk.Open(x, y - dy) && _walk.Open(x + dx, y - dy)),
    };

    private double Estimate(int x, int y)
    {
        double ax = Math.Abs(x - _goalX);
        double ay = Math.Abs(y - _goalY);
        return _heuristic switch
        {
            Heuristic.Manhattan => ax + ay,
            Heuristic.Chebyshev => Math.Max(ax, ay),
            Heuristic.Octile => Math.Max(ax, ay) + (Sqrt2 - 1) * Math.Min(ax, ay),
            _ => Math.Sqrt(ax * ax + ay * ay),
        };
    }
}
