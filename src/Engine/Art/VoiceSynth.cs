/*
 * Builds a voice sample by sample. Speak sizes the buffer from the syllables, makes a sawtooth at
 * the gliding pitch, runs it through three parallel filters tuned to the vowel and shapes the sum
 * with an envelope. Filters, phase, cursor and previous vowel carry over between syllables, so
 * each one continues from the last.
 */
namespace Engine;

/// <summary>Cartoon voices: a buzzing source through three vowel formants, one syllable after another.</summary>
public static class VoiceSynth
{
    /// <summary>
    /// Share of a syllable spent moving from the previous vowel: a 0.2 s syllable arrives after
    /// 0.07 s.
    /// </summary>
    private const float VowelBlend = 0.35f;

    public static AudioClip Speak(string name, IReadOnlyList<Syllable> syllables, float volume = 0.8f)
    {
        ArgumentNullException.ThrowIfNull(syllables);
        // Leaves a short tail after the last syllable.
        var total = 0.05f;
        foreach (var s in syllables) total += s.Seconds;
        var pcm = new PcmBuffer(total);
        var rate = pcm.SampleRate;
        var filters = new FormantFilter[3];
        var noise = new ArtRandom(ArtRandom.Hash(name));
        var previous = syllables.Count > 0 ? Formants(syllables[0].Vowel) : default;
        var cursor = 0;
        var phase = 0f;
        foreach (var syllable in syllables)
        {
            var target = Formants(syllable.Vowel);
            var count = (int)(syllable.Seconds * rate);
            var envelope = new Envelope(0.03f, 0.05f, 0.85f, 0.06f);
            for (var i = 0; i < count && cursor < pcm.Samples.Length; i++, cursor++)
            {
                var t = i / (float)rate;
                var progress = i / (float)Math.Max(1, count - 1);
                // Retuning every 32 samples saves work. The count restarts with each syllable, so
                // the filters are tuned before their first sample.
                if (i % 32 == 0)
                {
                    var blend = Math.Clamp(progress / VowelBlend, 0, 1);
                    var now = Lerp(previous, target, blend);
                    filters[0].Tune(now.X, 9, rate);
                    filters[1].Tune(now.Y, 11, rate);
                    filters[2].Tune(now.Z, 13, rate);
                }
                // Glides by equal ratios, as pitch is heard: 200 to 400 Hz passes about 283
                // halfway. Both pitches must be above 0.
                var pitch = syllable.StartHz * MathF.Pow(syllable.EndHz / syllable.StartHz, progress);
                pitch *= 1 + 0.012f * MathF.Sin(MathF.Tau * 5.5f * t);
                // Accumulating the phase keeps the wave continuous while the pitch changes;
                // dropping whole cycles keeps it in 0..1.
                phase += pitch / rate;
                phase -= MathF.Floor(phase);
                var source = 2 * phase - 1;
                // Crossfades from noise to voice over the first 0.08 s; at 0.04 s each has half.
                if (syllable.Breath && t < 0.08f) source = source * (t / 0.08f) + noise.NextSigned() * (1 - t / 0.08f);
                var voiced = filters[0].Process(source) + 0.6f * filters[1].Process(source) + 0.3f * filters[2].Process(source);
                pcm.Samples[cursor] += voiced * 2.2f * volume * envelope.At(t, syllable.Seconds);
            }
            previous = target;
        }
        return pcm.ToClip(name);
    }

    /// <summary>
    /// Formant centres in Hz. Case is ignored, and any character other than a, e, i or o gets the
    /// last set.
    /// </summary>
    private static System.Numerics.Vector3 Formants(char vowel) => char.ToLowerInvariant(vowel) switch
    {
        'a' => new(950, 1450, 2900),
        'e' => new(600, 2200, 3000),
        'i' => new(380, 2700, 3400),
        'o' => new(600, 1000, 2800),
        _ => new(420, 950, 2700),
    };

    private static System.Numerics.Vector3 Lerp(System.Numerics.Vector3 a, System.Numerics.Vector3 b, float t) => a + (b - a) * t;
}
