/*
 * Drives one frame in a fixed order: queued work and platform events, input, physics steps,
 * interface, scene, tweens, animation, the late scene pass and destruction. A host that draws
 * calls FrameUntilRender, draws, then calls EndFrame; Frame runs both without drawing. Physics
 * time not yet used carries over between frames in _physicsAccumulator.
 */
namespace Engine;

public sealed partial class EngineContext
{
    private float _physicsAccumulator;
    private bool? _pendingFocus;
    private bool? _pendingPause;

    /// <summary>Focus changes reach behaviours at the next frame's platform-event phase.</summary>
    public void QueueFocus(bool hasFocus) => _pendingFocus = hasFocus;

    public void QueuePause(bool paused) => _pendingPause = paused;

    /// <summary>One whole frame without drawing.</summary>
    public void Frame(float rawDelta)
    {
        FrameUntilRender(rawDelta);
        EndFrame();
    }

    /// <summary>Everything of a frame that comes before drawing.</summary>
    public void FrameUntilRender(float rawDelta)
    {
        EngineContext.MakeCurrentOnThread(this);
        Time.BeginFrame(rawDelta);

        MainThread.Drain();
        if (_pendingFocus is { } focus)
        {
            // Cleared before the callbacks run, so a change queued from inside one is kept for the
            // next frame. Several changes queued between frames collapse into the last.
            _pendingFocus = null;
            Scene.RunFocus(focus);
        }
        if (_pendingPause is { } pause)
        {
            _pendingPause = null;
            Scene.RunPause(pause);
        }
        RunSystems(FramePhase.PlatformEvents);

        Input.Snapshot();
        RunSystems(FramePhase.InputSnapshot);

        RunPhysicsSteps();

        RunSystems(FramePhase.UiDispatch);

        Scene.RunFrame();
        Steps.ResumeFrameWaits();
        RunSystems(FramePhase.Tweens);
        RunSystems(FramePhase.Animation);
        Scene.RunLateFrame();
        Scene.RunDestructionPass();
        Scene.RunAfterRender();
        RunSystems(FramePhase.BeforeRender);
    }

    /// <summary>After drawing: end-of-frame steps and a second destruction pass.</summary>
    public void EndFrame()
    {
        Steps.ResumeEndOfFrameWaits();
        RunSystems(FramePhase.EndOfFrame);
        Scene.RunDestructionPass();
        Steps.Compact();
    }

    /// <summary>
    /// Runs as many fixed steps as the gathered time covers: with a step of 0.02, a carry of 0.015
    /// and a delta of 0.03 give two steps and leave 0.005.
    /// </summary>
    private void RunPhysicsSteps()
    {
        float step = Time.FixedDelta;
        _physicsAccumulator += Time.Delta;
        int maxSteps = (int)MathF.Ceiling(Time.MaximumDelta / step);
        int done = 0;
        Time.InPhysicsStep = true;
        try
        {
            // The tolerance lets a step run when float rounding leaves the sum just short of it.
            while (_physicsAccumulator + 1e-6f >= step && done < maxSteps)
            {
                Input.BeginPhysicsStep();
                Scene.RunPhysicsStep();
                RunSystems(FramePhase.AfterPhysicsStep);
                Steps.ResumePhysicsWaits();
                _physicsAccumulator -= step;
                done++;
            }
        }
        finally
        {
            Time.InPhysicsStep = false;
            Input.EndPhysicsSteps();
        }
        // Past the catch-up bound the backlog is dropped rather than carried into later frames.
        if (done == maxSteps && _physicsAccumulator >= step) _physicsAccumulator = 0f;
        // A step taken within the tolerance can leave a tiny negative rest, which is not carried
        // over.
        if (_physicsAccumulator < 0f) _physicsAccumulator = 0f;
    }

    /// <summary>
    /// Sets this thread's context only; MakeCurrent also changes the process-wide fallback.
    /// </summary>
    internal static void MakeCurrentOnThread(EngineContext ctx) => _threadCurrent = ctx;
}
