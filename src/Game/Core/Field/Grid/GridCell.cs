using Engine;

namespace Golem;

// One floor cell of the field grid. Its world position is its own node's; its column and row come
// from its place among the floor root's children. Wall, obstacle and spawn marks exclude each other.
public sealed class GridCell : Behaviour
{
    public int _id;
    public int x;
    public int y;
    public Transform? trans;
    public bool _isWall;
    public bool _isObstacle;
    public bool _isObstacle_Spawn;
    public int _nSType;
    public int _nParam;

    public bool IsWall
    {
        get => _isWall;
        set { ClearMarks(); _isWall = value; }
    }

    public bool IsObstacle
    {
        get => _isObstacle;
        set { ClearMarks(); _isObstacle = value; }
    }

    public bool IsObstacle_Spawn
    {
        get => _isObstacle_Spawn;
        set { ClearMarks(); _isObstacle_Spawn = value; }
    }

    public void Floor2SettingNoneType() => ClearMarks();

    public void SetObstacle_Spawn(int nSType, int Param)
    {
        _nSType = nSType;
        _nParam = Param;
    }

    private void ClearMarks()
    {
        _isWall = false;
        _isObstacle = false;
        _isObstacle_Spawn = false;
    }
}
