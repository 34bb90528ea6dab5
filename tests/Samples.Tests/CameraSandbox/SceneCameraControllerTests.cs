/*
 * Drives the scene camera controller with simulated wheel and pointer input and checks where the
 * camera ends up and which way it looks. Started gives a camera that has already run one frame,
 * and each test then feeds input and steps the host so the controller can read it. Smoothing is
 * switched off where a test wants the full movement in one frame, and left on where the easing
 * itself is measured.
 */
using System.Numerics;
using Engine;
using Samples.CameraSandbox;

namespace Samples.Tests.CameraSandbox;

public class SceneCameraControllerTests
{
    /// <summary>
    /// Given to the host as its frame length and used again in the easing formula, so the two must
    /// stay the same value.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The caller must dispose the host. The extra step lets the controller run once before a test
    /// changes its fields or sends input.
    /// </summary>
    private static (HeadlessHost Host, SceneCameraController Controller) Started()
    {
        var host = new HeadlessHost(new HeadlessOptions { FrameDelta = Frame });
        SceneCameraController controller = null!;
        host.Build(() =>
        {
            var camera = SceneObject.Create("camera");
            camera.AddComponent<Camera>();
            controller = camera.AddComponent<SceneCameraController>();
        }).Start();
        host.Step();
        return (host, controller);
    }

    [Fact]
    public void TheWheelAimsAheadAndMoveAndDragEaseTowardsTheAimTwiceAFrame()
    {
        var (host, controller) = Started();
        using (host)
        {
            host.Context.Input.AddScroll(2f);
            host.Step();

            // The wheel's axis is 0.2 for two notches: 6 × 0.2 = 1.2 ahead along the view.
            Assert.Equal(new Vector3(0f, 0f, 1.2f), controller.moveTarget);
            float once = 10f * Frame;
            // Each easing pass covers 10/60, or 1/6, of the remaining way. Two passes leave 5/6 ×
            // 5/6 = 25/36, so the camera has gone 11/36 of 1.2, about 0.367.
            float expected = 1.2f * (1f - (1f - once) * (1f - once));
            Assert.Equal(expected, controller.Transform.Position.Z, 4);
        }
    }

    [Fact]
    public void HoldingTheTurnButtonTurnsTheViewAboutTheVertical()
    {
        var (host, controller) = Started();
        using (host)
        {
            controller.smoothRotate = false;
            // The pointer is placed and a frame run before the button goes down, so the later move
            // counts as 10 pixels from a known spot and not as a jump from wherever the pointer
            // was.
            host.PointerMove(100f, 100f);
            host.Step();
            host.PointerDown(100f, 100f, button: 1);
            host.Step();
            host.PointerMove(110f, 100f);
            host.Step();

            // Ten pixels right is 1 on the "Mouse X" axis, so 3 degrees clockwise seen from above.
            var expected = Mathx.Rotate(Mathx.AngleAxis(3f, Vector3.UnitY), Vector3.UnitZ);
            Assert.True(Mathx.ApproxEquals(expected, controller.rotateTarget));
            Assert.True(Vector3.Distance(expected, controller.Transform.Forward) < 1e-4f);
        }
    }

    [Fact]
    public void PanningFollowsThePointerTheOtherWay()
    {
        var (host, controller) = Started();
        using (host)
        {
            controller.smoothDrag = false;
            controller.smoothMove = false;
            host.PointerMove(100f, 100f);
            host.Step();
            // The aim is set to where the camera stands, so only the drag can account for the
            // final position.
            controller.moveTarget = controller.Transform.Position;
            host.PointerDown(100f, 100f, button: 2);
            host.Step();
            host.PointerMove(110f, 120f);
            host.Step();

            // Ten pixels are 1 on the axis and 3 units of travel, so a move of (10, 20) pixels
            // shifts the camera by (-3, -6).
            Assert.Equal(-3f, controller.Transform.Position.X, 4);
            Assert.Equal(-6f, controller.Transform.Position.Y, 4);
        }
    }

    [Fact]
    public void TheResetSwitchSnapsToItsPoseInTheSameFrameAndTurnsItselfOff()
    {
        var (host, controller) = Started();
        using (host)
        {
            controller.resetCameraPosition = new Vector3(1f, 2f, 3f);
            controller.resetCameraRotation = new Vector3(0f, 90f, 0f);
            controller.resetCameraSettings = true;
            host.Step();

            Assert.Equal(new Vector3(1f, 2f, 3f), controller.Transform.Position);
            // A turn of 90 degrees about the vertical takes the forward direction from +z to +x.
            Assert.True(Vector3.Distance(Vector3.UnitX, controller.Transform.Forward) < 1e-4f);
            Assert.False(controller.resetCameraSettings);
            // The aim has to move along with the camera, or the easing would pull it back to the
            // old aim in the frames that follow. The five frames below check that it stays.
            Assert.Equal(controller.Transform.Position, controller.moveTarget);

            host.RunFrames(5);
            Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), controller.Transform.Position) < 1e-4f);
        }
    }
}
