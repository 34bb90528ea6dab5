namespace Engine;

/// <summary>A move from one state (or from any state) to another, when its conditions hold and, with an exit time, once the source has played that far.</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to, Condition[] conditions, AnimatorParameter[] parameters, bool hasExitTime, float exitAt, float duration)
    {
        From = from;
        To = to;
        ConditionArray = conditions;
        Parameters = parameters;
        HasExitTime = hasExitTime;
        ExitAt = exitAt;
        Duration = duration;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public IReadOnlyList<Condition> Conditions => ConditionArray;

    internal Condition[] ConditionArray { get; }

    /// <summary>The slot each condition reads, in the same order.</summary>
    internal AnimatorParameter[] Parameters { get; }

    public bool HasExitTime { get; }

    /// <summary>The source's normalised time from which an exit-time transition may be taken.</summary>
    public float ExitAt { get; }

    /// <summary>Seconds during which the source still counts as the current state while the destination starts playing; 0 switches at once.</summary>
    public float Duration { get; }

    /// <summary>Whether a transition from any state may restart the state it leads to. Off, so a held bool does not restart its state every update.</summary>
    public bool CanTransitionToSelf { get; set; }
}
