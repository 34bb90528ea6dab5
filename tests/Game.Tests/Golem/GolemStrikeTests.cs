/*
 * Checks whom a golem strikes, by its punch and by its special skill. GolemStage.Play places the
 * golem and makes its stage effects, enemies are put at measured offsets from its eye, and a frame
 * or two runs. The punch goes through the eye's FindTarget and the skill through CrashALLEnemy.
 * Strikes are read from CountingEnemy, which stays in place and only counts, or from a boss's hit
 * points.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Golem;

// The golem's eye: the punch's cone, which enemies it may strike, and the reach of the special skill.
[Collection(GameStaticsCollection.Name)]
public sealed class GolemStrikeTests
{
    /// <summary>
    /// The reach is half the level rounded up: level 3 gives 2, level 8 gives 4, levels 9 and 10
    /// both give 5. Level 0 gives 0, but a missing level counts as level 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(8, 4)]
    [InlineData(9, 5)]
    [InlineData(10, 5)]
    public void The_skill_s_reach_follows_the_golem_s_level(int? level, int reach) =>
        Assert.Equal(reach, ActorPlayer.SkillReach(level));

    [Theory]
    [InlineData(10, 1, true)]
    [InlineData(1, 10, false)]
    public void The_skill_reaches_as_far_as_the_played_golem_s_level_not_the_viewed_one_s(int played, int viewed, bool struck)
    {
        using var s = new GolemStage();
        s.Own((1, played), (2, viewed));
        s.Player._selActiveGolem = 2;
        ActorPlayer golem = s.Play(1);
        Assert.Equal(Golem_Spread.e.Range, s.Mgr._game_Contain_Effect_SpecialSkill!._TypeSpread);
        Vector3 eye = golem.mActorEye3D!.Transform.Position;
        // This enemy stands 30 straight ahead, which a level 10 golem reaches and a level 1 golem
        // does not; the near one is struck in both rows, so a miss here is a matter of distance.
        CountingEnemy far = s.Enemy(new Vector3(0f, eye.Y, eye.Z + 30f));
        CountingEnemy near = s.Enemy(new Vector3(3f, eye.Y, eye.Z + 6f));
        s.Host.Step();

        golem.CrashALLEnemy();

        Assert.Equal(struck ? 1 : 0, far.Strikes);
        Assert.Equal(1, near.Strikes);
    }

    /// <summary>
    /// Level 3 has a reach of 2, so the sphere's radius is 3 + 2 x 2.5 = 8. An enemy 7.5 from its
    /// centre is inside and one at 8.5 is outside.
    /// </summary>
    [Theory]
    [InlineData(7.5f, true)]
    [InlineData(8.5f, false)]
    public void Another_spread_strikes_in_a_sphere_15_ahead(float beyondCentre, bool struck)
    {
        using var s = new GolemStage();
        s.Own((1, 1), (2, 3));
        ActorPlayer golem = s.Play(2);
        Assert.Equal(Golem_Spread.e.Explosion, s.Mgr._game_Contain_Effect_SpecialSkill!._TypeSpread);
        Vector3 eye = golem.mActorEye3D!.Transform.Position;
        // Level 3 reaches 2 x 2.5 beyond the golem's skill radius of 3.
        CountingEnemy enemy = s.Enemy(new Vector3(beyondCentre, eye.Y, eye.Z + ActorEye3D.SkillSphereAhead));
        // With its usual radius of 0.5 the collider at 8.5 would touch the sphere's edge at 8, so
        // it is shrunk almost to a point.
        enemy.Transform.Find("Model")!.Object.Get<SphereCollider>()!.Radius = 0.01f;
        s.Host.Step();

        golem.CrashALLEnemy();

        Assert.Equal(struck ? 1 : 0, enemy.Strikes);
    }

    /// <summary>
    /// A quarter of 120 is exactly 30 and the edge does not count, while 121 gives 30.25 and lets
    /// the enemy in. The 180 rows give 45, wide enough, so only the missing touch or the unarmed
    /// punch holds the strike back.
    /// </summary>
    [Theory]
    [InlineData(120f, true, true, false)]
    [InlineData(121f, true, true, true)]
    [InlineData(180f, false, true, false)]
    [InlineData(180f, true, false, false)]
    public void A_held_armed_punch_strikes_an_enemy_30_degrees_aside_only_within_a_quarter_of_the_view_angle(
        float viewAngle, bool touch, bool armed, bool struck)
    {
        using var s = new GolemStage();
        ActorPlayer golem = s.Play(1);
        ActorEye3D eye = golem.mActorEye3D!;
        eye._horizontalViewAngle = viewAngle;
        float a = 30f * Mathx.Deg2Rad;
        CountingEnemy enemy = s.Enemy(eye.Transform.Position + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 3f);
        s.Mgr._IsTouchOn = touch;
        s.Mgr._crashEffect = armed;

        // FindTarget is not called by hand here: the running frames must lead to the punch
        // themselves.
        s.Host.RunFrames(2);

        // Two frames may bring more than one strike, so the exact count is left open.
        Assert.Equal(struck, enemy.Strikes > 0);
    }

    [Theory]
    [InlineData(EnemyStatus.e.move, true)]
    [InlineData(EnemyStatus.e.wait, true)]
    [InlineData(EnemyStatus.e.crash, false)]
    [InlineData(EnemyStatus.e.crashMove, false)]
    [InlineData(EnemyStatus.e.die, false)]
    [InlineData(EnemyStatus.e.sysNone, false)]
    public void Only_a_walking_or_waiting_enemy_is_struck(EnemyStatus.e status, bool struck)
    {
        using var s = new GolemStage();
        ActorPlayer golem = s.Play(1);
        ActorEye3D eye = golem.mActorEye3D!;
        CountingEnemy punched = s.Enemy(eye.Transform.Position + new Vector3(0f, 0f, 2f), status);
        CountingEnemy blasted = s.Enemy(eye.Transform.Position + new Vector3(4f, 0f, 4f), status);
        // This one stands 45 degrees aside and is checked only after the skill, the other only
        // after the punch, so both ways of striking are held to the same status rule.
        s.Host.Step();

        eye.FindTarget();
        Assert.Equal(struck ? 1 : 0, punched.Strikes);
        golem.CrashALLEnemy();
        Assert.Equal(struck ? 1 : 0, blasted.Strikes);
    }

    /// <summary>
    /// Here the collider sits on the actor's own object, not on a child as GolemStage.Enemy builds
    /// it. Only a boss is struck that way, and only while it moves forward: a strike takes 1 of its
    /// 3 hit points.
    /// </summary>
    [Theory]
    [InlineData(true, EnemyStatus.e.move, 2)]
    [InlineData(true, EnemyStatus.e.backMove, 3)]
    [InlineData(false, EnemyStatus.e.move, 3)]
    public void A_collider_on_its_own_object_is_struck_for_a_boss_that_walks(bool boss, EnemyStatus.e status, int hitPointsAfter)
    {
        using var s = new GolemStage();
        ActorPlayer golem = s.Play(1);
        SceneObject target = SceneObject.Create("Target");
        target.Transform.Position = golem.mActorEye3D!.Transform.Position + new Vector3(0f, 0f, 2.5f);
        target.Layer = 12;
        target.AddComponent<SphereCollider>();
        ActorEnemy actor = boss ? target.AddComponent<ActorBoss>() : target.AddComponent<CountingEnemy>();
        actor._enemyType = boss ? EnemyType.e.Boss : EnemyType.e.Normal;
        actor.monster_HP = 3;
        s.Host.Step();
        // The status is set after the frame, so nothing that runs in the frame can change it
        // before the strike.
        actor._status = status;

        golem.mActorEye3D.FindTarget();

        Assert.Equal(hitPointsAfter, actor.monster_HP);
        // CountingEnemy's CrashActor takes no hit points, so unchanged hit points alone would not
        // show that it was spared.
        if (!boss) Assert.Equal(0, ((CountingEnemy)actor).Strikes);
    }
}
