/*
 * Runs the melee stage and checks the slimes' life from spawning and chasing to biting, being hit,
 * dying and returning to the pool. Tests take a slime from MeleeStage, which by default holds it
 * in place, and either hit it directly or let frames pass and watch health, physics and the HTTP
 * calls made. A default frame is 0.02 seconds, one physics step, so times can be checked to within
 * a frame. The pool and settings are process-wide, which is why the class shares the non-parallel
 * collection.
 */
using System.Numerics;
using Engine;
using Samples.Melee;
using Samples.Tests.Dialogs;

namespace Samples.Tests.Melee;

[Collection(ProcessStatics.Name)]
public class EnemyTests
{
    [Fact]
    public void TenHitsOfTenKillASlimeOnceAndTheLastStillPushesShowsAndSounds()
    {
        using var stage = new MeleeStage();
        var slime = stage.Slime(new Vector3(0f, 0f, 5f));
        var body = slime.Object.Get<Rigidbody>()!;
        var from = new Vector3(0f, 0f, 3f);
        // Nine hits of 10 take a slime from 100 to 10, one hit short of death.
        for (int i = 0; i < 9; i++) slime.Damage(10, from, 2f, "SkillAttack1", "Audio/explosion_enemy");
        Assert.Equal((10, false), (slime.currentHealth, slime.isDead));

        // Clears the speed built up by the nine earlier pushes, so that any speed along z
        // afterwards comes from the killing hit.
        body.Velocity = Vector3.Zero;
        // The earlier hits may have left numbers, effects and sounds behind, so the last hit is
        // measured by the difference and not by the total.
        int numbers = World.FindAll<DamageText>().Count, effects = World.FindAll<SkillAttack1>().Count;
        int sounds = stage.Host.Audio.Events.Count(e => e.Clip == "Audio/explosion_enemy");
        slime.Damage(10, from, 2f, "SkillAttack1", "Audio/explosion_enemy");

        Assert.True(slime.isDead && slime.isSinking);
        Assert.True(body.Velocity.Z > 0f);
        Assert.Equal(numbers + 1, World.FindAll<DamageText>().Count);
        Assert.Equal(effects + 1, World.FindAll<SkillAttack1>().Count);
        Assert.Equal(sounds + 1, stage.Host.Audio.Events.Count(e => e.Clip == "Audio/explosion_enemy"));
        Assert.Equal("10", stage.Host.Ui.TextOf("PointText"));
        // A dead slime becomes a trigger and loses its agent, so it can sink through the ground
        // without blocking or walking.
        Assert.True(slime.Object.Get<BoxCollider>()!.IsTrigger);
        Assert.False(slime.Object.Get<NavigationAgent>()!.Enabled);

        // A hit on a dead slime must neither take health below 0 nor score a second time.
        slime.Damage(10, from, 2f, "SkillAttack1", "Audio/explosion_enemy");
        Assert.Equal(0, slime.currentHealth);
        Assert.Equal("10", stage.Host.Ui.TextOf("PointText"));
    }

    /// <summary>
    /// The force is 2 × 10000 divided by the distance: 10000 at 2 units and 5000 at 4.
    /// </summary>
    [Theory]
    [InlineData(2f, 10000f)]
    [InlineData(4f, 5000f)]
    public void APushBackOfTwoIsAForceOfTenThousandOverTheDistanceAwayFromThePlayer(float distance, float force)
    {
        using var stage = new MeleeStage();
        var slime = stage.Slime(new Vector3(3f, 0f, 0f));
        var body = slime.Object.Get<Rigidbody>()!;
        slime.Damage(10, new Vector3(3f - distance, 0f, 0f), 2f, "", "");
        // The push acts for one physics step, so the speed gained is force / mass × step. It is
        // read before any frame runs, and no drag or contact has changed it yet.
        Assert.Equal(force / body.Mass * Time.FixedDelta, body.Velocity.X, 2);
        Assert.Equal(0f, body.Velocity.Z);
    }

    [Fact]
    public void AHitAtThePlayersOwnSpotDoesNotPushAndAMissingBodyEndsTheHitWithALogLine()
    {
        using var stage = new MeleeStage();
        var slime = stage.Slime(new Vector3(3f, 0f, 0f));
        // Slime and player share one point, so there is no direction to push in and the distance
        // to divide by is 0. The speed must stay exactly zero.
        slime.Damage(10, new Vector3(3f, 0f, 0f), 2f, "", "");
        Assert.Equal(Vector3.Zero, slime.Object.Get<Rigidbody>()!.Velocity);

        World.DestroyNow(slime.Object.Get<Rigidbody>());
        int numbers = World.FindAll<DamageText>().Count;
        slime.Damage(10, Vector3.Zero, 2f, "", "");
        // Two hits of 10 leave 80: the health is taken off before the missing body ends the hit,
        // and the floating number would only have come after that.
        Assert.Equal(80, slime.currentHealth);
        Assert.Equal(numbers, World.FindAll<DamageText>().Count);
        Assert.True(stage.Host.Log.Contains("rigid body of 'Slime' has been destroyed", LogLevel.Warning));
    }

    [Fact]
    public void ADeadSlimeSinksIsBackInItsPoolTwoSecondsLaterAndComesOutWhole()
    {
        using var stage = new MeleeStage();
        var slime = stage.Slime(new Vector3(0f, 0f, 6f));
        slime.TakeDamage(100);
        stage.Host.RunSeconds(1f);
        // It sinks about 1 unit a second from height 0, and is still active halfway through its
        // two seconds.
        Assert.InRange(slime.Transform.Position.Y, -1.05f, -0.9f);
        Assert.True(slime.Object.ActiveSelf);
        stage.Host.RunSeconds(1.02f);
        Assert.False(slime.Object.ActiveSelf);

        var again = SlimePool.Instance;
        SceneObject next;
        // The pool may hand out other slimes first, so they are drawn until this one turns up. The
        // loop ends only if the slime really went back to the pool.
        do next = again.GetObject(); while (!ReferenceEquals(next, slime.Object));
        Assert.Equal((100, false), (slime.currentHealth, slime.isDead));
        Assert.False(slime.Object.Get<BoxCollider>()!.IsTrigger);
        Assert.True(slime.Object.Get<NavigationAgent>()!.Enabled);
    }

    [Fact]
    public void ASlimeInReachBitesEveryHalfSecondAndTheTenthBiteEndsTheStageOnce()
    {
        using var stage = new MeleeStage();
        var bites = new List<(double Time, int Health)>();
        // It walks, so it keeps up with the player whom each bite knocks back.
        stage.Slime(stage.Player.Transform.Position + new Vector3(0f, 0f, 1.2f), walks: true);
        stage.Host.Step();
        int last = stage.PlayerHealth.currentHealth;
        stage.Host.RunUntil(() =>
        {
            // Notes the time and the new health whenever the health has changed since the last
            // look, and updates the last value in the same expression.
            if (stage.PlayerHealth.currentHealth != last) bites.Add((Time.Now, last = stage.PlayerHealth.currentHealth));
            return stage.PlayerHealth.isDead;
        }, 10f);

        Assert.Equal(10, bites.Count);
        Assert.Equal(Enumerable.Range(1, 10).Select(i => 100 - 10 * i), bites.Select(b => b.Health));
        // The wait is half a second, and a bite can fall only on a frame, so a gap may run one
        // frame of 0.02 longer.
        for (int i = 1; i < bites.Count; i++) Assert.InRange(bites[i].Time - bites[i - 1].Time, 0.499, 0.521);
        Assert.Equal(0f, stage.PlayerHealth.healthSlider!.Value);
        Assert.False(stage.Player.Get<PlayerMovement>()!.Enabled);
        var animator = stage.Animator;
        // The animator needs one more frame to pass into the death state.
        stage.Host.Step();
        Assert.Equal("Die", animator.CurrentState().Name);
        // The result is sent once, even though the slime is still beside the player after the
        // death.
        Assert.Equal(1, stage.Host.Http.Calls.Count(c => c.Url.AbsolutePath == "/UpdateResult"));
    }

    [Fact]
    public void SlimesArePlacedEveryThreeSecondsAtASpawnPointAndChaseThePlayer()
    {
        using var stage = new MeleeStage();
        int Out() => World.FindAll<EnemyHealth>().Count;
        // The stage has already run one frame, so this reaches 2.92 seconds, just short of the
        // first spawn. The next 0.2 passes 3 seconds, and the 2.9 after that reaches 6.02, just
        // past the second.
        stage.Host.RunSeconds(2.9f);
        Assert.Equal(0, Out());
        stage.Host.RunSeconds(0.2f);
        Assert.Equal(1, Out());
        var first = World.FindFirst<EnemyHealth>()!;
        var points = World.FindFirst<EnemySpawn>()!.spawnPoints.Select(p => p.Position);
        // The slime has had up to about 0.12 seconds to walk since it was placed, hence the margin
        // around the spawn point.
        Assert.Contains(points, p => Vector3.Distance(p, first.Transform.Position) < 0.6f);
        stage.Host.RunSeconds(2.9f);
        Assert.Equal(2, Out());

        var player = stage.Player.Transform.Position;
        float before = Vector3.Distance(first.Transform.Position, player);
        stage.Host.RunSeconds(1f);
        Assert.True(Vector3.Distance(first.Transform.Position, player) < before - 1.5f);
    }
}
