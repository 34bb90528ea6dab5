using System.Collections;
using System.Numerics;
using Engine;

namespace Samples.AStar;

/// <summary>
/// A square grid of cells on the x–z plane and an A* search over it that takes two frames per cycle, so the open
/// and closed lists and each cell's values can be watched. The path found is drawn one unit above the cells.
/// </summary>
public sealed class Grid : Behaviour
{
    private const float NoBest = 99999.9f;

    /// <summary>Copied for every cell.</summary>
    public SceneObject? cellTemplate;

    public int numberOfCells = 100;
    public int cellsPerRow = 10;
    public int startID = 12;
    public int targetID = 87;

    /// <summary>The cell objects; the index is the cell's id.</summary>
    public List<SceneObject> allCells = new();

    public List<Cell> openList = new();
    public List<Cell> closedList = new();
    public Cell? startCell;
    public Cell? targetCell;
    public bool isCalculating;

    protected override void OnStart()
    {
        allCells = new List<SceneObject>();
        if (cellTemplate == null) return;
        for (int i = 0; i < numberOfCells; i++)
        {
            var copy = World.Instantiate(cellTemplate);
            copy.Transform.SetPositionAndRotation(
                Transform.Position + new Vector3(i % cellsPerRow + 1, 0f, i / cellsPerRow), Transform.Rotation);
            copy.Get<Cell>()!.id = i;
            allCells.Add(copy);
        }
    }

    /// <summary>Resets every cell and starts a new search.</summary>
    public void CalculatePathExternal()
    {
        foreach (var obj in allCells) obj.Get<Cell>()?.Reset();
        StartStep(CalculatePath());
    }

    public List<Cell> GetAdjacentCells(Cell cell) => cell.GetAdjacentCells(allCells, cellsPerRow);

    public void AddCellToClosedList(Cell cell)
    {
        closedList.Add(cell);
        cell.SetToClosedList();
    }

    public void AddCellToOpenList(Cell cell)
    {
        openList.Add(cell);
        cell.SetToOpenList();
    }

    public void CreateStart(int id)
    {
        startCell = allCells[id].Get<Cell>();
        startCell?.SetToStart();
    }

    public void CreateTarget(int id)
    {
        targetCell = allCells[id].Get<Cell>();
        targetCell?.SetToTarget();
    }

    private IEnumerator CalculatePath()
    {
        isCalculating = true;
        CreateStart(startID);
        CreateTarget(targetID);
        openList = new List<Cell>();
        closedList = new List<Cell>();
        var start = startCell!;
        var target = targetCell!;
        var current = start;
        AddCellToClosedList(current);
        int cycles = 0;
        while (current.id != target.id)
        {
            yield return null;
            cycles++;
            if (cycles == numberOfCells)
            {
                Log.Info("No Path Found");
                break;
            }
            Open(current, target);
            yield return null;
            current = Cheapest(current);
            openList.Remove(current);
            AddCellToClosedList(current);
        }
        DrawPath(TraceBack(start, target));
        isCalculating = false;
    }

    /// <summary>Gives each neighbour the cost through the current cell when that is better than what it has.</summary>
    private void Open(Cell current, Cell target)
    {
        foreach (var m in GetAdjacentCells(current))
        {
            float g = current.G + Vector3.Distance(current.Transform.Position, m.Transform.Position);
            if ((m.onClosedList && g > m.G) || (m.onOpenList && g >= m.G)) continue;
            m.CalculateH(target);
            m.F = g + m.H;
            m.G = g;
            m.parent = current;
            if (!m.onClosedList) AddCellToOpenList(m);
        }
    }

    /// <summary>The first open cell of the lowest F; the current cell when none is below the bound.</summary>
    private Cell Cheapest(Cell current)
    {
        float best = NoBest;
        foreach (var c in openList)
        {
            if (c.F < best)
            {
                current = c;
                best = c.F;
            }
        }
        return current;
    }

    /// <summary>The cells from the start to the target; empty when the target was never reached.</summary>
    private static List<Cell> TraceBack(Cell start, Cell target)
    {
        var path = new List<Cell>();
        for (var c = target; ; c = c.parent)
        {
            path.Add(c);
            if (c.id == start.id) break;
            if (c.parent == null)
            {
                Log.Error("1231231");
                path.Clear();
                return path;
            }
        }
        path.Reverse();
        return path;
    }

    private void DrawPath(List<Cell> path)
    {
        var line = Object.Get<LineRenderer>();
        if (line == null) return;
        line.PositionCount = path.Count;
        for (int k = 0; k < path.Count; k++) line.SetPosition(k, path[k].Transform.Position + Vector3.UnitY);
    }
}
