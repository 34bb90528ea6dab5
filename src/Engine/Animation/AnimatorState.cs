namespace Engine;

/// <summary>A state of a controller: the clip it plays (an empty state lasts 1 s), its speed and its entry hooks.</summary>
public sealed class AnimatorState
{
    private readonly StateHook[] _onEnter;

    internal AnimatorState(string name, int index, Clip? clip, float speed, StateHook[] onEnter)
    {
        Name = name;
        Index = index;
        Clip = clip;
        Motion = clip ?? new Clip(name, 1f);
        Speed = speed;
        NameHash = Animator.Hash(name);
        _onEnter = onEnter;
    }

    public string Name { get; }

    public int NameHash { get; }

    public Clip? Clip { get; }

    public float Speed { get; }

    public IReadOnlyList<StateHook> OnEnter => _onEnter;

    internal StateHook[] Hooks => _onEnter;

    internal int Index { get; }

    /// <summary>What plays: the clip, or an empty one of 1 s.</summary>
    internal Clip Motion { get; }

    /// <summary>Seconds the state takes at its own speed.</summary>
    internal float Length => Speed > 0f ? Motion.Length / Speed : Motion.Length;
}
