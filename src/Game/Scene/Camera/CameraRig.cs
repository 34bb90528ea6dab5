using Engine;

namespace Golem;

// The play-field camera. The rig object carries the move player, the two move clips and the shake;
// the clips move its child lens (the camera itself, tagged "MainCamera") between the lobby and
// play views, while the shake moves the rig, so a shake never snaps the lens back to where the
// moves started.
public static class CameraRig
{
    public const string RigName = "Camera_Ingame";
    public const string LensName = "Main Camera";
    public const string MainCameraTag = "MainCamera";

    private static readonly Color Sky = new(0.56f, 0.76f, 0.93f);

    public static Generate_Camera Build(Transform parent)
    {
        SceneObject rig = SceneObject.Create(RigName, parent);

        SceneObject lens = SceneObject.Create(LensName, rig.Transform);
        lens.Tag = MainCameraTag;
        lens.Transform.LocalPosition = CameraViews.LobbyPosition;
        lens.Transform.LocalEulerAngles = CameraViews.LobbyAngles;
        var camera = lens.AddComponent<Camera>();
        camera.FieldOfView = CameraViews.FieldOfView;
        camera.Near = 0.5f;
        camera.Far = 400f;
        camera.Background = Sky;

        var animation = rig.AddComponent<KeyframeAnimation>();
        animation.PlayAutomatically = false;
        animation.AddClip(CameraClips.IntoIngame(LensName));
        animation.AddClip(CameraClips.LoseOrWin(LensName));
        rig.AddComponent<CameraShake>();
        return rig.AddComponent<Generate_Camera>();
    }
}
