namespace Engine;

/// <summary>
/// Keyframed data played by an animator state or a keyframe animation: a length, whether it loops,
/// events at times and tracks that drive properties of the object or its children. Complete it before it plays.
/// </summary>
public sealed class Clip
{
    private readonly List<ClipEvent> _events = new();
    private readonly List<Track> _tracks = new();

    public Clip(string name, float length, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(length) || length < 0f) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length is a finite number of seconds, 0 or more.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>In time order; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    public IReadOnlyList<Track> Tracks => _tracks;

    public Clip Event(float time, string operation, object? arg = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(operation);
        if (!(time >= 0f && time <= Length)) throw new ArgumentOutOfRangeException(nameof(time), time, $"An event of '{Name}' must lie within its {Length} s.");
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        _events.Insert(i, new ClipEvent(time, operation, arg));
        return this;
    }

    public Clip Track(Track track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        return this;
    }

    public override string ToString() => Name;
}
