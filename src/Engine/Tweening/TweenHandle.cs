using System.Numerics;

namespace Engine;

/// <summary>One running move of an object's world position; completes once, landing exactly on its target.</summary>
public sealed class TweenHandle
{
    private Vector3 _from;
    private Vector3 _to;
    private float _seconds;
    private readonly Ease _ease;
    private readonly Action? _done;
    private readonly string? _operation;
    private float _elapsed;

    internal TweenHandle(SceneObject target, Vector3 to, float seconds, Ease ease, Action? done, string? operation)
    {
        Target = target;
        _from = target.Transform.Position;
        _to = to;
        _seconds = Length(seconds);
        _ease = ease;
        _done = done;
        _operation = operation;
    }

    /// <summary>Whether its tween system holds it (from its start until the advance after it stopped).</summary>
    internal bool Listed { get; set; }

    public SceneObject Target { get; }

    /// <summary>False once it has completed, been stopped, or been dropped with its destroyed object.</summary>
    public bool Running { get; private set; } = true;

    /// <summary>Leaves the object where it is; the completion is not called.</summary>
    public void Stop() => Running = false;

    /// <summary>
    /// Once it no longer runs: moves its object again, from where it is now to the position, with the same ease and
    /// completion, as a new tween would; a kept handle so makes no new one. False, and nothing changes, while it runs.
    /// </summary>
    public bool MoveAgain(Vector3 position, float seconds)
    {
        if (Running || !Target.IsAlive()) return false;
        _from = Target.Transform.Position;
        _to = position;
        _seconds = Length(seconds);
        _elapsed = 0f;
        Running = true;
        if (!Listed) TweenSystem.Of(EngineContext.Current).Add(this);
        return true;
    }

    private static float Length(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;

    internal void Advance(float delta)
    {
        if (!Target.IsAlive())
        {
            Running = false;
            return;
        }
        _elapsed += delta;
        if (_elapsed < _seconds)
        {
            Target.Transform.Position = Vector3.Lerp(_from, _to, Easing.Evaluate(_ease, _elapsed / _seconds));
            return;
        }
        Target.Transform.Position = _to;
        Running = false;
        Complete();
    }

    private void Complete()
    {
        if (_operation != null) Target.SendToComponents(_operation);
        if (_done == null) return;
        try
        {
            _done();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
