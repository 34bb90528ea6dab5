using Engine;

namespace Golem;

/// <summary>One entry of a sound table: the clip and the volume it plays at.</summary>
[Serializable]
public sealed class SoundInspector
{
    public AudioClip? audio;
    public float volume = 1f;
}
