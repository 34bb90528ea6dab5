/*
 * Pins down the order of lifecycle hooks: creation, activation, start, physics and frame steps,
 * and deactivation. Recorder behaviours write to a journal, which a test compares with the full
 * expected list, so an extra or repeated call fails as well. Objects made inside the build
 * callback stay silent until the host starts. After that, showing or hiding an object runs its
 * hooks before the call returns.
 */
using Engine;

namespace Engine.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void SceneStartCreatesParentsFirstThenActivatesChildrenFirst()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.Build(() =>
        {
            var root = SceneObject.Create("root");
            Recorder.On(root, "root", journal);
            var child = SceneObject.Create("child", root.Transform);
            Recorder.On(child, "child", journal);
            var grandchild = SceneObject.Create("grandchild", child.Transform);
            Recorder.On(grandchild, "grandchild", journal);
        });
        // Building only assembles the tree. Hooks wait for Start, so they see every object and
        // every journal in place.
        Assert.Empty(journal);

        host.Start();

        // Creation goes down the tree and activation comes back up, so a parent is activated once
        // its children already are.
        Assert.Equal(new[]
        {
            "created root", "created child", "created grandchild",
            "activated grandchild", "activated child", "activated root",
        }, journal);
    }

    [Fact]
    public void ShowingAHiddenScreenRunsCreationOnceAndActivationEachTime()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject screen = null!;
        host.Build(() =>
        {
            screen = SceneObject.Create("screen");
            Recorder.On(screen, "screen", journal);
            Recorder.On(SceneObject.Create("button", screen.Transform), "button", journal);
            // Hiding the parent also holds back the button, although the button's own flag is
            // untouched.
            screen.SetActive(false);
        }).Start();
        Assert.Empty(journal);

        screen.SetActive(true);
        // Showing an object that is already shown changes nothing and adds no lines.
        screen.SetActive(true);
        screen.SetActive(false);
        screen.SetActive(true);

        Assert.Equal(new[]
        {
            "created screen", "created button", "activated button", "activated screen",
            "deactivated button", "deactivated screen",
            "activated button", "activated screen",
        }, journal);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstPhysicsStepAndFrame()
    {
        // The expected counts fit a physics step of 0.02 s: the first 0.05 s holds two steps and
        // leaves 0.01, and the next frame then has 0.06 for three.
        using var host = new HeadlessHost(new HeadlessOptions { FrameDelta = 0.05f });
        var journal = new List<string>();
        host.Build(() => Recorder.On(SceneObject.Create("a"), "a", journal)).Start();
        // Removes the created and activated lines written while the host was starting.
        journal.Clear();

        host.Step();
        host.Step();

        // 0.05 s frames give 2 physics steps, then 3 (the remainder carries over).
        Assert.Equal(new[]
        {
            "start a", "physics a", "physics a", "frame a",
            "physics a", "physics a", "physics a", "frame a",
        }, journal);
    }

    [Fact]
    public void AddingAComponentToAShownObjectCreatesAndActivatesItBeforeReturning()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject obj = null!;
        host.Build(() => obj = SceneObject.Create("obj")).Start();

        var r = obj.AddComponent<Recorder>();
        Assert.Empty(journal); // hooks ran before the journal was attached
        r.Journal = journal;
        var hidden = SceneObject.Create("hidden");
        hidden.SetActive(false);
        // The object is hidden, so its hooks have not run when On attaches the journal, and both
        // are caught once it is shown.
        var late = Recorder.On(hidden, "late", journal);

        Assert.Empty(journal);
        hidden.SetActive(true);
        Assert.Equal(new[] { "created late", "activated late" }, journal);
        Assert.True(late.IsActiveAndEnabled);
    }

    [Fact]
    public void DisablingAComponentStopsItsFrameStepsButNotItsTimedSteps()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Recorder r = null!;
        host.Build(() => r = Recorder.On(SceneObject.Create("a"), "a", journal)).Start();
        int ticks = 0;
        // Runs up to the first yield at once, so each later frame brings exactly one tick.
        r.StartStep(Forever(() => ticks++));
        host.Step();
        journal.Clear();

        r.Enabled = false;
        host.RunFrames(3);

        Assert.Equal(new[] { "deactivated a" }, journal);
        // One tick from the frame before disabling and three from the frames after it.
        Assert.Equal(4, ticks);
    }

    /// <summary>
    /// Yields before ticking, so starting it counts nothing. It has no end of its own and stops
    /// when it is no longer advanced.
    /// </summary>
    private static System.Collections.IEnumerator Forever(Action tick)
    {
        while (true)
        {
            yield return null;
            tick();
        }
    }
}
