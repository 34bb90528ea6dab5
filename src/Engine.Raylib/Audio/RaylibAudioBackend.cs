/*
 * Maps the engine's audio sources onto raylib's sounds and music streams. Each source gets one
 * voice, made on its first Play and reused while its clip stays the same, and every PlayOnce adds
 * a separate short-lived alias. Both kinds of alias borrow their samples from one cached sound per
 * clip, which stays loaded until Dispose. Update has to run regularly: it feeds the streams, frees
 * the voices of destroyed sources and unloads finished one-shots.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Sound through raylib's device. A looping source streams its clip as music (seamless loops); anything else
/// plays as a sound. One-shots use sound aliases, so the same clip can overlap itself.</summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private sealed class Voice
    {
        /// <summary>
        /// The clip that the loaded sound or music was made from; Play compares it to decide
        /// whether they can be reused.
        /// </summary>
        public AudioClip? Clip;
        public Sound Sound;
        public bool HasSound;
        public Music Music;
        public bool HasMusic;
        public byte* MusicData;
    }

    /// <summary>
    /// Volume is the level asked for, kept even when the shot starts muted, so that unmuting can
    /// restore it.
    /// </summary>
    private readonly record struct OneShot(AudioSource? Owner, Sound Alias, float Volume);

    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<OneShot> _oneShots = new();
    /// <summary>
    /// Filled and emptied within one Update, so voices are removed only after the loop over them
    /// has ended.
    /// </summary>
    private readonly List<AudioSource> _gone = new();

    public void Play(AudioSource source)
    {
        var clip = source.Clip;
        if (clip == null || clip.Samples.Length == 0) return;
        var voice = VoiceOf(source);
        // Stops both forms, because a source whose Loop changed between plays can hold a sound and
        // a stream of the same clip.
        StopVoice(voice);
        // What is loaded belongs to the old clip. Clearing the flags here makes the branches below
        // load the new one; with an unchanged clip they just restart it.
        if (voice.Clip != clip) Release(voice);
        voice.Clip = clip;
        var volume = source.Mute ? 0f : source.Volume;
        if (source.Loop)
        {
            if (!voice.HasMusic) LoadMusic(voice, clip);
            if (!voice.HasMusic) return;
            SetMusicVolume(voice.Music, volume);
            PlayMusicStream(voice.Music);
        }
        else
        {
            if (!voice.HasSound)
            {
                // An alias rather than the cached sound itself, so sources sharing a clip keep
                // their own volume and can be stopped separately.
                voice.Sound = LoadSoundAlias(SoundOf(clip));
                voice.HasSound = true;
            }
            SetSoundVolume(voice.Sound, volume);
            PlaySound(voice.Sound);
        }
    }

    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice)) StopVoice(voice);
        // Runs backwards because Recycle removes the entry at i, which shifts only entries already
        // visited.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_oneShots[i].Owner, source)) continue;
            StopSound(_oneShots[i].Alias);
            Recycle(i);
        }
    }

    public void Pause(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice)) return;
        if (voice.HasMusic) PauseMusicStream(voice.Music);
        if (voice.HasSound) PauseSound(voice.Sound);
    }

    public void Resume(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice)) return;
        if (voice.HasMusic) ResumeMusicStream(voice.Music);
        if (voice.HasSound) ResumeSound(voice.Sound);
    }

    public void VolumeChanged(AudioSource source)
    {
        var volume = source.Mute ? 0f : source.Volume;
        if (_voices.TryGetValue(source, out var voice))
        {
            if (voice.HasMusic) SetMusicVolume(voice.Music, volume);
            if (voice.HasSound) SetSoundVolume(voice.Sound, volume);
        }
        // A one-shot goes back to the volume it was started with, not to the source's: started at
        // 0.3, it returns to 0.3 on unmuting even if the source is at 1.
        foreach (var shot in _oneShots)
            if (ReferenceEquals(shot.Owner, source)) SetSoundVolume(shot.Alias, source.Mute ? 0f : shot.Volume);
    }

    public void PlayOnce(AudioSource? source, AudioClip clip, float volume, bool mute)
    {
        if (clip.Samples.Length == 0) return;
        var alias = LoadSoundAlias(SoundOf(clip));
        SetSoundVolume(alias, mute ? 0f : volume);
        PlaySound(alias);
        _oneShots.Add(new OneShot(source, alias, volume));
    }

    public void Update()
    {
        foreach (var (source, voice) in _voices)
        {
            // raylib plays a stream from a small buffer that this call refills; without it the
            // music runs dry.
            if (source.IsDestroyed) _gone.Add(source);
            else if (voice.HasMusic) UpdateMusicStream(voice.Music);
        }
        foreach (var source in _gone)
        {
            StopVoice(_voices[source]);
            Release(_voices[source]);
            _voices.Remove(source);
        }
        _gone.Clear();
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (!IsSoundPlaying(_oneShots[i].Alias)) Recycle(i);
    }

    private void Recycle(int index)
    {
        // An alias shares its clip's samples, so finished ones are simply unloaded.
        UnloadSoundAlias(_oneShots[index].Alias);
        _oneShots.RemoveAt(index);
    }

    private Voice VoiceOf(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            voice = new Voice();
            _voices[source] = voice;
        }
        return voice;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        // The pin need only last for the load, since raylib copies the wave's samples into a
        // buffer of its own.
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            sound = LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    private static void LoadMusic(Voice voice, AudioClip clip)
    {
        // Streams read from this memory while they play, so it lives in native memory until the voice is released.
        var bytes = WavEncoder.Encode(clip);
        voice.MusicData = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(voice.MusicData, bytes.Length));
        // raylib chooses the decoder by this extension and reads it as a C string, hence the
        // explicit zero at the end.
        fixed (byte* type = ".wav\0"u8)
            voice.Music = LoadMusicStreamFromMemory((sbyte*)type, voice.MusicData, bytes.Length);
        voice.Music.Looping = true;
        voice.HasMusic = IsMusicValid(voice.Music);
    }

    private static void StopVoice(Voice voice)
    {
        if (voice.HasMusic) StopMusicStream(voice.Music);
        if (voice.HasSound) StopSound(voice.Sound);
    }

    private static void Release(Voice voice)
    {
        // The stream reads from MusicData, so it is unloaded before that memory is freed.
        if (voice.HasMusic) UnloadMusicStream(voice.Music);
        if (voice.MusicData != null) NativeMemory.Free(voice.MusicData);
        if (voice.HasSound) UnloadSoundAlias(voice.Sound);
        // Resetting the fields lets Play load into the same voice again, and keeps a second
        // Release from freeing anything twice.
        voice.HasMusic = voice.HasSound = false;
        voice.MusicData = null;
        voice.Clip = null;
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values)
        {
            StopVoice(voice);
            Release(voice);
        }
        _voices.Clear();
        // One-shots, like the voices above, go before the cached sounds, because their aliases
        // share those sounds' samples.
        for (var i = _oneShots.Count - 1; i >= 0; i--) Recycle(i);
        foreach (var sound in _sounds.Values) UnloadSound(sound);
        _sounds.Clear();
    }
}
