using System.Globalization;
using Engine;

namespace Golem;

// An enemy's way over the field grid: each search copies the grid into a box grid, turns it into a
// walkable/blocked search grid and keeps the jump points from departure to arrival in _resultList.
// The boxes, the search grid and the result list are refilled in place while the grid keeps its size,
// so the searches of a stage's waves allocate nothing.
// A search that cannot have a sound start or end (no grid, a bad grid, a missing, off-grid or blocked
// departure or arrival) logs why and leaves _resultList empty; a departure on the arrival gives that one cell.
public sealed partial class GridMapPathFinding : Behaviour
{
    public GridBox2[][] m_rectangles = [];
    public SearchGrid? searchGrid;
    public JpsParams? jumpParam;
    public int _nWID;
    public int _nHGT;
    public GridMapControl? _inGameMapGrid;
    public bool cbCrossCorners;
    public bool cbCrossAdjacentPoint;
    public bool cbUseRecursive;
    public List<GridPos> _resultList = [];

    public int GetWID
    {
        get => _nWID;
        set => _nWID = value;
    }

    public int GetHGT
    {
        get => _nHGT;
        set => _nHGT = value;
    }

    // Searches from the departure entry's cell to the arrival entry's; true when a path was found.
    public bool SetMapControl(GridMapControl? inGameMapGrid, FloorPos? floorDepart, FloorPos? floorArrive)
    {
        _resultList.Clear();
        if (floorDepart == null || floorArrive == null)
        {
            Log.Warning("GridMapPathFinding: no path without a departure and an arrival cell.");
            return false;
        }
        if (!BuildBoxes(inGameMapGrid)) return false;
        var depart = new GridPos(floorDepart.x, floorDepart.y);
        var arrive = new GridPos(floorArrive.x, floorArrive.y);
        if (!OnGrid(depart) || !OnGrid(arrive))
        {
            Log.Warning("GridMapPathFinding: departure " + depart + " or arrival " + arrive + " lies off the " + SizeText() + " grid.");
            return false;
        }
        MarkEnd(depart, arrive);
        if (depart == arrive && Box(depart).boxType == SearchBoxType.Start)
        {
            Log.Warning("GridMapPathFinding: the departure " + depart + " is the arrival; the path is that one cell.");
            _resultList.Add(depart);
            return true;
        }
        return GridPathMaker();
    }

    // The same over the grid alone; without a start and an end box it finds nothing.
    public bool SetMapControl(GridMapControl? inGameMapGrid)
    {
        _resultList.Clear();
        return BuildBoxes(inGameMapGrid) && GridPathMaker();
    }

    // Searches the current box grid from its Start box to its End box.
    public bool GridPathMaker()
    {
        _resultList.Clear();
        if (_nWID < 0 || _nHGT < 0 || m_rectangles.Length != _nWID || (_nWID > 0 && m_rectangles[0].Length != _nHGT))
        {
            Log.Error("GridMapPathFinding: no box grid of " + SizeText() + " to search.");
            return false;
        }
        if (searchGrid == null || searchGrid.Width != _nWID || searchGrid.Height != _nHGT) searchGrid = new SearchGrid(_nWID, _nHGT);
        if (jumpParam == null) jumpParam = new JpsParams(searchGrid, allowEndBlocked: true, heuristic: Heuristic.Euclidean);
        else jumpParam.Grid = searchGrid;
        GridPos? start = null, end = null;
        for (int x = 0; x < _nWID; x++)
        {
            for (int y = 0; y < _nHGT; y++)
            {
                SearchBox box = m_rectangles[x][y].box;
                searchGrid.SetWalkable(x, y, box.IsWalkable);
                if (box.boxType == SearchBoxType.Start) start = new GridPos(x, y);
                else if (box.boxType == SearchBoxType.End) end = new GridPos(x, y);
            }
        }
        jumpParam.CrossCorners = cbCrossCorners;
        jumpParam.CrossAdjacentPoint = cbCrossAdjacentPoint;
        jumpParam.UseRecursive = cbUseRecursive;
        if (start == null || end == null)
        {
            // A departure or arrival on a wall or an obstacle has no box of its own kind.
            Log.Warning("GridMapPathFinding: no walkable " + (start == null ? "departure" : "arrival") + " cell; no path.");
            return false;
        }
        jumpParam.Reset(start.Value, end.Value);
        return Jps.FindPath(jumpParam, _resultList);
    }

    public void SetDepartPos(int nx, int ny)
    {
        if (OnGrid(new GridPos(nx, ny))) m_rectangles[nx][ny].box.MakeStart();
    }

    public void SetArrivePos(int nx, int ny)
    {
        if (OnGrid(new GridPos(nx, ny))) m_rectangles[nx][ny].box.MakeEnd();
    }

    public List<GridPos> GetResultPath() => _resultList;

    public GridCell? GetGroundCell(int x, int y) => _inGameMapGrid?.GetGroundCell(x, y);

    // One box per cell, by the cell's place in the list; walls and obstacles block.
    private bool BuildBoxes(GridMapControl? grid)
    {
        _inGameMapGrid = grid;
        if (grid == null)
        {
            Log.Error("GridMapPathFinding: no field grid to search.");
            return false;
        }
        _nWID = grid._wid;
        _nHGT = grid._hgt;
        int count = grid._ground?.Count ?? 0;
        if (_nWID <= 0 || _nHGT <= 0 || count != _nWID * _nHGT)
        {
            Log.Error("GridMapPathFinding: the field grid holds " + count.ToString(CultureInfo.InvariantCulture)
                + " cells, not " + SizeText() + "; no path.");
            m_rectangles = [];
            return false;
        }

        bool sameSize = m_rectangles.Length == _nWID && m_rectangles[0].Length == _nHGT;
        if (!sameSize)
        {
            m_rectangles = new GridBox2[_nWID][];
            for (int x = 0; x < _nWID; x++) m_rectangles[x] = new GridBox2[_nHGT];
        }
        for (int i = 0; i < count; i++)
        {
            GridCell cell = grid._ground![i];
            int x = i % _nWID, y = i / _nWID;
            cell.x = x;
            cell.y = y;
            GridBox2? entry = m_rectangles[x][y];
            if (entry == null) m_rectangles[x][y] = entry = new GridBox2(i, new SearchBox(x, y, SearchBoxType.Normal));
            entry.idx = i;
            SearchBox box = entry.box;
            box.x = x;
            box.y = y;
            box.MakeNormal();
            if (cell.IsWall) box.MakeWall();
            else if (cell.IsObstacle) box.MakeObstacle();
        }
        return true;
    }

    // The departure box becomes Start and then, when it is another cell, the arrival box End;
    // spawn cells of other numbers stay walkable floor. Blocked cells keep their kind.
    private void MarkEnd(GridPos depart, GridPos arrive)
    {
        SearchBox from = Box(depart);
        if (from.boxType == SearchBoxType.Normal) from.MakeStart();
        SearchBox to = Box(arrive);
        if (to.boxType == SearchBoxType.Normal) to.MakeEnd();
    }

    private SearchBox Box(GridPos p) => m_rectangles[p.X][p.Y].box;

    private bool OnGrid(GridPos p) => (uint)p.X < (uint)_nWID && (uint)p.Y < (uint)_nHGT && m_rectangles.Length == _nWID;

    private string SizeText() => string.Create(CultureInfo.InvariantCulture, $"{_nWID} x {_nHGT}");
}
