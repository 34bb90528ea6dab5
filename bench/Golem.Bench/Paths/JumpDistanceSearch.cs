using Engine;

namespace Golem.Bench.Paths;

/// <summary>
/// The jump point search of <see cref="Jps"/> with the jump distances worked out once for a static map, for the
/// rule of a finder added at run time (a diagonal step needs both side cells open): each step of the search reads
/// how far the next jump point or the wall lies in a direction instead of scanning for it. The successors, the
/// on-the-spot expansion of diagonal jump points and the goal's rows are those of the engine's search, so the
/// paths have the same length. A measurement only: see bench/Paths.md for what it showed.
/// </summary>
internal sealed class JumpDistanceSearch
{
    private static readonly double Sqrt2 = Math.Sqrt(2);
    private static readonly (int Dx, int Dy)[] Directions = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1)];

    private readonly bool[] _open;
    private readonly int _stride;

    // Per direction and cell: n > 0, a jump point n steps away; n <= 0, -n walkable steps before a blocked cell.
    private readonly short[][] _distance;

    private readonly NodeHeap _heap = new();
    private readonly SearchNode[] _nodes;
    private int _generation;
    private int _goalX;
    private int _goalY;

    public JumpDistanceSearch(SearchGrid grid)
    {
        _stride = grid.Width + 2;
        _open = new bool[_stride * (grid.Height + 2)];
        for (var y = 0; y < grid.Height; y++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                _open[(y + 1) * _stride + x + 1] = grid.IsWalkable(x, y);
            }
        }

        _nodes = new SearchNode[_open.Length];
        _distance = new short[Directions.Length][];
        for (var d = 0; d < Directions.Length; d++)
        {
            _distance[d] = new short[_open.Length];
        }

        var width = grid.Width;
        var height = grid.Height;
        for (var d = 0; d < 4; d++)
        {
            Fill(d, width, height);
        }

        for (var d = 4; d < Directions.Length; d++)
        {
            Fill(d, width, height);
        }
    }

    /// <summary>Octile length of the shortest path, or -1 when the end can't be reached.</summary>
    public double FindLength(GridPos start, GridPos end)
    {
        _generation++;
        _heap.Clear();
        _goalX = end.X + 1;
        _goalY = end.Y + 1;
        var first = Node(start.X + 1, start.Y + 1);
        var goal = Node(_goalX, _goalY);
        ref var origin = ref _nodes[first];
        origin.OpenedIn = _generation;
        origin.G = 0;
        origin.Parent = -1;
        origin.F = Estimate(start.X + 1, start.Y + 1);
        _heap.Push(first, origin.F);
        while (_heap.TryPop(out var node, out var f))
        {
            ref var popped = ref _nodes[node];
            if (popped.ClosedIn == _generation || f != popped.F)
            {
                continue;
            }

            popped.ClosedIn = _generation;
            if (node == goal)
            {
                return popped.G;
            }

            Successors(node);
        }

        return -1;
    }

    private int Node(int x, int y) => y * _stride + x;

    private bool Open(int x, int y) => _open[y * _stride + x];

    private static int DirectionIndex(int dx, int dy) => dx != 0 && dy != 0
        ? 4 + (dx < 0 ? 1 : 0) + (dy < 0 ? 2 : 0)
        : dy == 0 ? (dx > 0 ? 0 : 1) : (dy > 0 ? 2 : 3);

    // Sweeps against the direction, so each cell's distance comes from the next cell's.
    private void Fill(int d, int width, int height)
    {
        var (dx, dy) = Directions[d];
        var distance = _distance[d];
        for (var iy = 0; iy < height; iy++)
        {
            var y = dy > 0 ? height - iy : dy < 0 ? iy + 1 : iy + 1;
            for (var ix = 0; ix < width; ix++)
            {
                var x = dx > 0 ? width - ix : ix + 1;
                if (!Open(x, y))
                {
                    continue;
                }

                int nx = x + dx, ny = y + dy;
                var step = Open(nx, ny) && (dx == 0 || dy == 0 || (Open(nx, y) && Open(x, ny)));
                int value;
                if (!step)
                {
                    value = 0;
                }
                else if (dx != 0 && dy != 0
                    ? _distance[DirectionIndex(dx, 0)][Node(nx, ny)] > 0 || _distance[DirectionIndex(0, dy)][Node(nx, ny)] > 0
                    : Forced(nx, ny, dx, dy))
                {
                    value = 1;
                }
                else
                {
                    var next = distance[Node(nx, ny)];
                    value = next > 0 ? next + 1 : next - 1;
                }

                distance[Node(x, y)] = (short)value;
            }
        }
    }

    // A side cell open while the one behind it is blocked: reachable cheaply only through this cell.
    private bool Forced(int x, int y, int dx, int dy) => dy == 0
        ? (Open(x, y + 1) && !Open(x - dx, y + 1)) || (Open(x, y - 1) && !Open(x - dx, y - 1))
        : (Open(x + 1, y) && !Open(x + 1, y - dy)) || (Open(x - 1, y) && !Open(x - 1, y - dy));

    private void Successors(int node)
    {
        var y = Math.DivRem(node, _stride, out var x);
        if (_nodes[node].Parent < 0)
        {
            foreach (var (dx, dy) in Directions)
            {
                Follow(node, x, y, dx, dy);
            }

            return;
        }

        var arrival = _nodes[node].Arrival;
        var dirX = (arrival & 3) - 1;
        var dirY = (arrival >> 2) - 1;
        if (dirX != 0 && dirY != 0)
        {
            Follow(node, x, y, dirX, 0);
            Follow(node, x, y, 0, dirY);
            Follow(node, x, y, dirX, dirY);
        }
        else if (dirX != 0)
        {
            Follow(node, x, y, dirX, 0);
            foreach (var sy in (ReadOnlySpan<int>)[1, -1])
            {
                if (!Open(x - dirX, y + sy))
                {
                    Follow(node, x, y, 0, sy);
                    Follow(node, x, y, dirX, sy);
                }
            }
        }
        else
        {
            Follow(node, x, y, 0, dirY);
            foreach (var sx in (ReadOnlySpan<int>)[1, -1])
            {
                if (!Open(x + sx, y - dirY))
                {
                    Follow(node, x, y, sx, 0);
                    Follow(node, x, y, sx, dirY);
                }
            }
        }
    }

    private void Follow(int node, int x, int y, int dx, int dy)
    {
        if (dx == 0 || dy == 0)
        {
            var steps = Straight(x, y, dx, dy);
            if (steps > 0)
            {
                Relax(node, x, y, x + steps * dx, y + steps * dy, dx, dy);
            }

            return;
        }

        int from = node, fromX = x, fromY = y;
        var distance = _distance[DirectionIndex(dx, dy)];
        while (true)
        {
            int reach = distance[Node(x, y)];
            var limit = Math.Abs(reach);
            var stop = reach > 0 ? reach : int.MaxValue;
            // The walk crosses the goal's row or column first there, and may find the goal along it.
            int gx = (_goalX - x) * dx, gy = (_goalY - y) * dy;
            var cross = Math.Min(gx, gy);
            if (cross > 0 && cross <= limit && cross < stop)
            {
                int cx = x + cross * dx, cy = y + cross * dy;
                if (gx == gy || Straight(cx, cy, gx < gy ? 0 : dx, gx < gy ? dy : 0) > 0)
                {
                    stop = cross;
                }
            }

            if (stop == int.MaxValue)
            {
                return;
            }

            x += stop * dx;
            y += stop * dy;
            if (x == _goalX && y == _goalY)
            {
                Relax(from, fromX, fromY, x, y, dx, dy);
                return;
            }

            var cell = Node(x, y);
            if (!Improve(from, fromX, fromY, cell, x, y, dx, dy))
            {
                return;
            }

            var alongX = Straight(x, y, dx, 0);
            if (alongX > 0)
            {
                Relax(cell, x, y, x + alongX * dx, y, dx, 0);
            }

            var alongY = Straight(x, y, 0, dy);
            if (alongY > 0)
            {
                Relax(cell, x, y, x, y + alongY * dy, 0, dy);
            }

            (from, fromX, fromY) = (cell, x, y);
        }
    }

    /// <summary>Steps to the first jump point or the goal along a row or column, or 0 when a blocked cell comes first.</summary>
    private int Straight(int x, int y, int dx, int dy)
    {
        int reach = _distance[DirectionIndex(dx, dy)][Node(x, y)];
        var ahead = dy == 0
            ? (y == _goalY ? (_goalX - x) * dx : -1)
            : (x == _goalX ? (_goalY - y) * dy : -1);
        if (ahead > 0 && ahead <= Math.Abs(reach) && (reach <= 0 || ahead <= reach))
        {
            return ahead;
        }

        return reach > 0 ? reach : 0;
    }

    private void Relax(int from, int fromX, int fromY, int x, int y, int dx, int dy)
    {
        var cell = Node(x, y);
        if (Improve(from, fromX, fromY, cell, x, y, dx, dy))
        {
            _heap.Push(cell, _nodes[cell].F);
        }
    }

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

    private double Estimate(int x, int y)
    {
        double ax = Math.Abs(x - _goalX);
        double ay = Math.Abs(y - _goalY);
        return Math.Sqrt(ax * ax + ay * ay);
    }
}
