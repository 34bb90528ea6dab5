using System.Numerics;
using Engine;
using zTal;

namespace Golem;

// The grid on the debug layer: a box at every cell, red on a wall and blue elsewhere; a wall or an obstacle is
// crossed both ways, a departure cell one way and an arrival cell the other.
public sealed partial class GridMapControl
{
    private static readonly Vector3 CrossRight = new(0.8154f, 0f, 0.8154f);
    private static readonly Vector3 CrossLeft = new(-0.8154f, 0f, 0.8154f);

    public Vector3 debugBounds_Size = new(2f, 2f, 2f);

    protected override void OnDebugDraw(bool selected)
    {
        if (_ground == null) return;
        Color pen = DebugDraw.PenColor;
        Matrix4x4 placement = DebugDraw.PenMatrix;
        DebugDraw.PenMatrix = Matrix4x4.Identity;
        foreach (GridCell cell in _ground)
        {
            Vector3 at = cell.Transform.Position;
            bool blocked = cell.IsWall || cell.IsObstacle;
            DebugDraw.PenColor = cell.IsWall ? Color.Red : Color.Blue;
            DebugDraw.WireBox(new Bounds(at, debugBounds_Size * 0.5f), DebugDraw.PenColor);
            if (blocked || (cell.IsObstacle_Spawn && cell._nSType == (int)Type_FloorSpawn.e.DEPART)) GizmosPlus.Square(at, CrossRight, true);
            if (blocked || (cell.IsObstacle_Spawn && cell._nSType == (int)Type_FloorSpawn.e.ARRIVE)) GizmosPlus.Square(at, CrossLeft, true);
        }
        DebugDraw.PenColor = pen;
        DebugDraw.PenMatrix = placement;
    }
}
