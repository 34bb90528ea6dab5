using System.Collections;

namespace Engine;

/// <summary>A component with lifecycle moments. Subclasses override the moments they need.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private List<TimedStep>? _steps;

    internal bool Created;
    internal bool Started;
    internal bool ActivationNotified;
    internal HookMask Hooks;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneRegistry.OnEnabledChanged(this);
        }
    }

    internal void SetEnabledRaw(bool on) => _enabled = on;

    /// <summary>Enabled, on an object that is shown.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAttached && Object.ActiveInHierarchy;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnActivated() { }
    protected internal virtual void OnDeactivated() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnFocus(bool hasFocus) { }
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>While the debug layer is shown, once per drawn frame: draw debug lines for this component
    /// (<see cref="DebugDraw"/>, <see cref="ImmediateLines"/>). <paramref name="selected"/> is true for the component
    /// picked for inspection; the running game picks none.</summary>
    protected internal virtual void OnDebugDraw(bool selected) { }

    /// <summary>Every frame after the main camera's view is made, whether or not the debug layer is shown: draw over it
    /// with <see cref="ImmediateLines"/>. Runs headless too, so what is drawn can be read in tests.</summary>
    protected internal virtual void OnAfterRender(Camera camera) { }

    /// <summary>Another collider began to overlap a trigger on this object, or this object's collider began to overlap a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Every physics step after the enter while the overlap lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>The overlap ended, or one side's collider was disabled, hidden or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Runs the body at once up to its first wait. On an inactive object it logs an error and starts nothing.</summary>
    public TimedStep StartStep(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        return Run(new TimedStep(this, body), body);
    }

    /// <summary>As <see cref="StartStep(IEnumerator)"/>, on the body's own step when this behaviour ran it before and it has ended.</summary>
    /// <exception cref="InvalidOperationException">The body's step is still running.</exception>
    public TimedStep StartStep(RepeatableStep body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.InUse) throw new InvalidOperationException($"The step body '{body.GetType().Name}' is still running.");
        var step = body.Step;
        if (step == null || step.Owner != this || !step.Rewind(body)) body.Step = step = new TimedStep(this, body);
        body.Rewind();
        return Run(step, body);
    }

    /// <summary>
    /// Makes the body's step, and room for it among this behaviour's steps, before the body first starts: a component
    /// made ahead of play then allocates nothing when it first starts the body.
    /// </summary>
    protected void PrepareStep(RepeatableStep body)
    {
        ArgumentNullException.ThrowIfNull(body);
        body.Step ??= new TimedStep(this, body);
        (_steps ??= new List<TimedStep>()).EnsureCapacity(_steps.Count + 1);
    }

    private TimedStep Run(TimedStep step, IEnumerator body)
    {
        if (IsDestroyed || !IsAttached || !Object.ActiveInHierarchy || Object.IsAsset)
        {
            Log.Error($"Timed step '{body.GetType().Name}' could not start because the object '{Name}' is inactive.");
            return step;
        }
        (_steps ??= new List<TimedStep>()).Add(step);
        EngineContext.Current.Steps.Start(step);
        return step;
    }

    public void StopStep(TimedStep? step)
    {
        if (step != null && step.Owner == this) step.Stop();
    }

    public void StopAllSteps()
    {
        if (_steps == null) return;
        // Stopping a step takes it off this list.
        for (int i = _steps.Count - 1; i >= 0; i--)
            if (i < _steps.Count) _steps[i].Stop();
        _steps.Clear();
    }

    internal void ForgetStep(TimedStep step) => _steps?.Remove(step);

    /// <summary>Calls the action after a first delay and then every interval of game time, for as long as this component exists.</summary>
    public void Repeat(Action call, float firstDelay, float interval) =>
        EngineContext.Current.Steps.AddRepeat(this, call, firstDelay, interval);
}
