/*
 * Checks that one RepeatableStep object can be started repeatedly, but not while it is still
 * running. Wait is the body under test: it waits once, then counts an arrival. Scene supplies a
 * started host and a Runner that owns the steps, and the tests advance time through the host and
 * count arrivals.
 */
using Engine;

namespace Engine.Tests.Steps;

public class RepeatableStepTests
{
    private sealed class Runner : Behaviour;

    // Waits the given seconds, then counts one arrival.
    private sealed class Wait : RepeatableStep
    {
        public float Seconds;
        public int Arrivals;

        /// <summary>
        /// A hand-written iterator: the first call sets Current to the wait, the second counts and
        /// ends. Nothing here sets Stage back, so a repeated run depends on it being 0 again at the
        /// next start.
        /// </summary>
        public override bool MoveNext()
        {
            if (Stage++ == 0)
            {
                Current = Waits.Seconds(Seconds);
                return true;
            }
            Arrivals++;
            return false;
        }
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do with a using
    /// declaration.
    /// </summary>
    private static (HeadlessHost Host, Runner Runner) Scene()
    {
        var host = new HeadlessHost();
        Runner runner = null!;
        host.Build(() => runner = SceneObject.Create("runner").AddComponent<Runner>()).Start();
        return (host, runner);
    }

    [Fact]
    public void A_body_started_again_after_its_step_ended_runs_on_the_same_step_and_allocates_nothing()
    {
        var (host, runner) = Scene();
        using var _ = host;
        var body = new Wait { Seconds = 0.1f };

        TimedStep first = runner.StartStep(body);
        host.RunSeconds(0.2f);
        Assert.False(body.InUse);
        // Only the second start lies between the two readings, so the first start's one-time
        // allocations are left out. The counter covers this thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        TimedStep second = runner.StartStep(body);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        host.RunSeconds(0.2f);

        Assert.Same(first, second);
        Assert.Equal(0, allocated);
        Assert.Equal(2, body.Arrivals);
    }

    [Fact]
    public void A_restarted_body_waits_from_its_new_start_as_long_as_the_first_time()
    {
        var (host, runner) = Scene();
        using var _ = host;
        var body = new Wait { Seconds = 0.05f };
        runner.StartStep(body);
        while (body.Arrivals == 0) host.Step();

        runner.StartStep(body);
        // 0.03 s is less than the 0.05 s wait, so a body still holding its first deadline would
        // show here as an early second arrival. The next 0.05 s takes the total to 0.08 s.
        host.RunSeconds(0.03f);
        Assert.Equal(1, body.Arrivals);
        host.RunSeconds(0.05f);

        Assert.Equal(2, body.Arrivals);
    }

    [Fact]
    public void A_body_runs_on_one_step_at_a_time_and_a_stopped_one_may_start_again()
    {
        var (host, runner) = Scene();
        using var _ = host;
        var body = new Wait { Seconds = 1f };
        TimedStep step = runner.StartStep(body);

        // The body is still waiting, so a second start throws and leaves the first run in place to
        // be stopped below.
        Assert.Throws<InvalidOperationException>(() => runner.StartStep(body));
        runner.StopStep(step);
        host.Step();
        runner.StartStep(body);
        host.RunSeconds(1.1f);

        // Of the three starts, one was stopped, one was refused and one ran to its end.
        Assert.Equal(1, body.Arrivals);
    }
}
