/*
 * Plays the camera's moves and shake through the manager on a headless host and reads where the
 * rig and its lens end up. The constructor builds the manager and the rig inside the host's build
 * callback, links the two, starts the host and runs one step. A move plays a keyframe clip that
 * shifts the lens, a child of the rig, while a shake shifts the rig itself, so the two are checked
 * on separate transforms.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Camera;

// The camera rig's two moves and its shake, played through the manager.
[Collection(GameStaticsCollection.Name)]
public sealed class CameraMoveTests : IDisposable
{
    /// <summary>
    /// Clips are looked up by the enum member's name, so renaming a member without its clip would
    /// break the lookup.
    /// </summary>
    private const string Into = nameof(CameraMove.e.camera_into_ingame);
    private const string Out = nameof(CameraMove.e.camera_lose_or_win);

    private readonly HeadlessHost _host = new();
    private InGameMgr _mgr = null!;
    private Generate_Camera _camera = null!;

    public CameraMoveTests()
    {
        _host.Build(() =>
        {
            _mgr = TestManager.Create();
            _camera = CameraRig.Build(SceneObject.Create("Cameras").Transform);
            // The manager reaches the rig through this field, and one case clears it to see the
            // calls do nothing.
            _mgr._generateCamera = _camera;
        }).Start();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private KeyframeAnimation Clips => _camera.Object.Get<KeyframeAnimation>()!;
    private Transform Lens => _camera.Transform.Find(CameraRig.LensName)!;

    [Fact]
    public void The_move_in_ends_at_the_play_view_and_the_move_out_at_the_lobby_view()
    {
        Assert.Equal(CameraViews.LobbyPosition, Lens.LocalPosition);
        Assert.Same(Lens.Object.Get<Engine.Camera>(), Engine.Camera.Main);

        _mgr.PlayCamerMove(CameraMove.e.camera_into_ingame);
        Assert.True(_host.Log.Contains("PlayCamerMove ==> camera_into_ingame"));
        // The extra 0.1 s carries the clock past the end of the clip, so the lens rests on the
        // last key.
        _host.RunSeconds(CameraClips.MoveSeconds + 0.1f);
        Assert.False(Clips.IsPlaying(Into));
        Assert.True(Mathx.ApproxEquals(CameraViews.PlayPosition, Lens.LocalPosition));

        _mgr.PlayCamerMove(CameraMove.e.camera_lose_or_win);
        _host.RunSeconds(CameraClips.MoveSeconds + 0.1f);
        Assert.True(Mathx.ApproxEquals(CameraViews.LobbyPosition, Lens.LocalPosition));
    }

    [Fact]
    public void Playing_a_running_move_again_restarts_it_and_a_new_move_takes_over()
    {
        _mgr.PlayCamerMove(CameraMove.e.camera_lose_or_win);
        _host.RunSeconds(1f);
        _mgr.PlayCamerMove(CameraMove.e.camera_lose_or_win);
        Assert.True(Clips.IsPlaying(Out));
        // Read before any step, the clip's time must already be 0, which shows that the second
        // call rewound it.
        Assert.Equal(0f, Clips[Out]!.Time);
        _host.Step();
        // One step into the restarted move, the lens is back near the play view, where the move
        // out begins.
        Assert.True(Vector3.Distance(CameraViews.PlayPosition, Lens.LocalPosition) < 0.1f);

        _host.RunSeconds(0.5f);
        _mgr.PlayCamerMove(CameraMove.e.camera_into_ingame);
        Assert.True(Clips.IsPlaying(Into));
        Assert.False(Clips.IsPlaying(Out));
    }

    [Fact]
    public void Without_a_camera_mover_nothing_happens()
    {
        _mgr._generateCamera = null;
        _mgr.PlayCamerMove(CameraMove.e.camera_into_ingame);
        _mgr.PlayShakeCamera();
        Assert.False(Clips.IsPlaying(Into));
        // The log line belongs to a move that really plays, so its absence shows the call returned
        // early.
        Assert.False(_host.Log.Contains("PlayCamerMove"));
    }

    [Fact]
    public void A_shake_moves_the_rig_and_puts_it_back_exactly_and_a_second_one_is_dropped()
    {
        _mgr.PlayCamerMove(CameraMove.e.camera_into_ingame);
        _host.RunSeconds(CameraClips.MoveSeconds + 0.1f);
        Vector3 origin = _camera.Transform.LocalPosition;
        var shake = _camera.Object.Get<CameraShake>()!;

        _mgr.PlayShakeCamera();
        float farthest = 0f;
        for (int i = 0; i < 30; i++)
        {
            _host.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(origin, _camera.Transform.LocalPosition));
            // The offset may not exceed 0.1 in length; the 1e-5 allows for rounding.
            Assert.True(Vector3.Distance(origin, _camera.Transform.LocalPosition) <= 0.1f + 1e-5f);
        }
        Assert.True(farthest > 0.01f);
        Assert.True(shake.play);
        // Called while the first shake is still running. Had it been taken up with the displaced
        // position as its origin, the rig would not come back to where it started.
        _mgr.PlayShakeCamera();

        _host.RunSeconds(0.6f);
        Assert.False(shake.play);
        // Compared exactly, since any leftover offset would add up over many shakes.
        Assert.Equal(origin, _camera.Transform.LocalPosition);
        Assert.True(Mathx.ApproxEquals(CameraViews.PlayPosition, Lens.LocalPosition));
    }
}
