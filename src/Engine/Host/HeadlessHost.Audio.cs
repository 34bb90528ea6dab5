namespace Engine;

public sealed partial class HeadlessHost
{
    /// <summary>Every sound request of the run, in order.</summary>
    public RecordingAudioBackend Audio =>
        AudioSystem.Of(Context).Backend as RecordingAudioBackend
        ?? throw new InvalidOperationException("The audio output was replaced; nothing is recorded.");
}
