/*
 * Places real enemies on a small grid stage and follows each from its wait through its walk to the
 * hit points it takes on arrival. The tests set a layout and a monster list, let the manager
 * create the actor, then step the host until the enemy's status changes. Status, transform, path
 * cells and the player's hit points are read straight from the live objects. xUnit makes a new
 * instance, and so a new stage, for each test case, and the shared collection keeps these classes
 * from running in parallel over the game's statics.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Enemies;

// An enemy placed on the field: its wait, its walk along the grid path and its arrival.
[Collection(GameStaticsCollection.Name)]
public sealed class EnemyWalkTests : IDisposable
{
    private readonly EnemyStage _stage = new();
    private InGameMgr Mgr => _stage.Mgr;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The layout and the monster list must be in place before CreateActor, which picks from both
    /// and finds the path at once. Assert.Single makes the helper fail if the call placed no enemy
    /// or more than one.
    /// </summary>
    private ActorEnemy PlaceOne((int, int) depart, (int, int) arrive, string monster = "mon_field_a")
    {
        _stage.SetLayout([depart], [arrive]);
        _stage.SetMonsters([monster]);
        Mgr.CreateActor(true);
        return Assert.Single(_stage.Enemies);
    }

    [Fact]
    public void An_enemy_waits_then_walks_its_grid_path_and_its_arrival_takes_its_attack_from_the_hit_points()
    {
        ActorEnemy enemy = PlaceOne((4, 0), (4, 14));
        Assert.Equal(EnemyStatus.e.sysActive, enemy._status);
        Assert.Equal(Mgr._nodeActorE, enemy.Transform.Parent);
        Assert.Equal(new Vector3(_stage.CellPosition(4, 0).X, ActorEnemy.PathHeight, _stage.CellPosition(4, 0).Z), enemy.Transform.Position);

        _stage.PhysicsSteps(1);
        Assert.Equal(EnemyStatus.e.wait, enemy._status);
        Assert.True(enemy._model!.Object.ActiveSelf);
        double waitStart = Time.Now;
        Assert.True(_stage.Host.RunUntil(() => enemy._status != EnemyStatus.e.wait, 1f));
        Assert.Equal(EnemyStatus.e.move, enemy._status);
        // The wait is 0.3 s, and the upper bound allows one thirtieth of a second for the frame in
        // which the change is noticed.
        Assert.InRange(Time.Now - waitStart, 0.3, 0.3 + 1 / 30.0);
        Assert.Equal(_stage.CellPosition(4, 0).Z, enemy.Transform.Position.Z, 3);
        _stage.PhysicsSteps(10);
        Assert.True(enemy.Transform.Position.Z < _stage.CellPosition(4, 0).Z, "the enemy walks towards the golem's end");

        // 28 units at 1 + 2 units a second.
        Assert.True(_stage.Host.RunUntil(() => enemy._status == EnemyStatus.e.sysNone, 12f));
        // It arrives at 99 % of the way.
        Vector3 end = _stage.CellPosition(4, 14);
        Assert.Equal(end.X, enemy.Transform.Position.X, 3);
        // Z falls along the walk, so the remainder is positive: 1 % of 28 units is 0.28, plus 0.1
        // of slack.
        Assert.InRange(enemy.Transform.Position.Z - end.Z, 0f, 0.01f * 28f + 0.1f);
        Assert.Equal(100 - enemy.monster_Attack, _stage.Player.GameHP);
        // The arrival cell bursts.
        SceneObject burst = Assert.Single(Mgr._arrivalBursts!._bursts, b => b!.ActiveSelf)!;
        Assert.Equal(end.X, burst.Transform.Position.X, 3);
        Assert.Equal(end.Z, burst.Transform.Position.Z, 3);
        Assert.True(burst.Get<KeyframeAnimation>()!.IsPlayingAny);
        Assert.False(enemy._model!.Object.ActiveSelf);
        Assert.False(enemy._effects!.Object.ActiveSelf);
        SplineCursor cursor = enemy.Object.Get<SplineCursor>()!;
        // Arrival rewinds the cursor to 0 without moving the enemy, which the checks above found
        // at the far end. The cursor must also be stopped, or the pooled enemy would set off
        // again.
        Assert.Equal(0f, cursor.Distance);
        Assert.True(cursor.Stopped);

        // Two more seconds show that the arrival is charged once and not again while the enemy
        // rests in the pool.
        _stage.Host.RunSeconds(2f);
        Assert.Equal(100 - enemy.monster_Attack, _stage.Player.GameHP);
    }

    [Fact]
    public void The_path_goes_round_walls_through_the_cells_the_path_finder_gives()
    {
        _stage.SetLayout([(4, 0)], [(4, 6)]);
        // Walls fill columns 2 to 6 of row 3, across the straight line down column 4. They are set
        // before CreateActor because the path is found at placement.
        for (int x = 2; x <= 6; x++) Mgr._mapControl!.SetWallType(x, 3, 1);
        _stage.SetMonsters(["mon_field_a"]);
        Mgr.CreateActor(true);
        ActorEnemy enemy = Assert.Single(_stage.Enemies);

        List<GridPos> cells = enemy.Object.Get<GridMapPathFinding>()!._resultList;
        Spline spline = enemy.Object.Get<Spline>()!;
        // The spline holds one point per path cell, in the same order, with the cell's X and Z but
        // the fixed path height.
        Assert.Equal(cells.Count, spline.Count);
        for (int i = 0; i < cells.Count; i++)
        {
            Vector3 cell = _stage.CellPosition(cells[i].X, cells[i].Y);
            Assert.Equal(new Vector3(cell.X, ActorEnemy.PathHeight, cell.Z), spline[i]);
        }
        Assert.Contains(cells, c => c.X < 2 || c.X > 6);

        float minDistanceToWall = float.MaxValue;
        Assert.True(_stage.Host.RunUntil(() =>
        {
            Vector3 p = enemy.Transform.Position;
            // Only positions within 0.5 of the wall row's Z count, and the smallest sideways
            // distance from column 4 is kept. The enemy's real motion is tested here, not just its
            // list of cells.
            if (Math.Abs(p.Z - _stage.CellPosition(4, 3).Z) < 0.5f) minDistanceToWall = Math.Min(minDistanceToWall, Math.Abs(p.X - _stage.CellPosition(4, 3).X));
            return enemy._status == EnemyStatus.e.sysNone;
        }, 15f));
        Assert.True(minDistanceToWall > 4f, "the enemy crossed the wall row beside the wall");
    }

    /// <summary>
    /// The loss is clamped at zero: 100 - 5 gives 95, while 3 - 5 would be -2 and leaves 0. The
    /// equal case, 5 - 5, lands exactly on the limit.
    /// </summary>
    [Theory]
    [InlineData(100, 5, 95)]
    [InlineData(3, 5, 0)]
    [InlineData(5, 5, 0)]
    public void An_arrival_leaves_the_hit_points_at_zero_at_least(int before, int attack, int after)
    {
        ActorEnemy enemy = PlaceOne((4, 12), (4, 14));
        // Both values are changed after placement, so the arrival has to use the attack and hit
        // points of that moment, not ones saved when the enemy was created.
        enemy.monster_Attack = attack;
        _stage.Player.GameHP = before;
        Assert.True(_stage.Host.RunUntil(() => enemy._status == EnemyStatus.e.sysNone, 5f));
        Assert.Equal(after, _stage.Player.GameHP);
    }

    [Fact]
    public void A_fast_enemy_on_a_two_cell_path_still_arrives_once()
    {
        ActorEnemy enemy = PlaceOne((4, 13), (4, 14));
        // The speed is raised during the wait, so it already holds when the walk begins. One
        // physics step then has to carry the enemy past the whole path and finish the arrival.
        enemy.monster_Speed = 400f;
        Assert.True(_stage.Host.RunUntil(() => enemy._status == EnemyStatus.e.move, 1f));
        _stage.PhysicsSteps(1);
        Assert.Equal(EnemyStatus.e.sysNone, enemy._status);
        Assert.Equal(100 - enemy.monster_Attack, _stage.Player.GameHP);
        _stage.PhysicsSteps(100);
        Assert.Equal(100 - enemy.monster_Attack, _stage.Player.GameHP);
    }

    /// <summary>
    /// The first case departs and arrives on one cell, which gives a path of a single point. The
    /// second walls off all of row 7 between rows 0 and 14, so the finder returns no cells.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 4, 0, 1)]
    [InlineData(4, 0, 4, 14, 0)]
    public void A_path_of_fewer_than_two_points_sends_the_enemy_back_to_the_pool_with_a_log_line(int dx, int dy, int ax, int ay, int cells)
    {
        _stage.SetLayout([(dx, dy)], [(ax, ay)]);
        if (cells == 0)
            for (int x = 0; x < 9; x++) Mgr._mapControl!.SetWallType(x, 7, 1);
        _stage.SetMonsters(["mon_field_a"]);
        Mgr.CreateActor(true);
        ActorEnemy enemy = Assert.Single(_stage.Enemies);

        // The enemy is back in the pool as soon as CreateActor returns, before any frame has run.
        Assert.Equal(EnemyStatus.e.sysNone, enemy._status);
        Assert.True(_stage.Host.Log.Contains("has a path of " + cells + " cells"));
        _stage.Host.RunSeconds(2f);
        Assert.Equal(EnemyStatus.e.sysNone, enemy._status);
        Assert.False(enemy._model!.Object.ActiveSelf);
        Assert.Equal(100, _stage.Player.GameHP);

        // The same enemy walks a sound path later.
        _stage.SetLayout([(4, 12)], [(4, 14)]);
        Mgr.CreateActor(true);
        Assert.Same(enemy, Assert.Single(_stage.Enemies));
        Assert.True(_stage.Host.RunUntil(() => _stage.Player.GameHP < 100, 5f), "the reused enemy never arrived");
        Assert.Equal(EnemyStatus.e.sysNone, enemy._status);
    }
}
