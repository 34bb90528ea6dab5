/*
 * Builds the boss's three clips in code and joins them into one animator controller.
 * BossTemplate.Build calls Controller with the look's size and gives the result to the Animator on
 * the model node, so track paths start at the body, as in "Body/LegL". Two bool parameters drive
 * the states, and no transition leads out of Die. Offsets in position are multiplied by the size
 * while angles are not, so the size passed in has to be the one BossFigure built with.
 */
using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// The boss model's animator controller: it stands breathing, strides while "Walk" is set, and falls
/// on its back once "Die" is set. Tracks are paths under the model, where the animator sits.
/// </summary>
public static class BossAnimation
{
    /// <summary>
    /// Parameter names, shared by the declarations and the conditions below; the states happen to
    /// use the same words but are written as separate literals.
    /// </summary>
    public const string Walk = "Walk";
    public const string Die = "Die";
    /// <summary>
    /// One full walk loop, in which each leg swings to one side and back again.
    /// </summary>
    public const float StrideSeconds = 0.9f;
    /// <summary>
    /// Also the time of the death clip's last keys; it has to stay above 0.3, where the stagger key
    /// sits, to keep the keys in order.
    /// </summary>
    public const float FallSeconds = 1.2f;

    /// <summary>
    /// Degrees to either side of straight down, so a leg sweeps 56 degrees in all.
    /// </summary>
    private const float LegSwing = 28f;
    private const float ArmSwing = 22f;

    public static AnimatorController Controller(float size)
    {
        var controller = new AnimatorController("Boss");
        controller.Param(Walk, ParamKind.Bool).Param(Die, ParamKind.Bool);
        // Idle spreads the arms from 6 to 10 degrees at 0.8 s, the same moment the body is at its
        // widest and flattest.
        controller.State("Idle", IdleClip(size));
        controller.State("Walk", WalkClip(size));
        // The body tips about its origin at the feet, first 12 degrees forwards, then to 84
        // degrees backwards, and rises by 0.45 times the size meanwhile: 0.585 for a lord of size
        // 1.3.
        controller.State("Die", DieClip(size));
        // Die must be false here, so a boss with both parameters set is not sent off walking
        // instead of falling.
        controller.Transition("Idle", "Walk", [Condition.True(Walk), Condition.False(Die)], duration: 0.15f);
        controller.Transition("Walk", "Idle", [Condition.False(Walk)], duration: 0.15f);
        // Starting from any state lets the fall cut into a stride as well as into standing.
        controller.Transition(AnimatorController.AnyState, "Die", [Condition.True(Die)], duration: 0.1f);
        return controller;
    }

    /// <summary>
    /// Limb pivots are direct children of the body, so their swing adds to the body's own lean and
    /// bob.
    /// </summary>
    private static string Limb(string name) => BossTemplate.BodyName + "/" + name;

    // Every clip drives the same nodes, so no pose of one clip is left over in the next.
    private static Clip IdleClip(float s) =>
        new Clip("Boss_Idle", 1.6f, loop: true)
            .Track(Track.Scale(BossTemplate.BodyName, (0f, Vector3.One), (0.8f, new Vector3(1.02f, 0.97f, 1.02f)), (1.6f, Vector3.One)))
            .Track(Track.Position(BossTemplate.BodyName, (0f, Vector3.Zero), (1.6f, Vector3.Zero)))
            .Track(Track.Rotation(BossTemplate.BodyName, (0f, Vector3.Zero), (1.6f, Vector3.Zero)))
            .Track(Still(Limb(BossFigure.LegLeft), 1.6f))
            .Track(Still(Limb(BossFigure.LegRight), 1.6f))
            .Track(Track.Rotation(Limb(BossFigure.ArmLeft), (0f, new Vector3(0f, 0f, -6f)), (0.8f, new Vector3(0f, 0f, -10f)), (1.6f, new Vector3(0f, 0f, -6f))))
            .Track(Track.Rotation(Limb(BossFigure.ArmRight), (0f, new Vector3(0f, 0f, 6f)), (0.8f, new Vector3(0f, 0f, 10f)), (1.6f, new Vector3(0f, 0f, 6f))));

    // One stride per leg; the body dips as each foot lands and the arms swing against the legs.
    private static Clip WalkClip(float s)
    {
        // The body is highest at a quarter and three quarters of the stride, 0.225 s and 0.675 s,
        // when the legs pass straight down, and back at zero when they are spread widest.
        float t = StrideSeconds;
        return new Clip("Boss_Walk", t, loop: true)
            .Track(Track.Scale(BossTemplate.BodyName, (0f, Vector3.One), (t, Vector3.One)))
            .Track(Swing(Limb(BossFigure.LegLeft), LegSwing, t))
            .Track(Swing(Limb(BossFigure.LegRight), -LegSwing, t))
            .Track(Swing(Limb(BossFigure.ArmLeft), -ArmSwing, t))
            .Track(Swing(Limb(BossFigure.ArmRight), ArmSwing, t))
            .Track(Track.Position(BossTemplate.BodyName,
                (0f, Vector3.Zero), (t * 0.25f, new Vector3(0f, 0.12f * s, 0f)), (t * 0.5f, Vector3.Zero),
                (t * 0.75f, new Vector3(0f, 0.12f * s, 0f)), (t, Vector3.Zero)))
            .Track(Track.Rotation(BossTemplate.BodyName,
                (0f, new Vector3(0f, 0f, 3f)), (t * 0.5f, new Vector3(0f, 0f, -3f)), (t, new Vector3(0f, 0f, 3f))));
    }

    /// <summary>
    /// Two equal keys hold the joint at zero angles for the whole clip.
    /// </summary>
    private static Track Still(string path, float t) => Track.Rotation(path, (0f, Vector3.Zero), (t, Vector3.Zero));

    /// <summary>
    /// First and last key are equal, so the loop closes without a jump. The sign of the angle sets
    /// the phase: 28 over 0.9 s gives 28, then -28 at 0.45 s, then 28, and -28 gives the mirror of
    /// that for the other leg.
    /// </summary>
    private static Track Swing(string path, float degrees, float t) =>
        Track.Rotation(path, (0f, new Vector3(degrees, 0f, 0f)), (t * 0.5f, new Vector3(-degrees, 0f, 0f)), (t, new Vector3(degrees, 0f, 0f)));

    // Staggers, then topples backwards and lies still, arms flung out.
    private static Clip DieClip(float s) =>
        new Clip("Boss_Die", FallSeconds)
            .Track(Track.Scale(BossTemplate.BodyName, (0f, Vector3.One), (FallSeconds, Vector3.One)))
            .Track(Track.Rotation(BossTemplate.BodyName,
                (0f, Vector3.Zero), (0.3f, new Vector3(12f, 0f, 0f)), (FallSeconds, new Vector3(-84f, 0f, 0f))))
            .Track(Track.Position(BossTemplate.BodyName,
                (0f, Vector3.Zero), (0.3f, Vector3.Zero), (FallSeconds, new Vector3(0f, 0.45f * s, 0f))))
            .Track(Track.Rotation(Limb(BossFigure.ArmLeft), (0f, Vector3.Zero), (FallSeconds, new Vector3(-40f, 0f, -70f))))
            .Track(Track.Rotation(Limb(BossFigure.ArmRight), (0f, Vector3.Zero), (FallSeconds, new Vector3(-40f, 0f, 70f))))
            .Track(Track.Rotation(Limb(BossFigure.LegLeft), (0f, Vector3.Zero), (FallSeconds, new Vector3(-20f, 0f, -10f))))
            .Track(Track.Rotation(Limb(BossFigure.LegRight), (0f, Vector3.Zero), (FallSeconds, new Vector3(-20f, 0f, 10f))));
}
