namespace Engine;

/// <summary>A mono float mixing buffer the synthesiser writes notes into before it becomes an <see cref="AudioClip"/>.</summary>
public sealed class PcmBuffer
{
    public PcmBuffer(float seconds, int sampleRate = AudioClip.DefaultSampleRate, bool wraps = false)
    {
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        Wraps = wraps;
    }

    public int SampleRate { get; }
    public float[] Samples { get; }

    /// <summary>When set, what runs past the end is mixed in at the start, so a loop has no seam.</summary>
    public bool Wraps { get; }

    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>Mixes a note in, starting at <paramref name="start"/> seconds.</summary>
    public void Add(float start, in Tone tone)
    {
        var count = (int)(tone.Seconds * SampleRate);
        var first = (int)MathF.Round(start * SampleRate);
        var endFrequency = tone.EndFrequency > 0 ? tone.EndFrequency : tone.Frequency;
        var logRatio = MathF.Log(endFrequency / MathF.Max(1e-3f, tone.Frequency));
        var random = new ArtRandom(tone.Seed);
        var held = random.NextSigned();
        var phase = 0.0;
        var filtered = 0f;
        var smoothing = Math.Clamp(tone.Brightness, 0.01f, 1f);
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (index >= Samples.Length)
            {
                if (!Wraps) break;
                index %= Samples.Length;
            }
            if (index < 0) continue;
            var t = i / (float)SampleRate;
            var progress = count > 1 ? i / (float)(count - 1) : 0;
            var frequency = tone.Frequency * MathF.Exp(logRatio * progress);
            if (tone.VibratoDepth != 0)
                frequency *= MathF.Pow(2f, tone.VibratoDepth * MathF.Sin(MathF.Tau * tone.VibratoRate * t) / 12f);
            var previous = phase;
            phase += frequency / SampleRate;
            if (tone.Wave == Waveform.Noise && (int)phase != (int)previous) held = random.NextSigned();
            var raw = Oscillate(tone.Wave, (float)(phase - Math.Floor(phase)), held);
            filtered += (raw - filtered) * smoothing;
            Samples[index] += filtered * tone.Volume * tone.Envelope.At(t, tone.Seconds);
        }
    }

    /// <summary>Adds a decaying copy of the buffer to itself (a simple echo).</summary>
    public void Echo(float delaySeconds, float feedback)
    {
        var delay = (int)(delaySeconds * SampleRate);
        if (delay <= 0) return;
        for (var i = delay; i < Samples.Length; i++) Samples[i] += Samples[i - delay] * feedback;
    }

    /// <summary>Converts to 16-bit PCM with a soft limiter so loud mixes never wrap around.</summary>
    public AudioClip ToClip(string name)
    {
        var pcm = new short[Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            var limited = MathF.Tanh(Samples[i]);
            pcm[i] = (short)MathF.Round(limited * short.MaxValue);
        }
        return new AudioClip(name, pcm, SampleRate);
    }

    private static float Oscillate(Waveform wave, float phase, float held) => wave switch
    {
        Waveform.Sine => MathF.Sin(MathF.Tau * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f,
        _ => held,
    };
}
