/*
 * Checks when objects die, what their subtree hears, and how lookups and running phases cope with
 * the change. World.Destroy marks an object for later, at the end of the frame or after a delay,
 * while World.DestroyNow acts before returning. Marker counts frames, Saboteur destroys and
 * creates in the middle of a phase, and Recorder supplies the order of hooks. The tests build a
 * scene, start the host, act, and step frames to let deferred work happen.
 */
using Engine;

namespace Engine.Tests.Scene;

public class DestroyAndFindTests
{
    private sealed class Marker : Behaviour
    {
        public int Frames;
        protected internal override void OnFrame() => Frames++;
    }

    /// <summary>On its first frame destroys its victim at once and makes a new object.</summary>
    private sealed class Saboteur : Behaviour
    {
        public SceneObject? Victim;
        public Marker? Made;

        protected internal override void OnFrame()
        {
            // Made doubles as the flag that the work is done, so later frames add no further
            // objects.
            if (Made != null) return;
            World.DestroyNow(Victim);
            Made = SceneObject.Create("made").AddComponent<Marker>();
        }
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameButDestroyNowIsImmediate()
    {
        using var host = new HeadlessHost();
        SceneObject a = null!, b = null!;
        host.Build(() =>
        {
            a = SceneObject.Create("a");
            a.AddComponent<Marker>();
            b = SceneObject.Create("b");
            b.AddComponent<Marker>();
        }).Start();

        World.Destroy(a);
        Assert.True(a.IsAlive());
        // Finds the marker on a or b; both are still alive, as a is just waiting for the frame to
        // end.
        Assert.NotNull(World.FindFirst<Marker>());
        World.DestroyNow(b);
        Assert.False(b.IsAlive());

        host.Step();
        Assert.False(a.IsAlive());
        Assert.Null(World.FindFirst<Marker>());
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void DelayedDestroyCountsGameTimeAndHoldsAtTimeScaleZero()
    {
        using var host = new HeadlessHost();
        SceneObject a = null!;
        host.Build(() => a = SceneObject.Create("a")).Start();

        World.Destroy(a, 0.5f);
        Time.Scale = 0f;
        // A whole second passes with no game time, twice the delay, so a timer on real time would
        // already have fired.
        host.RunSeconds(1f);
        Assert.True(a.IsAlive());
        Time.Scale = 1f;
        // Slightly more than the 0.5 s delay, which leaves room for whole frames and rounding.
        host.RunSeconds(0.55f);
        Assert.False(a.IsAlive());
    }

    [Fact]
    public void PhasesIterateASnapshotWhenACallbackDestroysOrCreates()
    {
        using var host = new HeadlessHost();
        Saboteur saboteur = null!;
        Marker victim = null!;
        host.Build(() =>
        {
            // Made before the victim, so its frame hook runs first and the victim dies while its
            // own turn is still to come.
            saboteur = SceneObject.Create("saboteur").AddComponent<Saboteur>();
            victim = SceneObject.Create("victim").AddComponent<Marker>();
            saboteur.Victim = victim.Object;
        }).Start();

        host.Step();

        // Destroyed before its turn, the victim is skipped even though it was present when the
        // phase began.
        Assert.Equal(0, victim.Frames);
        Assert.NotNull(saboteur.Made);
        // An object made during the phase has to wait for the next step to get its first frame.
        Assert.Equal(0, saboteur.Made!.Frames);
        host.Step();
        Assert.Equal(1, saboteur.Made.Frames);
        Assert.Empty(host.Log.Problems);
    }

    [Fact]
    public void DestroyingAnObjectDeactivatesAndDestroysItsWholeSubtree()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject parent = null!;
        host.Build(() =>
        {
            parent = SceneObject.Create("parent");
            Recorder.On(parent, "parent", journal);
            Recorder.On(SceneObject.Create("child", parent.Transform), "child", journal);
        }).Start();
        host.Step();
        journal.Clear();

        World.Destroy(parent);
        // The second call on an object already waiting to be destroyed must not repeat any hook.
        World.Destroy(parent);
        host.Step();

        // The whole subtree is deactivated before anything is destroyed, children ahead of parents
        // in both passes. Frame and physics lines are left out because the last step still runs
        // them before the end of the frame.
        Assert.Equal(new[] { "deactivated child", "deactivated parent", "destroyed child", "destroyed parent" },
            journal.Where(e => !e.StartsWith("frame") && !e.StartsWith("physics")));
    }

    [Fact]
    public void FindSkipsHiddenObjectsAndFindsByTag()
    {
        using var host = new HeadlessHost();
        SceneObject hidden = null!, shown = null!;
        host.Build(() =>
        {
            // Made first and given the same tag and component, so a search that ignored visibility
            // could return it instead.
            hidden = SceneObject.Create("hidden");
            hidden.Tag = "Player";
            hidden.AddComponent<Marker>();
            hidden.SetActive(false);
            shown = SceneObject.Create("shown");
            shown.Tag = "Player";
            shown.AddComponent<Marker>();
        }).Start();

        Assert.Same(shown.Get<Marker>(), World.FindFirst<Marker>());
        Assert.Same(shown, World.FindWithTag("Player"));
        Assert.Null(World.FindWithTag("Enemy"));
    }
}
