/*
 * Drives two audio sources on one object: the first loops music, the second plays effects and a
 * voice. Build adds both sources before this behaviour, OnStart finds them by that order, creates
 * the clips and schedules Beat, and Beat then changes something on each repeat.
 */
namespace Engine.Raylib.Tests;

/// <summary>Keeps the sound output busy in the test scene: a music loop, overlapping one-shots, a voice, volume and mute changes.</summary>
public sealed class TestSoundscape : Behaviour
{
    private AudioSource _music = null!;
    private AudioSource _effects = null!;
    private AudioClip _click = null!;
    private AudioClip _punch = null!;
    private AudioClip _voice = null!;
    private int _beats;

    public static void Build()
    {
        var obj = SceneObject.Create("Sound");
        obj.AddComponent<AudioSource>();
        obj.AddComponent<AudioSource>();
        obj.AddComponent<TestSoundscape>();
    }

    protected internal override void OnStart()
    {
        var sources = Object.GetAll<AudioSource>();
        // Index 0 is music and index 1 is effects, following the order in which Build added them.
        _music = sources[0];
        _effects = sources[1];
        _music.Clip = MusicSynth.Loop("theme", new MusicStyle(Seed: 3, Bpm: 128, Bars: 2, RootNote: 60, Minor: false, Energy: 0.7f));
        _music.Loop = true;
        _music.Volume = 0.5f;
        _music.Play();
        _click = SoundEffects.Click("click");
        _punch = SoundEffects.Punch("punch");
        _voice = VoiceSynth.Speak("yeah", [new Syllable('a', 0.25f, 320, 420, Breath: true), new Syllable('e', 0.3f, 420, 300)]);
        // The voice is the source's own clip, started by Play, while the clicks and punches are
        // passed to PlayOnce and overlap it.
        _effects.Clip = _voice;
        Repeat(Beat, 0.2f, 0.25f);
    }

    private void Beat()
    {
        _beats++;
        // Odd beats punch and even beats click. The voice joins on beats 4, 8, 12 and so on; the
        // music is muted from beat 6 until beat 8 and paused from beat 10 until beat 11.
        _effects.PlayOnce(_beats % 2 == 0 ? _click : _punch, 0.8f);
        if (_beats % 4 == 0) _effects.Play();
        if (_beats == 6) _music.Mute = true;
        if (_beats == 8) _music.Mute = false;
        if (_beats == 10) _music.Pause();
        if (_beats == 11) _music.Resume();
    }
}
