/*
 * Checks the generated effects, music and voices by measuring their samples, since a test cannot
 * listen. Peak and Rms turn 16-bit samples into levels where 1 is full scale, and comparing whole
 * sample arrays shows whether the same input gives the same sound.
 */
namespace Engine.Tests.Art;

public class SynthTests
{
    /// <summary>
    /// The cast to int comes before Abs because the absolute value of -32768 does not fit in a
    /// short and would throw.
    /// </summary>
    private static float Peak(AudioClip clip) => clip.Samples.Max(s => System.Math.Abs((int)s)) / 32768f;

    /// <summary>
    /// Takes sample indices, with 'to' excluded. An empty range gives 0, as the divisor is kept at
    /// 1 or more.
    /// </summary>
    private static double Rms(AudioClip clip, int from, int to)
    {
        double sum = 0;
        for (var i = from; i < to; i++) sum += (double)clip.Samples[i] * clip.Samples[i];
        return System.Math.Sqrt(sum / System.Math.Max(1, to - from)) / 32768.0;
    }

    public static TheoryData<string> EffectNames() => new("click", "popup", "punch", "skill", "stun", "win", "lose", "levelup", "explosion");

    /// <summary>
    /// The last arm takes 'explosion' and any other name, so a new effect needs its own arm to be
    /// tested.
    /// </summary>
    private static AudioClip Effect(string name) => name switch
    {
        "click" => SoundEffects.Click(name),
        "popup" => SoundEffects.Popup(name),
        "punch" => SoundEffects.Punch(name),
        "skill" => SoundEffects.Skill(name, 3),
        "stun" => SoundEffects.Stun(name),
        "win" => SoundEffects.Win(name),
        "lose" => SoundEffects.Lose(name),
        "levelup" => SoundEffects.LevelUp(name),
        _ => SoundEffects.Explosion(name),
    };

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effects_are_audible_short_and_repeatable(string name)
    {
        var clip = Effect(name);
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.05f, 2f);
        Assert.InRange(Peak(clip), 0.05f, 1f);
        Assert.Equal(clip.Samples, Effect(name).Samples);
    }

    [Fact]
    public void Skill_variants_sound_different()
    {
        Assert.NotEqual(SoundEffects.Skill("a", 0).Samples, SoundEffects.Skill("a", 1).Samples);
    }

    [Fact]
    public void Music_loop_lasts_whole_bars_and_has_no_silent_start()
    {
        var style = new MusicStyle(Seed: 4, Bpm: 120, Bars: 8, RootNote: 60, Minor: false, Energy: 0.8f);
        var clip = MusicSynth.Loop("theme", style);
        // 8 bars of 4 beats at 120 beats per minute, or 0.5 s a beat, make 16 s.
        Assert.Equal(8 * 4 * 0.5f, clip.Length, 2);
        Assert.Equal(clip.Samples, MusicSynth.Loop("theme", style).Samples);
        Assert.NotEqual(clip.Samples, MusicSynth.Loop("theme", style with { Seed = 5 }).Samples);
        Assert.True(Rms(clip, 0, 2205) > 0.01, "the loop starts with sound");
        Assert.True(Peak(clip) < 1f);
    }

    [Fact]
    public void A_note_running_past_the_end_of_a_loop_continues_at_its_start()
    {
        // The note starts at 0.9 s in a buffer of 1 s at 1000 samples per second. Sample 100 is
        // 0.1 s, reached only by the part that wraps round; without wrapping that part is cut off.
        var wrapping = new PcmBuffer(1f, 1000, wraps: true);
        wrapping.Add(0.9f, new Tone(Waveform.Square, 50, 0.3f, 0.5f, Envelope.Organ));
        var plain = new PcmBuffer(1f, 1000);
        plain.Add(0.9f, new Tone(Waveform.Square, 50, 0.3f, 0.5f, Envelope.Organ));
        Assert.NotEqual(0f, wrapping.Samples[100]);
        Assert.Equal(0f, plain.Samples[100]);
    }

    [Fact]
    public void Voice_has_the_length_of_its_syllables_and_carries_sound_in_each()
    {
        Syllable[] syllables = [new('a', 0.3f, 300, 380, Breath: true), new('o', 0.4f, 380, 260)];
        var clip = VoiceSynth.Speak("yeah", syllables);
        // The syllables add up to 0.3 + 0.4 = 0.7 s, with at most 0.1 s allowed on top. The two
        // ranges below lie inside the first and the second syllable.
        Assert.InRange(clip.Length, 0.7f, 0.8f);
        var rate = clip.SampleRate;
        Assert.True(Rms(clip, (int)(0.1f * rate), (int)(0.25f * rate)) > 0.02);
        Assert.True(Rms(clip, (int)(0.4f * rate), (int)(0.6f * rate)) > 0.02);
    }

    /// <summary>
    /// Over a note of 1 s the gain climbs to 1 at 0.1 s, falls to 0.5 and holds. The release takes
    /// the last 0.2 s, so at 0.95 s a quarter of it is left: 0.5 * 0.25 = 0.125. Times before the
    /// start give 0.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.95f, 0.125f)]
    [InlineData(1f, 0f)]
    public void Envelope_rises_decays_holds_and_releases(float t, float gain) =>
        Assert.Equal(gain, new Envelope(0.1f, 0.2f, 0.5f, 0.2f).At(t, 1f), 3);
}
