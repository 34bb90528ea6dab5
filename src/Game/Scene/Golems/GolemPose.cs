using System.Numerics;

namespace Golem;

/// <summary>
/// One key pose of a golem: the trunk's lift off its rest and its turn, the head's turn, each shoulder's turn and
/// each elbow's bend (all Euler degrees; a shoulder at x -90 holds its arm straight ahead) and which fists glow.
/// </summary>
public readonly record struct GolemPose(
    Vector3 Lift,
    Vector3 Torso,
    Vector3 Head,
    Vector3 ShoulderL,
    Vector3 ShoulderR,
    float ElbowL,
    float ElbowR,
    bool GlowL = false,
    bool GlowR = false)
{
    /// <summary>The same pose with left and right swapped.</summary>
    public GolemPose Mirrored() =>
        new(Lift with { X = -Lift.X }, Flip(Torso), Flip(Head), Flip(ShoulderR), Flip(ShoulderL), ElbowR, ElbowL, GlowR, GlowL);

    private static Vector3 Flip(Vector3 euler) => new(euler.X, -euler.Y, -euler.Z);
}
