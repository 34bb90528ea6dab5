/*
 * Runs a controller as a state machine with one current state and, during a timed transition, a
 * second one. Parameter access and Tick both go through Ready, which binds the controller and
 * builds the arrays on first use. AnimationSystem calls Tick, which takes at most one transition,
 * advances the current state, then the next one, and promotes the next when its blend time is up.
 * Hooks and clip events run inside Tick and can rebind the animator or destroy its object, so Tick
 * checks Interrupted after them.
 */
namespace Engine;

/// <summary>
/// Plays a controller's state machine on its object. Parameter writes take effect at the next update (the animation phase,
/// on game time): reading the current state right after a write still gives the state before it. Clip events call the
/// named operation on this object's components, once per crossing.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>
    /// The controller the fields below were built for. It lags behind Controller after an
    /// assignment until Ready runs.
    /// </summary>
    private AnimatorController? _runFor;
    /// <summary>
    /// Indexed by parameter Index. Every kind is stored as a double, with 0 meaning false or an
    /// unset trigger.
    /// </summary>
    private double[] _values = [];
    private ClipPlayback?[] _playbacks = [];
    private bool _firstUpdate;

    private AnimatorState? _current;
    private double _time;
    /// <summary>
    /// True until the state's first Advance, so that events at its very start are included once.
    /// </summary>
    private bool _fresh;

    private AnimatorState? _next;
    private double _nextTime;
    private bool _nextFresh;
    private float _blend;
    private float _blendDuration;

    public AnimatorController? Controller { get; set; }

    /// <summary>Multiplies the time of every state; 0 holds the animator.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A stable hash of a state or parameter name (the same in every run).</summary>
    public static int Hash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Xor then multiply, wrapping at 32 bits, over whole UTF-16 units. The built-in string
        // hash would not do, as it varies between processes.
        uint h = 2166136261;
        foreach (char ch in name)
        {
            h ^= ch;
            h *= 16777619;
        }
        return unchecked((int)h);
    }

    public void SetBool(string name, bool value) => Write(name, ParamKind.Bool, value ? 1.0 : 0.0);

    public void SetFloat(string name, float value) => Write(name, ParamKind.Float, value);

    public void SetInteger(string name, int value) => Write(name, ParamKind.Int, value);

    public void SetTrigger(string name) => Write(name, ParamKind.Trigger, 1.0);

    public void ResetTrigger(string name) => Write(name, ParamKind.Trigger, 0.0);

    public bool GetBool(string name) => Read(name, ParamKind.Bool) != 0.0;

    public float GetFloat(string name) => (float)Read(name, ParamKind.Float);

    public int GetInteger(string name) => (int)Read(name, ParamKind.Int);

    /// <summary>The current state of the layer (only layer 0 exists). During a transition with a duration it is still the source.</summary>
    public StateInfo CurrentState(int layer = 0)
    {
        if (layer != 0) throw new ArgumentOutOfRangeException(nameof(layer), layer, "An animator has one layer.");
        if (!Ready()) return StateInfo.None;
        var s = _current!;
        return new StateInfo(s.Name, s.NameHash, s.Length, (float)Normalized(s, _time), s.Speed, s.Motion.Loop);
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        AnimationSystem.Of(EngineContext.Current).Add(this);
    }

    /// <summary>One update: due transitions (with entry hooks), then time moves on and crossed events fire.</summary>
    internal void Tick(float delta)
    {
        float step = delta * MathF.Max(0f, Speed);
        // The negated test also stops a NaN step. With no time passing, no transition is tried, so
        // triggers set during a pause stay set until time moves.
        if (!(step > 0f) || !Ready()) return;
        var controller = _runFor!;
        if (_firstUpdate)
        {
            _firstUpdate = false;
            foreach (var state in controller.States) Playback(state);
            // Entry hooks of the start state wait for the first tick, because Ready may also run
            // from a mere parameter read.
            Enter(_current!);
            if (Interrupted(controller)) return;
        }
        if (_next == null)
        {
            // Not tried during a blend, so a running transition cannot be cut short and triggers
            // wait for its end.
            TryTransition(controller);
            if (Interrupted(controller)) return;
        }
        Advance(_current!, ref _time, ref _fresh, step);
        if (Interrupted(controller) || _next == null) return;
        Advance(_next, ref _nextTime, ref _nextFresh, step);
        if (Interrupted(controller)) return;
        _blend += step;
        // With steps of 0.1 and a duration of 0.25 the switch comes on the third tick. The target
        // has been advancing since the blend began, so its time carries over instead of
        // restarting.
        if (_blend >= _blendDuration)
        {
            _current = _next;
            _time = _nextTime;
            _fresh = _nextFresh;
            _next = null;
        }
    }

    /// <summary>
    /// Compares the bound controller: merely assigning Controller in a hook lets this tick finish
    /// on the old one, unless something there also calls Ready.
    /// </summary>
    private bool Interrupted(AnimatorController controller) => _runFor != controller || !Object.IsAlive();

    private void TryTransition(AnimatorController controller)
    {
        // Any-state transitions come before the state's own, and the first that can be taken wins.
        foreach (var t in controller.FromAny)
            if (TryTake(t)) return;
        foreach (var t in controller.From(_current!))
            if (TryTake(t)) return;
    }

    private bool TryTake(AnimatorTransition t)
    {
        // Without this, an any-state transition whose condition stays true would restart its
        // target on every tick.
        if (t.From == null && t.To == _current && !t.CanTransitionToSelf) return false;
        if (t.HasExitTime && Normalized(_current!, _time) < t.ExitAt) return false;
        var conditions = t.ConditionArray;
        for (int i = 0; i < conditions.Length; i++)
            if (!Holds(conditions[i], _values[t.Parameters[i].Index])) return false;
        // Triggers are used up only after every condition has held; a failed attempt leaves them
        // set for a later tick.
        for (int i = 0; i < conditions.Length; i++)
            if (conditions[i].Mode == ConditionMode.Triggered) _values[t.Parameters[i].Index] = 0.0;

        if (t.Duration <= 0f)
        {
            _current = t.To;
            _time = 0.0;
            _fresh = true;
        }
        else
        {
            _next = t.To;
            _nextTime = 0.0;
            _nextFresh = true;
            _blend = 0f;
            _blendDuration = t.Duration;
        }
        // Runs after the fields are set: a hook reading CurrentState sees the new state for an
        // instant switch, but still the source for a timed one.
        Enter(t.To);
        return true;
    }

    /// <summary>
    /// Greater and Less are strict, so a value of 5 meets neither at threshold 5. Equality has no
    /// tolerance.
    /// </summary>
    private static bool Holds(Condition c, double value) => c.Mode switch
    {
        ConditionMode.IsTrue or ConditionMode.Triggered => value != 0.0,
        ConditionMode.IsFalse => value == 0.0,
        ConditionMode.Greater => value > c.Threshold,
        ConditionMode.Less => value < c.Threshold,
        ConditionMode.Equal => value == c.Threshold,
        _ => value != c.Threshold,
    };

    private void Advance(AnimatorState state, ref double time, ref bool fresh, float step)
    {
        var playback = Playback(state);
        double from = time;
        time += (double)step * state.Speed;
        bool includeFrom = fresh;
        fresh = false;
        double to = time;
        playback.Apply(to);
        // Comes last because an event handler may make Ready reset the clock behind these
        // references; a write after it would spoil the new state's time.
        playback.Fire(from, to, includeFrom);
    }

    private void Enter(AnimatorState state)
    {
        foreach (var hook in state.Hooks)
        {
            try { hook(this); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private ClipPlayback Playback(AnimatorState state)
    {
        var playback = _playbacks[state.Index] ??= new ClipPlayback(state.Motion, Object);
        playback.Prepare();
        return playback;
    }

    /// <summary>
    /// Time is not wrapped: 3 seconds into a 2-second loop gives 1.5. A clip without length counts
    /// as finished.
    /// </summary>
    private static double Normalized(AnimatorState state, double time) =>
        state.Motion.Length > 0f ? time / state.Motion.Length : 1.0;

    /// <summary>Builds the run-time state the first time a controller is used (or after it was replaced).</summary>
    private bool Ready()
    {
        var controller = Controller;
        if (controller == null) return false;
        if (_runFor != controller)
        {
            controller.Freeze();
            foreach (var old in _playbacks)
                if (old != null) old.Generation++;
            _runFor = controller;
            // Binding another controller resets parameters to its defaults, dropping earlier
            // values.
            _values = controller.Parameters.Select(p => p.Default).ToArray();
            _playbacks = new ClipPlayback?[controller.States.Count];
            var start = controller.DefaultState;
            _current = start == null ? null : controller.FindState(start);
            _time = 0.0;
            _fresh = true;
            _next = null;
            _firstUpdate = true;
        }
        return _current != null;
    }

    private void Write(string name, ParamKind kind, double value)
    {
        var p = Find(name, kind);
        if (p != null) _values[p.Index] = value;
    }

    private double Read(string name, ParamKind kind)
    {
        var p = Find(name, kind);
        return p == null ? 0.0 : _values[p.Index];
    }

    private AnimatorParameter? Find(string name, ParamKind kind)
    {
        if (Controller == null)
        {
            Log.Warning($"The animator on '{Name}' has no controller (parameter '{name}').", this);
            return null;
        }
        // The result is ignored on purpose: parameters work even when no start state is found and
        // Tick does nothing.
        Ready();
        var p = _runFor!.FindParameter(name);
        if (p == null)
        {
            Log.Warning($"Parameter '{name}' does not exist on the animator of '{Name}'.", this);
            return null;
        }
        if (!p.Is(kind))
        {
            Log.Warning($"Parameter '{name}' of the animator of '{Name}' is not a {kind}.", this);
            return null;
        }
        return p;
    }
}
