/*
 * Builds three clip lists, for music, effects and voices, from the Sound_Controller enums. Reading
 * a list runs its Build method once; that method passes ByKind a function making one clip from a
 * kind, and ByKind hands each call to DeferredArt. The tables and switches here choose the
 * synthesiser and its settings, while the synth classes produce the sound. A clip's place in its
 * list is its enum value.
 */
using Engine;
using static Golem.Sound_Controller;

namespace Golem;

/// <summary>
/// The game's sounds, synthesised once per process: one clip per sound kind, named after it, music as seamless loops.
/// The clips never change, so the cache outlives engine runs. Each is made on first use, or ahead of it on worker
/// threads in the window (see <see cref="DeferredArt"/>), so start-up waits for no more than the title music it plays.
/// </summary>
public static class GameSoundClips
{
    /// <summary>
    /// Reading one list leaves the other two unbuilt. Lazy's default mode lets a single thread
    /// build while others wait, and it keeps a thrown exception, so a failed build fails again on
    /// every later read.
    /// </summary>
    private static readonly Lazy<AudioClip[]> Music = new(BuildMusic);
    private static readonly Lazy<AudioClip[]> Effects = new(BuildEffects);
    private static readonly Lazy<AudioClip[]> Voices = new(BuildVoices);

    public static IReadOnlyList<AudioClip> Bgm => Music.Value;

    public static IReadOnlyList<AudioClip> Effect => Effects.Value;

    public static IReadOnlyList<AudioClip> Voice => Voices.Value;

    private static AudioClip[] BuildMusic()
    {
        var styles = new Dictionary<BGM_SOUND_KIND, MusicStyle>
        {
            [BGM_SOUND_KIND.BGM_01_TITLE_LOBBY] = new(101, 104, 8, 60, false, 0.35f, Waveform.Triangle),
            [BGM_SOUND_KIND.BGM_02_THEMA01] = new(202, 132, 8, 57, true, 0.8f, Waveform.Square),
            [BGM_SOUND_KIND.BGM_03_THEMA02] = new(303, 124, 8, 62, false, 0.7f, Waveform.Saw),
            [BGM_SOUND_KIND.BGM_04_THEMA03] = new(404, 140, 8, 55, true, 0.9f, Waveform.Square),
            [BGM_SOUND_KIND.BGM_05_THEMA04] = new(505, 116, 8, 64, false, 0.6f, Waveform.Triangle),
            [BGM_SOUND_KIND.BGM_06_THEMA05] = new(606, 150, 8, 52, true, 1f, Waveform.Saw),
        };
        // The lookup runs inside the function, so a kind missing from the table throws only when
        // its own clip is made.
        return ByKind<BGM_SOUND_KIND>(kind => MusicSynth.Loop(kind.ToString(), styles[kind]));
    }

    private static AudioClip[] BuildEffects() => ByKind<EFFECT_SOUND_KIND>(kind =>
    {
        string name = kind.ToString();
        int value = (int)kind;
        if (kind is >= EFFECT_SOUND_KIND.snd_Fx_004_Golem001_Skill_Lv01 and <= EFFECT_SOUND_KIND.snd_Fx_017_Golem007_Skill_Add)
        {
            // Golem n has its skill at 2n + 1 and the skill's follow-up at 2n + 2.
            int golem = (value - 1) / 2;
            // Integer division pairs the values: 3 and 4 both give golem 1, 15 and 16 both give
            // golem 7. The odd one is the skill, the even one its follow-up.
            return value % 2 == 1 ? SoundEffects.Skill(name, golem) : GameSoundEffects.SkillAdd(name, golem);
        }
        // Skill kinds have no arm here, so the range check above must come first or they would all
        // become the tick. A new kind without an arm also ticks instead of throwing, unlike in the
        // music and voice tables.
        return kind switch
        {
            EFFECT_SOUND_KIND.snd_Fx_001_Button_Common => SoundEffects.Click(name),
            EFFECT_SOUND_KIND.snd_Fx_002_Open_Popup => SoundEffects.Popup(name),
            EFFECT_SOUND_KIND.snd_Fx_003_Golem_Attack => SoundEffects.Punch(name),
            EFFECT_SOUND_KIND.snd_Fx_018_Enemy_Normal_Move => GameSoundEffects.Steps(name),
            EFFECT_SOUND_KIND.snd_Fx_019_Enemy_Normal_Die => GameSoundEffects.Pop(name),
            EFFECT_SOUND_KIND.snd_Fx_020_Golem_Stun => SoundEffects.Stun(name),
            EFFECT_SOUND_KIND.snd_Fx_021_Gui_Ingame_Skill => GameSoundEffects.Charge(name),
            EFFECT_SOUND_KIND.snd_Fx_022_Gui_Ingame_Warning => GameSoundEffects.Alarm(name),
            EFFECT_SOUND_KIND.snd_Fx_023_Ingame_Win => SoundEffects.Win(name),
            EFFECT_SOUND_KIND.snd_Fx_024_Ingame_Lose => SoundEffects.Lose(name),
            EFFECT_SOUND_KIND.snd_Fx_025_Golem_Up => SoundEffects.LevelUp(name),
            _ => GameSoundEffects.Tick(name),
        };
    });

    private static AudioClip[] BuildVoices()
    {
        // Each voice is a list of syllables handed whole to VoiceSynth. A new voice kind needs an
        // entry here, or its lookup throws.
        var lines = new Dictionary<VOICE_SOUND_KIND, Syllable[]>
        {
            [VOICE_SOUND_KIND.snd_Voice_001_Select_Golem_Lock] = [new('u', 0.15f, 180, 150), new('o', 0.25f, 150, 110)],
            [VOICE_SOUND_KIND.snd_Voice_002_Select_Golem_Unlock] = [new('e', 0.12f, 220, 260, true), new('a', 0.3f, 260, 330)],
            [VOICE_SOUND_KIND.snd_Voice_003_Golem_Stun] = [new('o', 0.3f, 160, 90, true)],
            [VOICE_SOUND_KIND.snd_Voice_004_Gui_Ingame_Skill] = [new('a', 0.12f, 200, 230, true), new('a', 0.3f, 240, 300)],
            [VOICE_SOUND_KIND.snd_Voice_005_Gui_Ingame_Warning] = [new('o', 0.18f, 210, 200), new('o', 0.3f, 200, 150)],
            [VOICE_SOUND_KIND.snd_Voice_006_Ingame_Win] = [new('a', 0.18f, 220, 260), new('u', 0.35f, 280, 360, true)],
            [VOICE_SOUND_KIND.snd_Voice_007_Ingame_Lose] = [new('a', 0.5f, 200, 120)],
            [VOICE_SOUND_KIND.snd_Voice_008_Golem_Up] = [new('a', 0.14f, 180, 200), new('u', 0.14f, 200, 220), new('a', 0.3f, 240, 320)],
            [VOICE_SOUND_KIND.snd_Voice_009_Golem_Open] = [new('a', 0.15f, 220, 220), new('a', 0.35f, 330, 330)],
        };
        return ByKind<VOICE_SOUND_KIND>(kind => VoiceSynth.Speak(kind.ToString(), lines[kind]));
    }

    /// <summary>
    /// The enum's values must run from 0 without gaps or repeats, because the value is the index
    /// into an array as long as the enum. Values 0, 1, 3 would give length 3 and throw at index 3;
    /// a repeated value would leave a null slot at the end.
    /// </summary>
    private static AudioClip[] ByKind<TKind>(Func<TKind, AudioClip> make) where TKind : struct, Enum
    {
        var kinds = Enum.GetValues<TKind>();
        var clips = new AudioClip[kinds.Length];
        // Each pass has its own kind variable, so a function that runs after the loop still makes
        // the clip for its own slot.
        foreach (var kind in kinds)
            clips[Convert.ToInt32(kind, System.Globalization.CultureInfo.InvariantCulture)] = DeferredArt.Clip(kind.ToString(), () => make(kind));
        return clips;
    }
}
