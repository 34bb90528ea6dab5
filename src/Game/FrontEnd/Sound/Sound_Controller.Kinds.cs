/*
 * Numbers the sounds and channels that callers pass to the controller. The play methods cast a
 * sound kind to int and use it as an index into the matching table, which SoundControllerBuilder
 * fills in the order of its clip list. Reordering values therefore means reordering the clips too,
 * and an index without an entry logs an error and plays nothing.
 */
namespace Golem;

public partial class Sound_Controller
{
    public enum BGM_SOUND_KIND
    {
        BGM_01_TITLE_LOBBY = 0,
        BGM_02_THEMA01 = 1,
        BGM_03_THEMA02 = 2,
        BGM_04_THEMA03 = 3,
        BGM_05_THEMA04 = 4,
        BGM_06_THEMA05 = 5,
    }

    /// <summary>
    /// Each value is one below the number in its name. Golem n has its Lv01 sound at 2n + 1 and its
    /// Add sound at 2n + 2, so golem 3 has 7 and 8.
    /// </summary>
    public enum EFFECT_SOUND_KIND
    {
        snd_Fx_001_Button_Common = 0,
        snd_Fx_002_Open_Popup = 1,
        snd_Fx_003_Golem_Attack = 2,
        snd_Fx_004_Golem001_Skill_Lv01 = 3,
        snd_Fx_005_Golem001_Skill_Add = 4,
        snd_Fx_006_Golem002_Skill_Lv01 = 5,
        snd_Fx_007_Golem002_Skill_Add = 6,
        snd_Fx_008_Golem003_Skill_Lv01 = 7,
        snd_Fx_009_Golem003_Skill_Add = 8,
        snd_Fx_010_Golem004_Skill_Lv01 = 9,
        snd_Fx_011_Golem004_Skill_Add = 10,
        snd_Fx_012_Golem005_Skill_Lv01 = 11,
        snd_Fx_013_Golem005_Skill_Add = 12,
        snd_Fx_014_Golem006_Skill_Lv01 = 13,
        snd_Fx_015_Golem006_Skill_Add = 14,
        snd_Fx_016_Golem007_Skill_Lv01 = 15,
        snd_Fx_017_Golem007_Skill_Add = 16,
        snd_Fx_018_Enemy_Normal_Move = 17,
        snd_Fx_019_Enemy_Normal_Die = 18,
        snd_Fx_020_Golem_Stun = 19,
        snd_Fx_021_Gui_Ingame_Skill = 20,
        snd_Fx_022_Gui_Ingame_Warning = 21,
        snd_Fx_023_Ingame_Win = 22,
        snd_Fx_024_Ingame_Lose = 23,
        snd_Fx_025_Golem_Up = 24,
        snd_Fx_026_Count_Score = 25,
    }

    public enum VOICE_SOUND_KIND
    {
        snd_Voice_001_Select_Golem_Lock = 0,
        snd_Voice_002_Select_Golem_Unlock = 1,
        snd_Voice_003_Golem_Stun = 2,
        snd_Voice_004_Gui_Ingame_Skill = 3,
        snd_Voice_005_Gui_Ingame_Warning = 4,
        snd_Voice_006_Ingame_Win = 5,
        snd_Voice_007_Ingame_Lose = 6,
        snd_Voice_008_Golem_Up = 7,
        snd_Voice_009_Golem_Open = 8,
    }

    /// <summary>A channel of the controller.</summary>
    public enum SOUND_KIND
    {
        BGM = 0,
        EFFECT_SOUND = 1,
        /// <summary>
        /// Channel gives null for this value, so pausing, resuming and muting leave voices
        /// untouched.
        /// </summary>
        VOICE_SOUND = 2,
    }
}
