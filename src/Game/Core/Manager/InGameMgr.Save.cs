using System.Globalization;
using Engine;

namespace Golem;

// Loading, saving and clearing the player's record and its version record.
public partial class InGameMgr
{
    public PlayerSave? _savePlayer;

    // Per-stage state that PlayerSave.GameStartPlay resets.
    public bool mNoLoadDefault;
    public float _StageClear;
    public bool _special_Skill;
    public float _SpeacialSkill;

    public void GameUserFileLoad()
    {
        ISaveStore full = SaveStores.Full;
        bool versionFound = LoadVersionRecord(SaveStores.Basic, full);
        PlayerSave loaded = LoadPlayerRecord(full, versionFound);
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
        Log.Info("ResetData ==> the player's record is cleared; the player starts over with a new one");
        GameDataClear();
        GameUserFileLoad();
    }

    // The version record's value is not used further. Only a missing one clears the player's record, whose copies the
    // store's delete keeps under dated names; one that cannot be read, or holds no version, is written anew and the
    // player's record kept. True when a version record was found.
    private bool LoadVersionRecord(ISaveStore basic, ISaveStore full)
    {
        const string key = DEF_Const.def_GameeVersionFile;
        LoadOutcome<GameSaveVersion> version = basic.LoadWithOutcome<GameSaveVersion>(key);
        if (version.Record is { } found)
        {
            if (Enum.TryParse(found.mVersion?.Trim(), ignoreCase: true, out DEF_Const.eGameVersion _)) return true;
            Log.Warning($"{key} holds no version ('{found.mVersion}'); the player's record is kept and {key} is written anew");
        }
        else if (version.IsReset)
        {
            Log.Warning($"{key} could not be read ({version.Problem}); the player's record is kept and {key} is written anew");
        }
        else
        {
            LoadOutcome<PlayerSave> stored = full.LoadWithOutcome<PlayerSave>(DEF_Const.def_GameSaveFile);
            if (stored.Record != null)
                Log.Warning($"{key} is missing: the player's record is cleared and a new one starts");
            else if (stored.IsReset)
                Log.Error($"{key} is missing and {DEF_Const.def_GameSaveFile} could not be loaded: it is {stored.Problem}; the player's progress starts over with a new record");
            GameDataClear();
            basic.Save(key, new GameSaveVersion());
            return false;
        }
        basic.Save(key, new GameSaveVersion());
        return true;
    }

    // The stored record, from its main copy or its backup; else a new record, stored at once, with a line saying why.
    private static PlayerSave LoadPlayerRecord(ISaveStore full, bool versionFound)
    {
        const string key = DEF_Const.def_GameSaveFile;
        LoadOutcome<PlayerSave> stored = full.LoadWithOutcome<PlayerSave>(key);
        if (stored.Record is { } record)
        {
            Log.Info(stored.From == StoredCopy.Main
                ? key + " loaded from its main copy"
                : key + " loaded from its backup, the previous save: its main copy is " + stored.Problem);
            return record;
        }
        if (stored.IsReset)
            Log.Error($"{key} could not be loaded: it is {stored.Problem}; the player's progress starts over with a new record");
        else if (versionFound)
            Log.Warning($"{key} is missing beside {DEF_Const.def_GameeVersionFile}; the player starts over with a new record");
        else
            Log.Info(key + ": none is stored; a new record is made");
        var fresh = new PlayerSave();
        full.Save(key, fresh);
        return fresh;
    }

    // Mutes the music and effect channels by the record's switches. Its body is in FrontEnd/Sound/InGameMgr.Sound.cs.
    private partial void ApplySoundSwitches();
}
