/*
 * Checks how an Animator plays the states of an AnimatorController: clip events, transitions,
 * parameters, time scale and copying. Build puts the animator and an EventJournal on one object,
 * so that clip events find their receiver by name and leave a trace in Calls. Writes to parameters
 * take effect on states only when a frame runs, so tests write, step the host and then read
 * CurrentState. With frames of 0.25 s, each expected time is a count of frames times that step.
 */
namespace Engine.Tests.Animation;

public class AnimatorTests
{
    // Exactly representable in binary, so event times can be landed on exactly.
    private const float Frame = 0.25f;

    private static HeadlessHost Host() => new(new HeadlessOptions { FrameDelta = Frame });

    /// <summary>
    /// The controller is assigned before the host starts. The object is named 'model', which the
    /// expected log messages quote.
    /// </summary>
    private static (Animator Animator, EventJournal Journal) Build(HeadlessHost host, AnimatorController controller)
    {
        Animator animator = null!;
        EventJournal journal = null!;
        host.Build(() =>
        {
            var model = SceneObject.Create("model");
            animator = model.AddComponent<Animator>();
            animator.Controller = controller;
            journal = model.AddComponent<EventJournal>();
        }).Start();
        return (animator, journal);
    }

    /// <summary>
    /// The only state is also the one the animator starts in, so the clip plays from the first
    /// frame without parameters or transitions.
    /// </summary>
    private static AnimatorController OneState(Clip clip)
    {
        var c = new AnimatorController();
        c.State("Loop", clip);
        return c;
    }

    /// <summary>
    /// An event on the edge between two frames belongs to the frame that ends on it, so it is
    /// neither lost nor doubled. Frames 4 to 8 reach 2.0 s and add the Swing at 1.0, the Hit at 1.5
    /// and the Swing at 2.0.
    /// </summary>
    [Fact]
    public void Looping_clip_events_fire_once_per_crossing_in_time_order()
    {
        using var host = Host();
        var clip = new Clip("loop", 1f, loop: true).Event(0f, "Swing").Event(0.5f, "Hit");
        var (_, journal) = Build(host, OneState(clip));

        host.RunFrames(2); // lands exactly on 0.5
        Assert.Equal(["Swing", "Hit"], journal.Calls);
        host.Step(); // 0.75: nothing new although the last window ended on the event
        Assert.Equal(2, journal.Calls.Count);

        host.RunFrames(5); // to 2.0, lands exactly on the wrap
        Assert.Equal(["Swing", "Hit", "Swing", "Hit", "Swing"], journal.Calls);
    }

    /// <summary>
    /// The clip lasts half a frame, so a step of 0.25 s covers two laps; looking only at the
    /// wrapped end time would miss both events.
    /// </summary>
    [Fact]
    public void A_large_step_fires_an_event_for_every_lap_it_crosses()
    {
        using var host = Host();
        var clip = new Clip("short", 0.125f, loop: true).Event(0.0625f, "Hit");
        var (_, journal) = Build(host, OneState(clip));

        host.Step(); // 0 .. 0.25 crosses 0.0625 and 0.1875
        Assert.Equal(2, journal.Count("Hit"));
        host.Step(); // 0.25 .. 0.5 crosses 0.3125 and 0.4375
        Assert.Equal(4, journal.Count("Hit"));
    }

    [Fact]
    public void A_clip_that_does_not_loop_fires_its_end_event_once_and_holds()
    {
        using var host = Host();
        // The events are added out of time order on purpose; the journal still gets the one at 0.1
        // s first.
        var clip = new Clip("once", 0.5f).Event(0.5f, "Hit").Event(0.1f, "Mark", "early");
        var (animator, journal) = Build(host, OneState(clip));

        host.RunFrames(6);
        Assert.Equal(["Mark early", "Hit"], journal.Calls);
        // Normalized time goes on counting after the end: 6 frames are 1.5 s, and 1.5 / 0.5 gives
        // 3, while the end event is not repeated.
        Assert.Equal(3f, animator.CurrentState().NormalizedTime, 3);
    }

    /// <summary>
    /// One step reaches 0.25 s, well before 'Hitt' at 0.9 s, yet the error is already logged. The
    /// names are thus checked ahead of their time, and the answered 'Hit' adds no second report.
    /// </summary>
    [Fact]
    public void An_event_name_no_component_answers_is_reported_at_first_use()
    {
        using var host = Host();
        var clip = new Clip("typo", 1f).Event(0.9f, "Hitt").Event(0.2f, "Hit");
        Build(host, OneState(clip));

        host.Step();
        Assert.True(host.Log.Contains("Animation event 'Hitt' of clip 'typo' has no receiver on 'model'.", LogLevel.Error));
        Assert.Equal(1, host.Log.Count("has no receiver"));
    }

    /// <summary>
    /// A parameter write can be read back at once, but the state changes only in the next frame.
    /// Code that sets a bool and reads the length at once therefore gets the 2 s of Idle, not the 1
    /// s of Attack.
    /// </summary>
    [Fact]
    public void The_state_read_right_after_a_write_is_the_one_before_it()
    {
        using var host = Host();
        var c = new AnimatorController();
        c.Param("isAttack", ParamKind.Bool);
        c.State("Idle", new Clip("idle", 2f, loop: true));
        c.State("Attack", new Clip("attack", 0.5f, loop: true), speed: 0.5f);
        c.Transition(AnimatorController.AnyState, "Attack", [Condition.True("isAttack")]);
        c.Transition("Attack", "Idle", [Condition.False("isAttack")]);
        var (animator, _) = Build(host, c);
        host.Step();

        animator.SetBool("isAttack", true);
        Assert.True(animator.GetBool("isAttack"));
        Assert.Equal("Idle", animator.CurrentState().Name);
        Assert.Equal(2f, animator.CurrentState().Length);

        host.Step();
        var state = animator.CurrentState();
        Assert.True(state.IsName("Attack"));
        Assert.Equal(Animator.Hash("Attack"), state.NameHash);
        Assert.Equal(1f, state.Length); // 0.5 s of clip at half speed

        host.RunFrames(3); // the held bool does not restart the state from any state
        // The frame that entered Attack already played 0.25 s of it, and three more make 1.0 s of
        // a 1 s state. A restart from AnyState on each frame would leave a smaller value.
        Assert.Equal(1f, animator.CurrentState().NormalizedTime, 3);
    }

    /// <summary>
    /// The blend lasts two frames. After the first, B has played 0.25 s and passed its event at 0.1
    /// s while A is still reported; after the second, B is current at 0.5 s of its 1 s clip.
    /// </summary>
    [Fact]
    public void During_a_transition_with_a_duration_the_source_stays_current()
    {
        using var host = Host();
        var c = new AnimatorController();
        c.Param("go", ParamKind.Trigger);
        c.State("A", new Clip("a", 2f, loop: true));
        c.State("B", new Clip("b", 1f, loop: true).Event(0.1f, "Hit"));
        c.Transition("A", "B", [Condition.Trigger("go")], duration: 0.5f);
        var (animator, journal) = Build(host, c);

        animator.SetTrigger("go");
        host.Step();
        Assert.Equal("A", animator.CurrentState().Name);
        Assert.Equal(1, journal.Count("Hit")); // the destination already plays
        host.Step();
        Assert.Equal("B", animator.CurrentState().Name);
        Assert.Equal(0.5f, animator.CurrentState().NormalizedTime, 3);
    }

    [Fact]
    public void A_trigger_is_consumed_by_its_transition_and_kept_until_one_uses_it()
    {
        using var host = Host();
        // The entry callbacks write here, so the list shows re-entries that reading the current
        // state between frames could miss. The start state counts as an entry too.
        var entered = new List<string>();
        var c = new AnimatorController();
        c.Param("Punch", ParamKind.Trigger);
        c.State("Idle", new Clip("idle", 1f, loop: true), 1f, a => entered.Add("Idle"));
        c.State("Punch", new Clip("punch", 0.5f), 1f, a => entered.Add("Punch"));
        c.Transition("Idle", "Punch", [Condition.Trigger("Punch")]);
        // This transition has no condition and waits for normalized time 1, the end of the 0.5 s
        // punch.
        c.Transition("Punch", "Idle", exitTime: true, exitAt: 1f);
        var (animator, _) = Build(host, c);

        animator.SetTrigger("Punch");
        host.Step();
        Assert.Equal("Punch", animator.CurrentState().Name);
        host.RunFrames(3);
        Assert.Equal("Idle", animator.CurrentState().Name);
        host.RunFrames(4); // consumed: no second punch
        Assert.Equal(["Idle", "Punch", "Idle"], entered);

        animator.SetTrigger("Punch");
        host.Step();
        animator.SetTrigger("Punch"); // set during the punch, where nothing tests it
        host.RunFrames(2);
        Assert.Equal("Idle", animator.CurrentState().Name);
        // Only Idle has a transition that tests the trigger, so the value set during the punch
        // waits through the return to Idle and starts a new punch here.
        host.Step();
        Assert.Equal("Punch", animator.CurrentState().Name);

        host.RunFrames(3);
        animator.SetTrigger("Punch");
        // Resetting clears a trigger that no frame has used yet, so the frames that follow stay in
        // Idle.
        animator.ResetTrigger("Punch");
        host.RunFrames(2);
        Assert.Equal("Idle", animator.CurrentState().Name);
    }

    /// <summary>
    /// The two kinds write one value, and the last write before the frame decides. Clearing the
    /// bool cancels the trigger in the first half; in the second the trigger reads as a true bool
    /// until the transition consumes it.
    /// </summary>
    [Fact]
    public void A_bool_and_a_trigger_of_one_name_share_a_slot()
    {
        using var host = Host();
        var c = new AnimatorController();
        c.Param("Deathblow", ParamKind.Bool).Param("Deathblow", ParamKind.Trigger);
        c.State("Idle", new Clip("idle", 1f, loop: true));
        c.State("Skill", new Clip("skill", 1f, loop: true));
        c.Transition(AnimatorController.AnyState, "Skill", [Condition.Trigger("Deathblow")]);
        c.Transition("Skill", "Idle", exitTime: true, exitAt: 1f);
        var (animator, _) = Build(host, c);

        animator.SetTrigger("Deathblow");
        animator.SetBool("Deathblow", false); // clears the same slot
        host.Step();
        Assert.Equal("Idle", animator.CurrentState().Name);

        animator.SetBool("Deathblow", false);
        animator.SetTrigger("Deathblow");
        Assert.True(animator.GetBool("Deathblow"));
        host.Step();
        Assert.Equal("Skill", animator.CurrentState().Name);
        Assert.False(animator.GetBool("Deathblow"));
    }

    /// <summary>
    /// The one step before the pause leaves A at 0.25 s, short of its event at 0.5 s. During the
    /// pause the trigger is stored but not tested, so the transition happens in the first frame
    /// after the scale returns to 1.
    /// </summary>
    [Fact]
    public void At_time_scale_zero_nothing_advances_or_changes()
    {
        using var host = Host();
        var c = new AnimatorController();
        c.Param("go", ParamKind.Trigger);
        c.State("A", new Clip("a", 1f, loop: true).Event(0.5f, "Hit"));
        c.State("B", new Clip("b", 1f));
        c.Transition("A", "B", [Condition.Trigger("go")]);
        var (animator, journal) = Build(host, c);
        host.Step();

        host.Context.Time.Scale = 0f;
        animator.SetTrigger("go");
        host.RunFrames(8);
        Assert.Equal("A", animator.CurrentState().Name);
        Assert.Equal(0.25f, animator.CurrentState().NormalizedTime);
        Assert.Empty(journal.Calls);

        host.Context.Time.Scale = 1f;
        host.Step();
        Assert.Equal("B", animator.CurrentState().Name);
    }

    /// <summary>
    /// A write is checked against both the name and the kind. The bool written to the float 'Speed'
    /// leaves its default of 1, while the matching write to 'Combo' goes through.
    /// </summary>
    [Fact]
    public void Writes_to_missing_or_mistyped_parameters_warn_and_change_nothing()
    {
        using var host = Host();
        var c = new AnimatorController();
        c.Param("Speed", ParamKind.Float, 1f).Param("Combo", ParamKind.Int);
        c.State("A", null);
        var (animator, _) = Build(host, c);

        animator.SetBool("Walk", true);
        animator.SetBool("Speed", true);
        animator.SetInteger("Combo", 3);
        Assert.Equal(1f, animator.GetFloat("Speed"));
        Assert.Equal(3, animator.GetInteger("Combo"));
        Assert.True(host.Log.Contains("Parameter 'Walk' does not exist", LogLevel.Warning));
        Assert.True(host.Log.Contains("Parameter 'Speed' of the animator of 'model' is not a Bool.", LogLevel.Warning));
        Assert.Equal(1f, animator.CurrentState().Length); // an empty state lasts 1 s
    }

    [Fact]
    public void A_controller_rejects_mistakes_when_it_is_built_and_changes_once_used()
    {
        var c = new AnimatorController();
        c.Param("Walk", ParamKind.Bool);
        c.State("Idle", null);
        // One name cannot be both Bool and Float, though Bool and Trigger may share one.
        Assert.Throws<ArgumentException>(() => c.Param("Walk", ParamKind.Float));
        // In turn these fail on a target state that was not added, an undeclared parameter, a
        // trigger condition on a Bool, and a transition with neither a condition nor an exit time.
        Assert.Throws<ArgumentException>(() => c.Transition("Idle", "Run", [Condition.True("Walk")]));
        Assert.Throws<ArgumentException>(() => c.Transition("Idle", "Idle", [Condition.True("Wlak")]));
        Assert.Throws<ArgumentException>(() => c.Transition("Idle", "Idle", [Condition.Trigger("Walk")]));
        Assert.Throws<ArgumentException>(() => c.Transition("Idle", "Idle"));

        using var host = Host();
        Build(host, c);
        host.Step();
        // Once an animator has run with the controller, adding a state throws.
        Assert.Throws<InvalidOperationException>(() => c.State("Run", null));
    }

    /// <summary>
    /// The original is brought to 'Walk' with its bool set first, so that anything carried over
    /// would show. The copy shares the controller object but keeps its own parameter values and
    /// state, and stepping it does not disturb the original.
    /// </summary>
    [Fact]
    public void A_copy_of_an_animator_starts_from_the_default_state_with_default_parameters()
    {
        using var host = Host();
        var c = new AnimatorController();
        c.Param("Walk", ParamKind.Bool);
        c.State("Idle", null);
        c.State("Walk", null);
        c.Transition("Idle", "Walk", [Condition.True("Walk")]);
        var (animator, _) = Build(host, c);
        animator.SetBool("Walk", true);
        host.Step();

        var copy = World.Instantiate(animator);
        Assert.Same(c, copy.Controller);
        Assert.False(copy.GetBool("Walk"));
        host.Step();
        Assert.Equal("Idle", copy.CurrentState().Name);
        Assert.Equal("Walk", animator.CurrentState().Name);
    }
}
