/*
 * Tests the pools that ObjectPoolManager keeps by name. Start builds a headless scene and
 * registers a template; a test then adds a pool under the same path and takes copies out with
 * PopObject and back with PushObject. The manager is reached through its static instance, so each
 * test disposes its host at the end, and the class runs in the scene collection.
 */
using System.Numerics;
using Engine;
using zPooling_Core;

namespace Framework.Tests.Pools;

/// <summary>
/// A poolable component that counts its InitObject calls, which lets a test see when the pool
/// resets a copy.
/// </summary>
public sealed class Bullet : PoolBase
{
    public int Reset;

    public override void InitObject() => Reset++;
}

[Collection(SceneCollection.Name)]
public class NamedPoolTests
{
    private static HeadlessHost Start(string path = "Test/Pool/")
    {
        var host = new HeadlessHost();
        host.Build(() =>
        {
            // The key must equal the path and name later given to AddObjectPool. The scale of 2 is
            // there to differ from the default of 1, so that a restored scale can be told from an
            // untouched one.
            Resources.Templates.Register(path + "Bullet", _ =>
            {
                var o = SceneObject.Create("BulletTemplate");
                o.Transform.LocalScale = new Vector3(2f, 2f, 2f);
                o.AddComponent<Bullet>();
                return o;
            });
        }).Start();
        return host;
    }

    [Fact]
    public void Pop_is_last_in_first_out_and_push_returns_the_same_object_with_its_scale()
    {
        using var host = Start();
        var parent = SceneObject.Create("Parent").Transform;
        var manager = ObjectPoolManager.instance;
        manager.AddObjectPool("Test/Pool/", "Bullet", parent, 2, 1);

        Assert.Equal(2, parent.ChildCount);
        Assert.All(Enumerable.Range(0, 2), i => Assert.Equal("Bullet", parent.GetChild(i).Object.Name));
        // Both copies carry the pool's name, not the template's. The second child was stacked
        // last, so it is the first to come out.
        var top = manager.PopObject("Bullet", isEnable: true, isEnableQueue: false)!;
        Assert.Same(parent.GetChild(1).Object, top.Object);
        Assert.Equal("Bullet", top.poolName);
        Assert.True(top.Object.ActiveSelf);

        // The scale is spoilt before the push. After the round trip it is back at 2, and one push
        // has caused exactly one InitObject call. Popping with isEnable false hands the copy out
        // still inactive.
        top.Transform.LocalScale = Vector3.One;
        manager.PushObject(top);
        Assert.False(top.Object.ActiveSelf);
        Assert.Equal(1, ((Bullet)top).Reset);
        Assert.Same(top, manager.PopObject("Bullet", false, false));
        Assert.Equal(new Vector3(2f, 2f, 2f), top.Transform.LocalScale);
        Assert.False(top.Object.ActiveSelf);
        Assert.Equal(new Vector3(2f, 2f, 2f), manager.GetOriLocalScale("Bullet"));
    }

    [Fact]
    public void An_empty_stack_over_allocates_with_a_log_line()
    {
        using var host = Start();
        var manager = ObjectPoolManager.instance;
        // One copy at the start and three more when the stack runs dry. Pop 1 takes the first
        // copy, pop 2 finds nothing and makes three with one log line, and pops 3 and 4 use up the
        // rest without another.
        manager.AddObjectPool("Test/Pool/", "Bullet", null, 1, 3);

        manager.PopObject("Bullet", true, false);
        Assert.False(host.Log.Contains("ObjPool : Over Count Object Pop"));
        manager.PopObject("Bullet", true, false);
        Assert.Equal(1, host.Log.Count("ObjPool : Over Count Object Pop"));
        manager.PopObject("Bullet", true, false);
        manager.PopObject("Bullet", true, false);
        Assert.Equal(1, host.Log.Count("ObjPool : Over Count Object Pop"));
    }

    [Fact]
    public void Queued_objects_are_pushed_back_oldest_first()
    {
        using var host = Start();
        var manager = ObjectPoolManager.instance;
        manager.AddObjectPool("Test/Pool/", "Bullet", null, 3, 1);
        // The third argument enters a copy in the queue that AutoPushObject works from. One call
        // returns one copy, the oldest, so a goes back and b stays out; a name without a pool
        // changes nothing.
        var a = manager.PopObject("Bullet", true, true)!;
        var b = manager.PopObject("Bullet", true, true)!;

        manager.AutoPushObject("Bullet");
        Assert.False(a.Object.ActiveSelf);
        Assert.True(b.Object.ActiveSelf);
        manager.AutoPushObject("Other");
        Assert.True(b.Object.ActiveSelf);
    }

    [Fact]
    public void Unknown_names_give_nothing_and_log_nothing()
    {
        using var host = Start();
        var manager = ObjectPoolManager.instance;
        Assert.Null(manager.PopObject("None", true, true));
        Assert.Equal(Vector3.One, manager.GetOriLocalScale("None"));
        Assert.Empty(host.Log.Entries);
    }

    /// <summary>
    /// Braces would be read as placeholders if the path were used as a format string. The pool is
    /// also named Shots here, apart from its template Bullet, and both popping and poolName go by
    /// the pool's name.
    /// </summary>
    [Fact]
    public void A_brace_in_the_path_is_an_ordinary_character()
    {
        using var host = Start("Test/{Pool}/");
        var manager = ObjectPoolManager.instance;
        manager.AddObjectPool("Test/{Pool}/", "Bullet", "Shots", null, 1, 1);
        Assert.Equal("Shots", manager.PopObject("Shots", true, false)!.poolName);
    }

    [Fact]
    public void Removing_a_pool_destroys_its_copies_handed_out_or_not()
    {
        using var host = Start();
        var manager = ObjectPoolManager.instance;
        manager.AddObjectPool("Test/Pool/", "Bullet", null, 2, 1);
        // One copy stays out and the other goes back to the stack, so the removal has to reach
        // both kinds. The frame stepped after it gives the destruction time to happen.
        var out1 = manager.PopObject("Bullet", true, false)!;
        var idle = manager.PopObject("Bullet", true, false)!;
        manager.PushObject(idle);

        manager.RemoveObjPool("Bullet");
        host.Step();
        Assert.True(out1.Object.IsDestroyed);
        Assert.True(idle.Object.IsDestroyed);
        Assert.Null(manager.PopObject("Bullet", true, false));
    }
}
