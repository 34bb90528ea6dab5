/*
 * Checks that Explosion, while Space is held, pushes the rigidbodies of its chosen layers that lie
 * within its sphere of radius 6. The scene is built once in a headless host and stepped frame by
 * frame, so each velocity follows from the frames before it and the steps can't be reordered.
 */
using System.Numerics;
using Engine;
using Samples.TestScripts;

namespace Samples.Tests.TestScripts;

public class ExplosionTests
{
    private static Rigidbody Body(string name, Vector3 at, int layer)
    {
        var obj = SceneObject.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>().Radius = 0.1f;
        return obj.AddComponent<Rigidbody>();
    }

    [Fact]
    public void HoldingSpacePushesEachBodyAwayByTheForceOverItsDistanceEveryFrame()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.02f });
        Rigidbody near = null!, far = null!, centre = null!, otherLayer = null!, outside = null!;
        host.Build(() =>
        {
            var blast = SceneObject.Create("blast");
            blast.AddComponent<SphereCollider>().Radius = 6f;
            // The field is a bit mask: only bit 10 is set, so the body on layer 11 is left alone.
            blast.AddComponent<Explosion>().layers = 1 << 10;
            near = Body("near", new Vector3(1f, 0f, 0f), 10);
            far = Body("far", new Vector3(0f, 0f, -5f), 10);
            centre = Body("centre", Vector3.Zero, 10);
            otherLayer = Body("other layer", new Vector3(2f, 0f, 0f), 11);
            outside = Body("outside", new Vector3(0f, 7f, 0f), 10);
        }).Start();
        host.Step();
        Assert.Equal(Vector3.Zero, near.Velocity);

        host.KeyDown(Key.Space);
        host.Step();

        // The speed gained is 25 over the distance: 25 / 1 along +X for near, 25 / 5 = 5 along -Z
        // for far. The centre body has no direction to be pushed in and must stay at zero, and
        // outside lies at 7, beyond the radius.
        Assert.Equal(new Vector3(25f, 0f, 0f), near.Velocity);
        Assert.Equal(new Vector3(0f, 0f, -5f), far.Velocity);
        Assert.Equal(Vector3.Zero, centre.Velocity);
        Assert.Equal(Vector3.Zero, otherLayer.Velocity);
        Assert.Equal(Vector3.Zero, outside.Velocity);

        // Held for another frame the push comes again, from where the body has got to.
        var before = far.Velocity;
        host.Step();
        // The body flies towards -Z, so the new push is subtracted from Z.
        Assert.Equal(before.Z - 25f / far.Transform.Position.Length(), far.Velocity.Z, 3);

        host.KeyUp(Key.Space);
        host.Step();
        // Taken one frame after the release; the speed is then kept, neither growing nor reset.
        var after = far.Velocity;
        host.Step();
        Assert.Equal(after, far.Velocity);
    }
}
