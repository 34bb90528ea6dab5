/*
 * Each method builds one short sound: it creates a PcmBuffer of fixed length, adds tones at their
 * start times in seconds, and turns the buffer into a clip with the caller's name. Tones that
 * overlap in time form layers, such as a pitched body under a noise burst. The last tone ends no
 * later than the buffer does, so check the buffer's length when moving or lengthening a tone.
 */
namespace Engine;

/// <summary>Ready-made interface and action sounds built from a few synthesised notes.</summary>
public static class SoundEffects
{
    public static AudioClip Click(string name)
    {
        var pcm = new PcmBuffer(0.09f);
        pcm.Add(0, new Tone(Waveform.Sine, 1400, 0.06f, 0.6f, Envelope.Hit) { EndFrequency = 900 });
        pcm.Add(0, new Tone(Waveform.Noise, 9000, 0.015f, 0.15f, Envelope.Hit));
        return pcm.ToClip(name);
    }

    public static AudioClip Popup(string name)
    {
        var pcm = new PcmBuffer(0.3f);
        pcm.Add(0, new Tone(Waveform.Triangle, 660, 0.09f, 0.5f, Envelope.Pluck));
        // Starts before the first note ends at 0.09 s, so the two join; 990 Hz is 1.5 times 660, a
        // fifth higher.
        pcm.Add(0.07f, new Tone(Waveform.Triangle, 990, 0.16f, 0.5f, Envelope.Pluck));
        pcm.Add(0, new Tone(Waveform.Noise, 4000, 0.2f, 0.12f, new Envelope(0.08f, 0.05f, 0.5f, 0.08f)) { Brightness = 0.2f });
        return pcm.ToClip(name);
    }

    public static AudioClip Punch(string name)
    {
        var pcm = new PcmBuffer(0.25f);
        pcm.Add(0, new Tone(Waveform.Sine, 180, 0.2f, 0.9f, Envelope.Hit) { EndFrequency = 55 });
        pcm.Add(0, new Tone(Waveform.Noise, 6000, 0.12f, 0.5f, Envelope.Hit) { Brightness = 0.25f, Seed = 7 });
        return pcm.ToClip(name);
    }

    /// <summary>A special move: a rising charge and a burst; <paramref name="variant"/> changes colour and pitch.</summary>
    public static AudioClip Skill(string name, int variant)
    {
        var waves = new[] { Waveform.Square, Waveform.Saw, Waveform.Triangle };
        // Abs makes negative variants valid indices: 4 and -4 both give 1, the saw.
        var wave = waves[Math.Abs(variant) % waves.Length];
        // Spreads the roots over notes 48 to 66 so that neighbouring variants sound apart: variant
        // 1 gives 53, and variant 4 gives 48 + 20 % 19 = 49.
        var root = 48 + (Math.Abs(variant) * 5) % 19;
        var pcm = new PcmBuffer(1.0f);
        // The charge: four notes 0.06 s apart, each four semitones higher, such as 48, 52, 56, 60.
        for (var i = 0; i < 4; i++)
            pcm.Add(i * 0.06f, new Tone(wave, Tone.Midi(root + i * 4), 0.1f, 0.3f, Envelope.Pluck) { Brightness = 0.5f });
        // Picks up at the pitch of the last charge note, one step later (4 * 0.06 s), and glides
        // up an octave.
        pcm.Add(0.24f, new Tone(wave, Tone.Midi(root + 12), 0.45f, 0.35f, Envelope.Pad)
            { EndFrequency = Tone.Midi(root + 24), VibratoRate = 7, VibratoDepth = 0.3f, Brightness = 0.4f });
        // The burst: noise and a falling sine start together over the glide. The seed keeps the
        // variant's sign, so 2 and -2 differ only in their noise.
        pcm.Add(0.3f, new Tone(Waveform.Noise, 5000, 0.6f, 0.55f, new Envelope(0.005f, 0.3f, 0.2f, 0.25f))
            { Brightness = 0.15f + 0.05f * (Math.Abs(variant) % 4), Seed = variant + 11 });
        pcm.Add(0.3f, new Tone(Waveform.Sine, 140, 0.5f, 0.8f, Envelope.Hit) { EndFrequency = 40 });
        return pcm.ToClip(name);
    }

    public static AudioClip Stun(string name)
    {
        var pcm = new PcmBuffer(0.6f);
        pcm.Add(0, new Tone(Waveform.Square, 880, 0.55f, 0.25f, Envelope.Organ)
            { EndFrequency = 440, VibratoRate = 12, VibratoDepth = 1.5f, Brightness = 0.3f });
        return pcm.ToClip(name);
    }

    public static AudioClip Win(string name)
    {
        var pcm = new PcmBuffer(1.4f);
        // A C major chord climbing to the octave: C4, E4, G4, C5.
        int[] notes = [60, 64, 67, 72];
        for (var i = 0; i < notes.Length; i++)
        {
            // The last note is held with vibrato; the others last 0.14 s at 0.13 s spacing, so no
            // gap opens between them.
            var last = i == notes.Length - 1;
            var tone = new Tone(Waveform.Square, Tone.Midi(notes[i]), last ? 0.8f : 0.14f, 0.3f, last ? Envelope.Pad : Envelope.Pluck)
                { Brightness = 0.45f, VibratoRate = last ? 6 : 0, VibratoDepth = last ? 0.2f : 0 };
            pcm.Add(i * 0.13f, tone);
            // Doubles the melody an octave lower, reusing the tone's length and envelope so both
            // parts end together.
            pcm.Add(i * 0.13f, new Tone(Waveform.Triangle, Tone.Midi(notes[i] - 12), tone.Seconds, 0.3f, tone.Envelope));
        }
        return pcm.ToClip(name);
    }

    public static AudioClip Lose(string name)
    {
        var pcm = new PcmBuffer(1.6f);
        int[] notes = [67, 66, 65, 64];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            // Sounds an octave below the listed notes, stepping down by semitones. The last one
            // slides a further semitone and ends at 0.9 + 0.7 = 1.6 s, the buffer's full length;
            // for the others an EndFrequency of 0 means no glide.
            pcm.Add(i * 0.3f, new Tone(Waveform.Saw, Tone.Midi(notes[i] - 12), last ? 0.7f : 0.28f, 0.35f, Envelope.Organ)
                { Brightness = 0.2f, VibratoRate = last ? 5 : 0, VibratoDepth = last ? 0.4f : 0, EndFrequency = last ? Tone.Midi(notes[i] - 13) : 0 });
        }
        return pcm.ToClip(name);
    }

    public static AudioClip LevelUp(string name)
    {
        var pcm = new PcmBuffer(1.0f);
        int[] notes = [72, 76, 79, 84, 88];
        for (var i = 0; i < notes.Length; i++)
            pcm.Add(i * 0.07f, new Tone(Waveform.Triangle, Tone.Midi(notes[i]), 0.2f, 0.4f, Envelope.Pluck));
        pcm.Add(0.35f, new Tone(Waveform.Sine, Tone.Midi(96), 0.3f, 0.2f, Envelope.Pluck) { VibratoRate = 9, VibratoDepth = 0.5f });
        // Comes after the notes so that all of them are in the buffer. They end by 0.65 s, which
        // leaves 0.35 s for the echo to ring out.
        pcm.Echo(0.11f, 0.35f);
        return pcm.ToClip(name);
    }

    public static AudioClip Explosion(string name)
    {
        var pcm = new PcmBuffer(0.8f);
        // For noise, the falling frequency makes the random values change less often, so the blast
        // sinks into a rumble.
        pcm.Add(0, new Tone(Waveform.Noise, 3000, 0.75f, 0.9f, new Envelope(0.002f, 0.25f, 0.3f, 0.45f)) { EndFrequency = 400, Brightness = 0.3f, Seed = 3 });
        pcm.Add(0, new Tone(Waveform.Sine, 110, 0.5f, 0.9f, Envelope.Hit) { EndFrequency = 30 });
        return pcm.ToClip(name);
    }
}
