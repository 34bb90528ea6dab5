namespace Engine;

/// <summary>Resumes timed steps in start order, each at most once per phase, and runs repeating calls.</summary>
internal sealed class StepScheduler(EngineContext ctx)
{
    // Slack for comparing accumulated frame times with a wait's end.
    private const double TimeSlack = 1e-6;

    private readonly List<TimedStep> _steps = new();
    private readonly List<RepeatingCall> _repeats = new();

    public long PhysicsStepCount { get; private set; }

    public long EndOfFrameCount { get; private set; }

    public void Start(TimedStep step)
    {
        step.Begin();
        step.Scheduled = true;
        _steps.Add(step);
        step.Advance(ctx);
    }

    /// <summary>Frame phase: next-frame, game-time, real-time, until and nested-step waits.</summary>
    public void ResumeFrameWaits()
    {
        var time = ctx.Time;
        int n = _steps.Count;
        for (int i = 0; i < n; i++)
        {
            var s = _steps[i];
            if (!s.Running || !Ready(s, time)) continue;
            s.Advance(ctx);
        }
        RunRepeats(time.Now);
    }

    public void ResumePhysicsWaits()
    {
        PhysicsStepCount++;
        int n = _steps.Count;
        for (int i = 0; i < n; i++)
        {
            var s = _steps[i];
            if (s.Running && s.Kind == WaitKind.PhysicsStep && s.WaitCounter < PhysicsStepCount) s.Advance(ctx);
        }
    }

    public void ResumeEndOfFrameWaits()
    {
        EndOfFrameCount++;
        int n = _steps.Count;
        for (int i = 0; i < n; i++)
        {
            var s = _steps[i];
            if (s.Running && s.Kind == WaitKind.EndOfFrame && s.WaitCounter < EndOfFrameCount) s.Advance(ctx);
        }
    }

    /// <summary>Drops finished steps; called once per frame outside any iteration.</summary>
    public void Compact()
    {
        bool any = false;
        foreach (var s in _steps)
            if (!s.Running) { any = true; break; }
        if (any) _steps.RemoveAll(LetGo);
        if (_repeats.Count > 0) _repeats.RemoveAll(static r => r.Owner.IsDestroyed);
    }

    // A finished step leaves the list, and may then be started again (RepeatableStep).
    private static bool LetGo(TimedStep s)
    {
        if (s.Running) return false;
        s.Scheduled = false;
        return true;
    }

    private static bool Ready(TimedStep s, TimeState time)
    {
        // Every frame wait lasts at least until the next frame.
        if (s.Kind != WaitKind.Step && s.WaitFrame >= time.Frame) return false;
        switch (s.Kind)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.GameTime:
                return time.Now + TimeSlack >= s.WaitUntilTime;
            case WaitKind.RealTime:
                return time.UnscaledNow + TimeSlack >= s.WaitUntilTime;
            case WaitKind.Until:
                try
                {
                    return s.Condition!();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                    s.Stop();
                    return false;
                }
            case WaitKind.Step:
                return s.Inner == null || !s.Inner.Running;
            default:
                return false;
        }
    }

    public void AddRepeat(Behaviour owner, Action call, float firstDelay, float interval) =>
        _repeats.Add(new RepeatingCall(owner, call, ctx.Time.Now + firstDelay, interval));

    private void RunRepeats(double now)
    {
        int n = _repeats.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _repeats[i];
            if (r.Owner.IsDestroyed || now + TimeSlack < r.Next) continue;
            // A non-positive interval would call every frame forever; treat it as one frame.
            r.Next = r.Interval > 0f ? r.Next + r.Interval : now + 1e-4;
            try { r.Call(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private sealed class RepeatingCall(Behaviour owner, Action call, double next, float interval)
    {
        public Behaviour Owner { get; } = owner;
        public Action Call { get; } = call;
        public float Interval { get; } = interval;
        public double Next { get; set; } = next;
    }
}
