using System.Globalization;
using Engine;
using Golem;

namespace Playtest;

/// <summary>
/// The real game scene on a headless host of its own, with one golem at one level owned, played and viewed (the
/// viewed golem's level sets the skill gauge). Each Play starts a stage as the lobby's start button does and lets
/// the scripted player play it to its clear or its fail on the host's simulated clock. Stage 1 plays its
/// tutorial first, as for a new player; later stages find the tutorial seen.
/// </summary>
public sealed class StageRun : IDisposable
{
    // A stage neither cleared nor failed after so much play is reported as timed out.
    public const float PlayLimit = 600f;
    // A walking enemy's path cursor runs at its Monster_Speed plus this.
    private const float WalkSpeedBase = 2f;
    // Loading, the new land's popup and the countdown take less than this.
    private const float StartLimit = 20f;
    // The tutorial's three steps take less than this.
    private const float TutorialLimit = 60f;

    private readonly Dictionary<ActorEnemy, EnemyStatus.e> _statuses = [];
    private readonly HashSet<(int X, int Y)> _departures = [];
    private readonly int _golem;
    private readonly int _level;

    public StageRun(int golem, int level, string? resourceRoot = null)
    {
        Host = new HeadlessHost(new HeadlessOptions { ResourceRoot = resourceRoot });
        Host.Build(() => Mgr = GameScene.Build()).Start();
        Host.Step();
        PlayerSave record = Mgr._savePlayer!;
        Golem_Data? owned = record._data.Find(g => g.uId == golem);
        if (owned == null) record._data.Add(owned = new Golem_Data(golem));
        owned.level = level;
        record._selChoiceGolem = golem;
        record._selActiveGolem = golem;
        Mgr.UpdateGolem(golem);
        Mgr.ActiveOnlySelectGole();
        _golem = golem;
        _level = level;
    }

    public HeadlessHost Host { get; }
    public InGameMgr Mgr { get; private set; } = null!;

    public StageResult Play(int stage)
    {
        PlayerSave record = Mgr._savePlayer!;
        foreach (info_Tutorial step in record._lstTuto!) step.accpet = stage > 1;
        record._currentStage = stage;
        Mgr.Game_Start(null);
        if (!Host.RunUntil(() => Mgr._InGameMode, StartLimit)) throw new InvalidOperationException($"stage {stage} did not start");
        if (!Host.RunUntil(MonstersComing, TutorialLimit)) throw new InvalidOperationException($"stage {stage}: the tutorial did not end");

        StageSetup setup = Setup();
        var player = new ScriptedPlayer(Host, Mgr._actroPlay!);
        player.Press();
        double start = Host.Context.Time.Now;
        int kills = 0, reached = 0, fills = 0, skills = 0;
        bool full = false, striking = false;
        _statuses.Clear();
        _departures.Clear();
        while (Mgr._InGameMode && Host.Context.Time.Now - start < PlayLimit)
        {
            player.Frame();
            (int died, int arrived) = Watch();
            kills += died;
            reached += arrived;
            if (Mgr._SpeacialSkill >= 1f && !full) fills++;
            full = Mgr._SpeacialSkill >= 1f;
            if (Mgr._crashALLEnemyPlay && !striking) skills++;
            striking = Mgr._crashALLEnemyPlay;
            // The host keeps every log line and sound for tests to read; a whole stage would pile them up.
            Host.Log.Clear();
            Host.Audio.Clear();
        }
        float seconds = (float)(Host.Context.Time.Now - start);
        StageEnd end = record.GameHP <= 0 ? StageEnd.Failed : Mgr._StageClear >= 1f ? StageEnd.Cleared : StageEnd.TimedOut;
        var result = new StageResult(stage, _golem, _level, end, seconds, record.GameHP, kills, reached, fills, skills, record._inGameGold,
            _departures.Count, setup);
        player.Release();
        if (Mgr._InGameMode) Mgr.Stage2Lobby();
        return result;
    }

    // The stage's field and monsters, as the loading chain left them.
    private StageSetup Setup()
    {
        Field_Obstacle_Code? layout = Mgr._field_Obstacle.Obstacle.FirstOrDefault();
        Game_Stage_SpawnPos spawns = Mgr._game_Stage_SpawnPos;
        int lanes = layout?.GetDepartList(spawns.depart_i)?.Count ?? 0;
        int arrivals = layout?.GetArriveList(spawns.arrive_i)?.Count ?? 0;
        int blocks = (Mgr._field_Wall.wall.FirstOrDefault()?.lstWalls.Count ?? 0) + (layout?.lstObstacles.Count ?? 0);
        List<Game_Contain_Monster> normals = Mgr._game_Contain_Monster.Where(m => m.Monster_Name.Contains("Enemy", StringComparison.Ordinal)).ToList();
        float speed = normals.Count == 0 ? 0f : normals.Max(m => Number(m.Monster_Speed)) + WalkSpeedBase;
        int attack = normals.Count == 0 ? 0 : normals.Max(m => (int)Number(m.Monster_Attack));
        return new StageSetup(lanes, arrivals, blocks, speed, attack, string.Join('+', Mgr._game_Contain_Monster.Select(m => m.Monster_Name)),
            spawns.random.Equals("true", StringComparison.OrdinalIgnoreCase));
    }

    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0f;

    // Play is on and no tutorial step holds the monsters back.
    private bool MonstersComing() => Mgr._InGameMode && !Mgr._InGamePause && !(Mgr.mTutoMode?.Object.ActiveSelf ?? false);

    // Enemies that reached their dying state since the last look (each pays its kill reward there once), and
    // walking enemies that went back to the pool, which they do only on reaching their arrival cell.
    private (int Died, int Arrived) Watch()
    {
        int deaths = 0, arrivals = 0;
        foreach (SceneObject obj in PoolManger_Enemy.Instance!.pooledObjects)
        {
            if (!obj.IsAlive() || !obj.TryGet(out ActorEnemy enemy)) continue;
            EnemyStatus.e now = enemy._status;
            if (now != EnemyStatus.e.sysNone) _departures.Add((enemy._DepartX, enemy._DepartY));
            EnemyStatus.e was = _statuses.GetValueOrDefault(enemy);
            if (now == EnemyStatus.e.die && was != EnemyStatus.e.die) deaths++;
            if (now == EnemyStatus.e.sysNone && was == EnemyStatus.e.move) arrivals++;
            _statuses[enemy] = now;
        }
        return (deaths, arrivals);
    }

    public void Dispose() => Host.Dispose();
}
