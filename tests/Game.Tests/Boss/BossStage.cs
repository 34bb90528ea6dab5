using System.Numerics;
using Engine;
using Game.Tests.Enemies;
using Golem;

namespace Game.Tests.Boss;

// A boss stage on the enemies' test stage (the 9 x 15 field, the shipped tables, the manager driven by
// hand, the enemy pool and the monster templates): one departure in the middle of row 0 and three arrivals on the
// last row, the field's normal kind for soldiers and boss_010 as the boss.
public sealed class BossStage : IDisposable
{
    public const float SpawnTerm = 1f;

    private readonly EnemyStage _stage = new();

    public BossStage()
    {
        Mgr._game_Stage_Settings.stage_Type = "boss";
        Mgr._game_Stage_Settings.stage_spawn_term = SpawnTerm;
        SetLayout((4, 0), (3, 14), (4, 14), (5, 14));
        // The field's normal kind and the boss, with every share on the boss, as the boss stages have them.
        _stage.SetMonsters(["mon_field_a", "boss_010"], [0f, 1f]);
    }

    public HeadlessHost Host => _stage.Host;
    public InGameMgr Mgr => _stage.Mgr;
    public GridMapControl Grid => _stage.Grid;
    public PoolManger_Enemy Pool => _stage.Pool;
    public PlayerSave Player => Mgr._savePlayer!;
    public Game_Contain_Monster BossRow => Mgr._game_Contain_Monster_Boss;

    /// <summary>One departure and the arrivals, numbered from 2, all enabled, arrivals drawn at random.</summary>
    public void SetLayout((int X, int Y) depart, params (int X, int Y)[] arrives) => _stage.SetLayout([depart], arrives, random: true);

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
    public void ScriptPicks(params int[] positions) => _stage.ScriptPicks(positions);

    public void PhysicsSteps(int steps) => _stage.PhysicsSteps(steps);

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

    public void Dispose() => _stage.Dispose();
}
