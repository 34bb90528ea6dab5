namespace Engine;

/// <summary>The context's sound output. Until a window plugs in a device, requests are recorded (the headless host reads them).</summary>
public sealed class AudioSystem : IEngineSystem
{
    private IAudioBackend _backend = new RecordingAudioBackend();

    public IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static AudioSystem Of(EngineContext context) => context.GetOrAddSystem(() => new AudioSystem());

    public static IAudioBackend Current => Of(EngineContext.Current).Backend;

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.BeforeRender) _backend.Update();
    }
}
