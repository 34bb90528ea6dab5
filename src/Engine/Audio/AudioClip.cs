namespace Engine;

/// <summary>A named sound held in memory as mono 16-bit PCM.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 22050;

    private readonly short[]? _samples;
    private readonly int _sampleRate;
    private readonly Lazy<AudioClip>? _made;

    public AudioClip(string name, short[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        _samples = samples;
        _sampleRate = sampleRate;
    }

    /// <summary>A clip that sounds as the one <paramref name="make"/> gives, made on first use by whichever thread asks
    /// first (others wait).</summary>
    public AudioClip(string name, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        Name = name;
        _made = new Lazy<AudioClip>(make);
    }

    public string Name { get; }

    /// <summary>Mono samples at <see cref="SampleRate"/>.</summary>
    public short[] Samples => _made != null ? _made.Value.Samples : _samples!;

    public int SampleRate => _made != null ? _made.Value.SampleRate : _sampleRate;

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Makes the samples now if they are still to be made, so a later first use finds them ready.</summary>
    public void Make() => _ = _made?.Value;

    public override string ToString() => Name;
}
