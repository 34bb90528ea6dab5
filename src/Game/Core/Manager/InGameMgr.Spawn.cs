using System.Collections;
using System.Globalization;
using Engine;

namespace Golem;

// Enemy spawning: a normal stage sends a wave on a repeating timer, any other stage one boss wave;
// each enemy drawn from the pool walks from a departure to an arrival cell of the stage's layout.
// Every spawn timer belongs to the stage in play: closing the stage (Enemy_Clear) or starting the
// next stage's spawning stops all of them, so none carries into another stage.
public partial class InGameMgr
{
    public bool _enemySoliderStart;

    private readonly List<TimedStep> _spawnSteps = [];
    private readonly List<SoldierTimer> _soldierTimers = [];

    // The departure cell of the soldier being placed.
    private readonly FloorPos _soldierDepart = new();

    // The cells of the wave or soldier being placed, refilled for each one.
    private readonly List<FloorPos> _waveDeparts = [];
    private readonly List<FloorPos> _waveArrives = [];
    private readonly List<FloorPos> _soldierArrives = [];

    /// <summary>Starts the stage's spawning: waves on a normal stage, the boss wave on any other.</summary>
    public void CreateEnemyProcess()
    {
        StopSpawnTimers();
        float interval = SpawnInterval();
        if (_game_Stage_Settings.stage_Type.ToLowerInvariant() == "normal")
            StartSpawnTimer(CrateEnemy_CoutTime(interval));
        else
            StartSpawnTimer(CrateBoss_CoutTime(interval));
    }

    // The stage's spawn term; the 2 s default when it is not positive.
    private float SpawnInterval()
    {
        float term = _game_Stage_Settings.stage_spawn_term;
        return term > 0f ? term : DEF_Const.spwan_time;
    }

    private void StartSpawnTimer(IEnumerator body)
    {
        _spawnSteps.RemoveAll(step => !step.Running);
        _spawnSteps.Add(StartStep(body));
    }

    private void StartSpawnTimer(RepeatableStep body)
    {
        _spawnSteps.RemoveAll(step => !step.Running);
        _spawnSteps.Add(StartStep(body));
    }

    private void StopSpawnTimers()
    {
        foreach (TimedStep step in _spawnSteps) StopStep(step);
        _spawnSteps.Clear();
    }

    /// <summary>A wave every interval until the stage closes; a pause skips waves without shifting the cadence.</summary>
    public IEnumerator CrateEnemy_CoutTime(float delayTime)
    {
        while (true)
        {
            yield return Waits.Seconds(delayTime);
            if (_closeGame) yield break;
            delayTime = SpawnInterval();
            if (!_InGamePause) CreateActor(true);
        }
    }

    /// <summary>The boss wave once, after the interval; a pause at that moment delays it to the pause's end.</summary>
    public IEnumerator CrateBoss_CoutTime(float delayTime)
    {
        yield return Waits.Seconds(delayTime);
        while (_InGamePause && !_closeGame) yield return null;
        if (!_closeGame) CreateActor(false);
    }

    public void CrateEnemy()
    {
        if (!_InGamePause) CreateActor(true);
    }

    public void CrateBoss()
    {
        if (!_InGamePause) CreateActor(false);
    }

    /// <summary>
    /// One wave: an enemy for each departure entry of the stage's layout. The first enemy of a normal
    /// wave walks from departure 0 (to arrival 0 unless arrivals are random); every other pick is random.
    /// </summary>
    public void CreateActor(bool isEnemySolider)
    {
        Field_Obstacle_Code? layout = SpawnLayout();
        if (layout == null) return;
        List<FloorPos> departs = _waveDeparts, arrives = _waveArrives;
        layout.GetDepartList(_game_Stage_SpawnPos.depart_i, departs);
        layout.GetArriveList(_game_Stage_SpawnPos.arrive_i, arrives);
        if (departs.Count == 0 || arrives.Count == 0)
        {
            Log.Warning("CreateActor: the layout " + layout.Code + " has " + Count(departs.Count) + " departure and "
                + Count(arrives.Count) + " arrival cells for this stage; no wave.");
            return;
        }

        bool random = _game_Stage_SpawnPos.random.ToLowerInvariant() == "true";
        if (!random && departs.Count != arrives.Count)
        {
            Log.Warning("lstDepart Not lstArrive");
            random = true;
        }

        for (int k = 0; k < departs.Count; k++)
        {
            bool first = k == 0 && isEnemySolider;
            FloorPos depart = departs[first ? 0 : DrawOne(0, departs.Count - 1)];
            FloorPos arrive = arrives[first && !random ? 0 : DrawOne(0, arrives.Count - 1)];
            if (PoolManger_Enemy.Instance?.GetPoolEnemy() is not ActorEnemy enemy)
            {
                Log.Warning("CreateActor: no idle enemy in the pool; the wave ends.");
                return;
            }
            PlaceEnemy(enemy, depart, arrive);
        }
    }

    /// <summary>Places one enemy on its departure cell and builds its grid path to the arrival cell.</summary>
    public void CreateActor_N2(Transform newActor, FloorPos floorDepart, FloorPos floorArrive)
    {
        if (_nodeActorE == null)
        {
            Log.Error("CreateActor_N2: no node for the live enemies.");
            return;
        }
        newActor.SetParent(_nodeActorE, keepWorld: false);
        newActor.LocalRotation = System.Numerics.Quaternion.Identity;
        newActor.LocalScale = System.Numerics.Vector3.One;
        newActor.LocalPosition = System.Numerics.Vector3.Zero;
        newActor.Rotation = Mathx.Euler(0f, 180f, 0f);
        newActor.Object.SetActive(true);

        GridMapPathFinding finder = newActor.Object.Get<GridMapPathFinding>() ?? newActor.Object.AddComponent<GridMapPathFinding>();
        if (!newActor.Object.TryGet(out ActorEnemy actor)) return;
        actor._playMove = true;
        actor._pathLine = finder.SetMapControl(_mapControl, floorDepart, floorArrive);
        actor.InitMovePath(_mapControl, finder._resultList);

        // A path of fewer than two points cannot be walked or arrived at.
        if (!actor.HasWalkPath)
        {
            Log.Warning("CreateActor_N2: " + newActor.Object.Name + " has a path of " + Count(finder._resultList.Count)
                + " cells from (" + Count(floorDepart.x) + ", " + Count(floorDepart.y) + ") to (" + Count(floorArrive.x)
                + ", " + Count(floorArrive.y) + "); it goes back to the pool.");
            actor.SetReset();
        }
    }

    public void SetEnemySolider(cInfo Info) => _listSolider.Add(Info);

    /// <summary>Starts one more soldier timer: every interval, a soldier on each soldier cell, for the boss's spawn time.</summary>
    public void EnemySoliderStart()
    {
        _enemySoliderStart = true;
        _enemySoliderStartTime = 0f;
        SoldierTimer timer = IdleSoldierTimer();
        timer.Delay = SpawnInterval();
        StartSpawnTimer(timer);
    }

    // The soldier timers are kept and started again; a call while every kept one still runs adds one more.
    private SoldierTimer IdleSoldierTimer()
    {
        foreach (SoldierTimer timer in _soldierTimers)
            if (!timer.InUse) return timer;
        var added = new SoldierTimer(this);
        _soldierTimers.Add(added);
        return added;
    }

    // Every interval until the boss's spawn time has passed since the last call: a soldier on each soldier cell.
    private sealed class SoldierTimer(InGameMgr mgr) : RepeatableStep
    {
        private const int Waiting = 1;

        public float Delay;

        public override bool MoveNext()
        {
            if (Stage == Waiting)
            {
                if (mgr._closeGame) return false;
                mgr._enemySoliderStartTime += Delay;
                if (mgr._enemySoliderStartTime > mgr._game_Contain_Monster_Boss.spawn_Time) return false;
                for (int i = 0; i < mgr._listSolider.Count; i++) mgr.CreateEnemyProcess(mgr._listSolider[i]._nx, mgr._listSolider[i]._ny);
            }
            Stage = Waiting;
            Current = Waits.Seconds(Delay);
            return true;
        }
    }

    /// <summary>One soldier from cell (nX, nY) to a random arrival cell of the stage.</summary>
    public void CreateEnemyProcess(int nX, int nY)
    {
        Field_Obstacle_Code? layout = SpawnLayout();
        if (layout == null) return;
        List<FloorPos> arrives = _soldierArrives;
        layout.GetArriveList(_game_Stage_SpawnPos.arrive_i, arrives);
        if (arrives.Count == 0)
        {
            Log.Warning("CreateEnemyProcess: the layout " + layout.Code + " has no arrival cell for this stage; no soldier.");
            return;
        }
        if (PoolManger_Enemy.Instance?.GetPoolEnemy(EnemyType.e.Normal) is not ActorEnemy enemy)
        {
            Log.Warning("CreateEnemyProcess: no normal enemy in the pool; no soldier.");
            return;
        }
        FloorPos depart = _soldierDepart;
        depart.x = nX;
        depart.y = nY;
        FloorPos arrive = arrives[MakeRandom(App.Clock.LocalNow.Millisecond).Next(0, arrives.Count)];
        PlaceEnemy(enemy, depart, arrive);
    }

    private void PlaceEnemy(ActorEnemy enemy, FloorPos depart, FloorPos arrive)
    {
        enemy.SetEnemyData(enemy.monster_data);
        enemy._DepartX = depart.x;
        enemy._DepartY = depart.y;
        enemy._ArriveX = arrive.x;
        enemy._ArriveY = arrive.y;
        enemy._status = EnemyStatus.e.sysActive;
        CreateActor_N2(enemy.Transform, depart, arrive);
    }

    // Spawning always uses the first layout of the stage's obstacle document.
    private Field_Obstacle_Code? SpawnLayout()
    {
        if (_field_Obstacle.Obstacle.Count > 0) return _field_Obstacle.Obstacle[0];
        Log.Warning("Spawn: the stage's obstacle document holds no layout; nothing spawns.");
        return null;
    }

    /// <summary>Removes every enemy of the stage and stops its spawn timers: the pool, the live enemies and the templates.</summary>
    public void Enemy_Clear()
    {
        StopSpawnTimers();
        PoolManger_Enemy.Instance?.ClearPooledObject();
        DestroyChildren(_nodeActorE, keep: null);
        DestroyChildren(_loadEnemys, keep: null);
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
