namespace Engine;

/// <summary>
/// Plays clips by name on its object and its children: one at a time through Play, each from its start.
/// Clips advance in the animation phase on game time (or real time with UseRealTime), apply their tracks and fire their
/// events; a clip that does not loop stops after its last frame has been applied.
/// </summary>
public sealed class KeyframeAnimation : Behaviour
{
    private readonly List<ClipState> _states = new();

    public List<Clip> Clips { get; set; } = new();

    /// <summary>The clip PlayAutomatically starts whenever the object is shown.</summary>
    public string? DefaultClip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Advance on real time, so the clip runs while the game is paused.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlayingAny
    {
        get
        {
            foreach (var s in _states)
                if (s.Enabled) return true;
            return false;
        }
    }

    public Clip? GetClip(string name)
    {
        foreach (var c in Clips)
            if (c.Name == name) return c;
        return null;
    }

    /// <summary>Adds the clip, or replaces the one of the same name.</summary>
    public void AddClip(Clip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int i = Clips.FindIndex(c => c.Name == clip.Name);
        if (i >= 0)
        {
            Clips[i] = clip;
            _states.RemoveAll(s => s.Name == clip.Name);
        }
        else
        {
            Clips.Add(clip);
        }
    }

    /// <summary>The clip's playing state; null when there is no clip of that name.</summary>
    public ClipState? this[string clip] => StateOf(clip);

    /// <summary>Plays the clip from its start and stops every other clip. False (with a warning) when there is no such clip.</summary>
    public bool Play(string clip)
    {
        var state = StateOf(clip);
        if (state == null)
        {
            Log.Warning($"The clip '{clip}' could not be played: '{Name}' has no clip of that name.", this);
            return false;
        }
        foreach (var other in _states)
            if (other != state) other.Halt();
        state.Playback.Prepare();
        state.Restart();
        return true;
    }

    /// <summary>Binds every clip's tracks now, as its first Play would, so that no Play allocates later.</summary>
    public void PrepareClips()
    {
        foreach (var clip in Clips) StateOf(clip.Name)?.Playback.Prepare();
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play() => DefaultClip != null && Play(DefaultClip);

    /// <summary>Stops the clip (every clip when null) and rewinds it; what it last applied stays.</summary>
    public void Stop(string? clip = null)
    {
        foreach (var s in _states)
            if (clip == null || s.Name == clip) s.Halt();
    }

    public bool IsPlaying(string clip)
    {
        foreach (var s in _states)
            if (s.Name == clip) return s.Enabled;
        return false;
    }

    /// <summary>Applies the tracks of every playing clip at its current time, now.</summary>
    public void Sample()
    {
        foreach (var s in _states)
            if (s.Enabled) s.Playback.Apply(s.RawTime);
    }

    /// <summary>Calls the action each time the clip reaches its end (on this object only). False when there is no such clip.</summary>
    public bool AddEventAtEnd(string clip, Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        var state = StateOf(clip);
        if (state == null) return false;
        state.Playback.AddEndAction(call);
        return true;
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        AnimationSystem.Of(EngineContext.Current).Add(this);
    }

    protected internal override void OnActivated()
    {
        base.OnActivated();
        if (PlayAutomatically && DefaultClip != null) Play(DefaultClip);
    }

    internal void Tick(float delta)
    {
        if (!(delta > 0f)) return;
        // A handler may play or stop clips; each state checks its own run as it goes.
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.Enabled) continue;
            float step = delta * s.Speed;
            if (!(step > 0f)) continue;
            int generation = s.Playback.Generation;
            double from = s.Move(step, out bool includeFrom);
            double to = s.RawTime;
            bool ended = !s.Clip.Loop && to >= s.Length;
            s.Playback.Apply(to);
            s.Playback.Fire(from, to, includeFrom);
            if (IsDestroyed) return;
            if (ended && s.Playback.Generation == generation) s.Halt();
        }
    }

    private ClipState? StateOf(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        var clip = GetClip(name);
        if (clip == null) return null;
        var state = new ClipState(clip, Object);
        _states.Add(state);
        return state;
    }
}
