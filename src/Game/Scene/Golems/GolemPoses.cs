/*
 * Holds the fixed body positions that clips move between, as immutable values that are read and
 * never changed. Arguments follow GolemPose's order: lift, torso, head, left shoulder, right
 * shoulder, left elbow, right elbow, glows. Lift is relative to the torso's rest, and legs have no
 * entry. Only the two jab poses and Cheer differ between left and right, so Mirrored matters for
 * those alone; a new symmetric pose needs equal pitches and elbows, and opposite shoulder rolls.
 */
using System.Numerics;

namespace Golem;

// The key poses of the golems' clips. Right-handed blows are written here; the left ones are their mirrors.
public static class GolemPoses
{
    public static readonly GolemPose Rest = new(Vector3.Zero, Vector3.Zero, Vector3.Zero,
        new(-8f, 0f, -12f), new(-8f, 0f, 12f), -22f, -22f);

    public static readonly GolemPose Breath = new(new(0f, -0.06f, 0f), new(3f, 0f, 0f), new(-4f, 0f, 0f),
        new(-14f, 0f, -15f), new(-14f, 0f, 15f), -32f, -32f);

    /// <summary>
    /// The head's pitch of -6 nearly cancels the trunk's 8, so the face stays level while the body
    /// leans in.
    /// </summary>
    public static readonly GolemPose Guard = new(new(0f, -0.05f, 0f), new(8f, 0f, 0f), new(-6f, 0f, 0f),
        new(-38f, 0f, -8f), new(-38f, 0f, 8f), -88f, -88f);

    /// <summary>
    /// A yaw of 18 draws the right shoulder back before the blow. Mirrored gives -18 and hands the
    /// right arm's -105 elbow to the left.
    /// </summary>
    public static readonly GolemPose JabWindup = new(new(0f, -0.08f, -0.05f), new(6f, 18f, 0f), new(-6f, -14f, 0f),
        new(-45f, 0f, -6f), new(-18f, 0f, 14f), -95f, -105f);

    /// <summary>
    /// Yaw swings from 18 to -24, throwing the right shoulder forward, and the elbow opens from
    /// -105 to -4.
    /// </summary>
    public static readonly GolemPose JabImpact = new(new(0f, -0.1f, 0.22f), new(14f, -24f, 0f), new(-8f, 18f, 0f),
        new(-22f, 0f, -14f), new(-94f, 0f, 2f), -100f, -4f, GlowR: true);

    public static readonly GolemPose SmashRaise = new(new(0f, 0.12f, -0.1f), new(-12f, 0f, 0f), new(-22f, 0f, 0f),
        new(-168f, 0f, -16f), new(-168f, 0f, 16f), -25f, -25f);

    /// <summary>
    /// The trunk's 28 and the shoulders' -58 add up to about -30, so the nearly straight arms point
    /// down and ahead.
    /// </summary>
    public static readonly GolemPose SmashSlam = new(new(0f, -0.3f, 0.25f), new(28f, 0f, 0f), new(10f, 0f, 0f),
        new(-58f, 0f, -4f), new(-58f, 0f, 4f), -2f, -2f, GlowL: true, GlowR: true);

    public static readonly GolemPose DoubleWindup = new(new(0f, -0.08f, -0.1f), new(-4f, 0f, 0f), new(-8f, 0f, 0f),
        new(-14f, 0f, -12f), new(-14f, 0f, 12f), -108f, -108f);

    public static readonly GolemPose DoubleImpact = new(new(0f, -0.1f, 0.28f), new(14f, 0f, 0f), new(-6f, 0f, 0f),
        new(-92f, 0f, 4f), new(-92f, 0f, -4f), -3f, -3f, GlowL: true, GlowR: true);

    /// <summary>
    /// Shoulder rolls have the opposite signs to SmashRaise, bringing the arms together instead of
    /// apart.
    /// </summary>
    public static readonly GolemPose HammerRaise = new(new(0f, 0.08f, -0.05f), new(-8f, 0f, 0f), new(-14f, 0f, 0f),
        new(-142f, 0f, 10f), new(-142f, 0f, -10f), -55f, -55f);

    public static readonly GolemPose HammerImpact = new(new(0f, -0.2f, 0.3f), new(22f, 0f, 0f), new(4f, 0f, 0f),
        new(-78f, 0f, 6f), new(-78f, 0f, -6f), -12f, -12f, GlowL: true, GlowR: true);

    public static readonly GolemPose DeathCrouch = new(new(0f, -0.25f, 0f), new(16f, 0f, 0f), new(6f, 0f, 0f),
        new(-22f, 0f, -32f), new(-22f, 0f, 32f), -92f, -92f);

    /// <summary>
    /// The fists already glow at the top of the leap, before the slam.
    /// </summary>
    public static readonly GolemPose DeathRise = new(new(0f, 0.4f, -0.1f), new(-10f, 0f, 0f), new(-24f, 0f, 0f),
        new(-176f, 0f, -22f), new(-176f, 0f, 22f), -8f, -8f, GlowL: true, GlowR: true);

    /// <summary>
    /// Lowest trunk of the set: 0.95 - 0.38 leaves the torso node at 0.57.
    /// </summary>
    public static readonly GolemPose DeathSlam = new(new(0f, -0.38f, 0.3f), new(34f, 0f, 0f), new(14f, 0f, 0f),
        new(-40f, 0f, -10f), new(-40f, 0f, 10f), 0f, 0f, GlowL: true, GlowR: true);

    public static readonly GolemPose Cheer = new(new(0f, 0.18f, 0f), new(-6f, 0f, 6f), new(-16f, 8f, 0f),
        new(-62f, 0f, -26f), new(-172f, 0f, 20f), -70f, -18f, GlowR: true);

    /// <summary>
    /// Head pitch adds to the trunk's, 34 + 30 = 64 degrees, so the face hangs towards the ground.
    /// </summary>
    public static readonly GolemPose Slump = new(new(0f, -0.32f, 0.12f), new(34f, 0f, 0f), new(30f, 0f, 0f),
        new(-4f, 0f, -4f), new(-4f, 0f, 4f), -4f, -4f);

    public static readonly GolemPose Flex = new(new(0f, 0.2f, 0f), new(-6f, 0f, 0f), new(-12f, 0f, 0f),
        new(-160f, 0f, -28f), new(-160f, 0f, 28f), -48f, -48f, GlowL: true, GlowR: true);
}
