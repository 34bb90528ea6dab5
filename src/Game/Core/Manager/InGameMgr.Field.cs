using Engine;

namespace Golem;

// The field grid and the stage's two layout documents, and the loading chain's map step that marks
// the grid from them.
public partial class InGameMgr
{
    public GridMapControl? _mapControl;
    public Field_Wall _field_Wall = new();
    public Field_Obstacle _field_Obstacle = new();

    // Clears the grid, then marks walls, obstacles and spawn cells in that order, so a later mark wins
    // on a shared cell. A document without exactly one layout marks nothing of its own.
    public void ApplyFieldLayouts()
    {
        if (_mapControl == null)
        {
            Log.Error("InGameMgr: no field grid to mark.");
            return;
        }
        _mapControl.SetAllNone();

        if (_field_Wall.wall.Count == DEF_Const.def_ONLY_ONE)
        {
            foreach (FloorPos pos in _field_Wall.wall[0].lstWalls)
                _mapControl.SetWallType(pos.x, pos.y, pos.nMType);
        }
        else
        {
            Log.Error("not Wall Data ");
        }

        if (_field_Obstacle.Obstacle.Count == DEF_Const.def_ONLY_ONE)
        {
            Field_Obstacle_Code layout = _field_Obstacle.Obstacle[0];
            foreach (FloorPos pos in layout.lstObstacles)
                _mapControl.SetObstacleType(pos.x, pos.y, pos.nMType);
            foreach (FloorPos pos in layout.lstSpawns)
                _mapControl.SetRespawnType(pos.x, pos.y, pos.nMType, pos.nSType, pos.sParam);
        }
        else
        {
            Log.Error("not Obstacle Data ");
        }
    }
}
