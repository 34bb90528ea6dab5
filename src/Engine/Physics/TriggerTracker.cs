namespace Engine;

/// <summary>
/// Finds the overlapping pairs that involve a trigger after each physics step and tells both objects
/// whether each pair is new, ongoing or over. A pair is over as soon as either collider stops counting
/// (disabled, hidden, destroyed, or no longer a trigger pair), so every enter gets its exit.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<Collider> _counted = new();
    private readonly List<PhysicsShape> _shapes = new();
    private readonly List<Bounds> _bounds = new();
    private readonly List<TriggerEvent> _events = new();
    private readonly List<Behaviour> _receivers = new();
    private List<TriggerPair> _previous = new();
    private List<TriggerPair> _current = new();

    public void Update(List<Collider> colliders)
    {
        Collect(colliders);
        FindPairs();
        Compare();
        (_previous, _current) = (_current, _previous);
        Dispatch();
    }

    private void Collect(List<Collider> colliders)
    {
        _counted.Clear();
        _shapes.Clear();
        _bounds.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Counts) continue;
            var shape = c.WorldShape();
            _counted.Add(c);
            _shapes.Add(shape);
            _bounds.Add(shape.Bounds);
        }
    }

    private void FindPairs()
    {
        _current.Clear();
        int n = _counted.Count;
        for (int i = 0; i < n; i++)
        {
            var trigger = _counted[i];
            if (!trigger.IsTrigger) continue;
            for (int j = 0; j < n; j++)
            {
                if (j == i) continue;
                var other = _counted[j];
                // A pair of triggers is found from both sides; keep it once.
                if (other.IsTrigger && j < i) continue;
                // Colliders of one object make up one body and do not touch each other.
                if (ReferenceEquals(other.Object, trigger.Object)) continue;
                if (!_bounds[i].Intersects(_bounds[j]) || !ShapeOverlap.Test(_shapes[i], _shapes[j])) continue;
                _current.Add(i < j ? new TriggerPair(trigger, other) : new TriggerPair(other, trigger));
            }
        }
        _current.Sort(TriggerPair.Order);
    }

    /// <summary>Walks the last step's pairs and this step's side by side; both are sorted.</summary>
    private void Compare()
    {
        _events.Clear();
        int p = 0, c = 0;
        while (p < _previous.Count || c < _current.Count)
        {
            int order = p == _previous.Count ? 1 : c == _current.Count ? -1 : TriggerPair.Compare(_previous[p], _current[c]);
            if (order < 0) _events.Add(new TriggerEvent(_previous[p++], TriggerPhase.Exit));
            else if (order > 0) _events.Add(new TriggerEvent(_current[c++], TriggerPhase.Enter));
            else
            {
                _events.Add(new TriggerEvent(_current[c++], TriggerPhase.Stay));
                p++;
            }
        }
    }

    private void Dispatch()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            Send(e.Pair.First, e.Pair.Second, e.Phase);
            Send(e.Pair.Second, e.Pair.First, e.Phase);
        }
        _events.Clear();
    }

    /// <summary>
    /// Calls every enabled behaviour of the collider's object. Exits also reach a hidden object, so what
    /// it counted on enter it can forget; a destroyed object hears nothing.
    /// </summary>
    private void Send(Collider self, Collider other, TriggerPhase phase)
    {
        var obj = self.Object;
        if (obj.IsDestroyed || (phase != TriggerPhase.Exit && !obj.ActiveInHierarchy)) return;
        _receivers.Clear();
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { Created: true, Enabled: true, IsDestroyed: false } b) _receivers.Add(b);
        for (int i = 0; i < _receivers.Count; i++)
        {
            var b = _receivers[i];
            // Earlier calls may have changed the object; re-check before each one.
            if (b.IsDestroyed || !b.Enabled || (phase != TriggerPhase.Exit && !obj.ActiveInHierarchy)) continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: b.OnTriggerEnter(other); break;
                    case TriggerPhase.Stay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
        _receivers.Clear();
    }
}
