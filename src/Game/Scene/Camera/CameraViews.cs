using System.Numerics;

namespace Golem;

// The camera's two resting views over the field, in the floor node's space: high and wide over the
// whole land for the lobby, and low behind the golem looking down the lanes for play.
public static class CameraViews
{
    public static readonly Vector3 LobbyPosition = new(0f, 34f, -22f);
    public static readonly Vector3 LobbyAngles = new(47f, 0f, 0f);
    public static readonly Vector3 PlayPosition = new(0f, 21f, -11f);
    public static readonly Vector3 PlayAngles = new(41f, 0f, 0f);
    public const float FieldOfView = 65f;
}
