using Engine;

namespace Golem;

/// <summary>
/// A golem's animation controller. While "isAttack" holds, the combo's clips follow one another, each to its end;
/// without it a blow still finishes before the golem goes back to idle. The skill, the stage's end and the
/// level-up take over from any state. "Deathblow" is a bool and a trigger in one slot.
/// </summary>
public static class GolemAnimator
{
    public const string Idle = "Idle";
    public const string AttackPrefix = "Attack";
    public const string Deathblow = "Deathblow";
    public const string StageClear = "StageClear";
    public const string StageFail = "StageFail";
    public const string LevelUp = "LevelUp";

    public static AnimatorController Build(int golem, GolemLook look)
    {
        var controller = new AnimatorController("Golem" + golem.ToString(System.Globalization.CultureInfo.InvariantCulture));
        controller.Param(ActorPlayer.ParamAttack, ParamKind.Bool)
            .Param(ActorPlayer.ParamStageFail, ParamKind.Bool)
            .Param(ActorPlayer.ParamStageClear, ParamKind.Bool)
            .Param(ActorPlayer.ParamLevelUp, ParamKind.Bool)
            .Param(ActorPlayer.ParamDeathblow, ParamKind.Bool)
            .Param(ActorPlayer.ParamDeathblow, ParamKind.Trigger);

        controller.State(Idle, GolemClips.Idle());
        Clip[] combo = Combo(golem, look.PunchLength);
        for (int i = 0; i < combo.Length; i++) controller.State(AttackState(i), combo[i]);
        controller.State(Deathblow, GolemClips.Deathblow());
        controller.State(StageClear, GolemClips.StageClear());
        controller.State(StageFail, GolemClips.StageFail());
        controller.State(LevelUp, GolemClips.LevelUp());
        controller.DefaultState = Idle;

        controller.Transition(AnimatorController.AnyState, Deathblow, [Condition.Trigger(ActorPlayer.ParamDeathblow)]);
        controller.Transition(AnimatorController.AnyState, StageClear, [Condition.True(ActorPlayer.ParamStageClear)]);
        controller.Transition(AnimatorController.AnyState, StageFail, [Condition.True(ActorPlayer.ParamStageFail)]);
        controller.Transition(AnimatorController.AnyState, LevelUp, [Condition.True(ActorPlayer.ParamLevelUp)]);

        controller.Transition(Idle, AttackState(0), [Condition.True(ActorPlayer.ParamAttack)]);
        for (int i = 0; i < combo.Length; i++)
        {
            controller.Transition(AttackState(i), AttackState((i + 1) % combo.Length), [Condition.True(ActorPlayer.ParamAttack)], exitTime: true);
            controller.Transition(AttackState(i), Idle, [Condition.False(ActorPlayer.ParamAttack)], exitTime: true);
        }
        controller.Transition(Deathblow, Idle, exitTime: true);
        controller.Transition(LevelUp, Idle, exitTime: true);
        controller.Transition(StageClear, Idle, [Condition.False(ActorPlayer.ParamStageClear)]);
        controller.Transition(StageFail, Idle, [Condition.False(ActorPlayer.ParamStageFail)]);
        return controller;
    }

    /// <summary>One fist after the other with a ground smash; the two-handed golems strike with both fists at once.</summary>
    public static Clip[] Combo(int golem, float punchLength) => Actor_AnimationControl.IsTwoHanded(golem)
        ? [GolemClips.DoublePunch(punchLength), GolemClips.Hammer(punchLength), GolemClips.Smash(punchLength)]
        : [GolemClips.Punch(punchLength, left: false), GolemClips.Punch(punchLength, left: true),
            GolemClips.Punch(punchLength, left: false), GolemClips.Smash(punchLength)];

    public static string AttackState(int index) => AttackPrefix + (index + 1).ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
}
