namespace Engine;

/// <summary>Used where there is no sound device: every request is accepted and nothing is heard.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public void Pause(AudioSource source) { }
    public void Resume(AudioSource source) { }
    public void VolumeChanged(AudioSource source) { }
    public void PlayOnce(AudioSource? source, AudioClip clip, float volume, bool mute) { }
    public void Update() { }
}
