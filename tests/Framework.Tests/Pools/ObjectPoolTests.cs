/*
 * Tests the ObjectPool component, which hands out copies of one template in first in, first out
 * order. Start builds a headless scene with the template and a configured pool; the test then
 * calls PreloadPool itself before taking objects with GetObject and returning them with
 * ReleaseObject. Idle copies are inactive children of the pool.
 */
using System.Numerics;
using Engine;
using zTal;

namespace Framework.Tests.Pools;

[Collection(SceneCollection.Name)]
public class ObjectPoolTests
{
    private static (HeadlessHost host, ObjectPool pool) Start(int size = 20)
    {
        // The pool is made inside the build callback and carried out through the captured
        // variable, so it is set only once Build has run the callback. The caller owns the host
        // and must dispose it.
        var host = new HeadlessHost();
        ObjectPool? pool = null;
        host.Build(() =>
        {
            Resources.Templates.Register("Test/Crate", _ => SceneObject.Create("Crate"));
            pool = SceneObject.Create("Pool").AddComponent<ObjectPool>();
            pool.templateName = "Test/Crate";
            pool.poolSize = size;
        }).Start();
        return (host, pool!);
    }

    [Fact]
    public void Preloaded_copies_go_out_oldest_first_then_the_pool_grows_by_one()
    {
        var (host, pool) = Start();
        using var _ = host;
        pool.PreloadPool();
        Assert.Equal(20, pool.Transform.ChildCount);
        var preloaded = Enumerable.Range(0, 20).Select(i => pool.Transform.GetChild(i).Object).ToList();
        Assert.All(preloaded, o => Assert.False(o.ActiveSelf));

        var handedOut = Enumerable.Range(0, 20).Select(_ => pool.GetObject()).ToList();
        Assert.Equal(preloaded, handedOut);
        Assert.All(handedOut, o => Assert.True(o.ActiveSelf));
        Assert.Empty(host.Log.Entries);

        // The 21st request finds no idle copy, so the pool makes one without a parent and raises
        // poolSize to 21. The logged counts, 0 available and 20 in use, are those from before the
        // new copy.
        var extra = pool.GetObject();
        Assert.DoesNotContain(extra, preloaded);
        Assert.Null(extra.Transform.Parent);
        Assert.Equal(21, pool.poolSize);
        Assert.Equal(
            new[] { "_available Count : 0", "_inUse Count : 20", "Prefab Create : Test/Crate" },
            host.Log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void A_released_object_waits_behind_the_ones_already_idle()
    {
        var (host, pool) = Start(size: 3);
        using var _ = host;
        pool.PreloadPool();
        // With three copies, the released one queues behind the two still idle. The next two
        // requests must skip it, and the third gets it back.
        var first = pool.GetObject();
        pool.ReleaseObject(first);

        Assert.False(first.ActiveSelf);
        Assert.Same(pool.Transform, first.Transform.Parent);
        var second = pool.GetObject();
        var third = pool.GetObject();
        Assert.NotSame(first, second);
        Assert.NotSame(first, third);
        Assert.Same(first, pool.GetObject());
    }
}
