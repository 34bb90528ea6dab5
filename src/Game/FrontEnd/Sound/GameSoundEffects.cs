/*
 * Synthesises short effect clips in code: each method creates a PcmBuffer, adds Tones to it at
 * chosen start times and returns the result of ToClip under the caller's name. The methods share
 * no state, so they can be called in any order.
 */
using Engine;

namespace Golem;

/// <summary>The game's own effect sounds that the engine's ready-made set does not have.</summary>
internal static class GameSoundEffects
{
    /// <summary>The sparkle that follows a golem's skill; pitched by the golem.</summary>
    public static AudioClip SkillAdd(string name, int golem)
    {
        var pcm = new PcmBuffer(0.7f);
        // Each golem number lifts the root by two semitones, and the loop climbs from it in steps
        // of three: golem 1 starts at note 74 and ends at 89.
        int root = 72 + golem * 2;
        for (int i = 0; i < 6; i++)
            pcm.Add(i * 0.05f, new Tone(Waveform.Triangle, Tone.Midi(root + i * 3), 0.12f, 0.3f, Envelope.Pluck));
        pcm.Add(0.3f, new Tone(Waveform.Noise, 9000, 0.35f, 0.2f, new Envelope(0.01f, 0.1f, 0.3f, 0.2f)) { Brightness = 0.6f, Seed = 40 + golem });
        // The echo comes after the last Add so that it has both the run and the noise to work on.
        pcm.Echo(0.09f, 0.3f);
        return pcm.ToClip(name);
    }

    public static AudioClip Steps(string name)
    {
        var pcm = new PcmBuffer(0.5f);
        for (int i = 0; i < 2; i++)
        {
            // Both layers of a step use the same start, 0 and then 0.22, so they sound as one.
            pcm.Add(i * 0.22f, new Tone(Waveform.Sine, 120, 0.1f, 0.6f, Envelope.Hit) { EndFrequency = 70 });
            pcm.Add(i * 0.22f, new Tone(Waveform.Noise, 2500, 0.06f, 0.2f, Envelope.Hit) { Brightness = 0.3f, Seed = 5 + i });
        }
        return pcm.ToClip(name);
    }

    public static AudioClip Pop(string name)
    {
        var pcm = new PcmBuffer(0.45f);
        pcm.Add(0, new Tone(Waveform.Square, 700, 0.3f, 0.3f, Envelope.Pluck) { EndFrequency = 160, Brightness = 0.4f });
        pcm.Add(0, new Tone(Waveform.Noise, 5000, 0.08f, 0.4f, Envelope.Hit) { Brightness = 0.5f, Seed = 9 });
        return pcm.ToClip(name);
    }

    public static AudioClip Charge(string name)
    {
        var pcm = new PcmBuffer(0.8f);
        pcm.Add(0, new Tone(Waveform.Noise, 1500, 0.7f, 0.35f, new Envelope(0.4f, 0.1f, 0.8f, 0.15f)) { EndFrequency = 9000, Brightness = 0.35f, Seed = 13 });
        // The saw repeats the noise's envelope and length so the two swell together, while its
        // pitch climbs two octaves, from note 48 to 72.
        pcm.Add(0, new Tone(Waveform.Saw, Tone.Midi(48), 0.7f, 0.2f, new Envelope(0.4f, 0.1f, 0.8f, 0.15f)) { EndFrequency = Tone.Midi(72), Brightness = 0.3f });
        return pcm.ToClip(name);
    }

    public static AudioClip Alarm(string name)
    {
        var pcm = new PcmBuffer(0.75f);
        for (int i = 0; i < 2; i++)
            pcm.Add(i * 0.35f, new Tone(Waveform.Square, 988, 0.25f, 0.25f, Envelope.Organ) { EndFrequency = 740, Brightness = 0.35f });
        return pcm.ToClip(name);
    }

    public static AudioClip Tick(string name)
    {
        var pcm = new PcmBuffer(0.08f);
        pcm.Add(0, new Tone(Waveform.Triangle, 2200, 0.05f, 0.5f, Envelope.Hit));
        return pcm.ToClip(name);
    }
}
