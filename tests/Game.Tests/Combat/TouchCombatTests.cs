/*
 * Plays the golem's touch combat on a full StageScene: swipes, drags, held combos, the gauges, the
 * view angle and the stun. World points are turned into screen points with ScreenOf and sent as
 * pointer input, so the whole way from press to golem is covered; a few cases set the manager's
 * flags directly to reach one rule alone. Every test makes its own scene and disposes of it, so
 * gauges and positions do not carry over. Kills are reported straight to the manager, with no
 * enemy needed.
 */
using System.Numerics;
using Engine;
using Game.Tests.Flow;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Combat;

[Collection(GameStaticsCollection.Name)]
public class TouchCombatTests
{
    // The ray math of the touch plane is good to about 1e-5 world units.
    private const float RayTolerance = 1e-4f;

    /// <summary>
    /// Both limits are met at their edge: a swipe of 0.49 with a gauge of 1 releases the skill,
    /// while 0.48 falls short. A gauge of 0.99 is not enough, even for a swipe of 3.
    /// </summary>
    [Theory]
    [InlineData(0.48f, 1f, false)]
    [InlineData(0.49f, 1f, true)]
    [InlineData(0.49f, 0.99f, false)]
    [InlineData(3f, 0.99f, false)]
    public void An_upward_swipe_of_049_with_a_full_skill_gauge_releases_the_skill(float distance, float gauge, bool released)
    {
        using var scene = new StageScene();
        scene.Play();
        scene.Mgr._SpeacialSkill = gauge;

        scene.Press(scene.ScreenOf(scene.Golem.Transform.Position));
        // The swipe is measured from the point the manager recorded for the press, not from the
        // golem's position.
        Vector3 origin = scene.Mgr._originPos;
        // Moves the end point to the safe side of the limit, to 0.4901 for a release and 0.4799
        // for a swipe that is too short, so that rounding in the ray cannot flip the result.
        float reach = distance + (released ? RayTolerance : -RayTolerance);
        scene.MoveTo(scene.ScreenOf(origin + new Vector3(0f, 0f, reach)));

        Assert.Equal(released, scene.Mgr._crashALLEnemyPlay);
        // A release empties the gauge, and a refused swipe leaves it as it was.
        Assert.Equal(released ? 0f : gauge, scene.Mgr._SpeacialSkill);
        Assert.False(scene.Mgr._special_Skill);
    }

    /// <summary>
    /// A drag of 1 from 6 would end at 7 and is held at 6.5, and likewise on the left; without a
    /// drag the golem stays at 3.
    /// </summary>
    [Theory]
    [InlineData(6f, 1f, 6.5f)]
    [InlineData(-6f, -1f, -6.5f)]
    [InlineData(3f, 0f, 3f)]
    public void A_sideways_drag_moves_the_golem_no_further_than_65_either_side(float startX, float drag, float endX)
    {
        using var scene = new StageScene();
        scene.Play();
        // At this speed the golem covers the whole drag at once, so the position read afterwards
        // is the limit and not a point on the way.
        scene.Golem._actorSpeed = 1000f;
        scene.Golem.Transform.LocalPosition = DEF_Const.vec_StartPos with { X = startX };

        Vector3 golem = scene.Golem.Transform.Position;
        scene.Press(scene.ScreenOf(golem));
        scene.MoveTo(scene.ScreenOf(golem + new Vector3(drag, 0f, 0f)));

        Assert.Equal(endX, scene.Golem.Transform.LocalPosition.X, 3);
        Assert.Equal(DEF_Const.vec_StartPos.Z, scene.Golem.Transform.LocalPosition.Z, 4);
    }

    [Fact]
    public void A_held_touch_runs_one_combo_of_seven_steps_with_two_shakes_and_a_release_ends_it()
    {
        using var scene = new StageScene();
        scene.Play();
        CameraShake shake = scene.Mgr._generateCamera!._cameraShake!;
        int shakes = 0;
        bool shaking = false;
        void Frame()
        {
            scene.Host.Step();
            // A shake is counted when it starts, not for each frame it lasts.
            if (shake.play && !shaking) shakes++;
            shaking = shake.play;
        }

        scene.Press(scene.ScreenOf(scene.Golem.Transform.Position));
        double pressed = scene.Host.Context.Time.Now;
        Assert.True(scene.Mgr.IsAniPlay);
        Assert.Equal(1, scene.Golem._aniPlayStep);
        // Step 1 waits the first delay, steps 2 to 7 the golem's animation state.
        float combo = scene.Mgr._attackPlyTime + 6 * StageScene.ComboClipLength;
        while (scene.Host.Context.Time.Now - pressed < combo - 0.05) Frame();
        Assert.Equal(7, scene.Golem._aniPlayStep);
        // The loop stopped within 0.05 s of the combo's end, and these three frames carry it over
        // into the next one.
        Frame();
        Frame();
        Frame();

        // Every one of the seven steps adds ComboFever once.
        Assert.Equal(7 * InGameMgr.ComboFever, scene.Mgr._FeverMode, 4);
        Assert.Equal(2, shakes);
        Assert.True(scene.Mgr.IsAniPlay);
        // The touch is still held, so the combo has begun again at step 1.
        Assert.Equal(1, scene.Golem._aniPlayStep);

        scene.Release();
        // A release does not cut off the running step: the first delay has to pass before the
        // combo ends.
        scene.Host.RunSeconds(scene.Mgr._attackPlyTime + 0.1f);
        Assert.False(scene.Mgr.IsAniPlay);
        Assert.True(scene.Logged("IsAniPlay : False"));
        scene.Host.RunSeconds(2f);
        Assert.False(scene.Mgr.IsAniPlay);
        Assert.Equal(1, scene.Golem._aniPlayStep);
    }

    [Fact]
    public void A_held_touch_lights_the_striking_fist_as_each_blow_lands_and_none_stays_lit_after_the_release()
    {
        using var scene = new StageScene(golem: 1);
        scene.Play();
        HitFlash[] fists = scene.Golem.Object.FindAllInChildren<HitFlash>(includeInactive: true).ToArray();
        Assert.Equal(2, fists.Length);
        var flashes = new int[fists.Length];
        var lit = new bool[fists.Length];

        scene.Press(scene.ScreenOf(scene.Golem.Transform.Position));
        for (double end = scene.Host.Context.Time.Now + 3.0; scene.Host.Context.Time.Now < end;)
        {
            scene.Host.Step();
            for (int i = 0; i < fists.Length; i++)
            {
                // Counts the change from dark to lit, so a flash spanning several frames counts
                // once.
                if (fists[i].IsLit && !lit[i]) flashes[i]++;
                lit[i] = fists[i].IsLit;
            }
        }
        Assert.All(flashes, n => Assert.True(n >= 2, $"fist flashes {string.Join(", ", flashes)}: both fists strike in a combo"));

        scene.Release();
        scene.Host.RunSeconds(2f);
        Assert.All(fists, f => Assert.False(f.IsLit));
    }

    [Fact]
    public void A_held_pointer_that_does_not_move_keeps_the_golem_still_through_a_combo_and_its_shakes()
    {
        using var scene = new StageScene();
        scene.Play();
        scene.Golem.Transform.LocalPosition = DEF_Const.vec_StartPos with { X = -DEF_Const.max_Move };
        Vector3 start = scene.Golem.Transform.LocalPosition;
        CameraShake shake = scene.Mgr._generateCamera!._cameraShake!;
        int shakingFrames = 0;

        // The pointer stays at one screen point, but a shake moves the camera and with it the
        // world point under the pointer. The golem must not take that for a drag.
        scene.Press(scene.ScreenOf(scene.Golem.Transform.Position));
        float combo = scene.Mgr._attackPlyTime + 6 * StageScene.ComboClipLength;
        for (double end = scene.Host.Context.Time.Now + combo + 1.5; scene.Host.Context.Time.Now < end;)
        {
            scene.Host.Step();
            if (shake.play) shakingFrames++;
        }

        // Guards against a pass without any shake, which would leave the rule untried.
        Assert.True(shakingFrames > 60, "the camera did not shake");
        Assert.Equal(start, scene.Golem.Transform.LocalPosition);
    }

    [Fact]
    public void Without_a_touch_the_fever_gauge_drops_by_half_at_once_and_again_a_second_later()
    {
        using var scene = new StageScene();
        scene.Play();
        scene.Mgr._FeverMode = 0.7f;

        scene.Host.Step();
        // The drop is half of a full gauge, not half of what is left: 0.7 - 0.5 = 0.2. A second
        // later 0.2 - 0.5 would fall below zero, and the gauge stops at 0.
        Assert.Equal(0.2f, scene.Mgr._FeverMode, 5);
        scene.Host.RunSeconds(0.9f);
        Assert.Equal(0.2f, scene.Mgr._FeverMode, 5);
        scene.Host.RunSeconds(0.2f);
        Assert.Equal(0f, scene.Mgr._FeverMode);
    }

    /// <summary>
    /// The enemy stands 30 degrees off, and the limit lies between view angles of 119 and 121. That
    /// fits a reach of a quarter of the angle to each side: 119 / 4 = 29.75 misses, and 121 / 4 =
    /// 30.25 strikes.
    /// </summary>
    [Theory]
    [InlineData(100f, false)]
    [InlineData(119f, false)]
    [InlineData(121f, true)]
    [InlineData(180f, true)]
    public void An_enemy_30_degrees_off_the_eye_is_struck_only_with_a_view_angle_above_120(float viewAngle, bool struck)
    {
        using var scene = new StageScene();
        ActorEye3D eye = scene.Golem.mActorEye3D!;
        eye._horizontalViewAngle = viewAngle;
        ActorEnemy enemy = scene.PlaceEnemy(eye.Transform.Position, 30f, 2f);

        // The flags are set by hand in place of a press, so that one fixed step tries the view
        // angle alone.
        scene.Mgr._IsTouchOn = true;
        scene.Mgr._crashEffect = true;
        scene.Host.Step(Time.FixedDelta);

        Assert.Equal(struck, enemy._status != EnemyStatus.e.wait);
    }

    [Fact]
    public void A_kill_fills_the_gauges_and_pays_its_gold_only_while_the_in_game_screen_is_open()
    {
        using var scene = new StageScene();
        scene.Mgr._game_Stage_Settings.stage_Clear_Gause = 0.1f;
        scene.Mgr._game_Golem_Level.golem_Skill_Gause = 0.5f;

        scene.Mgr.ReportEnemyKill(scene.MonsterRow());
        // Play has not been called yet, so the kill must change none of the four values.
        Assert.Equal((0f, 0f, 0f, 0), Gauges(scene));

        scene.Play();
        scene.Mgr.ReportEnemyKill(scene.MonsterRow());
        Assert.Equal((0.1f, InGameMgr.KillFever, 0.5f, 7), Gauges(scene));
        // One kill brings the skill gauge to 0.5 and the effect stays off; the second fills it to
        // 1 and turns it on.
        Assert.False(scene.Golem._SpecialEffect!.Object.ActiveSelf);
        scene.Mgr.ReportEnemyKill(scene.MonsterRow());
        Assert.True(scene.Golem._SpecialEffect.Object.ActiveSelf);
    }

    [Fact]
    public void Kills_during_the_two_seconds_of_the_strike_all_fill_every_gauge_but_the_skill_gauge()
    {
        using var scene = new StageScene();
        scene.Play();
        scene.Mgr._game_Stage_Settings.stage_Clear_Gause = 0.1f;
        scene.Mgr._game_Golem_Level.golem_Skill_Gause = 0.25f;
        scene.Mgr._SpeacialSkill = 1f;
        scene.Mgr._special_Skill = true;

        scene.Mgr.PlaySpecialEffect();
        Assert.True(scene.Mgr._InGamePause);
        scene.Mgr.ReportEnemyKill(scene.MonsterRow());
        // The strike has emptied the full skill gauge, and a kill made during it fills the others
        // but adds none of its 0.25 here.
        Assert.Equal((0.1f, InGameMgr.KillFever, 0f, 7), Gauges(scene));

        scene.Host.RunSeconds(InGameMgr.StrikeAllTime + 0.05f);
        Assert.False(scene.Mgr._crashALLEnemyPlay);
        Assert.False(scene.Mgr._InGamePause);
        scene.Mgr.ReportEnemyKill(scene.MonsterRow());
        // Exactly one kill's worth shows that the earlier kill was not saved up and added later.
        Assert.Equal(0.25f, scene.Mgr._SpeacialSkill);
    }

    [Fact]
    public void A_stunned_golem_lets_go_of_a_held_touch_and_takes_none_for_two_seconds()
    {
        using var scene = new StageScene();
        scene.Play();
        Vector2 golem = scene.ScreenOf(scene.Golem.Transform.Position);
        scene.Press(golem);
        Assert.True(scene.Mgr._IsTouchOn);

        scene.Mgr.SetCondition(type_PlayCondition.e.Strong);
        // The held touch is let go on the next step, with no release from the pointer.
        scene.Host.Step();
        Assert.False(scene.Mgr._IsTouchOn);
        scene.Release();
        // A fresh press during the stun is refused, so the stun does more than end the touch
        // already held.
        scene.Press(golem);
        Assert.False(scene.Mgr._IsTouchOn);
        scene.Release();

        scene.Host.RunSeconds(InGameMgr.StunTime);
        scene.Press(golem);
        Assert.True(scene.Mgr._IsTouchOn);
    }

    [Fact]
    public void A_tap_within_one_frame_does_not_leave_the_touch_held()
    {
        using var scene = new StageScene();
        scene.Play();
        Vector2 golem = scene.ScreenOf(scene.Golem.Transform.Position);
        scene.Host.PointerDown(golem.X, golem.Y);
        // Down and up both arrive before the step, so a single frame has to handle the pair and
        // end with no touch.
        scene.Host.PointerUp(golem.X, golem.Y);
        scene.Host.Step();

        Assert.False(scene.Mgr._IsTouchOn);
    }

    /// <summary>
    /// Bundles the four values a kill can change, so one comparison also catches a gauge that moved
    /// when it should not have.
    /// </summary>
    private static (float Clear, float Fever, float Skill, int Gold) Gauges(StageScene scene) =>
        (scene.Mgr._StageClear, scene.Mgr._FeverMode, scene.Mgr._SpeacialSkill, scene.Player._inGameGold);
}
