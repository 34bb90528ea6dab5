/*
 * Follows an enemy from the strike to its return to the pool. CrashActor sets the status crash,
 * the next physics step turns it into crashMove, and the ParabolicProjectile then carries the
 * model along an arc until the status passes through die to sysNone. Walking prepares an enemy on
 * its way, and Watch records one status per physics step, so list indexes can be read as step
 * counts. Those counts depend on whether the step that handles the strike was run before Watch or
 * inside it.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Enemies;

// A struck enemy: its flight, its death, its one kill and its return to the pool.
[Collection(GameStaticsCollection.Name)]
public sealed class EnemyStrikeTests : IDisposable
{
    private readonly EnemyStage _stage = new();
    private InGameMgr Mgr => _stage.Mgr;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Spawns a single enemy on a straight lane from (4, 0) to (4, 14), waits up to a second for it
    /// to start moving, then lets it walk 20 steps so that it is struck away from its spawn cell.
    /// </summary>
    private ActorEnemy Walking()
    {
        _stage.SetLayout([(4, 0)], [(4, 14)]);
        _stage.SetMonsters(["mon_field_a"]);
        Mgr.CreateActor(true);
        ActorEnemy enemy = Assert.Single(_stage.Enemies);
        Assert.True(_stage.Host.RunUntil(() => enemy._status == EnemyStatus.e.move, 1f));
        _stage.PhysicsSteps(20);
        return enemy;
    }

    // One physics step at a time, the statuses the enemy was in after each.
    private List<EnemyStatus.e> Watch(ActorEnemy enemy, int steps)
    {
        var seen = new List<EnemyStatus.e>();
        for (int i = 0; i < steps; i++)
        {
            // One step per reading, so a status that lasts a single step, as die does, is not
            // missed.
            _stage.PhysicsSteps(1);
            seen.Add(enemy._status);
        }
        return seen;
    }

    [Fact]
    public void A_struck_enemy_flies_its_arc_for_93_steps_dies_once_and_is_reused_hidden()
    {
        ActorEnemy enemy = Walking();
        // Taken before the strike, because the flight moves and scales the model and the pool must
        // get it back as it was.
        Vector3 restPosition = enemy._model!.LocalPosition;
        Vector3 restScale = enemy._model.LocalScale;
        Vector3 struckAt = enemy.Transform.Position;

        enemy.CrashActor();
        Assert.Equal(EnemyStatus.e.crash, enemy._status);
        Assert.True(enemy._effects!.Object.ActiveSelf);
        Assert.True(enemy._hitEffect!.Object.ActiveSelf);

        _stage.PhysicsSteps(1);
        Assert.Equal(EnemyStatus.e.crashMove, enemy._status);
        Assert.True(enemy._hitEffect.IsPlaying);

        // The flight's first step is the one after the strike was handled; it ends on its 93rd step.
        List<EnemyStatus.e> seen = Watch(enemy, 120);
        int dieAt = seen.IndexOf(EnemyStatus.e.die);
        // The list counts from 0, so index 92 is the 93rd step; the step that handled the strike
        // ran before Watch.
        Assert.Equal(92, dieAt);
        Assert.Equal(EnemyStatus.e.sysNone, seen[dieAt + 1]);
        Assert.Single(seen, EnemyStatus.e.die);
        Assert.All(seen.Skip(dieAt + 1), s => Assert.Equal(EnemyStatus.e.sysNone, s));

        // The flight moves only the model; the enemy's own object keeps the Z at which it was
        // struck.
        Assert.Equal(struckAt.Z, enemy.Transform.Position.Z, 3);
        Assert.False(enemy._model.Object.ActiveSelf);
        Assert.False(enemy._effects.Object.ActiveSelf);
        Assert.Equal(restPosition, enemy._model.LocalPosition);
        Assert.Equal(restScale, enemy._model.LocalScale);
        // A struck enemy never arrives, so it costs the player no health.
        Assert.Equal(100, _stage.Player.GameHP);

        Mgr.CreateActor(true);
        // Enemies lists all living copies, so a single entry shows that the new wave reused this
        // one and made no other.
        Assert.Same(enemy, Assert.Single(_stage.Enemies));
        Assert.Equal(EnemyStatus.e.sysActive, enemy._status);
        Assert.Equal(restPosition, enemy._model.LocalPosition);
    }

    [Fact]
    public void A_struck_enemy_flashes_for_a_moment_early_in_its_flight_and_no_tint_is_left()
    {
        ActorEnemy enemy = Walking();
        List<ShapeRenderer> body = enemy._hitFlash!.Object.FindAllInChildren<ShapeRenderer>(includeInactive: true);
        // Assert.All passes on an empty list, so without this check the tint assertions could
        // prove nothing.
        Assert.NotEmpty(body);

        enemy.CrashActor();
        Assert.All(body, s => Assert.True(s.Highlight.A > 0.5f));
        _stage.Host.RunSeconds(HitFlash.FlashSeconds / 2f);
        Assert.All(body, s => Assert.InRange(s.Highlight.A, 0.01f, 0.6f));
        // Together with the half before, 1.5 times FlashSeconds have now passed, so the tint must
        // be gone.
        _stage.Host.RunSeconds(HitFlash.FlashSeconds);
        Assert.True(enemy._model!.Object.ActiveSelf, "the flash ends while the enemy still flies");
        Assert.False(enemy._hitFlash.IsLit);
        Assert.All(body, s => Assert.Equal(0f, s.Highlight.A));
    }

    [Fact]
    public void The_flight_lands_near_a_target_flag_and_grows_the_model_as_it_rises()
    {
        ActorEnemy enemy = Walking();
        enemy.CrashActor();
        ParabolicProjectile arc = enemy._Projectile!;
        // Read after CrashActor but before a step, so it is the point from which the arc sets out.
        Vector3 start = enemy._model!.Position;
        float highest = float.MinValue, largest = 0f;
        // 94 steps are the one that handles the strike plus the 93 of the flight; crash turns
        // false on the last and ends the loop.
        for (int i = 0; i < 94; i++)
        {
            _stage.PhysicsSteps(1);
            if (!arc.crash) break;
            highest = Math.Max(highest, enemy._model.Position.Y);
            largest = Math.Max(largest, enemy._model.LocalScale.Y);
        }
        Assert.True(arc.isCrashEndFream);
        Transform flag = arc._target!;
        Assert.Same(Mgr._pivot_Flag, flag.Parent);
        // The flight stops at 1.86 of the 2 seconds in destTime, 0.93 of the arc, so it lands near
        // the flag and not on it.
        Vector3 expectedEnd = MathParabola.Parabola(start, flag.Position, arc.height, 1.86f / 2f);
        Assert.True(Vector3.Distance(expectedEnd, arc.origin_Pos) < 0.05f, $"landed at {arc.origin_Pos}, expected {expectedEnd}");
        // Halfway along, the arc stands at the mean of both end heights plus its full height. The
        // model is sampled once per step and may miss the very top, hence the wider margin below.
        float top = start.Y + (flag.Position.Y - start.Y) * 0.5f + arc.height;
        Assert.InRange(highest, top - 0.2f, top + 0.01f);
        Assert.True(largest > 1.5f);
    }

    [Fact]
    public void A_strike_during_the_start_wait_counts_and_the_wait_does_not_send_it_walking()
    {
        _stage.SetLayout([(4, 0)], [(4, 14)]);
        _stage.SetMonsters(["mon_field_a"]);
        Mgr.CreateActor(true);
        ActorEnemy enemy = Assert.Single(_stage.Enemies);
        _stage.PhysicsSteps(5);
        // Confirms that the strike falls inside the wait; otherwise the test would only repeat the
        // case of a walking enemy.
        Assert.Equal(EnemyStatus.e.wait, enemy._status);

        enemy.CrashActor();
        // 200 steps cover the whole flight and leave time for a leftover start wait to send the
        // enemy walking.
        List<EnemyStatus.e> seen = Watch(enemy, 200);
        Assert.DoesNotContain(EnemyStatus.e.move, seen);
        Assert.Single(seen, EnemyStatus.e.die);
        Assert.Equal(EnemyStatus.e.sysNone, seen[^1]);
        Assert.True(enemy.Object.Get<SplineCursor>()!.Stopped);
        Assert.Equal(100, _stage.Player.GameHP);
    }

    [Fact]
    public void A_second_strike_in_flight_restarts_the_flight_from_where_the_model_is()
    {
        ActorEnemy enemy = Walking();
        enemy.CrashActor();
        _stage.PhysicsSteps(40);
        Vector3 midAir = enemy._model!.Position;

        enemy.CrashActor();
        Assert.Equal(midAir, enemy._Projectile!.origin_Pos);
        // crash stays false until the next step handles the new strike, which shows that the old
        // flight was cut off.
        Assert.False(enemy._Projectile.crash);
        List<EnemyStatus.e> seen = Watch(enemy, 120);
        // One more than the 92 of a first strike, because here the step that handles the strike is
        // inside Watch and takes index 0.
        Assert.Equal(93, seen.IndexOf(EnemyStatus.e.die));
        Assert.Single(seen, EnemyStatus.e.die);
    }
}
