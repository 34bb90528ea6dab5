using System.Globalization;
using Engine;

namespace Golem;

// Loading, saving and clearing the player's record and its version record.
public partial class InGameMgr
{
    private const string BackupKeyFormat = "{0}_backup_{1}";

    public PlayerSave? _savePlayer;

    // Per-stage state that PlayerSave.GameStartPlay resets.
    public bool mNoLoadDefault;
    public float _StageClear;
    public bool _special_Skill;
    public float _SpeacialSkill;

    public void GameUserFileLoad()
    {
        ISaveStore basic = SaveStores.Basic;
        ISaveStore full = SaveStores.Full;

        GameSaveVersion? version = basic.Exists(DEF_Const.def_GameeVersionFile)
            ? basic.Load<GameSaveVersion>(DEF_Const.def_GameeVersionFile)
            : null;
        if (version != null)
        {
            if (!Enum.TryParse(version.mVersion?.Trim(), ignoreCase: true, out DEF_Const.eGameVersion _))
                Log.Warning($"{DEF_Const.def_GameeVersionFile} holds an unknown version '{version.mVersion}'");
        }
        else
        {
            BackUpPlayerRecord(full);
            GameDataClear();
            basic.Save(DEF_Const.def_GameeVersionFile, new GameSaveVersion());
        }

        if (!full.Exists(DEF_Const.def_GameSaveFile))
            full.Save(DEF_Const.def_GameSaveFile, new PlayerSave());

        PlayerSave? loaded = full.Load<PlayerSave>(DEF_Const.def_GameSaveFile);
        if (loaded == null)
        {
            Log.Error($"{DEF_Const.def_GameSaveFile} could not be read; starting with a new record");
            loaded = new PlayerSave();
            full.Save(DEF_Const.def_GameSaveFile, loaded);
        }
        // A record that reads is made one the game can play, and stored so at once.
        if (PlayerSaveRepair.Repair(loaded, StartingGolemLevel())) full.Save(DEF_Const.def_GameSaveFile, loaded);
        _savePlayer = loaded;
        ApplySoundSwitches();
    }

    public void GameUserFileSave()
    {
        if (_savePlayer != null) SaveStores.Full.Save(DEF_Const.def_GameSaveFile, _savePlayer);
        ApplySoundSwitches();
    }

    public void GameDataClear()
    {
        SaveStores.Basic.Delete(string.Format(CultureInfo.InvariantCulture, "{0}_dev", DEF_Const.def_GameSaveFile));
        SaveStores.Full.Delete(DEF_Const.def_GameSaveFile);
    }

    public void ResetData()
    {
        GameDataClear();
        GameUserFileLoad();
    }

    // A lost version record clears the player's record; keep a dated copy first so no progress is lost.
    private static void BackUpPlayerRecord(ISaveStore full)
    {
        if (!full.Exists(DEF_Const.def_GameSaveFile)) return;
        PlayerSave? old = full.Load<PlayerSave>(DEF_Const.def_GameSaveFile);
        if (old == null) return;
        string key = string.Format(CultureInfo.InvariantCulture, BackupKeyFormat, DEF_Const.def_GameSaveFile,
            App.Clock.LocalNow.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture));
        full.Save(key, old);
        Log.Warning($"{DEF_Const.def_GameeVersionFile} is missing: the player's record is cleared and kept as {key}");
    }

    // Mutes the music and effect channels by the record's switches. Its body is in FrontEnd/Sound/InGameMgr.Sound.cs.
    private partial void ApplySoundSwitches();
}
