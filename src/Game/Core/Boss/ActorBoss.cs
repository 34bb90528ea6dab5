using System.Collections;
using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// The boss of a boss stage: it walks its grid path on the boss path, loses one hit point per strike,
/// and answers each strike it survives by being knocked back some rows, calling soldiers around its
/// landing cell and walking on to a new arrival cell. Its death clears the stage; reaching the end of
/// its path takes all of the player's hit points.
/// </summary>
public sealed partial class ActorBoss : ActorEnemy
{
    public const float StrikeGuardSeconds = 1.5f;
    public const float PathSpeed = 0.1f;

    private static readonly Quaternion TurnedRound = Mathx.Euler(0f, 180f, 0f);

    public Transform? _body;
    public BezierPoints? mBezierPoints;
    public bool _crashActor;
    public bool _getTile;
    public float _moveTime = 0.5f;
    public FloorPos? _curArriveTarget;

    private Animator? _modelAnimator;

    // The strike guard and the walk on after a knock-back, kept and started again, so strikes allocate nothing; one
    // asked for while the kept one still runs gets a body of its own.
    private StrikeGuardStep _strikeGuard;
    private WalkOnStep _walkOn;

    public ActorBoss()
    {
        _strikeGuard = new StrikeGuardStep(this);
        _walkOn = new WalkOnStep(this);
    }

    private BezierPoints? Path => mBezierPoints ??= Object.Get<BezierPoints>();

    private Animator? ModelAnimator => _modelAnimator.IsAlive() ? _modelAnimator : _modelAnimator = _model?.Object.Get<Animator>();

    /// <summary>
    /// Whether a strike would count now: the boss is waiting or walking and past the guard time of its
    /// last strike. A boss knocked back, dying or dead is not struck.
    /// </summary>
    public bool CanBeStruck => !_crashActor && _status is EnemyStatus.e.wait or EnemyStatus.e.move;

    public override bool HasWalkPath => Path != null && Path.CurvesCount > 0;

    /// <summary>Builds the boss path through the ground cells of the grid positions: one straight segment per step.</summary>
    public override void InitMovePath(GridMapControl? inGameMapGrid, List<GridPos> resultPaht)
    {
        BezierPoints? path = Path;
        if (path == null)
        {
            Log.Error("ActorBoss: '" + Object.Name + "' has no boss path.");
            return;
        }
        path.clearAll();
        path.lerpValue = 0f;
        // The walk restores the model's size from the flight's record, so make one before the first walk.
        _Projectile = Object.Get<ParabolicProjectile>();
        if (_Projectile != null)
        {
            _Projectile.option_Scale = true;
            if (_Projectile._transModel == null) _Projectile.Init(_model, _effects);
        }
        if (resultPaht.Count < 2) return;

        for (int k = 0; k + 1 < resultPaht.Count; k++)
        {
            Vector3 p = CellPoint(inGameMapGrid, resultPaht[k]);
            Vector3 q = CellPoint(inGameMapGrid, resultPaht[k + 1]);
            path.addBeizeCurve(p, q, p, q);
            path.setStartRotation(k, TurnedRound);
            path.setEndRotation(k, TurnedRound);
        }
        path.autoLerp = true;
        path.looping = false;
        path.Inited();
        path._timeSlow = PathSpeed;
        // Stand on the path's start until the path takes over.
        Transform.Position = path.getPosition(0f);
        if (_magiccircle != null) _magiccircle.LocalPosition = DEF_Const.vec_CirclePos;
    }

    private static Vector3 CellPoint(GridMapControl? grid, GridPos pos)
    {
        GridCell? cell = grid?.GetGroundCell(pos.X, pos.Y);
        Vector3 ground = cell != null ? cell.Transform.Position : Vector3.Zero;
        return new Vector3(ground.X, PathHeight, ground.Z);
    }

    public void SetMoveTimeSpeed(float moveTime)
    {
        if (Path != null) Path._timeSlow = moveTime;
    }

    public override void ActorUpdate()
    {
        if (_enemyType != EnemyType.e.Boss) return;
        switch (_status)
        {
            case EnemyStatus.e.sysActive:
                _model?.Object.SetActive(true);
                StartStatusWait(EnemyStatus.e.move, StartWait);
                break;
            case EnemyStatus.e.move:
                ModelAnimator?.SetBool("Walk", true);
                _Projectile?.SetTypeMove();
                if (Path != null && Path.IsArriveCheck()) SetUserDie();
                break;
            case EnemyStatus.e.die:
                if (_Projectile != null && !_Projectile.isCrashEndFream) break;
                _status = EnemyStatus.e.sysNone;
                _Projectile?.Init(_model, _effects);
                InGameMgr? mgr = InGameMgr.Instance;
                if (mgr == null) break;
                mgr.ReportEnemyKill(monster_data);
                mgr._StageClear = 1f;
                break;
        }
    }

    /// <summary>A strike of the golem: a hit point less, then a knock-back, or death on the last one.</summary>
    public override void CrashActor()
    {
        if (!CanBeStruck) return;
        StopStatusWait();
        _crashActor = true;
        monster_HP -= 1;
        _effects?.Object.SetActive(true);
        _hitEffect?.Play();
        _hitFlash?.Play();
        BezierPoints? path = Path;
        if (path != null)
        {
            path._movPause = true;
            // Un-pausing the stage's enemies must not start this path again; the next path starts it.
            path.autoLerp = false;
        }
        if (monster_HP > 0)
        {
            _status = EnemyStatus.e.backMove;
            _getTile = true;
            DrawTest();
        }
        else
        {
            _status = EnemyStatus.e.die;
            ModelAnimator?.SetBool("Die", true);
            StartStep(DieStep());
        }
        if (_strikeGuard.InUse) _strikeGuard = new StrikeGuardStep(this);
        StartStep(_strikeGuard);
    }

    public override void PrepareAhead(int pathPoints)
    {
        base.PrepareAhead(pathPoints);
        Path?.ReserveSegments(pathPoints);
        PrepareStep(_strikeGuard);
        PrepareStep(_walkOn);
    }

    private IEnumerator DieStep()
    {
        yield return Waits.Seconds(StrikeGuardSeconds);
        if (_Projectile != null) _Projectile.isCrashEndFream = true;
    }

    private sealed class StrikeGuardStep(ActorBoss boss) : RepeatableStep
    {
        public override bool MoveNext()
        {
            if (Stage++ == 0)
            {
                Current = Waits.Seconds(StrikeGuardSeconds);
                return true;
            }
            boss._crashActor = false;
            return false;
        }
    }

    // The boss reached the golem's end: the stage fails on the manager's next frame.
    private void SetUserDie()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        PlayerSave? save = mgr?._savePlayer;
        if (mgr == null || save == null) return;
        save.GameHP = 0;
        mgr.ReportPlayerHit();
    }
}
