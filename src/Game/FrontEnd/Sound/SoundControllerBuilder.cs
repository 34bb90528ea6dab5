using Engine;

namespace Golem;

/// <summary>
/// Builds the sound controller's object for the scene: the music, effect and voice channels in that component order
/// (music looping), then the controller with a table entry for every sound kind.
/// </summary>
public static class SoundControllerBuilder
{
    public const float MusicVolume = 0.6f;
    public const float EffectVolume = 0.9f;
    public const float VoiceVolume = 1f;

    public static Sound_Controller Build(Transform? parent = null)
    {
        var obj = SceneObject.Create(nameof(Sound_Controller), parent);
        obj.AddComponent<AudioSource>().Loop = true;
        obj.AddComponent<AudioSource>();
        obj.AddComponent<AudioSource>();
        var controller = obj.AddComponent<Sound_Controller>();
        FillTables(controller);
        return controller;
    }

    /// <summary>Gives the controller fresh entries over the shared clips.</summary>
    public static void FillTables(Sound_Controller controller)
    {
        controller.bgmSounds = Entries(GameSoundClips.Bgm, MusicVolume);
        controller.effectSounds = Entries(GameSoundClips.Effect, EffectVolume);
        controller.voiceSounds = Entries(GameSoundClips.Voice, VoiceVolume);
    }

    private static SoundInspector[] Entries(IReadOnlyList<AudioClip> clips, float volume)
    {
        var entries = new SoundInspector[clips.Count];
        for (int i = 0; i < entries.Length; i++) entries[i] = new SoundInspector { audio = clips[i], volume = volume };
        return entries;
    }
}
