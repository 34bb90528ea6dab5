using System.Collections;

namespace Engine;

/// <summary>A running timed step: an iterator resumed by the frame loop whenever its current wait is over.</summary>
public sealed class TimedStep
{
    // The iterator running now; the ones it was nested in wait below it (made only when a step nests).
    private IEnumerator? _top;
    private Stack<IEnumerator>? _outer;
    // Inside the iterator's own MoveNext: a stop from there releases the iterators once MoveNext has returned.
    private bool _advancing;

    internal WaitKind Kind;
    internal long WaitFrame;
    internal long WaitCounter;
    internal double WaitUntilTime;
    internal Func<bool>? Condition;
    internal TimedStep? Inner;

    internal TimedStep(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    public Behaviour Owner { get; }

    public bool Running { get; private set; }

    /// <summary>A stopped step reports nothing more and never completes; its iterators are disposed, innermost
    /// first, so their <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        if (!Running) return;
        Running = false;
        Condition = null;
        Inner = null;
        if (!_advancing) ReleaseIterators();
        Owner.ForgetStep(this);
    }

    /// <summary>True from its start until the scheduler has let it go, a frame after it ended.</summary>
    internal bool Scheduled;

    internal void Begin() => Running = true;

    /// <summary>Takes a new body when this step has ended and left the scheduler; false when it can't yet.</summary>
    internal bool Rewind(IEnumerator body)
    {
        if (Running || Scheduled) return false;
        _top = body;
        _outer?.Clear();
        Kind = default;
        Condition = null;
        Inner = null;
        return true;
    }

    /// <summary>Runs the iterator up to its next wait (nested iterators run inside the same call).</summary>
    internal void Advance(EngineContext ctx)
    {
        while (Running)
        {
            var top = _top!;
            bool moved;
            _advancing = true;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _advancing = false;
                Log.Exception(e);
                Stop();
                return;
            }
            _advancing = false;
            if (!Running)
            {
                ReleaseIterators();
                return;
            }
            if (!moved)
            {
                _top = _outer != null && _outer.Count > 0 ? _outer.Pop() : null;
                if (_top == null)
                {
                    Running = false;
                    Owner.ForgetStep(this);
                    return;
                }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                (_outer ??= new Stack<IEnumerator>()).Push(top);
                _top = nested;
                continue;
            }
            SetWait(top.Current, ctx);
            return;
        }
    }

    private void ReleaseIterators()
    {
        var top = _top;
        _top = null;
        Dispose(top);
        while (_outer is { Count: > 0 }) Dispose(_outer.Pop());
    }

    private static void Dispose(IEnumerator? iterator)
    {
        if (iterator is not IDisposable disposable) return;
        try { disposable.Dispose(); }
        catch (Exception e) { Log.Exception(e); }
    }

    private void SetWait(object? wait, EngineContext ctx)
    {
        WaitFrame = ctx.Time.Frame;
        Condition = null;
        Inner = null;
        switch (wait)
        {
            case WaitSeconds s:
                Kind = WaitKind.GameTime;
                WaitUntilTime = ctx.Time.Now + s.Seconds;
                break;
            case WaitRealSeconds r:
                Kind = WaitKind.RealTime;
                WaitUntilTime = ctx.Time.UnscaledNow + r.Seconds;
                break;
            case WaitUntil u:
                Kind = WaitKind.Until;
                Condition = u.Condition;
                break;
            case TimedStep other:
                Kind = WaitKind.Step;
                Inner = other;
                break;
            default:
                if (ReferenceEquals(wait, Waits.PhysicsStep))
                {
                    Kind = WaitKind.PhysicsStep;
                    WaitCounter = ctx.Steps.PhysicsStepCount;
                }
                else if (ReferenceEquals(wait, Waits.EndOfFrame))
                {
                    Kind = WaitKind.EndOfFrame;
                    WaitCounter = ctx.Steps.EndOfFrameCount;
                }
                else
                {
                    Kind = WaitKind.NextFrame;
                }
                break;
        }
    }
}
