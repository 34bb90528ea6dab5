/*
 * Turns each backend call except Update into one AudioEvent, stamped with the current frame number
 * and appended to a list that tests read through Events and empty with Clear.
 */
namespace Engine;

/// <summary>Keeps every sound request in order, for tests on the headless host. Nothing is heard.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public const string PointChannel = "(point)";

    private readonly List<AudioEvent> _events = new();

    public IReadOnlyList<AudioEvent> Events => _events;

    public void Clear() => _events.Clear();

    public void Play(AudioSource source) => Add(source, AudioEventKind.Play);
    public void Stop(AudioSource source) => Add(source, AudioEventKind.Stop);
    public void Pause(AudioSource source) => Add(source, AudioEventKind.Pause);
    public void Resume(AudioSource source) => Add(source, AudioEventKind.Resume);
    public void VolumeChanged(AudioSource source) => Add(source, AudioEventKind.Change);

    /// <summary>
    /// Volume and mute come from the arguments, not from the source, which may be null; a null
    /// source is recorded under PointChannel.
    /// </summary>
    public void PlayOnce(AudioSource? source, AudioClip clip, float volume, bool mute) =>
        _events.Add(new AudioEvent(Frame, source?.Channel ?? PointChannel, clip.Name, AudioEventKind.OneShot, volume, mute, false));

    public void Update() { }

    private void Add(AudioSource source, AudioEventKind kind) =>
        _events.Add(new AudioEvent(Frame, source.Channel, source.Clip?.Name ?? string.Empty, kind, source.Volume, source.Mute, source.Loop));

    /// <summary>
    /// Falls back to 0 when no context is current, so requests can be recorded without a running
    /// engine.
    /// </summary>
    private static long Frame => EngineContext.CurrentOrNull?.Time.Frame ?? 0;
}
