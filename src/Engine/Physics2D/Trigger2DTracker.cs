namespace Engine;

/// <summary>
/// After each physics step, finds the overlapping 2D pairs that involve a trigger and a body (on either side) and
/// tells both objects' receivers when a pair begins or ends. A pair ends as soon as either collider stops counting
/// (disabled, hidden, destroyed), so every enter gets its exit. A collider that stops counting while a step's news is
/// handed out hears of no further contacts in that step, and no one hears of it: a shot hidden by the first target it
/// reached does not reach a second one in the same step.
/// </summary>
internal sealed class Trigger2DTracker : IEngineSystem
{
    private readonly EngineContext _ctx;
    private readonly List<Collider2D> _counted = new();
    private readonly List<bool> _moving = new();
    private readonly List<(Trigger2DPair Pair, bool Enter)> _events = new();
    private readonly List<ITriggerReceiver2D> _receivers = new();
    private List<Trigger2DPair> _previous = new();
    private List<Trigger2DPair> _current = new();

    private Trigger2DTracker(EngineContext ctx) => _ctx = ctx;

    public static Trigger2DTracker Of(EngineContext context) => context.GetOrAddSystem(() => new Trigger2DTracker(context));

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.AfterPhysicsStep) return;
        Collect(Physics2DWorld.Of(_ctx).Live);
        FindPairs();
        Compare();
        (_previous, _current) = (_current, _previous);
        Dispatch();
    }

    private void Collect(List<Collider2D> colliders)
    {
        _counted.Clear();
        _moving.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Counts) continue;
            _counted.Add(c);
            _moving.Add(c.Object.FindInParent<Rigidbody2D>() is { IsDestroyed: false });
        }
    }

    private void FindPairs()
    {
        _current.Clear();
        int n = _counted.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _counted[i];
            for (int j = i + 1; j < n; j++)
            {
                var b = _counted[j];
                if (!(a.IsTrigger || b.IsTrigger) || !(_moving[i] || _moving[j])) continue;
                // Colliders of one object make up one body and do not touch each other.
                if (ReferenceEquals(a.Object, b.Object) || !Overlap2D.Test(a, b)) continue;
                _current.Add(new Trigger2DPair(a, b));
            }
        }
        _current.Sort(Trigger2DPair.Order);
    }

    /// <summary>Walks the last step's pairs and this step's side by side; both are sorted.</summary>
    private void Compare()
    {
        _events.Clear();
        int p = 0, c = 0;
        while (p < _previous.Count || c < _current.Count)
        {
            int order = p == _previous.Count ? 1 : c == _current.Count ? -1 : Trigger2DPair.Compare(_previous[p], _current[c]);
            if (order < 0) _events.Add((_previous[p++], false));
            else if (order > 0) _events.Add((_current[c++], true));
            else
            {
                p++;
                c++;
            }
        }
    }

    private void Dispatch()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            var (pair, enter) = _events[i];
            if (enter && !Both(pair.First, pair.Second))
            {
                Forget(pair);
                continue;
            }
            Send(pair.First, pair.Second, enter);
            Send(pair.Second, pair.First, enter);
        }
        _events.Clear();
    }

    private static bool Both(Collider2D a, Collider2D b) => a.Counts && b.Counts;

    /// <summary>A contact that no one heard of never began, so it ends without an exit.</summary>
    /// <remarks>Dispatch runs after the swap: the kept pairs are this step's.</remarks>
    private void Forget(Trigger2DPair pair)
    {
        int at = _previous.BinarySearch(pair, Trigger2DPair.Comparer);
        if (at >= 0) _previous.RemoveAt(at);
    }

    /// <summary>
    /// Calls every enabled receiver on the collider's object. Exits also reach a hidden object, so what it counted on
    /// enter it can forget; a destroyed object hears nothing.
    /// </summary>
    private void Send(Collider2D self, Collider2D other, bool enter)
    {
        var obj = self.Object;
        if (obj.IsDestroyed || (enter && !obj.ActiveInHierarchy)) return;
        _receivers.Clear();
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { Created: true, Enabled: true, IsDestroyed: false } and ITriggerReceiver2D r) _receivers.Add(r);
        for (int i = 0; i < _receivers.Count; i++)
        {
            var b = (Behaviour)_receivers[i];
            // Earlier calls may have changed either side; re-check before each one.
            if (b.IsDestroyed || !b.Enabled || (enter && !Both(self, other))) continue;
            try
            {
                if (enter) _receivers[i].OnTriggerEnter2D(other);
                else _receivers[i].OnTriggerExit2D(other);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
        _receivers.Clear();
    }
}
