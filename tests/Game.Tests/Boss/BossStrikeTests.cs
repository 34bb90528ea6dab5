/*
 * Strikes a boss placed by BossStage through CrashActor, steps the headless host, then reads back
 * the status, hit points, landing cell, health bar and stage gauge. xUnit builds a new instance,
 * and with it a new stage, for every case, and Dispose takes the stage down again. Where the walk
 * matters, a case first runs until the boss reaches the move status, because a newly placed boss
 * does not walk yet. The collection attribute keeps the class from running in parallel with the
 * other classes of that collection.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Boss;

// The boss's answer to strikes: knock-backs with soldiers while it has hit points, death and the
// stage clear on the last one, and the strikes it ignores.
[Collection(GameStaticsCollection.Name)]
public sealed class BossStrikeTests : IDisposable
{
    private readonly BossStage _stage = new();
    private InGameMgr Mgr => _stage.Mgr;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Height is left out, so a boss at path height matches the cell below it; X and Z must each
    /// agree to within 0.001.
    /// </summary>
    private static bool SameGround(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 1e-3f && MathF.Abs(a.Z - b.Z) < 1e-3f;

    [Fact]
    public void A_struck_boss_flashes_for_a_moment_and_is_left_untinted_through_its_knock_back()
    {
        ActorBoss boss = _stage.PlaceBoss(3);
        Assert.True(_stage.Host.RunUntil(() => boss._status == EnemyStatus.e.move, 1f));
        List<ShapeRenderer> body = boss._hitFlash!.Object.FindAllInChildren<ShapeRenderer>(includeInactive: true);
        Assert.NotEmpty(body);

        // No step runs between the strike and the next check, so the highlight has to be lit
        // inside the call.
        boss.CrashActor();
        Assert.All(body, s => Assert.True(s.Highlight.A > 0.5f));
        // One and a half flash lengths is past the flash but still within the knock-back, as the
        // status check proves, so the tint is seen to go before the walk resumes.
        _stage.Host.RunSeconds(1.5f * HitFlash.FlashSeconds);
        Assert.Equal(EnemyStatus.e.backMove, boss._status);
        Assert.False(boss._hitFlash.IsLit);
        Assert.All(body, s => Assert.Equal(0f, s.Highlight.A));
    }

    [Fact]
    public void A_boss_with_three_hit_points_takes_three_spaced_strikes_is_knocked_back_with_soldiers_and_its_death_clears_the_stage()
    {
        ActorBoss boss = _stage.PlaceBoss(3);
        Assert.Equal(3, boss.monster_HP);
        Assert.True(SameGround(_stage.Over(4, 0), boss.Transform.Position));
        BossHealthBar bar = boss.Object.FindInChildren<BossHealthBar>()!;
        Assert.True(_stage.Host.RunUntil(() => boss._status == EnemyStatus.e.move, 1f));
        Assert.Equal(3, bar.PipCount);
        Assert.Equal(3, bar.LitPips);
        _stage.Host.RunSeconds(3f);
        // Each step of the path between jump points takes an equal share of the 10 s, however short.
        Assert.True(boss.Transform.Position.Z < _stage.Over(4, 0).Z - 0.5f, "the boss walks towards the golem");

        int soldierCells = BossRowSoldiers();
        for (int strike = 1; strike <= 2; strike++)
        {
            Assert.True(boss.CanBeStruck);
            // The cell is read before the strike, because the landing cell is reckoned from where
            // the boss stood when it was hit.
            GridCell under = boss.ProbeFloor()!;
            Assert.Same(_stage.NearestCell(boss.Transform.Position), under);

            boss.CrashActor();
            Assert.Equal(3 - strike, boss.monster_HP);
            Assert.Equal(EnemyStatus.e.backMove, boss._status);
            Assert.False(boss.CanBeStruck);
            // Strikes in the next physics steps are ignored.
            _stage.PhysicsSteps(1);
            boss.CrashActor();
            _stage.PhysicsSteps(1);
            boss.CrashActor();
            Assert.Equal(3 - strike, boss.monster_HP);

            // The knock-back keeps the column and goes back damage_Move rows towards row 0, where
            // it stops. With a damage_Move of 2, a boss over row 5 would aim at row 3, and one
            // over row 1 at row 0 instead of -1.
            var landing = (X: under.x, Y: Math.Max(0, under.y - _stage.BossRow.damage_Move));
            Assert.Equal(landing, (boss._curArriveTarget!.x, boss._curArriveTarget.y));
            // The physics steps above already used up part of the knock-back, so a full _moveTime
            // from here is enough for the boss to have landed.
            _stage.Host.RunSeconds(boss._moveTime);
            Assert.True(SameGround(_stage.Over(landing.X, landing.Y), boss.Transform.Position));
            Assert.Equal(ActorEnemy.PathHeight, boss.Transform.Position.Y, 3);
            Assert.Equal(3 - strike, bar.LitPips);

            // The soldiers' cells: free neighbours of the landing cell, as many as the row asks.
            Assert.Equal(soldierCells, Mgr._listSolider.Count);
            foreach (cInfo cell in Mgr._listSolider)
                Assert.True(Math.Max(Math.Abs(cell._nx - landing.X), Math.Abs(cell._ny - landing.Y)) == 1, "a soldier cell beside the landing cell");
            // Comparing the distinct coordinates with the full count shows that no cell was chosen
            // twice. As the count is the same in both rounds, the list holds the cells of one
            // knock-back, not a running total.
            Assert.Equal(Mgr._listSolider.Count, Mgr._listSolider.Select(c => (c._nx, c._ny)).Distinct().Count());

            // 1.5 s after the landing it walks again, from the landing cell.
            Assert.Equal(EnemyStatus.e.backMove, boss._status);
            Assert.True(_stage.Host.RunUntil(() => boss._status == EnemyStatus.e.move, ActorBoss.StrikeGuardSeconds + 0.1f));
            // Position 0 is the start of the curve, so this shows that a new path was laid from
            // the landing cell and the old one was dropped.
            Assert.True(SameGround(_stage.Over(landing.X, landing.Y), boss.mBezierPoints!.getPosition(0f)));
            Assert.True(_stage.Host.RunUntil(() => _stage.PlacedSoldiers.Count > 0, BossStage.SpawnTerm + 0.1f), "no soldier came");
            Vector3 landed = boss.Transform.Position;
            _stage.Host.RunSeconds(1f);
            Assert.False(SameGround(landed, boss.Transform.Position), "the boss walks on after its knock-back");
        }

        // The third strike takes the last hit point, so the status goes straight to die with no
        // knock-back between.
        boss.CrashActor();
        Assert.Equal(0, boss.monster_HP);
        Assert.Equal(EnemyStatus.e.die, boss._status);
        Assert.True(boss._model!.Object.Get<Animator>()!.GetBool(BossAnimation.Die));
        Assert.False(boss.CanBeStruck);
        Vector3 fell = boss.Transform.Position;
        // A further strike on the dying boss must leave the count at 0 and not take it to -1.
        boss.CrashActor();
        Assert.Equal(0, boss.monster_HP);

        double died = Time.Now;
        // The stage is not cleared by the strike itself: the gauge stays at 0 until the boss
        // reaches sysNone, StrikeGuardSeconds later. The extra 0.05 s in the range leaves room for
        // whole frames.
        Assert.Equal(0f, Mgr._StageClear);
        Assert.True(_stage.Host.RunUntil(() => boss._status == EnemyStatus.e.sysNone, 2f));
        Assert.InRange(Time.Now - died, ActorBoss.StrikeGuardSeconds, ActorBoss.StrikeGuardSeconds + 0.05);
        Assert.Equal(1f, Mgr._StageClear);
        Assert.Equal(DEF_Const.def_GameHP, _stage.Player.GameHP);

        // A dead boss lies where it fell and is struck no more.
        boss.mBezierPoints!._movPause = false;
        // With the path unpaused by hand, two seconds would be enough to carry a walking boss
        // away, so an unchanged position shows that the status holds it, not the pause.
        _stage.Host.RunSeconds(2f);
        boss.CrashActor();
        Assert.Equal(EnemyStatus.e.sysNone, boss._status);
        Assert.Equal(0, boss.monster_HP);
        Assert.True(SameGround(fell, boss.Transform.Position));
    }

    // Soldiers per knock-back: the row's count, at most the eight cells around.
    private int BossRowSoldiers() => Math.Min(8, _stage.BossRow.spawn_Point);

    [Fact]
    public void Unpausing_the_stage_during_a_knock_back_does_not_send_the_boss_back_along_its_old_path()
    {
        ActorBoss boss = _stage.PlaceBoss(3);
        Assert.True(_stage.Host.RunUntil(() => boss._status == EnemyStatus.e.move, 1f));
        // Three seconds of walking bring the boss well away from its start, so a return to the old
        // path would show as a different position.
        _stage.Host.RunSeconds(3f);
        boss.CrashActor();
        // What the end of the special skill's pause does to every live enemy's path.
        boss.mBezierPoints!.SetPause(false);
        // Half a second past the landing still falls before the walk resumes, so the boss must be
        // standing on its landing cell.
        _stage.Host.RunSeconds(boss._moveTime + 0.5f);
        FloorPos landing = boss._curArriveTarget!;
        Assert.True(SameGround(_stage.Over(landing.x, landing.y), boss.Transform.Position));
    }

    /// <summary>
    /// The cases give the boss's cell, the walls as "x,y" pairs split by semicolons, and the
    /// expected landing. From (4,1) the aim is held at row 0. From (4,5) with a wall at (4,3) it
    /// lands on (4,2), and from (8,6) with walls at (8,4) and (7,4) on (8,3), so it comes down
    /// behind the wall in its own column.
    /// </summary>
    [Theory]
    [InlineData(4, 1, null, 4, 0)]
    [InlineData(0, 2, null, 0, 0)]
    [InlineData(4, 5, "4,3", 4, 2)]
    [InlineData(8, 6, "8,4;7,4", 8, 3)]
    public void A_knock_back_stays_on_the_grid_and_lands_on_the_free_cell_nearest_its_aim(int x, int y, string? walls, int landX, int landY)
    {
        ActorBoss boss = _stage.PlaceBoss(3);
        foreach (string wall in (walls ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            int[] xy = wall.Split(',').Select(int.Parse).ToArray();
            Mgr._mapControl!.SetWallType(xy[0], xy[1], 1);
        }
        _stage.PhysicsSteps(1);
        // The path is paused before the boss is set down by hand, and the strike follows with no
        // step between, so it is struck exactly over the cell under test.
        boss.mBezierPoints!.SetPause(true);
        boss.Transform.Position = _stage.Over(x, y);

        boss.CrashActor();
        Assert.Equal((landX, landY), (boss._curArriveTarget!.x, boss._curArriveTarget.y));
        Assert.True(_stage.Host.RunUntil(() => boss._status == EnemyStatus.e.move, boss._moveTime + ActorBoss.StrikeGuardSeconds + 0.1f));
        Assert.True(boss.HasWalkPath, "the boss finds its way on from its landing cell");
    }

    [Fact]
    public void A_boss_reaching_the_end_of_its_path_takes_all_the_hit_points_whatever_they_were()
    {
        _stage.SetLayout((4, 11), (4, 14));
        ActorBoss boss = _stage.PlaceBoss(3);
        // Starting at 37, not at the full count, shows that the boss takes whatever is left.
        _stage.Player.GameHP = 37;
        Assert.True(_stage.Host.RunUntil(() => _stage.Player.GameHP == 0, 11f));
        // The path takes 10 s, and the clock also counts the short wait before the walk, hence the
        // upper bound of 10.2.
        Assert.InRange(Time.Now, 10f, 10.2f);
        Assert.Equal(EnemyStatus.e.move, boss._status);
        Assert.True(boss.mBezierPoints!.IsArriveCheck());
    }

    [Fact]
    public void A_boss_template_not_of_the_boss_kind_never_leaves_its_status()
    {
        ActorBoss boss = _stage.PlaceBoss(3);
        // The kind is changed before any step has run. One second is the time within which the
        // other cases expect a real boss to be walking, so staying at sysActive shows that the
        // kind gates the change.
        boss._enemyType = EnemyType.e.Normal;
        _stage.Host.RunSeconds(1f);
        Assert.Equal(EnemyStatus.e.sysActive, boss._status);
    }
}
