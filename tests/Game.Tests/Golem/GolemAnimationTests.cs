/*
 * Checks the golems' attack combo, deathblow and end-of-stage poses by running the real animator
 * in a headless host. Each test starts a stage with GolemStage.Play, which returns the actor, then
 * calls an AniPlay method and steps time forward. A PunchRecorder put on the model's object
 * collects the punch events with the animator state and fist positions at each one. The manager's
 * _IsTouchOn stands for a held attack and decides whether the combo goes on, so the tests set it
 * by hand.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Golem;

// The golems' animation: the combo's clips, the moments their events fire and the moves of their arms.
[Collection(GameStaticsCollection.Name)]
public sealed class GolemAnimationTests
{
    /// <summary>
    /// R, L and S are the right punch, left punch and shockwave events in the order they fire.
    /// Golems 6 and 7 have one more left punch before the shockwave than golems 1 and 5.
    /// </summary>
    [Theory]
    [InlineData(1, "RLRS")]
    [InlineData(5, "RLRS")]
    [InlineData(6, "RLRLS")]
    [InlineData(7, "RLRLS")]
    public void Holding_the_attack_fires_each_blow_s_events_once_per_blow(int golem, string cycle)
    {
        using var stage = new GolemStage();
        ActorPlayer actor = stage.Play(golem);
        var recorder = actor._model!.Object.AddComponent<PunchRecorder>();
        var animator = actor._model.Object.Get<Animator>()!;
        stage.Mgr._IsTouchOn = true;

        actor.AniPlay_Attack();
        int entries = 0;
        string state = animator.CurrentState().Name;
        // Counts entries into the first attack state. The third entry means two whole cycles have
        // passed, so golem 1 must have recorded "RLRSRLRS". The frame limit ends the test if the
        // combo stalls.
        for (int frame = 0; frame < 2000 && entries < 3; frame++)
        {
            stage.Host.Step();
            string now = animator.CurrentState().Name;
            // Only a change of state counts, since the animator stays in the first attack state
            // for many frames.
            if (now != state && now == GolemAnimator.AttackState(0)) entries++;
            state = now;
        }

        Assert.Equal(3, entries);
        Assert.Equal(cycle + cycle, recorder.Sequence);
        Assert.DoesNotContain(stage.Host.Log.Entries, e => e.Message.Contains("clip", StringComparison.Ordinal) || e.Message.Contains("animator", StringComparison.Ordinal));
    }

    [Fact]
    public void Letting_go_finishes_the_blow_and_returns_to_idle_without_another()
    {
        using var stage = new GolemStage();
        ActorPlayer actor = stage.Play(1);
        var recorder = actor._model!.Object.AddComponent<PunchRecorder>();
        var animator = actor._model.Object.Get<Animator>()!;
        stage.Mgr._IsTouchOn = true;
        actor.AniPlay_Attack();
        // Long enough to be inside the first blow and short enough that its event may still be
        // ahead when the attack is let go.
        stage.Host.RunSeconds(0.3f);

        stage.Mgr._IsTouchOn = false;
        actor.AniPlay_Idle();
        // The time left lets the blow finish and the golem return; a second letter in the
        // recording would mean the combo went on after release.
        stage.Host.RunSeconds(1.5f);

        Assert.Equal("R", recorder.Sequence);
        Assert.Equal(GolemAnimator.Idle, animator.CurrentState().Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Each_blow_lands_with_its_fists_thrust_ahead(int golem)
    {
        using var stage = new GolemStage();
        ActorPlayer actor = stage.Play(golem);
        // The resting fists are measured before the attack starts, as the later checks compare how
        // far each fist has moved along Z from here.
        Vector3 restRight = PunchRecorder.Fist(actor, "R"), restLeft = PunchRecorder.Fist(actor, "L");
        var recorder = actor._model!.Object.AddComponent<PunchRecorder>();
        stage.Mgr._IsTouchOn = true;
        actor.AniPlay_Attack();
        // Both the right and the left event are needed below; if they do not arrive within the
        // time limit, reading the events by index fails.
        stage.Host.RunUntil(() => recorder.Events.Count >= 2, 3f);

        var first = recorder.Events[0];
        Assert.Equal("R", first.Event);
        Assert.True(first.Right.Z - restRight.Z > 1.2f, $"the right fist moved {first.Right.Z - restRight.Z} ahead");
        var second = recorder.Events[1];
        Assert.Equal("L", second.Event);
        Assert.True(second.Left.Z - restLeft.Z > 1.2f, $"the left fist moved {second.Left.Z - restLeft.Z} ahead");
        // A two-handed golem fires both events in one state with both fists more than 1.2 ahead.
        // The others use a separate state for each blow, and the left fist stays within 0.8 of
        // rest while the right one lands.
        if (Actor_AnimationControl.IsTwoHanded(golem))
        {
            Assert.Equal(first.State, second.State);
            Assert.True(first.Left.Z - restLeft.Z > 1.2f, "both fists land together");
        }
        else
        {
            Assert.NotEqual(first.State, second.State);
            Assert.True(first.Left.Z - restLeft.Z < 0.8f, "one fist at a time");
        }
    }

    [Fact]
    public void A_combo_step_gets_the_length_of_the_state_the_golem_was_in_so_the_clips_set_the_pace()
    {
        using var stage = new GolemStage();
        ActorPlayer quick = stage.Play(2);
        stage.Mgr._IsTouchOn = true;

        // The returned length belongs to the state the animator is still in, not to the step just
        // asked for, so the first call gives 2.4 and not the punch length. The last argument is
        // the number of decimals compared.
        Assert.Equal(2.4f, quick.AniPlay_AttackPlay(1), 3);
        Assert.Equal(1, quick._aniPlayStep);
        // One step lets the animator enter the punch state, so the next call returns that punch's
        // length.
        stage.Host.Step();
        Assert.Equal(GolemLooks.For(2).PunchLength, quick.AniPlay_AttackPlay(2), 3);

        ActorPlayer heavy = stage.Play(3);
        // The first result is ignored here; the call only brings the golem into its punch so that
        // the second can report the length.
        heavy.AniPlay_AttackPlay(1);
        stage.Host.Step();
        Assert.Equal(GolemLooks.For(3).PunchLength, heavy.AniPlay_AttackPlay(2), 3);
        Assert.True(GolemLooks.For(3).PunchLength > GolemLooks.For(2).PunchLength);
    }

    [Fact]
    public void The_deathblow_trigger_fires_though_clearing_the_bools_writes_its_slot_and_then_the_golem_idles()
    {
        using var stage = new GolemStage();
        ActorPlayer golem = stage.Play(1);
        var animator = golem._model!.Object.Get<Animator>()!;

        // The trigger has to survive the clearing of the animator's bools in the same call; if it
        // were lost, the golem would not be in the deathblow state after one step.
        golem.AniPlay_Deathblow();
        stage.Host.Step();
        Assert.Equal(GolemAnimator.Deathblow, animator.CurrentState().Name);

        // The extra tenth of a second gives the animator time to leave the finished clip for idle.
        stage.Host.RunSeconds(GolemClips.DeathblowLength + 0.1f);
        Assert.Equal(GolemAnimator.Idle, animator.CurrentState().Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stage_s_end_stands_the_golem_at_its_start_in_its_pose_and_stops_its_punch_events(bool clear)
    {
        using var stage = new GolemStage();
        ActorPlayer golem = stage.Play(1);
        var animator = golem._model!.Object.Get<Animator>()!;
        // The golem is moved 6.5 to the side first, so standing at the start position afterwards
        // proves that the call moved it back.
        golem.Transform.LocalPosition = DEF_Const.vec_StartPos + new Vector3(6.5f, 0f, 0f);

        if (clear) golem.AniPlay_StageClear();
        else golem.AniPlay_StageFail();
        stage.Host.Step();

        Assert.Equal(DEF_Const.vec_StartPos, golem.Transform.LocalPosition);
        Assert.Equal(clear, stage.Mgr._IsStageClear);
        Assert.Equal(!clear, stage.Mgr._IsStageFail);
        Assert.Equal(clear ? GolemAnimator.StageClear : GolemAnimator.StageFail, animator.CurrentState().Name);

        // Touch is switched on because a punch event would normally arm the hit and show the flash
        // while held. With the stage over, neither may happen.
        stage.Mgr._IsTouchOn = true;
        golem._aniControl!.Event_RightPunchAttack();
        Assert.False(stage.Mgr._crashEffect);
        Assert.False(stage.Mgr._effect_Normal_Attack!.Object.ActiveSelf);
    }

    /// <summary>
    /// While held, R arms the hit and every punch flashes. L arms it only for golem 6, and S leaves
    /// it as it was. Once let go, R disarms it, L does so for golem 7 but not for golem 1, S again
    /// leaves it, and nothing flashes.
    /// </summary>
    [Theory]
    [InlineData(1, true, "R", false, true, true)]
    [InlineData(1, true, "L", false, false, true)]
    [InlineData(6, true, "L", false, true, true)]
    [InlineData(1, true, "S", false, false, true)]
    [InlineData(1, false, "R", true, false, false)]
    [InlineData(1, false, "L", true, true, false)]
    [InlineData(7, false, "L", true, false, false)]
    [InlineData(1, false, "S", true, true, false)]
    public void A_punch_event_arms_the_hit_while_held_and_disarms_it_once_let_go(
        int golem, bool touch, string punch, bool armedBefore, bool armedAfter, bool flashed)
    {
        using var stage = new GolemStage();
        ActorPlayer actor = stage.Play(golem);
        var animator = actor._model!.Object.Get<Animator>()!;
        actor.AniPlay_Attack();
        stage.Mgr._IsTouchOn = touch;
        // The flag starts opposite to the change under test, so a row that expects no change can
        // be told from one that arms or disarms.
        stage.Mgr._crashEffect = armedBefore;

        Action fire = punch switch
        {
            "R" => actor._aniControl!.Event_RightPunchAttack,
            "L" => actor._aniControl!.Event_LeftPunchAttack,
            _ => actor._aniControl!.Event_ShockwaveAttack,
        };
        // The event is called directly, without waiting for the clip to reach it, so only this one
        // punch affects the result.
        fire();

        Assert.Equal(armedAfter, stage.Mgr._crashEffect);
        Assert.Equal(flashed, stage.Mgr._effect_Normal_Attack!._curPaticle!.IsPlaying);
        // After the event the animator's attack bool matches the touch, so a punch that lands
        // after release also ends the attack in the animator.
        Assert.Equal(touch, animator.GetBool(ActorPlayer.ParamAttack));
    }
}
