/*
 * Checks that a scene load is deferred to the end of the frame, spares persistent objects, and
 * leaves the world alone when the name is unknown. Marker writes lifecycle lines to a shared list,
 * which shows that the old scene goes before the new one is created. Scenes are registered as
 * builder callbacks, so a name must be registered before it is built or loaded.
 */
namespace Engine.Tests.Scene;

public class SceneLoadingTests
{
    private sealed class Marker : Behaviour
    {
        public List<string> Lines = new();

        protected internal override void OnCreated() => Lines.Add(Name + " created");

        protected internal override void OnActivated() => Lines.Add(Name + " shown");

        protected internal override void OnStart() => Lines.Add(Name + " started");

        protected internal override void OnDestroyed() => Lines.Add(Name + " destroyed");
    }

    [Fact]
    public void LoadingReplacesTheSceneAtTheEndOfTheFrameAndKeepsPersistentObjects()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        // Sets the list after adding the component, so the expected created line shows that hooks
        // wait until the scene's builder is done.
        void Make(string name) => SceneObject.Create(name).AddComponent<Marker>().Lines = lines;
        host.Build(() =>
        {
            Scenes.Register("First", () => Make("first"));
            Scenes.Register("Second", () => Make("second"));
            Scenes.Build("First");
            Make("kept");
            // Picks the root made last, which is the object named kept.
            World.MarkPersistent(World.Roots[^1]);
        }).Start();
        host.Step();
        lines.Clear();

        Scenes.Load("Second");
        // Until the frame ends, the old scene is still current and its objects still exist.
        Assert.Equal("First", Scenes.Current);
        Assert.Contains(World.Roots, r => r.Name == "first");
        host.Step();

        Assert.Equal("Second", Scenes.Current);
        Assert.Equal(["kept", "second"], World.Roots.Select(r => r.Name));
        Assert.Equal(["first destroyed", "second created", "second shown"], lines);
        // The new objects arrive at the end of a frame, so their start hook falls in the following
        // one.
        host.Step();
        Assert.Equal("second started", lines[^1]);
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndNothingChanges()
    {
        using var host = new HeadlessHost();
        host.Build(() => SceneObject.Create("only")).Start();
        Scenes.Load("Nowhere");
        host.Step();
        Assert.Equal(["only"], World.Roots.Select(r => r.Name));
        // An unknown name is reported as an error entry in the log and does not throw.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'Nowhere'"));
    }
}
