/*
 * Holds a parameter's slot index, default and declared kinds, which the controller extends through
 * AddKind on every declaration of the name.
 */
namespace Engine;

/// <summary>One named slot of a controller. A bool and a trigger of the same name share it.</summary>
public sealed class AnimatorParameter
{
    private readonly List<ParamKind> _kinds = new();

    internal AnimatorParameter(string name, int index, double defaultValue)
    {
        Name = name;
        Index = index;
        Default = defaultValue;
    }

    public string Name { get; }

    public IReadOnlyList<ParamKind> Kinds => _kinds;

    internal int Index { get; }

    /// <summary>
    /// Comes from the first declaration; later ones of the same name only add a kind.
    /// </summary>
    internal double Default { get; }

    public bool Is(ParamKind kind) => _kinds.Contains(kind);

    internal bool IsFlag => Is(ParamKind.Bool) || Is(ParamKind.Trigger);

    internal void AddKind(ParamKind kind)
    {
        if (Is(kind)) return;
        bool flag = kind is ParamKind.Bool or ParamKind.Trigger;
        // Flags and numbers never mix: Float after Int passes, Bool after Int throws.
        if (_kinds.Count > 0 && flag != IsFlag)
            throw new ArgumentException($"Parameter '{Name}' cannot be both a {string.Join("/", _kinds)} and a {kind}.");
        _kinds.Add(kind);
    }
}
