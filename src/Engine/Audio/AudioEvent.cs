namespace Engine;

/// <summary>One request to the sound output, as a test sees it. <see cref="Volume"/> is the level the clip is played at
/// before muting (the source's volume, times the one-shot's own volume for one-shots).</summary>
public readonly record struct AudioEvent(long Frame, string Channel, string Clip, AudioEventKind Kind, float Volume, bool Mute, bool Loop);
