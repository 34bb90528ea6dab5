/*
 * Checks how the camera maps between world and screen, with a new headless host and camera for
 * each test. Screen points are in pixels with y growing upward, and their z carries the depth
 * along the view. The tests go from world to screen and back, and from a screen point to a ray,
 * either from the camera's present placement or from one passed in.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Geometry;

public class CameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenAndWorldPointsRoundTrip(bool orthographic)
    {
        using var host = new HeadlessHost();
        var cam = SceneObject.Create("cam").AddComponent<Camera>();
        cam.Orthographic = orthographic;
        cam.Transform.Position = new Vector3(0, 10, -8);
        cam.Transform.LocalEulerAngles = new Vector3(50, 0, 0);

        var world = new Vector3(1.5f, 0, 2);
        var screen = cam.WorldToScreenPoint(world);
        // The way back needs the z that WorldToScreenPoint gave, since x and y alone fix only a
        // line through the world.
        var back = cam.ScreenToWorldPoint(screen);

        Assert.True((back - world).Length() < 1e-3f, $"{back}");
    }

    [Fact]
    public void APointToTheRightAppearsOnTheRightAndTheCentreInTheMiddle()
    {
        using var host = new HeadlessHost();
        var cam = SceneObject.Create("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);

        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        var right = cam.WorldToScreenPoint(new Vector3(2, 0, 0));
        var up = cam.WorldToScreenPoint(new Vector3(0, 2, 0));

        Assert.Equal(Screen.Width / 2f, centre.X, 2);
        Assert.Equal(Screen.Height / 2f, centre.Y, 2);
        // The camera stands at z -10 and looks along +z, so the origin lies 10 ahead of it.
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(right.X > centre.X);
        Assert.True(up.Y > centre.Y);
    }

    [Fact]
    public void ARayThroughTheScreenCentreRunsAlongTheView()
    {
        using var host = new HeadlessHost();
        var cam = SceneObject.Create("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(3, 4, 5);
        cam.Transform.LocalEulerAngles = new Vector3(0, 90, 0);

        var ray = cam.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));

        // A yaw of 90 degrees turns the forward axis from +z to +x.
        Assert.True((ray.Direction - Vector3.UnitX).Length() < 1e-4f);
        Assert.Same(cam, Camera.Main);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARayFromAKeptPlacementIgnoresTheCamerasLaterMotion(bool orthographic)
    {
        using var host = new HeadlessHost();
        var cam = SceneObject.Create("cam").AddComponent<Camera>();
        cam.Orthographic = orthographic;
        cam.Transform.Position = new Vector3(0, 10, -8);
        cam.Transform.LocalEulerAngles = new Vector3(50, 0, 0);
        // Well off the centre in most window sizes, so the ray depends on the projection as well
        // as on where the camera points.
        var screen = new Vector2(200, 900);
        var before = cam.ScreenPointToRay(screen);
        // Both values are kept before the camera moves; read afterwards they would describe the
        // new placement.
        var (position, rotation) = (cam.Transform.Position, cam.Transform.Rotation);

        cam.Transform.Position += new Vector3(0.1f, -0.05f, 0);
        cam.Transform.LocalEulerAngles = new Vector3(45, 3, 0);
        var kept = cam.ScreenPointToRay(screen, position, rotation);

        // Compared without tolerance: the same screen point and placement must give the same ray,
        // bit for bit.
        Assert.Equal(before.Origin, kept.Origin);
        Assert.Equal(before.Direction, kept.Direction);
        // Shows that the motion does matter: without the kept placement the same screen point
        // gives another origin.
        Assert.NotEqual(before.Origin, cam.ScreenPointToRay(screen).Origin);
    }
}
