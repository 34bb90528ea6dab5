namespace Engine;

/// <summary>
/// An animator's state machine as data: parameters by name, states with clips, and transitions in the order they are tested
/// (those from any state first). Build it completely before an animator first uses it; it cannot change afterwards.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>The "from" of a transition that may leave whatever state is current.</summary>
    public const string AnyState = "Any State";

    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, AnimatorParameter> _parameterByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();
    private AnimatorTransition[] _fromAny = [];
    private AnimatorTransition[][] _fromState = [];
    private string? _defaultState;
    private bool _frozen;

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0].Name : null);
        set
        {
            Mutable();
            if (value != null && !_stateByName.ContainsKey(value)) throw new ArgumentException($"Controller '{Name}' has no state '{value}'.");
            _defaultState = value;
        }
    }

    /// <summary>Declares a parameter. Declaring a bool and a trigger of one name makes them share one slot.</summary>
    public AnimatorController Param(string name, ParamKind kind, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Mutable();
        if (!_parameterByName.TryGetValue(name, out var parameter))
        {
            parameter = new AnimatorParameter(name, _parameters.Count, defaultValue);
            _parameters.Add(parameter);
            _parameterByName.Add(name, parameter);
        }
        parameter.AddKind(kind);
        return this;
    }

    public AnimatorState State(string name, Clip? clip, float speed = 1f, params StateHook[] onEnter)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Mutable();
        if (name == AnyState || _stateByName.ContainsKey(name)) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.");
        if (!float.IsFinite(speed) || speed < 0f) throw new ArgumentOutOfRangeException(nameof(speed), speed, "A state's speed is 0 or more.");
        var state = new AnimatorState(name, _states.Count, clip, speed, onEnter ?? []);
        _states.Add(state);
        _stateByName.Add(name, state);
        return state;
    }

    /// <summary>
    /// A transition from a state (or <see cref="AnyState"/>) to a state. Without an exit time it needs a condition;
    /// with one it waits until the source's normalised time reaches exitAt. Duration is in seconds.
    /// </summary>
    public AnimatorTransition Transition(string from, string to, Condition[]? when = null, bool exitTime = false, float exitAt = 1f, float duration = 0f)
    {
        Mutable();
        var conditions = when ?? [];
        AnimatorState? source = from == AnyState ? null : StateNamed(from);
        var destination = StateNamed(to);
        if (!exitTime && conditions.Length == 0) throw new ArgumentException($"Transition {from} -> {to} has neither a condition nor an exit time.");
        if (!float.IsFinite(exitAt) || exitAt < 0f) throw new ArgumentOutOfRangeException(nameof(exitAt), exitAt, "The exit time is a normalised time, 0 or more.");
        if (!float.IsFinite(duration) || duration < 0f) throw new ArgumentOutOfRangeException(nameof(duration), duration, "The duration is 0 or more seconds.");
        var parameters = new AnimatorParameter[conditions.Length];
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = conditions[i];
            if (!_parameterByName.TryGetValue(c.Parameter ?? string.Empty, out var p))
                throw new ArgumentException($"Transition {from} -> {to} tests the unknown parameter '{c.Parameter}'.");
            if (!c.Accepts.Any(p.Is))
                throw new ArgumentException($"Transition {from} -> {to} tests '{c.Parameter}' ({string.Join("/", p.Kinds)}) with {c.Mode}.");
            parameters[i] = p;
        }
        var transition = new AnimatorTransition(source, destination, conditions, parameters, exitTime, exitAt, duration);
        _transitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => _stateByName.GetValueOrDefault(name);

    internal AnimatorParameter? FindParameter(string name) => _parameterByName.GetValueOrDefault(name);

    internal AnimatorTransition[] FromAny => _fromAny;

    internal AnimatorTransition[] From(AnimatorState state) => _fromState[state.Index];

    /// <summary>First use by an animator: the transition tables are built and the data no longer changes.</summary>
    internal void Freeze()
    {
        if (_frozen) return;
        _frozen = true;
        _fromAny = _transitions.Where(t => t.From == null).ToArray();
        _fromState = _states.Select(s => _transitions.Where(t => t.From == s).ToArray()).ToArray();
    }

    private AnimatorState StateNamed(string name) =>
        _stateByName.TryGetValue(name ?? string.Empty, out var s) ? s : throw new ArgumentException($"Controller '{Name}' has no state '{name}'.");

    private void Mutable()
    {
        if (_frozen) throw new InvalidOperationException($"Controller '{Name}' is in use and can no longer change.");
    }
}
