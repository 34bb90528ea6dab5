using System.Globalization;
using System.Numerics;
using Engine;

namespace Samples.AStar;

/// <summary>
/// One square of the demonstration grid: its search values and parent, its looks for each state, labels showing
/// the values, and an indicator pointing at the parent. Blocks tagged "Obstacle" standing on it make it invalid.
/// </summary>
public sealed class Cell : Behaviour
{
    public const string ObstacleTag = "Obstacle";
    public const string StartTag = "Start";
    public const string TargetTag = "Target";

    public int id;
    public bool isValid = true;
    public bool onOpenList;
    public bool onClosedList;
    public Cell? parent;
    public float F;
    public float G;
    public float H;

    public TextMesh? displayF;
    public TextMesh? displayG;
    public TextMesh? displayH;
    public TextMesh? displayID;

    /// <summary>Turned to face the parent.</summary>
    public SceneObject? indicator;

    /// <summary>The object whose renderer shows the indicator.</summary>
    public SceneObject? indicatorDisplay;

    public Material? materialInvalid;
    public Material? materialStart;
    public Material? materialTarget;
    public Material? materialOnClosedList;
    public Material? materialOnOpenList;

    /// <summary>The look the cell had when it started.</summary>
    public Material? materialValid;

    private ShapeRenderer? _renderer;
    private Grid? _grid;

    // What the labels last showed, so they are formatted again only on a change.
    private float _shownF = float.NaN, _shownG = float.NaN, _shownH = float.NaN;
    private int _shownId = -1;
    private bool _shownValid = true;

    protected override void OnStart()
    {
        _renderer = Object.Get<ShapeRenderer>();
        _grid = World.FindFirst<Grid>();
        materialValid = _renderer?.SharedMaterial;
    }

    public void Reset()
    {
        onOpenList = false;
        onClosedList = false;
        H = 0f;
        F = 0f;
        G = 0f;
        parent = null;
        SetLook(isValid ? materialValid : materialInvalid);
    }

    public void SetToClosedList()
    {
        onOpenList = false;
        onClosedList = true;
        SetLook(materialOnClosedList);
    }

    /// <summary>Puts the cell on the open list; a cell once closed stays marked closed.</summary>
    public void SetToOpenList()
    {
        onOpenList = true;
        SetLook(materialOnOpenList);
    }

    public void SetToStart() => SetLook(materialStart);

    /// <summary>Shows the target look until the search reaches the cell.</summary>
    public void SetToTarget() => SetLook(materialTarget);

    /// <summary>Manhattan distance on the x–z plane to the target cell.</summary>
    public void CalculateH(Cell target)
    {
        var a = Transform.Position;
        var b = target.Transform.Position;
        H = MathF.Abs(b.X - a.X) + MathF.Abs(b.Z - a.Z);
    }

    public static bool IsCellValid(Cell? c) => c != null && c.isValid;

    public static bool IsCellInvalid(Cell? c) => c != null && !c.isValid;

    public static bool IsInBounds<T>(int i, List<T> list) => i >= 0 && i < list.Count;

    /// <summary>
    /// The valid neighbours in the order next row (left, middle, right), left, right, previous row (left, middle,
    /// right), without diagonals that would cut the corner of an invalid side cell.
    /// </summary>
    public List<Cell> GetAdjacentCells(List<SceneObject> allCells, int n)
    {
        int i = id;
        bool hasLeft = i % n != 0, hasRight = (i + 1) % n != 0;
        var a = CellAt(allCells, i + n - 1, hasLeft);
        var b = CellAt(allCells, i + n, true);
        var c = CellAt(allCells, i + n + 1, hasRight);
        var d = CellAt(allCells, i - 1, hasLeft);
        var e = CellAt(allCells, i + 1, hasRight);
        var f = CellAt(allCells, i - n - 1, hasLeft);
        var g = CellAt(allCells, i - n, true);
        var h = CellAt(allCells, i - n + 1, hasRight);

        var result = new List<Cell>(8);
        foreach (var candidate in (ReadOnlySpan<Cell?>)[a, b, c, d, e, f, g, h])
            if (IsCellValid(candidate)) result.Add(candidate!);

        if (IsCellInvalid(e)) RemoveAll(result, c, h);
        if (IsCellInvalid(d)) RemoveAll(result, a, f);
        if (IsCellInvalid(b)) RemoveAll(result, c, a);
        if (IsCellInvalid(g)) RemoveAll(result, h, f);
        return result;
    }

    // The side cells of a row end do not exist; every index is also kept inside the list.
    private static Cell? CellAt(List<SceneObject> allCells, int index, bool exists) =>
        exists && IsInBounds(index, allCells) ? allCells[index].Get<Cell>() : null;

    private static void RemoveAll(List<Cell> list, Cell? first, Cell? second)
    {
        if (first != null) list.Remove(first);
        if (second != null) list.Remove(second);
    }

    /// <summary>Labels show the values (none on an invalid cell); the indicator shows only when there is a parent.</summary>
    protected override void OnPhysicsStep()
    {
        if (isValid != _shownValid || F != _shownF || G != _shownG || H != _shownH)
        {
            _shownValid = isValid;
            _shownF = F;
            _shownG = G;
            _shownH = H;
            SetLabel(displayF, "F: ", F);
            SetLabel(displayG, "G: ", G);
            SetLabel(displayH, "H: ", H);
        }
        if (id != _shownId && displayID != null)
        {
            _shownId = id;
            displayID.Text = id.ToString(CultureInfo.InvariantCulture);
        }
        var shown = indicatorDisplay?.Get<ShapeRenderer>();
        if (parent != null)
        {
            if (shown != null) shown.Enabled = true;
            indicator?.Transform.LookAt(parent.Transform.Position);
        }
        else if (shown != null)
        {
            shown.Enabled = false;
        }
    }

    private void SetLabel(TextMesh? label, string prefix, float value)
    {
        if (label == null) return;
        label.Text = isValid && value != 0f ? prefix + value.ToString("0.00", CultureInfo.InvariantCulture) : string.Empty;
    }

    protected override void OnTriggerEnter(Collider other) => Overlapping(other);

    protected override void OnTriggerStay(Collider other) => Overlapping(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag == ObstacleTag && !isValid)
        {
            isValid = true;
            SetLook(materialValid);
        }
    }

    private void Overlapping(Collider other)
    {
        switch (other.Object.Tag)
        {
            case ObstacleTag when isValid:
                isValid = false;
                SetLook(materialInvalid);
                break;
            case StartTag when _grid != null:
                _grid.startID = id;
                break;
            case TargetTag when _grid != null:
                _grid.targetID = id;
                break;
        }
    }

    private void SetLook(Material? material)
    {
        if (_renderer != null && material != null) _renderer.SharedMaterials = [material];
    }
}
