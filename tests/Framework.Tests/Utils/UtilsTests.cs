/*
 * Exercises the zTal helpers for callbacks, destruction, coroutine handles, activation, placement,
 * random values, layers and sprites, mostly at their null and empty edges. Tests that need live
 * objects open their own HeadlessHost and start a scene in it, since destruction only completes
 * when the host steps.
 */
using System.Collections;
using System.Numerics;
using Engine;
using zTal;

namespace Framework.Tests.Utils;

[Collection(SceneCollection.Name)]
public class UtilsTests
{
    [Fact]
    public void Safe_invocations()
    {
        int calls = 0;
        Assert.False(zTal.Utils.SafeInvoke(null));
        // The lambda adds 2 + 3, so the sum in calls proves that both arguments arrived.
        Assert.True(zTal.Utils.SafeInvoke<int, int>((a, b) => calls += a + b, 2, 3));
        Assert.Equal(5, calls);

        Action<int>? chain = null;
        zTal.Utils.SafeInvokeAndAdd(ref chain, null, 1);
        Assert.Null(chain);
        // The handler is run at once with 10, taking calls from 5 to 15, and is also kept in
        // chain, so the direct call below adds 1 more.
        zTal.Utils.SafeInvokeAndAdd(ref chain, v => calls += v, 10);
        Assert.Equal(15, calls);
        chain!(1);
        Assert.Equal(16, calls);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_stop_always_empties_the_handle()
    {
        using var host = new HeadlessHost();
        var runner = Runner.StartScene(host);
        var target = SceneObject.Create("Target");
        Assert.False(zTal.Utils.SafeDestroy((SceneObject?)null));
        Assert.True(zTal.Utils.SafeDestroy(target));
        Assert.True(target.IsAlive());
        host.Step();
        Assert.False(target.IsAlive());
        // The reference is still not null here; false comes from the object being dead.
        Assert.False(zTal.Utils.SafeDestroy(target));

        TimedStep? step = runner.StartStep(Forever());
        // The handle is cleared even with no runner to stop it on, so a caller can rely on it
        // being null afterwards.
        zTal.Utils.SafeStopCorutine(null, ref step);
        Assert.Null(step);
        step = runner.StartStep(Forever());
        // A second reference is needed because the call sets step to null, and the stopped
        // coroutine must still be inspected.
        var running = step;
        zTal.Utils.SafeStopCorutine(runner, ref step);
        Assert.Null(step);
        Assert.False(running.Running);
    }

    [Fact]
    public void Activation_and_inherited_placement()
    {
        using var host = new HeadlessHost();
        Runner.StartScene(host);
        var a = SceneObject.Create("A");
        // The null entry must be skipped without stopping the rest of the list.
        zTal.Utils.SafeActive(new List<SceneObject?> { a, null }, false);
        Assert.False(a.ActiveSelf);
        zTal.Utils.SafeActive(a.Transform, true);
        Assert.True(a.ActiveSelf);

        var parent = SceneObject.Create("Parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.LocalScale = new Vector3(2, 2, 2);
        // The local scale becomes the parent's own 2; matching the parent's world size would have
        // given 1.
        zTal.Utils.InheritTransform(a, parent, true, true, true, true);
        Assert.Same(parent, a.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), a.Transform.LocalScale);
    }

    [Fact]
    public void Random_ranges_and_directions()
    {
        using var host = new HeadlessHost();
        // The signed range runs from -5 to 4, the upper bound left out. With 2000 draws over ten
        // values, missing one by chance is practically impossible.
        var ints = Enumerable.Range(0, 2000).Select(_ => RandomUtils.Range(5, true)).ToHashSet();
        Assert.Equal(Enumerable.Range(-5, 10).ToHashSet(), ints);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(RandomUtils.Range(2f, false), 0f, 2f));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(1f, RandomUtils.GetVector3(true, true, true).Length(), 3));
        Assert.All(Enumerable.Range(0, 50), _ =>
        {
            // With both flags false, neither component may be negative.
            var v = RandomUtils.GetVector2(false, false);
            Assert.True(v.X >= 0 && v.Y >= 0);
        });
        Assert.Equal(1f, RandomUtils.GetRandomColor(false).A);
        // A spread of zero has to return the axis itself, compared exactly.
        Assert.Equal(Vector3.UnitZ, RandomUtils.GetRandomVector(Vector3.UnitZ, 0f));
        Assert.Throws<IndexOutOfRangeException>(() => RandomUtils.Array(Array.Empty<int>()));
    }

    [Fact]
    public void ChangeLayer_walks_every_descendant_and_sprites_cover_the_texture()
    {
        using var host = new HeadlessHost();
        Runner.StartScene(host);
        var root = SceneObject.Create("Root");
        var child = SceneObject.Create("Child", root.Transform);
        var grandchild = SceneObject.Create("Grandchild", child.Transform);
        // Without the flag the child keeps layer 0; with it the change goes down two levels. As an
        // extension method it can also be called on null, which must do nothing.
        root.ChangeLayer(12, false);
        Assert.Equal(0, child.Layer);
        root.ChangeLayer(12, true);
        Assert.Equal(12, grandchild.Layer);
        ((SceneObject?)null).ChangeLayer(3, true);

        // 8 by 4 pixels at four bytes each; the sprite's area is in pixels.
        var sprite = new Texture("Tex", 8, 4, new byte[8 * 4 * 4], Color.White).CreateSprite();
        Assert.Equal(new Rect(0, 0, 8, 4), sprite!.Area);
        Assert.Null(((Texture?)null).CreateSprite());
    }

    private static IEnumerator Forever()
    {
        // Never finishes by itself, so a handle that is no longer running must have been stopped.
        while (true)
        {
            yield return null;
        }
    }
}
