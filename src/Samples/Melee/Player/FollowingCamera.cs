using System.Numerics;
using Engine;

namespace Samples.Melee;

/// <summary>Keeps the camera above and behind what it follows, after everything else has moved; it never turns.</summary>
public sealed class FollowingCamera : Behaviour
{
    public float distanceAway = 7f;
    public float distanceUp = 4f;
    public Transform? follow;

    protected override void OnLateFrame()
    {
        if (follow == null) return;
        Transform.Position = follow.Position + Vector3.UnitY * distanceUp - Vector3.UnitZ * distanceAway;
    }
}
