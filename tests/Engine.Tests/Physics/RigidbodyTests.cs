/*
 * Gives Rigidbody components a velocity in a headless host and checks how far they have moved
 * after a number of 0.02-second frames, with and without drag and with time stopped.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void BodyMovesByItsVelocityEachPhysicsStepAndDragSlowsIt()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        Rigidbody free = null!, damped = null!;
        host.Build(() =>
        {
            free = SceneObject.Create("free").AddComponent<Rigidbody>();
            damped = SceneObject.Create("damped").AddComponent<Rigidbody>();
            damped.Drag = 5f;
        }).Start();
        free.Velocity = new Vector3(5f, 0f, 0f);
        damped.Velocity = new Vector3(0f, 0f, 5f);

        host.RunFrames(50);

        // 50 frames of 0.02 seconds make 1 second, so speed 5 covers 5 units.
        Assert.Equal(5f, free.Transform.Position.X, 3);
        Assert.Equal(5f, free.Velocity.X);
        // Smooth decay at rate 5 would give 5 / 5 * (1 - e^-5) ≈ 0.99 units and leave a speed of
        // about 0.03; the ranges leave room for stepwise integration.
        Assert.InRange(damped.Transform.Position.Z, 0.9f, 1.0f);
        Assert.InRange(damped.Velocity.Z, 0f, 0.05f);
    }

    [Fact]
    public void BodyStandsStillWhileTimeIsStopped()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        Rigidbody body = null!;
        host.Build(() => body = SceneObject.Create("body").AddComponent<Rigidbody>()).Start();
        body.Velocity = Vector3.One;
        // Frames still run, but with time scaled to 0 the velocity must add nothing, so the
        // position is compared exactly.
        host.Context.Time.Scale = 0f;
        host.RunFrames(10);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
    }
}
