using System.Numerics;

namespace Golem;

// The proportions every golem shares, in its model's space before the golem's own scale, and the paths of the
// nodes its clips move. The model stands with its feet at its origin; arms hang from the shoulders along -y.
public static class GolemRig
{
    public const float HipHeight = 0.95f;
    public const float ShoulderX = 1.05f;
    public const float ShoulderY = 1.3f;
    public const float UpperArm = 0.8f;
    public const float Forearm = 0.7f;
    public const float FistSize = 0.7f;
    public const float HeadY = 1.55f;

    public static readonly Vector3 TorsoRest = new(0f, HipHeight, 0f);

    /// <summary>The fist's centre in its elbow's space.</summary>
    public static readonly Vector3 FistAt = new(0f, -Forearm - FistSize * 0.4f, 0f);

    public const string Torso = "Torso";
    public const string Head = "Torso/Head";
    public const string ShoulderL = "Torso/ShoulderL";
    public const string ShoulderR = "Torso/ShoulderR";
    public const string ElbowL = "Torso/ShoulderL/ElbowL";
    public const string ElbowR = "Torso/ShoulderR/ElbowR";
    public const string GlowL = "Torso/ShoulderL/ElbowL/GlowL";
    public const string GlowR = "Torso/ShoulderR/ElbowR/GlowR";
}
