using System.Numerics;
using Engine;

namespace Golem;

// The camera's two moves as clips: into the field from the lobby view down to the play view, and
// back out again at a clear, a fail or a return to the lobby. Both ease in and out.
public static class CameraClips
{
    public const float MoveSeconds = 1.6f;

    public static Clip IntoIngame(string lensPath) =>
        Move(CameraMove.e.camera_into_ingame.ToString(), lensPath,
            CameraViews.LobbyPosition, CameraViews.LobbyAngles, CameraViews.PlayPosition, CameraViews.PlayAngles);

    public static Clip LoseOrWin(string lensPath) =>
        Move(CameraMove.e.camera_lose_or_win.ToString(), lensPath,
            CameraViews.PlayPosition, CameraViews.PlayAngles, CameraViews.LobbyPosition, CameraViews.LobbyAngles);

    private static Clip Move(string name, string path, Vector3 fromPosition, Vector3 fromAngles, Vector3 toPosition, Vector3 toAngles) =>
        new Clip(name, MoveSeconds)
            .Track(Track.Position(path, Ease(fromPosition.X, toPosition.X), Ease(fromPosition.Y, toPosition.Y), Ease(fromPosition.Z, toPosition.Z)))
            .Track(Track.Rotation(path, Ease(fromAngles.X, toAngles.X), Ease(fromAngles.Y, toAngles.Y), Ease(fromAngles.Z, toAngles.Z)));

    // Flat tangents at both keys: a smooth start and a smooth stop.
    private static Curve Ease(float from, float to) => new(new CurveKey(0f, from), new CurveKey(MoveSeconds, to));
}
