using System.Collections;

namespace Engine;

/// <summary>
/// A timed step's body written as a class, for a step a behaviour starts again and again (a wait per status change,
/// a combo per touch): the body and its step are used again once the step has ended, so a restart allocates
/// nothing, where an iterator method makes a new iterator and a new step each time. <see cref="MoveNext"/> runs the
/// body up to its next wait (set as <see cref="Current"/>) and answers false when it has ended, as an iterator does.
/// </summary>
public abstract class RepeatableStep : IEnumerator
{
    internal TimedStep? Step;

    /// <summary>How far the body has got: 0 when it starts, its own numbers after.</summary>
    protected int Stage;

    /// <summary>True while its step runs; a body runs on one step at a time.</summary>
    public bool InUse => Step?.Running == true;

    public object? Current { get; protected set; }

    public abstract bool MoveNext();

    void IEnumerator.Reset() => Rewind();

    internal void Rewind()
    {
        Stage = 0;
        Current = null;
    }
}
