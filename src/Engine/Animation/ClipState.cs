namespace Engine;

/// <summary>How one clip of a keyframe animation is playing on its object.</summary>
public sealed class ClipState
{
    private double _time;

    internal ClipState(Clip clip, SceneObject owner) => Playback = new ClipPlayback(clip, owner);

    public Clip Clip => Playback.Clip;

    public string Name => Clip.Name;

    /// <summary>Seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>Seconds since the clip started (laps of a looping clip included). Setting it jumps there without firing the events passed over; events right at the new time fire on the next update.</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            _time = float.IsFinite(value) ? Math.Max(0.0, value) : 0.0;
            Fresh = true;
        }
    }

    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>Multiplies the time this clip moves by; 0 or less holds it.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether the clip is playing (advanced each update).</summary>
    public bool Enabled { get; set; }

    internal ClipPlayback Playback { get; }

    internal double RawTime => _time;

    /// <summary>The next window of events includes its start: the clip has just started or been moved.</summary>
    internal bool Fresh { get; private set; }

    internal void Restart()
    {
        Playback.Generation++;
        _time = 0.0;
        Fresh = true;
        Enabled = true;
    }

    internal void Halt()
    {
        if (Enabled) Playback.Generation++;
        Enabled = false;
        _time = 0.0;
        Fresh = true;
    }

    /// <summary>Moves the time on by the step and returns where it was.</summary>
    internal double Move(double step, out bool includeFrom)
    {
        double from = _time;
        includeFrom = Fresh;
        Fresh = false;
        _time += step;
        return from;
    }
}
