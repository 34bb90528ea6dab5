using System.Collections.Concurrent;
using Engine;

namespace Samples.Melee;

/// <summary>The sample's sounds by resource path, made by the synthesiser the first time each is asked for: the
/// character's shouts under "VoiceSample/", the two hit sounds under "Audio/".</summary>
public static class MeleeSounds
{
    private static readonly ConcurrentDictionary<string, AudioClip?> Made = new(StringComparer.Ordinal);

    public static AudioClip? Load(string path) => Made.GetOrAdd(path, Make);

    private static AudioClip? Make(string path)
    {
        if (path == "Audio/explosion_enemy") return SoundEffects.Punch(path);
        if (path == "Audio/explosion_player") return SoundEffects.Explosion(path);
        if (!path.StartsWith("VoiceSample/", StringComparison.Ordinal)) return null;
        return VoiceSynth.Speak(path, Shout(path), 0.7f);
    }

    /// <summary>A short shout whose vowels and pitch follow from the clip's name: quick "ha"s for the attacks and a
    /// longer, rising cry for the special moves.</summary>
    private static Syllable[] Shout(string path)
    {
        uint hash = 2166136261;
        foreach (char c in path) hash = (hash ^ c) * 16777619;
        const string vowels = "aeoau";
        char first = vowels[(int)(hash % 5)];
        char second = vowels[(int)(hash / 5 % 5)];
        float pitch = 190f + hash / 25 % 60;
        if (path.Contains("special", StringComparison.Ordinal))
            return [new(first, 0.14f, pitch, pitch * 1.1f, true), new(second, 0.36f, pitch * 1.15f, pitch * 1.5f)];
        return [new(first, 0.16f, pitch * 1.1f, pitch * 0.85f, true)];
    }
}
