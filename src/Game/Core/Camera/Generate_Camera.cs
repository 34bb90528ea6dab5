using Engine;

namespace Golem;

// The play-field camera's move player: its two keyframe moves and its shake.
public sealed class Generate_Camera : Behaviour
{
    private const float ShakeAmount = 0.1f;
    private const float ShakeDuration = 1f;

    public CameraShake? _cameraShake;
    public KeyframeAnimation? _cameraAnimation;

    protected override void OnStart()
    {
        _cameraShake = Object.Get<CameraShake>();
        _cameraAnimation = Object.Get<KeyframeAnimation>();
    }

    public void PlayCameraShake()
    {
        if (_cameraShake == null) return;
        StartStep(_cameraShake.Shake(ShakeAmount, ShakeDuration));
    }

    // Playing a move again restarts it from its beginning.
    public void PlayCameraAnimaion(CameraMove.e type)
    {
        _cameraAnimation ??= Object.Get<KeyframeAnimation>();
        if (_cameraAnimation == null) return;
        string clip = type.ToString();
        if (_cameraAnimation.IsPlaying(clip)) _cameraAnimation.Stop(clip);
        _cameraAnimation.Play(clip);
    }
}
