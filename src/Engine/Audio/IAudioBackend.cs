namespace Engine;

/// <summary>Where sound goes: a device, nowhere, or a test's record. <see cref="AudioSource"/> keeps the playing state
/// itself, so every backend only follows what it is told.</summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's clip from the beginning at the source's volume, mute and loop setting.</summary>
    void Play(AudioSource source);

    /// <summary>Stops the source's clip and any one-shots it started.</summary>
    void Stop(AudioSource source);

    void Pause(AudioSource source);

    void Resume(AudioSource source);

    /// <summary>The source's volume or mute changed while it plays.</summary>
    void VolumeChanged(AudioSource source);

    /// <summary>Plays a clip once, overlapping whatever plays; <paramref name="source"/> is null for a clip played at a point.</summary>
    void PlayOnce(AudioSource? source, AudioClip clip, float volume, bool mute);

    /// <summary>Called once a frame (streams, loops restarting).</summary>
    void Update();
}
