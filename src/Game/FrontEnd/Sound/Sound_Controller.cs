using Engine;

namespace Golem;

/// <summary>
/// Plays music, effects and voices on the three audio channels of its object (taken in component order) from
/// tables indexed by the sound kinds. The first controller created is the one in use; a later one stays inert.
/// </summary>
public partial class Sound_Controller : Behaviour
{
    private const string BgmLine = "===========================!!! > public void BgmSoundPlay(BGM_SOUND_KIND kind)";
    private const string EffectLine = "===========================!!! > public void EffectSoundPlay(EFFECT_SOUND_KIND kind)";

    static Sound_Controller() => StaticReset.Register(() => instance = null);

    public static Sound_Controller? instance;

    public AudioSource? bgmSource;
    public AudioSource? effectSoundSource;
    public AudioSource? voiceSoundSource;
    public bool _isPlayBGM;
    public int _curPlayBGM;
    public SoundInspector[] bgmSounds = [];
    public SoundInspector[] effectSounds = [];
    public SoundInspector[] voiceSounds = [];
    public bool isPuse;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (instance.IsAlive()) return;
        instance = this;
        World.MarkPersistent(Object);
        var channels = Object.GetAll<AudioSource>();
        if (channels.Count < 3)
            Log.Error($"Sound_Controller needs three audio channels (music, effect, voice) on '{Object.Name}'; it has {channels.Count}.");
        bgmSource = channels.Count > 0 ? channels[0] : null;
        effectSoundSource = channels.Count > 1 ? channels[1] : null;
        voiceSoundSource = channels.Count > 2 ? channels[2] : null;
        _isPlayBGM = false;
        _curPlayBGM = 0;
    }

    public void BgmSoundPlay(BGM_SOUND_KIND kind)
    {
        Log.Info(BgmLine);
        if (_isPlayBGM && (int)kind == _curPlayBGM) return;
        var entry = Entry(bgmSounds, (int)kind, nameof(bgmSounds));
        if (bgmSource == null || entry == null) return;
        bgmSource.Stop();
        bgmSource.Volume = bgmSource.Volume == 0f ? 0f : entry.volume;
        bgmSource.Clip = entry.audio;
        bgmSource.Play();
        _isPlayBGM = true;
        _curPlayBGM = (int)kind;
    }

    public void EffectSoundPlay(EFFECT_SOUND_KIND kind)
    {
        Log.Info(EffectLine);
        PlayOnce(effectSoundSource, Entry(effectSounds, (int)kind, nameof(effectSounds)));
    }

    public void VoiceSoundPlay(VOICE_SOUND_KIND kind) => PlayOnce(voiceSoundSource, Entry(voiceSounds, (int)kind, nameof(voiceSounds)));

    public void SetPauseSound(bool isPause) => isPuse = isPause;

    public void SoundPause(SOUND_KIND kind) => Channel(kind)?.Pause();

    public void SoundUnPause(SOUND_KIND kind) => Channel(kind)?.Resume();

    /// <summary>Sets the mute flag of the music or effect channel to <paramref name="isEnable"/>; voices follow no switch.</summary>
    public void SetVolume(SOUND_KIND kind, bool isEnable)
    {
        var channel = Channel(kind);
        if (channel != null) channel.Mute = isEnable;
    }

    private AudioSource? Channel(SOUND_KIND kind) => kind switch
    {
        SOUND_KIND.BGM => bgmSource,
        SOUND_KIND.EFFECT_SOUND => effectSoundSource,
        _ => null,
    };

    // A one-shot over whatever plays there, at the entry's volume, or silent when the channel's own volume is 0.
    private static void PlayOnce(AudioSource? channel, SoundInspector? entry)
    {
        if (channel == null || entry == null) return;
        channel.Clip = entry.audio;
        channel.PlayOnce(entry.audio, channel.Volume == 0f ? 0f : entry.volume);
    }

    private static SoundInspector? Entry(SoundInspector[] table, int index, string tableName)
    {
        if ((uint)index < (uint)table.Length && table[index] != null) return table[index];
        Log.Error($"Sound_Controller: {tableName} has no entry {index}.");
        return null;
    }
}
