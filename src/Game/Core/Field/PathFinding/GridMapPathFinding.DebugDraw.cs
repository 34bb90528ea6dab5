using System.Numerics;
using Engine;

namespace Golem;

// A walking enemy's path on the debug layer: red lines from cell to cell of its last search, 1.5 above the floor.
public sealed partial class GridMapPathFinding
{
    private static readonly Vector3 PathLift = new(0f, 1.5f, 0f);

    protected override void OnDebugDraw(bool selected)
    {
        if (_inGameMapGrid == null || _resultList.Count == 0) return;
        if (!Object.TryGet(out ActorEnemy enemy) || enemy._status != EnemyStatus.e.move) return;
        Vector3? previous = null;
        foreach (GridPos position in _resultList)
        {
            if (_inGameMapGrid.GetGroundCell(position.X, position.Y) is not { } cell) continue;
            Vector3 at = cell.Transform.Position + PathLift;
            DebugDraw.Line(previous ?? at, at, Color.Red);
            previous = at;
        }
    }
}
