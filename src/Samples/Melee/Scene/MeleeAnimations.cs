/*
 * Builds the animator controllers in code. Player declares the parameters that PlayerMovement and
 * PlayerHealth set, then the states, then the transitions between them, all matched by name, so a
 * renamed state or parameter must change everywhere. AnimationMotion also reads the state names to
 * decide how far the character travels. Attack states carry a callback that runs on entry. Pose
 * and Swing make the character's clips, while the slime has a single looping one.
 */
using System.Numerics;
using Engine;

namespace Samples.Melee;

/// <summary>The character's and the slime's state machines. The character's clips swing the sword arm and turn or lift
/// the model; every clip drives the same three tracks so each state starts from its own pose.</summary>
public static class MeleeAnimations
{
    /// <summary>
    /// Clips find their parts by these paths. The arm is a child of the model, so a turn of the
    /// model carries the arm with it.
    /// </summary>
    private const string Model = "Model";
    private const string Arm = "Model/Arm";

    public static AnimatorController Player()
    {
        var c = new AnimatorController("Player");
        // Held buttons are Bools, which stay set until release; single events are Triggers.
        c.Param("Speed", ParamKind.Float).Param("Combo", ParamKind.Bool).Param("AttackStart", ParamKind.Trigger)
            .Param("Skill", ParamKind.Bool).Param("Dash", ParamKind.Trigger).Param("Damage", ParamKind.Trigger).Param("Die", ParamKind.Trigger);

        c.State("Idle", Pose("Idle", 1.2f, true,
            bob: [(0f, Vector3.Zero), (0.6f, new Vector3(0f, 0.05f, 0f)), (1.2f, Vector3.Zero)],
            turn: [(0f, Vector3.Zero)],
            arm: [(0f, new Vector3(-65f, 0f, 0f)), (0.6f, new Vector3(-58f, 0f, 0f)), (1.2f, new Vector3(-65f, 0f, 0f))]));
        // The body rises twice per loop, at 0.125 s and 0.375 s, while the arm swings once, like
        // two steps to one arm cycle.
        c.State("Run", Pose("Run", 0.5f, true,
            bob: [(0f, Vector3.Zero), (0.125f, new Vector3(0f, 0.14f, 0f)), (0.25f, Vector3.Zero), (0.375f, new Vector3(0f, 0.14f, 0f)), (0.5f, Vector3.Zero)],
            turn: [(0f, new Vector3(12f, 0f, 0f))],
            arm: [(0f, new Vector3(-30f, 0f, 0f)), (0.25f, new Vector3(-70f, 0f, 0f)), (0.5f, new Vector3(-30f, 0f, 0f))]));
        c.State("Attack1", Swing("Attack1", 0.35f, new Vector3(-40f, -70f, 0f), new Vector3(20f, 80f, 0f)), 1f, new Attack1().OnStateEnter);
        c.State("Attack2", Swing("Attack2", 0.35f, new Vector3(-40f, 80f, 0f), new Vector3(20f, -70f, 0f)), 1f, new Attack2().OnStateEnter);
        c.State("Attack3", Swing("Attack3", 0.4f, new Vector3(-110f, 0f, 0f), new Vector3(70f, 0f, 0f)), 1f, new Attack3().OnStateEnter);
        c.State("Attack4", Pose("Attack4", 0.5f, false,
            bob: [(0f, Vector3.Zero), (0.25f, new Vector3(0f, 0.3f, 0f)), (0.5f, Vector3.Zero)],
            turn: [(0f, Vector3.Zero), (0.5f, new Vector3(0f, 360f, 0f))],
            arm: [(0f, new Vector3(0f, 90f, 0f))]), 1f, new Attack4().OnStateEnter);
        c.State("DashAttack", Pose("DashAttack", 0.4f, false,
            bob: [(0f, Vector3.Zero)],
            turn: [(0f, new Vector3(25f, 0f, 0f)), (0.4f, new Vector3(10f, 0f, 0f))],
            arm: [(0f, new Vector3(95f, 0f, 0f))]), 1f, new DashAttack().OnStateEnter);
        // Two full turns, 720 degrees in 0.9 s, with the top of the 1.3 leap halfway; the model
        // ends facing the way it began, so the return to Idle fits.
        c.State("Skill", Pose("Skill", 0.9f, false,
            bob: [(0f, Vector3.Zero), (0.45f, new Vector3(0f, 1.3f, 0f)), (0.9f, Vector3.Zero)],
            turn: [(0f, Vector3.Zero), (0.9f, new Vector3(0f, 720f, 0f))],
            arm: [(0f, new Vector3(0f, 90f, 0f))]), 1f, new Skill().OnStateEnter);
        c.State("Damage", Pose("Damage", 0.3f, false,
            bob: [(0f, Vector3.Zero)],
            turn: [(0f, new Vector3(-25f, 0f, 0f)), (0.3f, Vector3.Zero)],
            arm: [(0f, new Vector3(60f, 0f, 0f))]));
        // Doesn't loop and has no transition out, so the character stays down.
        c.State("Die", Pose("Die", 1f, false,
            bob: [(0f, Vector3.Zero), (1f, new Vector3(0f, 0.25f, 0f))],
            turn: [(0f, Vector3.Zero), (0.6f, new Vector3(-90f, 0f, 0f))],
            arm: [(0f, new Vector3(30f, 0f, 0f)), (0.6f, new Vector3(80f, 0f, 0f))]));

        // Death can interrupt whichever state is playing, swings included.
        c.Transition(AnimatorController.AnyState, "Die", [Condition.Trigger("Die")]);
        // Speed is a squared length, so 0.01 means a stick pushed about a tenth of the way.
        c.Transition("Idle", "Run", [Condition.Greater("Speed", 0.01f)]);
        c.Transition("Run", "Idle", [Condition.Less("Speed", 0.01f)]);
        // Skill and Damage are entered only from these two states, so a hit during a swing doesn't
        // cut it short.
        foreach (var from in new[] { "Idle", "Run" })
        {
            c.Transition(from, "Attack1", [Condition.Trigger("AttackStart")]);
            c.Transition(from, "Skill", [Condition.True("Skill")]);
            c.Transition(from, "DashAttack", [Condition.Trigger("Dash")]);
            c.Transition(from, "Damage", [Condition.Trigger("Damage")]);
        }
        string[] combo = ["Attack1", "Attack2", "Attack3", "Attack4"];
        for (int i = 0; i < combo.Length; i++)
        {
            c.Transition(combo[i], "DashAttack", [Condition.Trigger("Dash")]);
            // While the button is held, each swing leads to the next at 95% of its clip, about
            // 0.33 s into Attack1. The remainder wraps the last one round: for i = 3, (3 + 1) % 4
            // = 0, which is Attack1 again.
            c.Transition(combo[i], combo[(i + 1) % combo.Length], [Condition.True("Combo")], exitTime: true, exitAt: 0.95f);
            c.Transition(combo[i], "Idle", exitTime: true);
        }
        // Skill is a Bool, so if its button is still held on the return to Idle, the skill starts
        // again.
        foreach (var move in new[] { "Skill", "DashAttack", "Damage" }) c.Transition(move, "Idle", exitTime: true);
        return c;
    }

    /// <summary>The slime squashes and stretches as it hops.</summary>
    public static AnimatorController Slime()
    {
        var c = new AnimatorController("Slime");
        // Both tracks use the same key times, so the body sinks from 0.45 to 0.38 just as it
        // flattens to 0.82 of its height.
        c.State("Hop", new Clip("Hop", 0.6f, loop: true)
            .Track(Track.Scale("Body", (0f, Vector3.One), (0.3f, new Vector3(1.12f, 0.82f, 1.12f)), (0.6f, Vector3.One)))
            .Track(Track.Position("Body", (0f, new Vector3(0f, 0.45f, 0f)), (0.3f, new Vector3(0f, 0.38f, 0f)), (0.6f, new Vector3(0f, 0.45f, 0f)))));
        return c;
    }

    /// <summary>
    /// Holds the start pose for 30% of the time, swings until 75%, then holds the end pose. For
    /// 0.35 s that means moving from about 0.105 s to 0.26 s.
    /// </summary>
    private static Clip Swing(string name, float seconds, Vector3 from, Vector3 to) => Pose(name, seconds, false,
        bob: [(0f, Vector3.Zero)],
        turn: [(0f, new Vector3(8f, 0f, 0f))],
        arm: [(0f, from), (seconds * 0.3f, from), (seconds * 0.75f, to), (seconds, to)]);

    private static Clip Pose(string name, float seconds, bool loop,
        (float, Vector3)[] bob, (float, Vector3)[] turn, (float, Vector3)[] arm) =>
        new Clip(name, seconds, loop)
            .Track(Track.Position(Model, bob))
            .Track(Track.Rotation(Model, turn))
            .Track(Track.Rotation(Arm, arm));
}
