/*
 * Makes the animation clips that GolemAnimator puts into a golem's states. Each clip method lists
 * key poses from GolemPoses at fractions of the clip's length, and Posed turns them into one track
 * per moving node of GolemRig. Attack clips then get events named after Actor_AnimationControl
 * methods, placed at the same fraction as the impact key. Combo clips begin and end in Guard, so
 * they join in any order, while the idle, skill, level-up and defeat clips start from Rest.
 */
using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// The golems' clips, built from key poses: each key sets every moving node, so a clip never inherits a pose from
/// the one before. A punch's event sits at the moment its fist lands.
/// </summary>
public static class GolemClips
{
    /// <summary>
    /// Taken with nameof, so renaming a handler changes the event name with it.
    /// </summary>
    public const string RightPunch = nameof(Actor_AnimationControl.Event_RightPunchAttack);
    public const string LeftPunch = nameof(Actor_AnimationControl.Event_LeftPunchAttack);
    public const string Shockwave = nameof(Actor_AnimationControl.Event_ShockwaveAttack);

    /// <summary>
    /// The "Lands" values are fractions of their own clip's length and must stay between the
    /// neighbouring keys, here 0.3 and 0.62, to keep the poses in order.
    /// </summary>
    public const float PunchLands = 0.45f;
    /// <summary>
    /// SmashLength, DoubleLength and HammerLength multiply the golem's punch length: with a punch
    /// of 1.0 the smash lasts 1.5 and lands at 0.6 * 1.5 = 0.9.
    /// </summary>
    public const float SmashLength = 1.5f;
    public const float SmashLands = 0.6f;
    public const float DoubleLength = 1.15f;
    public const float DoubleLands = 0.5f;
    public const float HammerLength = 1.2f;
    public const float HammerLands = 0.55f;
    /// <summary>
    /// Also a fraction of the clip, added to the landing fraction before scaling.
    /// </summary>
    public const float SecondFistDelay = 0.03f;
    /// <summary>
    /// A length in itself, not a multiple, so the skill lasts the same for every golem.
    /// </summary>
    public const float DeathblowLength = 0.9f;
    public const float DeathblowLands = 0.4f;

    /// <summary>
    /// The first and last keys are the same pose, so the loop closes without a jump.
    /// </summary>
    public static Clip Idle() => Posed("Golem_Idle", 2.4f, true, (0f, GolemPoses.Rest), (0.5f, GolemPoses.Breath), (1f, GolemPoses.Rest));

    /// <summary>A straight blow of one fist; the left one is the right one's mirror.</summary>
    public static Clip Punch(float length, bool left)
    {
        GolemPose windup = Side(GolemPoses.JabWindup, left), impact = Side(GolemPoses.JabImpact, left);
        // The dimmed copy of the impact pose keeps the arm out until 0.62 while the glow goes off,
        // and only then does the golem return to guard.
        Clip clip = Posed(left ? "Golem_Punch_L" : "Golem_Punch_R", length, false,
            (0f, GolemPoses.Guard), (0.3f, windup), (PunchLands, impact), (0.62f, Dim(impact)), (1f, GolemPoses.Guard));
        // Uses the same product as the impact key, so the hit stays on the blow whatever the
        // length: at 0.8 both fall at 0.36.
        return clip.Event(PunchLands * length, left ? LeftPunch : RightPunch);
    }

    /// <summary>Both fists over the head and down on the ground ahead.</summary>
    public static Clip Smash(float punchLength)
    {
        float length = punchLength * SmashLength;
        Clip clip = Posed("Golem_Smash", length, false, (0f, GolemPoses.Guard), (0.4f, GolemPoses.SmashRaise),
            (SmashLands, GolemPoses.SmashSlam), (0.78f, Dim(GolemPoses.SmashSlam)), (1f, GolemPoses.Guard));
        return clip.Event(SmashLands * length, Shockwave);
    }

    /// <summary>Both fists straight ahead together.</summary>
    public static Clip DoublePunch(float punchLength)
    {
        float length = punchLength * DoubleLength;
        Clip clip = Posed("Golem_Double", length, false, (0f, GolemPoses.Guard), (0.32f, GolemPoses.DoubleWindup),
            (DoubleLands, GolemPoses.DoubleImpact), (0.68f, Dim(GolemPoses.DoubleImpact)), (1f, GolemPoses.Guard));
        // Two events, one per fist, slightly apart: with a punch of 1.0 the right comes at 0.575
        // and the left at about 0.61.
        return clip.Event(DoubleLands * length, RightPunch).Event((DoubleLands + SecondFistDelay) * length, LeftPunch);
    }

    /// <summary>Both fists raised and hammered down ahead.</summary>
    public static Clip Hammer(float punchLength)
    {
        float length = punchLength * HammerLength;
        Clip clip = Posed("Golem_Hammer", length, false, (0f, GolemPoses.Guard), (0.35f, GolemPoses.HammerRaise),
            (HammerLands, GolemPoses.HammerImpact), (0.72f, Dim(GolemPoses.HammerImpact)), (1f, GolemPoses.Guard));
        return clip.Event(HammerLands * length, RightPunch).Event((HammerLands + SecondFistDelay) * length, LeftPunch);
    }

    /// <summary>The special skill: a crouch, a leap of both fists to the sky and a slam that shakes the field.</summary>
    public static Clip Deathblow()
    {
        Clip clip = Posed("Golem_Deathblow", DeathblowLength, false, (0f, GolemPoses.Rest), (0.18f, GolemPoses.DeathCrouch),
            (0.3f, GolemPoses.DeathRise), (DeathblowLands, GolemPoses.DeathSlam), (0.75f, Dim(GolemPoses.DeathSlam)), (1f, GolemPoses.Rest));
        // Lands at 0.4 * 0.9 = 0.36, with the same event as the ground smash.
        return clip.Event(DeathblowLands * DeathblowLength, Shockwave);
    }

    /// <summary>
    /// Loops because GolemAnimator holds this state until its parameter turns false.
    /// </summary>
    public static Clip StageClear()
    {
        // Replaces the mirrored pose's lift with a small one of its own.
        GolemPose other = GolemPoses.Cheer.Mirrored() with { Lift = new Vector3(0f, 0.02f, 0f) };
        return Posed("Golem_StageClear", 1.1f, true, (0f, GolemPoses.Cheer), (0.5f, other), (1f, GolemPoses.Cheer));
    }

    /// <summary>
    /// Reaches the slump halfway and keeps it to the end, with no return to Rest.
    /// </summary>
    public static Clip StageFail() =>
        Posed("Golem_StageFail", 1.2f, false, (0f, GolemPoses.Rest), (0.5f, GolemPoses.Slump), (1f, GolemPoses.Slump));

    /// <summary>
    /// Holds the flex from 0.45 to 0.7 and ends in Rest, where the idle clip picks up.
    /// </summary>
    public static Clip LevelUp() =>
        Posed("Golem_LevelUp", 1f, false, (0f, GolemPoses.Rest), (0.45f, GolemPoses.Flex), (0.7f, GolemPoses.Flex), (1f, GolemPoses.Rest));

    /// <summary>A clip through key poses at fractions of its length.</summary>
    public static Clip Posed(string name, float length, bool loop, params (float At, GolemPose Pose)[] keys)
    {
        // A node that is to move needs its track here and a value in GolemPose; keys are passed in
        // rising order from 0 to 1.
        var clip = new Clip(name, length, loop);
        // Lift is an offset from the torso's resting place, so a zero lift leaves it there.
        clip.Track(Track.Position(GolemRig.Torso, Keys(keys, length, p => GolemRig.TorsoRest + p.Lift)));
        clip.Track(Track.Rotation(GolemRig.Torso, Keys(keys, length, p => p.Torso)));
        clip.Track(Track.Rotation(GolemRig.Head, Keys(keys, length, p => p.Head)));
        clip.Track(Track.Rotation(GolemRig.ShoulderL, Keys(keys, length, p => p.ShoulderL)));
        clip.Track(Track.Rotation(GolemRig.ShoulderR, Keys(keys, length, p => p.ShoulderR)));
        // Elbows are single angles and bend about X alone.
        clip.Track(Track.Rotation(GolemRig.ElbowL, Keys(keys, length, p => new Vector3(p.ElbowL, 0f, 0f))));
        clip.Track(Track.Rotation(GolemRig.ElbowR, Keys(keys, length, p => new Vector3(p.ElbowR, 0f, 0f))));
        // The glows are on/off values, so they bypass Keys, which yields vectors, but use the same
        // times.
        clip.Track(Track.Active(GolemRig.GlowL, keys.Select(k => (k.At * length, k.Pose.GlowL)).ToArray()));
        clip.Track(Track.Active(GolemRig.GlowR, keys.Select(k => (k.At * length, k.Pose.GlowR)).ToArray()));
        return clip;
    }

    /// <summary>
    /// Turns fractions into clip times and picks one node's value from each pose.
    /// </summary>
    private static (float Time, Vector3 Value)[] Keys((float At, GolemPose Pose)[] keys, float length, Func<GolemPose, Vector3> part) =>
        keys.Select(k => (k.At * length, part(k.Pose))).ToArray();

    private static GolemPose Side(GolemPose right, bool left) => left ? right.Mirrored() : right;

    private static GolemPose Dim(GolemPose pose) => pose with { GlowL = false, GlowR = false };
}
