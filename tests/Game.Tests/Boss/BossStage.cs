using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Boss;

// A boss stage on the 9 x 15 field with the shipped tables: the manager driven by hand, the enemy
// pool and the monster templates, one departure in the middle of row 0 and three arrivals on the
// last row, the field's normal kind for soldiers and boss_010 as the boss.
public sealed class BossStage : IDisposable
{
    public const float SpawnTerm = 1f;

    public BossStage()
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
        }).Start();
        Mgr._savePlayer = new PlayerSave { GameHP = DEF_Const.def_GameHP };
        Mgr._mapControl = Grid;
        Grid.Initialized();
        Mgr._pivot_Flag = Grid.MakeTargetFlag(Mgr._nodeGames!);
        CSVReader.Inited();
        foreach (string table in GameHost.AllTables) CSVReader.ReadCSV(table);
        Mgr._game_Stage_Settings.stage_Type = "boss";
        Mgr._game_Stage_Settings.stage_spawn_term = SpawnTerm;
        SetLayout((4, 0), (3, 14), (4, 14), (5, 14));
        SetMonsters();
    }

    public HeadlessHost Host { get; }
    public InGameMgr Mgr { get; private set; } = null!;
    public GridMapControl Grid { get; private set; } = null!;
    public PoolManger_Enemy Pool { get; private set; } = null!;
    public PlayerSave Player => Mgr._savePlayer!;
    public Game_Contain_Monster BossRow => Mgr._game_Contain_Monster_Boss;

    /// <summary>One departure and the arrivals, numbered from 2, all enabled, arrivals drawn at random.</summary>
    public void SetLayout((int X, int Y) depart, params (int X, int Y)[] arrives)
    {
        var layout = new Field_Obstacle_Code { Code = "O_Test_boss" };
        Mgr._game_Stage_SpawnPos.depart_i.Clear();
        Mgr._game_Stage_SpawnPos.arrive_i.Clear();
        layout.lstSpawns.Add(Spawn(depart, 1, 2));
        Mgr._game_Stage_SpawnPos.depart_i.Add(2);
        for (int i = 0; i < arrives.Length; i++)
        {
            layout.lstSpawns.Add(Spawn(arrives[i], 2, i + 2));
            Mgr._game_Stage_SpawnPos.arrive_i.Add(i + 2);
        }
        Mgr._game_Stage_SpawnPos.random = "true";
        Mgr._field_Obstacle = new Field_Obstacle { Obstacle = [layout] };
        Mgr._field_Wall = new Field_Wall { wall = [new Field_Wall_Code()] };
        Mgr.ApplyFieldLayouts();
    }

    private static FloorPos Spawn((int X, int Y) cell, int kind, int code) =>
        new() { x = cell.X, y = cell.Y, nMType = 3, nSType = kind, sParam = code };

    // The field's normal kind and the boss, with every share on the boss, as the boss stages have them.
    private void SetMonsters()
    {
        Mgr._game_Stage_Monster._stage_Monster_name.Clear();
        Mgr._game_Stage_Monster._stage_Monster_name.AddRange(["mon_field_a", "boss_010"]);
        Mgr.Update_Game_Contain_Monster();
        Mgr._game_Stage_Percent._list = [new Game_Stage_Percent.sInfo { index = 1, percent = 100f, name = "" }];
    }

    /// <summary>Sends the boss wave and returns the boss, placed on its departure cell.</summary>
    public ActorBoss PlaceBoss(int hitPoints = 3)
    {
        BossRow.Monster_Hp = hitPoints.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Mgr.CreateActor(false);
        return Assert.Single(Pool.pooledObjects.Where(o => o.IsAlive()).Select(o => o.Get<ActorEnemy>()).OfType<ActorBoss>());
    }

    public List<ActorEnemy> PlacedSoldiers =>
        Pool.pooledObjects.Where(o => o.IsAlive()).Select(o => o.Get<ActorEnemy>()!)
            .Where(e => e is not ActorBoss && e._status != EnemyStatus.e.sysNone).ToList();

    /// <summary>Every random pick takes the next of these positions (the lowest once they run out).</summary>
    public void ScriptPicks(params int[] positions)
    {
        var random = new ScriptedRandom(positions);
        Mgr.MakeRandom = _ => random;
    }

    public void PhysicsSteps(int steps)
    {
        for (int i = 0; i < steps; i++) Host.Step(Time.FixedDelta);
    }

    public GridCell Cell(int x, int y) => Grid.GetGroundCell(x, y)!;

    /// <summary>The cell whose centre lies nearest the point on the ground plane.</summary>
    public GridCell NearestCell(Vector3 p) =>
        Grid.GetGround()!.MinBy(c => new Vector2(c.Transform.Position.X - p.X, c.Transform.Position.Z - p.Z).LengthSquared())!;

    /// <summary>A position over a cell at the path's height.</summary>
    public Vector3 Over(int x, int y)
    {
        Vector3 c = Cell(x, y).Transform.Position;
        return new Vector3(c.X, ActorEnemy.PathHeight, c.Z);
    }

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
