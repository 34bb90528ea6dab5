/*
 * Builds a music loop from a style by mixing notes into one wrapping buffer. Loop first draws a
 * chord progression and a two-bar motif from the seeded generator, then lays chords, bass, melody
 * and drums over each bar and converts the result to a clip. The generator is a struct passed by
 * ref, so each draw moves on the same sequence; adding, removing or reordering draws changes the
 * tune a seed gives.
 */
namespace Engine;

/// <summary>Seamless music loops: chords, bass, a seeded melody and drums over a whole number of bars.</summary>
public static class MusicSynth
{
    /// <summary>
    /// Semitones above the root for each of the seven degrees; Note relies on there being seven.
    /// </summary>
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];
    /// <summary>
    /// Chord roots as zero-based scale degrees, one per bar, repeated for as long as the loop
    /// lasts.
    /// </summary>
    private static readonly int[][] MajorProgressions = [[0, 4, 5, 3], [0, 5, 3, 4], [0, 3, 4, 0], [5, 3, 0, 4]];
    private static readonly int[][] MinorProgressions = [[0, 5, 2, 6], [0, 3, 4, 0], [0, 6, 5, 4], [0, 3, 6, 2]];

    public static AudioClip Loop(string name, MusicStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        if (style.Bpm <= 0 || style.Bars <= 0) throw new ArgumentOutOfRangeException(nameof(style));
        var random = new ArtRandom(style.Seed);
        var beat = 60f / style.Bpm;
        // Four beats a bar: 8 bars at 120 bpm make 16 seconds. Wrapping carries notes that run
        // past the end into the start.
        var pcm = new PcmBuffer(style.Bars * 4 * beat, wraps: true);
        var scale = style.Minor ? MinorScale : MajorScale;
        var progressions = style.Minor ? MinorProgressions : MajorProgressions;
        var progression = progressions[random.Range(0, progressions.Length)];
        var motif = Motif(ref random);
        for (var bar = 0; bar < style.Bars; bar++)
        {
            var start = bar * 4 * beat;
            var degree = progression[bar % progression.Length];
            Chords(pcm, style, scale, degree, start, beat);
            Bass(pcm, style, scale, degree, start, beat);
            Melody(pcm, style, scale, degree, motif, bar, start, beat, ref random);
            Drums(pcm, style, bar, start, beat);
        }
        return pcm.ToClip(name);
    }

    /// <summary>
    /// Degrees outside 0..6 move by octaves, and the double modulo keeps the index positive. In
    /// major with root 60, degree 9 gives 60 + 12 + 4 = 76 and degree -1 gives 60 - 12 + 11 = 59.
    /// </summary>
    private static int Note(MusicStyle style, int[] scale, int degree) =>
        style.RootNote + 12 * (int)Math.Floor(degree / 7.0) + scale[((degree % 7) + 7) % 7];

    private static void Chords(PcmBuffer pcm, MusicStyle style, int[] scale, int degree, float start, float beat)
    {
        for (var voice = 0; voice < 3; voice++)
        {
            // Every second degree makes a triad: in major, degree 0 gives offsets 0, 4 and 7.
            var note = Note(style, scale, degree + voice * 2);
            pcm.Add(start, new Tone(Waveform.Triangle, Tone.Midi(note), 4 * beat, 0.06f, Envelope.Pad) { Brightness = 0.5f });
        }
        if (style.Energy < 0.3f) return;
        for (var step = 0; step < 8; step++)
        {
            // Cycles through the triad an octave up, one note each half beat; the cycle of three
            // restarts with each bar.
            var note = Note(style, scale, degree + (step % 3) * 2) + 12;
            pcm.Add(start + step * beat / 2, new Tone(Waveform.Triangle, Tone.Midi(note), beat * 0.4f, 0.05f, Envelope.Pluck));
        }
    }

    private static void Bass(PcmBuffer pcm, MusicStyle style, int[] scale, int degree, float start, float beat)
    {
        var root = Note(style, scale, degree) - 24;
        var busy = style.Energy > 0.5f;
        var steps = busy ? 8 : 4;
        var length = busy ? beat / 2 : beat;
        for (var step = 0; step < steps; step++)
        {
            // Busy bass plays half beats and lifts every second one a fifth, seven semitones.
            var note = busy && step % 2 == 1 ? root + 7 : root;
            pcm.Add(start + step * length, new Tone(Waveform.Triangle, Tone.Midi(note), length * 0.9f, 0.3f,
                new Envelope(0.005f, 0.08f, 0.6f, 0.05f)));
        }
    }

    /// <summary>A two-bar rhythm and contour, eight slots a bar: -1 is a rest, else a step from the chord root.</summary>
    private static int[] Motif(ref ArtRandom random)
    {
        var motif = new int[16];
        var step = 0;
        for (var i = 0; i < motif.Length; i++)
        {
            // Only odd slots can draw a rest, so the beats themselves carry a note. A rest leaves
            // step alone, and the line resumes from where it was.
            if (i % 2 == 1 && random.NextFloat() < 0.45f) { motif[i] = -1; continue; }
            // Moves by -2 to 2 degrees, kept between the chord root and its octave.
            step = Math.Clamp(step + random.Range(-2, 3), 0, 7);
            motif[i] = step;
        }
        // A closing rest lets the phrase breathe before it repeats, and Melody holds the note
        // before it longer.
        motif[^1] = -1;
        return motif;
    }

    private static void Melody(PcmBuffer pcm, MusicStyle style, int[] scale, int degree, int[] motif, int bar, float start,
        float beat, ref ArtRandom random)
    {
        var half = bar % 2 * 8;
        // The second half of every fourth bar shifts each note by at most one degree, so the
        // repeats differ.
        var varied = bar % 4 == 3;
        for (var slot = 0; slot < 8; slot++)
        {
            var step = motif[half + slot];
            if (step < 0) continue;
            if (varied && slot >= 4) step = Math.Clamp(step + random.Range(-1, 2), 0, 7);
            // A note followed by a rest in the same bar lasts two slots; the bar's last slot never
            // looks ahead and lasts one.
            var held = slot + 1 < 8 && motif[half + slot + 1] < 0 ? 2 : 1;
            var note = Note(style, scale, degree + step) + 12;
            pcm.Add(start + slot * beat / 2, new Tone(style.Lead, Tone.Midi(note), held * beat / 2 * 0.92f, 0.12f, Envelope.Pluck)
                { Brightness = 0.35f, VibratoRate = 5, VibratoDepth = 0.08f });
        }
    }

    private static void Drums(PcmBuffer pcm, MusicStyle style, int bar, float start, float beat)
    {
        for (var b = 0; b < 4; b++)
        {
            var at = start + b * beat;
            // Beats one and three get a sine falling from 130 to 45 Hz, the others a noise burst.
            // For noise the frequency is how often a new random value is taken, and the seed
            // varies the burst from hit to hit.
            if (b % 2 == 0)
                pcm.Add(at, new Tone(Waveform.Sine, 130, 0.16f, 0.55f, Envelope.Hit) { EndFrequency = 45 });
            else
                pcm.Add(at, new Tone(Waveform.Noise, 7000, 0.12f, 0.22f, Envelope.Hit) { Brightness = 0.45f, Seed = bar * 4 + b });
            if (style.Energy > 0.7f && b == 2)
                pcm.Add(at + beat / 2, new Tone(Waveform.Sine, 130, 0.14f, 0.4f, Envelope.Hit) { EndFrequency = 45 });
        }
        if (style.Energy < 0.4f) return;
        for (var step = 0; step < 8; step++)
            pcm.Add(start + step * beat / 2, new Tone(Waveform.Noise, 11000, 0.035f, step % 2 == 0 ? 0.08f : 0.05f, Envelope.Hit)
                { Seed = 100 + step });
    }
}
