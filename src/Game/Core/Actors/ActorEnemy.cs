using System.Globalization;
using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// A pooled monster: placed on its departure cell, it waits 0.3 s, walks its grid path on the spline
/// follower and on arrival takes its attack from the player's hit points; struck by the golem it flies
/// off, dies and pays the kill reward. Either way it goes back to the pool by returning to sysNone.
/// The status machine advances once per physics step.
/// </summary>
public class ActorEnemy : ActorBase
{
    /// <summary>Height of the walking path's points above the world's origin.</summary>
    public const float PathHeight = 1.5f;

    public const float StartWait = 0.3f;

    /// <summary>What a walk adds to the monster's speed.</summary>
    public const float WalkSpeedBonus = 2f;

    public EnemyType.e _enemyType;
    public bool _pathLine;
    public bool _playMove;
    public bool _startPos;
    public int _DepartX;
    public int _DepartY;
    public int _ArriveX;
    public int _ArriveY;
    public EnemyStatus.e _status;
    public Spline? _spline;
    public ActorEventFunction? _actorEvent;
    public Transform? _magiccircle;
    public ParabolicProjectile? _Projectile;
    public ParticleEffect? _hitEffect;
    /// <summary>The body's flash as the golem's blow lands.</summary>
    public HitFlash? _hitFlash;
    public Game_Contain_Monster? monster_data;
    public int monster_Attack;
    public int monster_HP;
    public float monster_Speed;

    // Where the model rests on the enemy's node; a flight leaves it at its landing flag.
    private Vector3 _modelRestPosition;
    private Vector3 _modelRestScale = Vector3.One;
    private TimedStep? _statusStep;
    // Made with the component, so that a copy's first wait in play allocates nothing.
    private readonly StatusWait _statusWait;

    public ActorEnemy() => _statusWait = new StatusWait(this);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (_model == null) return;
        _modelRestPosition = _model.LocalPosition;
        _modelRestScale = _model.LocalScale;
    }

    protected override void OnPhysicsStep() => ActorUpdate();

    public void SetEnemyData(Game_Contain_Monster? contain_monster_data)
    {
        monster_data = contain_monster_data;
        if (contain_monster_data == null) return;
        monster_HP = ParseInt(contain_monster_data.Monster_Hp, "Monster_Hp");
        monster_Attack = ParseInt(contain_monster_data.Monster_Attack, "Monster_Attack");
        if (!float.TryParse(contain_monster_data.Monster_Speed, NumberStyles.Float, CultureInfo.InvariantCulture, out monster_Speed))
        {
            Log.Error("ActorEnemy: Monster_Speed '" + contain_monster_data.Monster_Speed + "' of " + contain_monster_data.u_ID + " is not a number.");
            monster_Speed = 0f;
        }
    }

    private int ParseInt(string text, string column)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        Log.Error("ActorEnemy: " + column + " '" + text + "' of " + monster_data?.u_ID + " is not a whole number.");
        return 0;
    }

    /// <summary>Builds the walking path through the ground cells of the grid positions, in order.</summary>
    public virtual void InitMovePath(GridMapControl? inGameMapGrid, List<GridPos> resultPaht)
    {
        _spline ??= Object.Get<Spline>();
        _actorEvent ??= Object.Get<ActorEventFunction>();
        _spline?.Clear();
        if (resultPaht.Count == 0 || _spline == null) return;

        foreach (GridPos pos in resultPaht)
        {
            GridCell? cell = inGameMapGrid?.GetGroundCell(pos.X, pos.Y);
            if (cell == null) continue;
            Vector3 ground = cell.Transform.Position;
            _spline.Add(new Vector3(ground.X, PathHeight, ground.Z));
        }
        // The enemy stands on its departure cell while it waits to walk.
        if (_spline.Count > 0) Transform.Position = _spline[0];

        _Projectile = Object.Get<ParabolicProjectile>();
        if (_Projectile != null) _Projectile.option_Scale = true;
        if (_magiccircle != null) _magiccircle.LocalPosition = DEF_Const.vec_CirclePos;
    }

    /// <summary>The speed of its walk along the path.</summary>
    public float WalkSpeed => monster_Speed + WalkSpeedBonus;

    /// <summary>How long its flight lasts once struck.</summary>
    public float FlightSeconds => Object.Get<ParabolicProjectile>()?.destTime ?? 0f;

    /// <summary>
    /// For a copy made ahead of play: what its first show, wait, walk and strike would make, made now, with room for
    /// a walk of so many points.
    /// </summary>
    public virtual void PrepareAhead(int pathPoints)
    {
        PrepareStep(_statusWait);
        Object.Get<Spline>()?.EnsureCapacity(pathPoints);
        Object.Get<GridMapPathFinding>()?._resultList.EnsureCapacity(pathPoints);
        Object.Get<ActorEventFunction>()?.PrepareAhead(pathPoints);
        _hitFlash?.Prepare();
        foreach (ParticleEffect effect in Object.FindAllInChildren<ParticleEffect>(includeInactive: true)) effect.Prepare();
        foreach (BlobShadow shadow in Object.FindAllInChildren<BlobShadow>(includeInactive: true)) shadow.Prepare();
    }

    /// <summary>Whether the last path built can be walked: at least two points.</summary>
    public virtual bool HasWalkPath => _spline != null && _spline.Count >= 2;

    /// <summary>The golem's strike: the flight restarts from where the model is and the walk stops.</summary>
    public virtual void CrashActor()
    {
        StopStatusWait();
        _Projectile?.Init(_model, _effects);
        _status = EnemyStatus.e.crash;
        _hitFlash?.Play();
        _hitEffect?.Object.SetActive(true);
        _effects?.Object.SetActive(true);
        _actorEvent?.SetCurrentStop(true);
    }

    /// <summary>One step of the status machine.</summary>
    public virtual void ActorUpdate()
    {
        if (_effects != null && _model != null)
        {
            Vector3 model = _model.Position;
            _effects.Position = new Vector3(model.X, _effects.Position.Y, model.Z);
        }

        switch (_status)
        {
            case EnemyStatus.e.sysActive:
                _model?.Object.SetActive(true);
                StartStatusWait(EnemyStatus.e.move, StartWait);
                break;
            case EnemyStatus.e.crash:
                _hitEffect?.Play();
                _Projectile?.SetTypeDie();
                _actorEvent?.SetCurrentSpeed(0f);
                _actorEvent?.SetCurrentStop(true);
                _status = EnemyStatus.e.crashMove;
                break;
            case EnemyStatus.e.crashMove:
                if (_Projectile == null || _Projectile.isCrashEndFream) _status = EnemyStatus.e.die;
                break;
            case EnemyStatus.e.move:
                if (_actorEvent != null && _actorEvent.IsArriveCheck())
                {
                    SetReset();
                    PlayerAttack();
                }
                break;
            case EnemyStatus.e.die:
                SetReset();
                InGameMgr.Instance?.ReportEnemyKill(monster_data);
                break;
        }
    }

    /// <summary>Waits at once, and after the given time takes the next status and releases the cursor.</summary>
    protected void StartStatusWait(EnemyStatus.e next, float seconds)
    {
        StopStatusWait();
        _statusWait.Next = next;
        _statusWait.Seconds = seconds;
        _statusStep = StartStep(_statusWait);
    }

    // Waits, then takes the next status. A strike or a reset during the wait ends it: such an enemy is no longer
    // waiting. Kept and started again at every wait, so an enemy's status changes allocate nothing.
    private sealed class StatusWait(ActorEnemy enemy) : RepeatableStep
    {
        public EnemyStatus.e Next;
        public float Seconds;

        public override bool MoveNext()
        {
            switch (Stage++)
            {
                case 0:
                    enemy._status = EnemyStatus.e.wait;
                    Current = Waits.Seconds(Seconds);
                    return true;
                case 1:
                    enemy._statusStep = null;
                    if (enemy._status != EnemyStatus.e.wait) return false;
                    enemy._status = Next;
                    enemy._actorEvent?.SetCurrentSpeed(enemy.WalkSpeed);
                    enemy._actorEvent?.SetCurrentStop(false);
                    return false;
                default:
                    return false;
            }
        }
    }

    protected void StopStatusWait()
    {
        if (_statusStep == null) return;
        StopStep(_statusStep);
        _statusStep = null;
    }

    /// <summary>Back to the pool: idle, hidden, its model back at rest and its cursor stopped at the start.</summary>
    public void SetReset()
    {
        StopStatusWait();
        _status = EnemyStatus.e.sysNone;
        if (_model != null)
        {
            _model.LocalPosition = _modelRestPosition;
            _model.LocalScale = _modelRestScale;
        }
        _Projectile?.Init(_model, _effects);
        _actorEvent?.SetCurrentStop(true);
        _model?.Object.SetActive(false);
        _effects?.Object.SetActive(false);
        SetDepartPos();
    }

    public bool IsDie() => _status == EnemyStatus.e.die;

    public void SetInfoType(EnemyStatus.e status) => _status = status;

    public bool IsStartPos()
    {
        Log.Info(Object.Tag);
        return Object.Tag == "Start";
    }

    // The arrival takes the monster's attack from the player's hit points, never below 0.
    private void PlayerAttack()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        PlayerSave? save = mgr?._savePlayer;
        if (mgr == null || save == null) return;
        save.GameHP = Math.Max(0, save.GameHP - monster_Attack);
        mgr.ReportPlayerHit();
        mgr.ShowArrival(_ArriveX, _ArriveY);
    }

    private void SetDepartPos() => _actorEvent?.SetDespot();
}
