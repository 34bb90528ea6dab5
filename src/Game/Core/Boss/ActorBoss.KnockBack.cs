using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Golem;

// The knock-back of a strike the boss survives: the floor probe finds the cell under it, a tween
// slides it back damage_Move rows, soldiers take the free cells around the landing cell, and after
// a pause it walks from there to a newly drawn arrival cell.
public sealed partial class ActorBoss
{
    private static readonly (int X, int Y)[] SoldierOffsets =
        [(-1, 0), (1, 0), (0, -1), (0, 1), (-1, 1), (-1, -1), (1, -1), (1, 1)];

    /// <summary>The most soldiers one knock-back calls: one on each cell around the landing cell.</summary>
    public static int SoldierCells => SoldierOffsets.Length;

    private readonly List<RayHit> _probeHits = [];

    // Kept for every knock-back: the landing cell, the free cells around it, the soldiers' cells, the stage's
    // arrival cells and the slide.
    private readonly FloorPos _landing = new();
    private readonly List<(int X, int Y)> _soldierCandidates = new(SoldierOffsets.Length);
    private readonly List<cInfo> _soldierCells = [];
    private readonly List<FloorPos> _walkArrives = [];
    private TweenHandle? _slide;

    /// <summary>The grid cell under the boss, or none when the probe meets no floor within _distanceRay.</summary>
    public GridCell? ProbeFloor()
    {
        // Straight down, leaning only as the body leans.
        float lean = _body != null ? _body.Rotation.Z : 0f;
        var ray = new Ray(Transform.Position, new Vector3(0f, -1f, lean));
        Physics.CastRayAll(ray, _probeHits, _distanceRay);
        foreach (RayHit hit in _probeHits)
            if (hit.Collider.Object.TryGet(out GridCell cell)) return cell;
        return null;
    }

    private void DrawTest()
    {
        if (_status != EnemyStatus.e.backMove) return;
        GridMapControl? grid = InGameMgr.Instance?._mapControl;
        GridCell? under = ProbeFloor();
        if (grid == null || under == null)
        {
            Log.Warning("ActorBoss: no floor cell under '" + Object.Name + "'; it walks on where it stands.");
            WalkOn(null);
            return;
        }
        int rows = monster_data?.damage_Move ?? 0;
        GridCell? landing = LandingCell(grid, under.x, under.y - rows);
        if (landing == null)
        {
            WalkOn(null);
            return;
        }
        _landing.x = landing.x;
        _landing.y = landing.y;
        _curArriveTarget = _landing;
        Vector3 target = landing.Transform.Position;
        _status = EnemyStatus.e.backMove;
        var to = new Vector3(target.X, Transform.Position.Y, target.Z);
        if (_slide is { Running: false } slide) slide.MoveAgain(to, _moveTime);
        else _slide = Tween.MoveTo(Object, to, _moveTime, Ease.Linear, nameof(CompleteMakeSolider));
    }

    // The row knocked back to lies on the grid, and on a free cell: the nearest one to the aim.
    private static GridCell? LandingCell(GridMapControl grid, int x, int y)
    {
        x = Math.Clamp(x, 0, Math.Max(0, grid._wid - 1));
        y = Math.Clamp(y, 0, Math.Max(0, grid._hgt - 1));
        if (!grid.IsObstacle(x, y)) return grid.GetGroundCell(x, y);
        GridCell? best = null;
        int bestDistance = int.MaxValue;
        foreach (GridCell cell in grid.GetGround() ?? [])
        {
            if (cell.IsWall || cell.IsObstacle) continue;
            int distance = (cell.x - x) * (cell.x - x) + (cell.y - y) * (cell.y - y);
            if (distance < bestDistance)
            {
                best = cell;
                bestDistance = distance;
            }
        }
        return best;
    }

    // Called by name when the knock-back's slide ends.
    private void CompleteMakeSolider()
    {
        InGameMgr.Instance?._listSolider.Clear();
        MakeEnemySoldier();
        WalkOn(_curArriveTarget);
    }

    /// <summary>Soldiers on up to spawn_Point free cells among the eight around the landing cell, then their timer.</summary>
    public void MakeEnemySoldier()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        GridMapControl? grid = mgr?._mapControl;
        if (mgr == null || grid == null || _curArriveTarget == null) return;
        List<(int X, int Y)> candidates = _soldierCandidates;
        candidates.Clear();
        foreach ((int dx, int dy) in SoldierOffsets)
        {
            (int X, int Y) cell = (_curArriveTarget.x + dx, _curArriveTarget.y + dy);
            if (!grid.IsObstacle(cell.X, cell.Y)) candidates.Add(cell);
        }
        int soldiers = monster_data?.spawn_Point ?? 0;
        int millisecond = App.Clock.LocalNow.Millisecond;
        for (int i = 0; i < soldiers && candidates.Count > 0; i++)
        {
            int at = mgr.MakeRandom(i + millisecond).Next(0, candidates.Count);
            mgr.SetEnemySolider(SoldierCell(i, candidates[at].X, candidates[at].Y));
            candidates.RemoveAt(at);
        }
        mgr.EnemySoliderStart();
    }

    // The i-th soldier cell of this call; the manager's list was emptied for it, so the cell is free to refill.
    private cInfo SoldierCell(int i, int x, int y)
    {
        if (i == _soldierCells.Count) _soldierCells.Add(new cInfo(x, y));
        cInfo cell = _soldierCells[i];
        cell._nx = x;
        cell._ny = y;
        return cell;
    }

    private void WalkOn(FloorPos? from)
    {
        if (_walkOn.InUse) _walkOn = new WalkOnStep(this);
        _walkOn.From = from;
        StartStep(_walkOn);
    }

    // After the soldiers' call the boss walks again: after the strike guard's time from the landing cell to a
    // drawn arrival cell, or, without a landing cell, at once on along the path it was on.
    private sealed class WalkOnStep(ActorBoss boss) : RepeatableStep
    {
        public FloorPos? From;

        public override bool MoveNext()
        {
            if (Stage == 0)
            {
                Stage = 1;
                if (From != null)
                {
                    Current = Waits.Seconds(StrikeGuardSeconds);
                    return true;
                }
            }
            if (Stage == 1)
            {
                Stage = 2;
                boss.WalkFrom(From);
            }
            return false;
        }
    }

    private void WalkFrom(FloorPos? from)
    {
        _status = EnemyStatus.e.move;
        if (from == null)
        {
            if (Path == null) return;
            Path.autoLerp = true;
            Path.Inited();
            return;
        }
        InGameMgr? mgr = InGameMgr.Instance;
        List<FloorPos> arrives = _walkArrives;
        arrives.Clear();
        if (mgr != null && mgr._field_Obstacle.Obstacle.Count > 0)
            mgr._field_Obstacle.Obstacle[0].GetArriveList(mgr._game_Stage_SpawnPos.arrive_i, arrives);
        if (mgr == null || arrives.Count == 0)
        {
            Log.Warning("ActorBoss: the stage has no arrival cell for '" + Object.Name + "' to walk to.");
            return;
        }
        FloorPos arrive = arrives[mgr.MakeRandom(App.Clock.LocalNow.Millisecond).Next(0, arrives.Count)];
        SetBossMove(from, arrive);
    }

    private void SetBossMove(FloorPos floorDepart, FloorPos floorArrive)
    {
        GridMapControl? grid = InGameMgr.Instance?._mapControl;
        _pathFinding ??= Object.Get<GridMapPathFinding>() ?? Object.AddComponent<GridMapPathFinding>();
        _pathLine = _pathFinding.SetMapControl(grid, floorDepart, floorArrive);
        InitMovePath(grid, _pathFinding._resultList);
        if (!HasWalkPath)
            Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"ActorBoss: no way from ({floorDepart.x}, {floorDepart.y}) to ({floorArrive.x}, {floorArrive.y}); '{Object.Name}' stands where it landed."));
        if (Path != null) Path._timeSlow = PathSpeed;
    }
}
