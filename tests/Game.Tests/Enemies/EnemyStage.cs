using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Enemies;

// A manager with the nodes spawning works on, the 9 x 15 field with its target flags, the enemy pool
// and the monster templates, on the shipped tables. A stage is set up by hand: its layout of spawn
// cells, its monsters and their shares.
public sealed class EnemyStage : IDisposable
{
    public EnemyStage()
    {
        Host = new HeadlessHost();
        Host.Build(() =>
        {
            EnemyTemplates.Register(Resources.Templates);
            Mgr = TestManager.Create();
            Mgr._nodeActorE = Node("_nodeActorE", Mgr.Transform);
            Mgr._loadEnemys = Node("_loadEnemys", Mgr.Transform);
            Mgr._nodeGames = Node("_nodeGames", Mgr.Transform);
            Mgr._nodeGames.LocalPosition = new Vector3(0f, -1.98f, 20f);
            Mgr._nodeFloor = Node("_nodeFloor", Mgr.Transform);
            Grid = FieldBuilder.BuildFloor(Mgr._nodeFloor);
            Pool = SceneObject.Create("PoolManger_Enemy").AddComponent<PoolManger_Enemy>();
            Mgr._arrivalBursts = ArrivalBursts.Build(Mgr.Transform);
        }).Start();
        Mgr._savePlayer = new PlayerSave { GameHP = DEF_Const.def_GameHP };
        Mgr._mapControl = Grid;
        Grid.Initialized();
        Mgr._pivot_Flag = Grid.MakeTargetFlag(Mgr._nodeGames!);
        CSVReader.Inited();
        foreach (string table in GameHost.AllTables) CSVReader.ReadCSV(table);
        Mgr._game_Stage_Settings.stage_Type = "normal";
        Mgr._game_Stage_Settings.stage_spawn_term = 3f;
    }

    public HeadlessHost Host { get; }
    public InGameMgr Mgr { get; private set; } = null!;
    public GridMapControl Grid { get; private set; } = null!;
    public PoolManger_Enemy Pool { get; private set; } = null!;
    public PlayerSave Player => Mgr._savePlayer!;

    /// <summary>The stage's spawn cells: departures and arrivals numbered from 2 in order, all enabled.</summary>
    public void SetLayout((int X, int Y)[] departs, (int X, int Y)[] arrives, bool random = false)
    {
        var layout = new Field_Obstacle_Code { Code = "O_Test" };
        Mgr._game_Stage_SpawnPos.depart_i.Clear();
        Mgr._game_Stage_SpawnPos.arrive_i.Clear();
        for (int i = 0; i < departs.Length; i++)
        {
            layout.lstSpawns.Add(Spawn(departs[i], 1, i + 2));
            Mgr._game_Stage_SpawnPos.depart_i.Add(i + 2);
        }
        for (int i = 0; i < arrives.Length; i++)
        {
            layout.lstSpawns.Add(Spawn(arrives[i], 2, i + 2));
            Mgr._game_Stage_SpawnPos.arrive_i.Add(i + 2);
        }
        Mgr._game_Stage_SpawnPos.random = random ? "true" : "false";
        Mgr._field_Obstacle = new Field_Obstacle { Obstacle = [layout] };
        Mgr._field_Wall = new Field_Wall { wall = [new Field_Wall_Code()] };
        Mgr.ApplyFieldLayouts();
    }

    private static FloorPos Spawn((int X, int Y) cell, int kind, int code) =>
        new() { x = cell.X, y = cell.Y, nMType = 3, nSType = kind, sParam = code };

    /// <summary>The stage's monsters by row id, made into templates and pooled afresh as the loader does; shares in list order.</summary>
    public void SetMonsters(string[] ids, float[]? shares = null)
    {
        Pool.ClearPooledObject();
        Mgr._game_Stage_Monster._stage_Monster_name.Clear();
        Mgr._game_Stage_Monster._stage_Monster_name.AddRange(ids);
        Mgr.Update_Game_Contain_Monster();
        shares ??= [1f];
        var list = new List<Game_Stage_Percent.sInfo>();
        for (int i = 0; i < shares.Length; i++)
            if (shares[i] != 0f) list.Add(new Game_Stage_Percent.sInfo { index = i, percent = shares[i] * 100f, name = "" });
        Mgr._game_Stage_Percent._list = list.OrderBy(s => s.percent).ToList();
    }

    /// <summary>Every pick of spawning takes the next of these positions (the lowest once they run out).</summary>
    public void ScriptPicks(params int[] positions)
    {
        var random = new ScriptedRandom(positions);
        Mgr.MakeRandom = _ => random;
    }

    public List<ActorEnemy> Enemies => Pool.pooledObjects.Where(o => o.IsAlive()).Select(o => o.Get<ActorEnemy>()!).ToList();

    public List<ActorEnemy> Placed => Enemies.Where(e => e._status != EnemyStatus.e.sysNone).ToList();

    /// <summary>Frames of exactly one physics step each.</summary>
    public void PhysicsSteps(int steps)
    {
        for (int i = 0; i < steps; i++) Host.Step(Time.FixedDelta);
    }

    public Vector3 CellPosition(int x, int y) => Grid.GetGroundCell(x, y)!.Transform.Position;

    public void Dispose() => Host.Dispose();

    private static Transform Node(string name, Transform parent) => SceneObject.Create(name, parent).Transform;

    private sealed class ScriptedRandom(int[] positions) : System.Random
    {
        private int _next;

        public override int Next(int minValue, int maxValue)
        {
            int pick = _next < positions.Length ? positions[_next++] : minValue;
            return Math.Clamp(pick, minValue, Math.Max(minValue, maxValue - 1));
        }
    }
}
