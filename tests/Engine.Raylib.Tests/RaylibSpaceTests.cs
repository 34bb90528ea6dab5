/*
 * Checks that the device coordinates used for drawing agree with the engine camera's own
 * projection, so that what is drawn and what WorldToScreenPoint reports stay in the same place.
 * One test compares the two pixel by pixel for both projections; the other pins down the
 * directions of X, Y and depth.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

[Collection(EngineStatics.Name)]
public class RaylibSpaceTests
{
    /// <summary>
    /// Width over height of a 720 by 1280 portrait screen, 0.5625. The pixel sizes in the
    /// comparison below must match it.
    /// </summary>
    private const float Aspect = 720f / 1280f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_draws_points_where_the_engine_camera_puts_them(bool orthographic)
    {
        using var host = new HeadlessHost();
        Camera camera = null!;
        host.Build(() =>
        {
            camera = SceneObject.Create("cam").AddComponent<Camera>();
            camera.Orthographic = orthographic;
            camera.OrthoSize = 7;
            camera.Transform.Position = new Vector3(1, 12, -9);
            camera.Transform.LookAt(new Vector3(0, 0, 2));
        }).Start();

        Vector3[] points = [new(0, 0, 2), new(4, 0, 0), new(-3, 2, 6), new(2.5f, -1, 8)];
        foreach (var p in points)
        {
            var device = RaylibSpace.ToDevice(camera, Aspect, p);
            var screen = camera.WorldToScreenPoint(p);
            // Device coordinates run from -1 to 1, so adding 1 and halving gives a fraction of the
            // screen: 0 becomes 0.5 and lands on pixel 360. Y needs no flip because both sides
            // count upwards.
            Assert.Equal(screen.X, (device.X + 1) / 2 * 720, 2);
            Assert.Equal(screen.Y, (device.Y + 1) / 2 * 1280, 2);
            Assert.InRange(device.Z, -1f, 1f);
        }
    }

    [Fact]
    public void Plus_x_is_on_the_right_and_up_is_up_without_mirroring()
    {
        using var host = new HeadlessHost();
        Camera camera = null!;
        host.Build(() =>
        {
            camera = SceneObject.Create("cam").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 0, -10);
        }).Start();
        Assert.True(RaylibSpace.ToDevice(camera, Aspect, new Vector3(2, 0, 0)).X > 0);
        Assert.True(RaylibSpace.ToDevice(camera, Aspect, new Vector3(0, 2, 0)).Y > 0);
        // From the camera at z = -10, these points are 5 and 60 units ahead. The depth test relies
        // on the nearer one getting the smaller value.
        var near = RaylibSpace.ToDevice(camera, Aspect, new Vector3(0, 0, -5)).Z;
        var far = RaylibSpace.ToDevice(camera, Aspect, new Vector3(0, 0, 50)).Z;
        Assert.True(near < far, "nearer points must get the smaller depth");
    }
}
