namespace Engine;

/// <summary>One synthesised note: a waveform gliding from <see cref="Frequency"/> to <see cref="EndFrequency"/>.</summary>
public struct Tone
{
    public Waveform Wave;
    public float Frequency;
    /// <summary>Frequency at the end of the note; 0 keeps <see cref="Frequency"/>.</summary>
    public float EndFrequency;
    public float Seconds;
    public float Volume;
    public Envelope Envelope;
    /// <summary>Vibrato rate in Hz and depth in semitones.</summary>
    public float VibratoRate, VibratoDepth;
    /// <summary>One-pole low-pass amount: 1 leaves the tone bright, towards 0 it gets duller.</summary>
    public float Brightness;
    /// <summary>Seed for the noise waveform.</summary>
    public int Seed;

    public Tone(Waveform wave, float frequency, float seconds, float volume, Envelope envelope)
    {
        Wave = wave;
        Frequency = frequency;
        EndFrequency = 0;
        Seconds = seconds;
        Volume = volume;
        Envelope = envelope;
        VibratoRate = 0;
        VibratoDepth = 0;
        Brightness = 1;
        Seed = 1;
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
