/*
 * Checks when iterator-based steps run, wait, stop and fail. StartStep runs a body up to its first
 * wait; the host's frames then resume it according to the kind of wait. Scene provides the host
 * and the owning Runner, while the Wait helper turns one wait and one action into a body. Results
 * are seen through captured flags, journals and the host's log.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Steps;

public class TimedStepTests
{
    private sealed class Runner : Behaviour;

    /// <summary>
    /// Starts the host before returning, so steps can be started at once. The caller disposes the
    /// host.
    /// </summary>
    private static (HeadlessHost Host, Runner Runner) Scene(HeadlessOptions? options = null)
    {
        var host = new HeadlessHost(options);
        Runner runner = null!;
        host.Build(() => runner = SceneObject.Create("runner").AddComponent<Runner>()).Start();
        return (host, runner);
    }

    [Fact]
    public void AStepRunsToItsFirstWaitInsideTheCall()
    {
        var (host, runner) = Scene();
        using var _ = host;
        var journal = new List<string>();

        runner.StartStep(Body());
        // Checked before a frame has run, so the first entry can only come from inside StartStep.
        // Yielding null then resumes in the next frame.
        Assert.Equal(new[] { "before wait" }, journal);
        host.Step();
        Assert.Equal(new[] { "before wait", "after wait" }, journal);

        IEnumerator Body()
        {
            journal.Add("before wait");
            yield return null;
            journal.Add("after wait");
        }
    }

    [Fact]
    public void NestedIteratorsRunInlineAndTheOuterStepWaitsForThem()
    {
        var (host, runner) = Scene();
        using var _ = host;
        var journal = new List<string>();

        runner.StartStep(Outer());
        host.RunFrames(3);

        // Inner needs no StartStep of its own: yielding it runs it as part of Outer, which goes on
        // only after Inner's last line.
        Assert.Equal(new[] { "outer", "inner 1", "inner 2", "outer again" }, journal);

        IEnumerator Outer()
        {
            journal.Add("outer");
            yield return Inner();
            journal.Add("outer again");
        }

        IEnumerator Inner()
        {
            journal.Add("inner 1");
            yield return null;
            journal.Add("inner 2");
        }
    }

    [Fact]
    public void AtTimeScaleZeroGameWaitsHoldAndRealWaitsFinish()
    {
        var (host, runner) = Scene();
        using var _ = host;
        bool game = false, real = false, frame = false, until = false;
        runner.StartStep(Wait(new WaitSeconds(0.5f), () => game = true));
        runner.StartStep(Wait(new WaitRealSeconds(0.5f), () => real = true));
        runner.StartStep(Wait(null, () => frame = true));
        // Depends on the step above: it ends once the real-time wait has set its flag, which shows
        // that conditions are still checked at time scale 0.
        runner.StartStep(Wait(new WaitUntil(() => real), () => until = true));

        Time.Scale = 0f;
        host.RunSeconds(1f);

        Assert.False(game);
        Assert.True(real);
        Assert.True(frame);
        Assert.True(until);

        Time.Scale = 1f;
        // None of the half second passed while the scale was 0, so the game wait still needs all
        // of it; 0.55 s leaves a small margin.
        host.RunSeconds(0.55f);
        Assert.True(game);
    }

    [Fact]
    public void GameWaitsLastTheirTimeWithinAFrameAndZeroLastsOneFrame()
    {
        var (host, runner) = Scene();
        using var _ = host;
        // Starts at -1, so a wait that never ends falls outside the range checked below.
        int frames = -1;
        bool zero = false;
        runner.StartStep(Wait(new WaitSeconds(0.2f), () => frames = (int)Time.Frame));
        runner.StartStep(Wait(new WaitSeconds(0f), () => zero = true));

        // Even a wait of zero seconds does not finish inside StartStep; it takes the next frame.
        Assert.False(zero);
        host.Step();
        Assert.True(zero);
        host.RunFrames(20);
        // 0.2 s at 1/60 s a frame is 12 frames; 13 allows for rounding in the summed time.
        Assert.InRange(frames, 12, 13);
    }

    [Fact]
    public void HidingTheOwnerStopsItsStepsForGood()
    {
        var (host, runner) = Scene();
        using var _ = host;
        bool finished = false;
        var step = runner.StartStep(Wait(new WaitSeconds(0.4f), () => finished = true));
        host.RunSeconds(0.2f);

        runner.Object.SetActive(false);
        // Showing the owner again must not bring the step back. The 1 s that follows is far more
        // than the 0.2 s the wait had left.
        runner.Object.SetActive(true);
        host.RunSeconds(1f);

        Assert.False(step.Running);
        Assert.False(finished);
    }

    /// <summary>
    /// These texts choose the case in the test's switch. An entry without a case of its own lands
    /// in the default branch, which stops from inside the body.
    /// </summary>
    public static TheoryData<string> WaysToStop() => new() { "by its handle", "by hiding the owner", "from inside its own body" };

    [Theory]
    [MemberData(nameof(WaysToStop))]
    public void AStoppedStepRunsTheFinallyBlocksOfItsIteratorsInnerFirst(string how)
    {
        var (host, runner) = Scene();
        using var _ = host;
        var journal = new List<string>();
        bool stopInside = false;
        // Set to null first because Inner captures it and already runs inside StartStep, before
        // the assignment below. stopInside is still false then, so the null is not used.
        TimedStep? step = null;
        step = runner.StartStep(Outer());
        host.Step();
        Assert.Empty(journal);

        switch (how)
        {
            case "by its handle":
                step.Stop();
                break;
            case "by hiding the owner":
                runner.Object.SetActive(false);
                break;
            default:
                // Takes effect when the next frame resumes Inner, which loops round and stops its
                // own step.
                stopInside = true;
                host.Step();
                break;
        }

        Assert.Equal(new[] { "inner finally", "outer finally" }, journal);
        Assert.False(step.Running);
        host.RunFrames(3);
        // More frames have passed with the count still at two, so each finally block ran once.
        Assert.Equal(2, journal.Count);

        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
            }
            finally
            {
                journal.Add("outer finally");
            }
        }

        IEnumerator Inner()
        {
            try
            {
                while (true)
                {
                    // The iterator is executing when it stops its own step, so its finally block
                    // can run only after control has left through the yield below.
                    if (stopInside) step!.Stop();
                    yield return null;
                }
            }
            finally
            {
                journal.Add("inner finally");
            }
        }
    }

    [Fact]
    public void StartingOnAHiddenObjectLogsAndStartsNothing()
    {
        var (host, runner) = Scene();
        using var _ = host;
        runner.Object.SetActive(false);
        bool ran = false;

        var step = runner.StartStep(Wait(null, () => ran = true));
        host.RunFrames(2);

        // The refusal is logged and not thrown: the caller still gets a step object, one that is
        // not running.
        Assert.False(step.Running);
        Assert.False(ran);
        Assert.True(host.Log.Contains("could not start", LogLevel.Error));
    }

    [Fact]
    public void PhysicsAndEndOfFrameWaitsResumeInTheirPhases()
    {
        var (host, runner) = Scene();
        using var _ = host;
        var journal = new List<string>();
        runner.StartStep(Wait(Waits.PhysicsStep, () => journal.Add("physics")));
        runner.StartStep(Wait(Waits.EndOfFrame, () => journal.Add("end of frame")));
        Assert.Empty(journal);

        host.Step();
        Assert.Equal(new[] { "end of frame" }, journal); // 1/60 s is less than one physics step
        host.Step();
        // The second frame brings the total to about 0.033 s, enough for a physics step, and the
        // waiting body resumes in it.
        Assert.Equal(new[] { "end of frame", "physics" }, journal);

        // Frames go on at scale 0 but game time does not, so no physics step comes to resume this
        // wait.
        Time.Scale = 0f;
        runner.StartStep(Wait(Waits.PhysicsStep, () => journal.Add("physics at scale 0")));
        host.RunFrames(5);
        Assert.DoesNotContain("physics at scale 0", journal);
    }

    [Fact]
    public void AStepThatThrowsIsLoggedAndStopped()
    {
        var (host, runner) = Scene();
        using var _ = host;
        var step = runner.StartStep(Throws());
        // The exception is raised inside this frame. It must end up in the log and not escape from
        // Step, or the test would fail here.
        host.Step();
        Assert.False(step.Running);
        Assert.True(host.Log.Contains("boom", LogLevel.Exception));

        static IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    /// <summary>
    /// Waits once on the given object, then runs the action. A null wait lasts until the next
    /// frame. The action does not run if the step is stopped first.
    /// </summary>
    private static IEnumerator Wait(object? wait, Action then)
    {
        yield return wait;
        then();
    }
}
