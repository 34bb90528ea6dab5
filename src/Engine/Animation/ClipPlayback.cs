namespace Engine;

/// <summary>
/// One clip on one animated object: its track bindings, and the events crossed as its time moves on.
/// Times are unwrapped seconds since the clip started; a looping clip's events fire once per lap.
/// </summary>
internal sealed class ClipPlayback
{
    // A tiny looping clip under a large step would otherwise fire without end.
    private const int MaxLapsPerUpdate = 64;

    private readonly SceneObject _owner;
    private TrackBinding[]? _bindings;
    private List<Action>? _endActions;

    public ClipPlayback(Clip clip, SceneObject owner)
    {
        Clip = clip;
        _owner = owner;
    }

    public Clip Clip { get; }

    /// <summary>Bumped when the clip is restarted or stopped, so events still being fired for the old run stop.</summary>
    public int Generation { get; set; }

    /// <summary>Binds the tracks and checks every event name against the object's components, once, at the first play.</summary>
    public void Prepare()
    {
        if (_bindings != null) return;
        var bound = new List<TrackBinding>(Clip.Tracks.Count);
        foreach (var track in Clip.Tracks)
            if (TrackBinding.TryBind(track, _owner, Clip, out var binding)) bound.Add(binding);
        _bindings = bound.ToArray();
        var checkedNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in Clip.Events)
        {
            if (!checkedNames.Add(e.Operation) || EventReceivers.Has(_owner, e.Operation)) continue;
            Log.Error($"Animation event '{e.Operation}' of clip '{Clip.Name}' has no receiver on '{_owner.Name}'.", _owner);
        }
    }

    public void AddEndAction(Action action) => (_endActions ??= new List<Action>()).Add(action);

    public float SampleTime(double time)
    {
        float length = Clip.Length;
        if (Clip.Loop && length > 0f) return (float)(time % length);
        return (float)Math.Min(time, length);
    }

    public void Apply(double time)
    {
        Prepare();
        var bindings = _bindings!;
        if (bindings.Length == 0) return;
        float t = SampleTime(time);
        for (int i = 0; i < bindings.Length; i++) bindings[i].Apply(t);
    }

    /// <summary>Fires, in time order, every event in (from, to], or in [from, to] when the run has just started.</summary>
    public void Fire(double from, double to, bool includeFrom)
    {
        if (Clip.Events.Count == 0 && _endActions == null) return;
        double length = Clip.Length;
        int generation = Generation;
        if (!Clip.Loop || length <= 0.0)
        {
            FireLap(0.0, Math.Min(from, length), Math.Min(to, length), includeFrom, generation);
            return;
        }
        long first = (long)Math.Floor(from / length);
        long last = (long)Math.Floor(to / length);
        if (last - first > MaxLapsPerUpdate)
        {
            first = last - MaxLapsPerUpdate;
            includeFrom = false;
        }
        for (long lap = first; lap <= last; lap++)
            if (!FireLap(lap * length, from, to, includeFrom, generation)) return;
    }

    private bool FireLap(double lapStart, double from, double to, bool includeFrom, int generation)
    {
        var events = Clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (!InWindow(lapStart + e.Time, from, to, includeFrom)) continue;
            _owner.SendToComponents(e.Operation, e.Arg);
            if (Generation != generation || !_owner.IsAlive()) return false;
        }
        if (_endActions != null && InWindow(lapStart + Clip.Length, from, to, includeFrom))
        {
            foreach (var action in _endActions.ToArray())
            {
                try { action(); }
                catch (Exception ex) { Log.Exception(ex); }
                if (Generation != generation || !_owner.IsAlive()) return false;
            }
        }
        return true;
    }

    private static bool InWindow(double t, double from, double to, bool includeFrom) =>
        (t > from || (includeFrom && t >= from)) && t <= to;
}
