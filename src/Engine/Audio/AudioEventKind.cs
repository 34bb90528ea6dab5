namespace Engine;

public enum AudioEventKind
{
    Play,
    Stop,
    Pause,
    Resume,
    OneShot,
    /// <summary>Volume or mute changed while playing.</summary>
    Change,
}
