/*
 * Tests the two singleton bases: MonoSingleton for components living on scene objects, and
 * Singletone for plain classes. Three small classes stand for the cases: one extends the creation
 * step, one replaces it and one is no component. Reading instance creates an object when none is
 * found, while inst_noneCreate only looks, so the tests use the second to see the state without
 * changing it.
 */
using Engine;
using zPooling_Core;
using zTal;

namespace Framework.Tests.Singletons;

public sealed class Service : MonoSingleton<Service>
{
    public int Created;

    protected override void OnCreated()
    {
        // The base step runs first and is where a duplicate gets destroyed. The count after it
        // shows that the method still runs to its end on such a duplicate.
        base.OnCreated();
        Created++;
    }
}

/// <summary>Declares its own creation step instead of extending the base's.</summary>
public sealed class OwnStepService : MonoSingleton<OwnStepService>
{
    /// <summary>
    /// Since the base step is not called, nothing claims the instance or removes a duplicate at
    /// creation.
    /// </summary>
    protected override void OnCreated()
    {
    }
}

public sealed class PlainService : Singletone<PlainService>
{
}

[Collection(SceneCollection.Name)]
public class MonoSingletonTests
{
    [Fact]
    public void The_first_created_is_the_instance_and_a_duplicate_object_is_gone_at_once()
    {
        using var host = new HeadlessHost();
        Service? first = null, second = null;
        host.Build(() =>
        {
            first = SceneObject.Create("A").AddComponent<Service>();
            second = SceneObject.Create("B").AddComponent<Service>();
        }).Start();

        Assert.Same(first, Service.instance);
        Assert.True(second!.Object.IsDestroyed);

        // A duplicate made after the start is destroyed within AddComponent, before any frame is
        // stepped. Its Created is still 1, and the first instance keeps its place.
        var late = SceneObject.Create("C").AddComponent<Service>();
        Assert.True(late.Object.IsDestroyed);
        Assert.Equal(1, late.Created);
        host.Step();
        Assert.Same(first, Service.instance);
        Assert.Equal(1, first!.Created);
    }

    [Fact]
    public void Reading_instance_with_none_creates_one_object_named_after_the_type()
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();

        var made = Service.instance;
        Assert.Same(made, Service.instance);
        Assert.Equal("Service", made.Object.Name);
        Assert.Single(World.Roots, o => o.Name == "Service");
        Assert.Equal(1, made.Created);

        var pools = ObjectPoolManager.instance;
        Assert.Equal("ObjectPoolManager", pools.Object.Name);
        Assert.True(pools.Object.Persistent);
    }

    [Fact]
    public void A_destroyed_instance_is_found_again_or_made_anew()
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();

        var made = Service.instance;
        // DestroyNow takes effect without a frame. The plain look must then give null and not the
        // dead object, and the next read of instance makes a new one.
        World.DestroyNow(made.Object);
        Assert.Null(Service.inst_noneCreate);
        var again = Service.instance;
        Assert.NotSame(made, again);
        Assert.True(again.IsAlive());
    }

    [Fact]
    public void A_class_with_its_own_creation_step_keeps_duplicates_and_is_found_by_the_first_read()
    {
        using var host = new HeadlessHost();
        OwnStepService? first = null, second = null;
        host.Build(() =>
        {
            first = SceneObject.Create("A").AddComponent<OwnStepService>();
            second = SceneObject.Create("B").AddComponent<OwnStepService>();
        }).Start();

        Assert.False(second!.Object.IsDestroyed);
        // No instance was claimed at creation, so this read searches the scene and finds the first
        // object. Once that is destroyed, the search moves on to the second, and instance returns
        // it too instead of creating a third.
        Assert.Same(first, OwnStepService.inst_noneCreate);
        World.DestroyNow(first!.Object);
        Assert.Same(second, OwnStepService.inst_noneCreate);
        Assert.Same(second, OwnStepService.instance);
    }

    [Fact]
    public void Singletone_makes_one_instance_until_the_host_resets()
    {
        PlainService made;
        // The first host is disposed before the next is created. Within one host the instance
        // stays the same; across the two it must differ.
        using (new HeadlessHost())
        {
            made = PlainService.Instance;
            Assert.Same(made, PlainService.Instance);
        }
        using var next = new HeadlessHost();
        Assert.NotSame(made, PlainService.Instance);
    }
}
