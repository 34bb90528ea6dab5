using System.Globalization;
using System.Numerics;
using Engine;

namespace Golem;

// The field grid on the floor root node: the floor cells in child order (row-major, x = i mod _wid,
// y = i div _wid) and their marks. Look-ups by (x, y) take the first matching cell in list order.
public sealed partial class GridMapControl : Behaviour
{
    public int _wid;
    public int _hgt;
    public List<GridCell>? _ground = [];

    // Builds the cell list from the children once; a list that already holds cells stays as it is.
    public void Initialized()
    {
        _ground ??= [];
        if (_ground.Count == 0)
        {
            Log.Info("_ground.Count ===>" + _ground.Count.ToString(CultureInfo.InvariantCulture));
            if (_wid <= 0)
            {
                Log.Error("GridMapControl: the grid width " + _wid.ToString(CultureInfo.InvariantCulture)
                    + " is not positive; the grid stays empty.");
                return;
            }
            AddChildCells();
        }
        Log.Info("_ground.Count ===>" + _ground.Count.ToString(CultureInfo.InvariantCulture));
    }

    private void AddChildCells()
    {
        int i = 0;
        for (int c = 0; c < Transform.ChildCount; c++)
        {
            Transform child = Transform.GetChild(c);
            if (!child.Object.TryGet(out GridCell cell))
            {
                Log.Error("GridMapControl: the floor child '" + child.Object.Name + "' has no GridCell.");
                continue;
            }
            cell._id = i;
            cell.x = i % _wid;
            cell.y = i / _wid;
            cell.trans = cell.Transform;
            _ground!.Add(cell);
            i++;
        }
    }

    // Twenty flags around the field: five on each side of a 36 x 70 rectangle, for struck enemies to fly to.
    public Transform MakeTargetFlag(Transform root)
    {
        Transform pivot = NewNode("Ground_Flag", root);
        for (int i = 0; i < 5; i++)
        {
            AddFlag(pivot, "flag_Top_{0:D2}", i, new Vector3(9 * i - 18, 0, 35));
            AddFlag(pivot, "flag_Bottom_{0:D2}", i, new Vector3(9 * i - 18, 0, -35));
        }
        for (int i = 0; i < 5; i++)
        {
            AddFlag(pivot, "flag_BodyLeft_{0:D2}", i, new Vector3(-18, 0, 9 * i - 18));
            AddFlag(pivot, "flag_BodyRight_{0:D2}", i, new Vector3(18, 0, 9 * i - 18));
        }
        return pivot;
    }

    private static void AddFlag(Transform pivot, string format, int i, Vector3 localPosition)
    {
        Transform flag = NewNode("", pivot);
        flag.Object.Name = string.Format(CultureInfo.InvariantCulture, format, i);
        flag.LocalPosition = localPosition;
    }

    private static Transform NewNode(string name, Transform parent)
    {
        Transform node = SceneObject.Create(name, parent).Transform;
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        return node;
    }

    public GridCell? GetGroundCell(int x, int y)
    {
        if (_ground == null) return null;
        foreach (GridCell cell in _ground)
            if (cell.x == x && cell.y == y) return cell;
        return null;
    }

    // A missing cell counts as blocked, so positions off the grid are never offered as free.
    public bool IsObstacle(int x, int y)
    {
        GridCell? cell = GetGroundCell(x, y);
        return cell == null || cell.IsObstacle || cell.IsWall;
    }

    // Spawn kinds and numbers stay; only the marks go.
    public void SetAllNone()
    {
        if (_ground == null) return;
        foreach (GridCell cell in _ground) cell.IsWall = false;
    }

    public void SetWallType(int nx, int ny, int mType)
    {
        GridCell? cell = GetGroundCell(nx, ny);
        if (cell != null) cell.IsWall = true;
    }

    public void SetObstacleType(int nx, int ny, int mType)
    {
        GridCell? cell = GetGroundCell(nx, ny);
        if (cell != null) cell.IsObstacle = true;
    }

    public void SetRespawnType(int nx, int ny, int mType, int sType, int param)
    {
        GridCell? cell = GetGroundCell(nx, ny);
        if (cell == null) return;
        cell.IsObstacle_Spawn = true;
        cell._nSType = sType;
        cell._nParam = param;
    }

    public Transform? FindFloor(int nx, int ny) => GetGroundCell(nx, ny)?.trans;

    public void SetDepart(int nx, int ny, int nParam) => SetSpawn(nx, ny, (int)Type_FloorSpawn.e.DEPART, nParam);

    public void SetArrive(int nx, int ny, int nParam) => SetSpawn(nx, ny, (int)Type_FloorSpawn.e.ARRIVE, nParam);

    private void SetSpawn(int nx, int ny, int sType, int nParam)
    {
        Transform? floor = FindFloor(nx, ny);
        if (floor == null || !floor.Object.TryGet(out GridCell cell)) return;
        cell.IsObstacle_Spawn = true;
        cell.SetObstacle_Spawn(sType, nParam);
    }

    public void SetMapSize(int wid, int hgt)
    {
        _wid = wid;
        _hgt = hgt;
    }

    public void SetGround(List<GridCell>? ground)
    {
        _ground = ground;
        CreateCells(_wid, _hgt);
    }

    // Numbers the cells in list order.
    public void CreateCells(int x, int y)
    {
        if (_ground == null) return;
        for (int i = 0; i < _ground.Count; i++) _ground[i]._id = i;
    }

    public List<GridCell>? GetGround() => _ground;

    public void AddCell(GridCell cell) => _ground?.Add(cell);

    public GridCell? FindGridCell(int id)
    {
        if (_ground == null) return null;
        foreach (GridCell cell in _ground)
            if (cell._id == id) return cell;
        return null;
    }
}
