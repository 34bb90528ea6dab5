using System.Numerics;
using Engine;

namespace Engine.Tests.Input;

public class PhysicsStepInputTests
{
    private static (HeadlessHost Host, InputWatcher Watcher) Watched(float frame)
    {
        var host = new HeadlessHost(new HeadlessOptions { FrameDelta = frame });
        InputWatcher watcher = null!;
        host.Build(() => watcher = SceneObject.Create("watcher").AddComponent<InputWatcher>()).Start();
        return (host, watcher);
    }

    // Frames a second, frames the press is held (0: pressed and released before one frame), how many frames make one
    // cycle of frames against physics steps, and the counts of physics steps that frames of that cycle run.
    public static TheoryData<int, int, int, int[]> Rates => new()
    {
        { 60, 0, 6, [0, 1] },
        { 60, 1, 6, [0, 1] },
        { 60, 3, 6, [0, 1] },
        { 40, 0, 4, [1, 2] },
        { 40, 2, 4, [1, 2] },
        { 120, 1, 12, [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void Every_press_and_release_reaches_the_first_physics_step_after_it_once_in_every_frame_phase(
        int framesPerSecond, int framesHeld, int cycle, int[] stepCounts)
    {
        var failures = new List<string>();
        var countsSeen = new SortedSet<int>();
        for (int phase = 0; phase < cycle; phase++)
        {
            var (host, watcher) = Watched(1f / framesPerSecond);
            using var _ = host;
            host.RunFrames(phase);

            long pressFrame = host.Context.Time.Frame + 1;
            host.PointerDown(100f, 100f);
            host.KeyDown(Key.Space);
            host.RunFrames(framesHeld);
            long releaseFrame = host.Context.Time.Frame + 1;
            host.PointerUp(100f, 100f);
            host.KeyUp(Key.Space);
            host.RunFrames(cycle + 2);

            // The first physics step after the frame that took the press sees it begin, and no other step does; the
            // release likewise, at the earliest in the step after that; the steps between see the touch held.
            var steps = watcher.Steps;
            for (long f = 1; f <= host.Context.Time.Frame; f++) countsSeen.Add(steps.Count(s => s.Frame == f));
            int began = steps.FindIndex(s => s.Frame >= pressFrame);
            int ended = Math.Max(began + 1, steps.FindIndex(s => s.Frame >= releaseFrame));
            var expected = steps.Select((_, i) => (
                i < began || i > ended ? (TouchPhase?)null : i == began ? TouchPhase.Began : i == ended ? TouchPhase.Ended : TouchPhase.Stationary,
                i == began, i == ended, i == began, i == ended));
            // The pointer came from elsewhere, so a step after the press may see the touch moved rather than still.
            var seen = steps.Select(s => (s.Phase == TouchPhase.Moved ? TouchPhase.Stationary : s.Phase, s.Down, s.Up, s.KeyDown, s.KeyUp));
            if (!seen.SequenceEqual(expected)) failures.Add($"physics steps, press in frame {pressFrame}, release in {releaseFrame}: {string.Join(" ", steps)}");

            // Frames see it as before: the press in the frame after it, once, and the release likewise.
            var frames = watcher.Frames;
            if (frames.Count(f => f.Down) != 1 || frames.Single(f => f.Frame == pressFrame) is not { Down: true, KeyDown: true, Phase: TouchPhase.Began }
                || frames.Count(f => f.Up) != 1 || frames.Single(f => f.Frame == releaseFrame) is not { Up: true, KeyUp: true }
                || frames.Count(f => f.Phase == TouchPhase.Began) != 1)
                failures.Add($"frames, press in frame {pressFrame}: {string.Join(" ", frames)}");
        }
        Assert.Empty(failures);
        Assert.Equal(stepCounts, countsSeen.ToArray());
    }

    [Fact]
    public void While_physics_stands_still_a_tap_waits_for_the_first_step_and_begins_and_ends_where_it_did()
    {
        var (host, watcher) = Watched(1f / 60f);
        using var _ = host;
        host.Context.Time.Scale = 0f;
        host.PointerDown(100f, 100f);
        host.PointerMove(300f, 100f);
        host.Step();
        host.PointerUp(320f, 140f);
        host.PointerMove(500f, 500f);
        host.RunFrames(3);
        Assert.Empty(watcher.Steps);

        host.Context.Time.Scale = 1f;
        host.RunFrames(6);
        var phases = watcher.Steps.Where(s => s.Phase != null).Select(s => (s.Phase, s.Position)).ToArray();
        Assert.Equal([(TouchPhase.Began, new Vector2(100f, 100f)), (TouchPhase.Ended, new Vector2(320f, 140f))], phases);
    }

    [Fact]
    public void Taps_made_while_physics_stands_still_fold_into_the_latest_press()
    {
        var (host, watcher) = Watched(1f / 60f);
        using var _ = host;
        host.Context.Time.Scale = 0f;
        for (int tap = 0; tap < 3; tap++)
        {
            host.PointerDown(100f + tap, 100f);
            host.Step();
            host.PointerUp(100f + tap, 100f);
            host.Step();
        }
        host.PointerDown(200f, 100f);
        host.Step();

        host.Context.Time.Scale = 1f;
        host.RunFrames(6);
        var phases = watcher.Steps.Select(s => s.Phase).Distinct().ToArray();
        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary], phases);
        Assert.Equal(new Vector2(200f, 100f), watcher.Steps[0].Position);
    }
}
