using Engine;

namespace Golem;

/// <summary>
/// Makes a record that loaded into one the game can play: its lists present and free of null entries, golem 1 owned,
/// and the stage, the golem choices, the gold, the levels and the dates within what the game reads. Each repair logs
/// one warning line; the caller saves the record when anything changed.
/// </summary>
public static class PlayerSaveRepair
{
    private const int FirstStage = 1;
    private const int LowestLevel = 1;
    private const int NoGolemViewed = 0;

    /// <summary>
    /// Repairs the record in place and says whether it changed. Golem 1 is put at the head of the owned list, at
    /// <paramref name="startingGolemLevel"/>, when the record lacks it; without its level (no golem table) it is not.
    /// </summary>
    public static bool Repair(PlayerSave save, int? startingGolemLevel)
    {
        var log = new RepairLog();
        RepairLists(save, log);
        if (startingGolemLevel is int startLevel && !Owns(save, InGameMgr.StartingGolem))
        {
            save._data.Insert(0, new Golem_Data(InGameMgr.StartingGolem) { level = startLevel });
            log.Changed = true;
        }
        RepairLevels(save, log);
        RepairChoices(save, log);

        if (save._currentStage is < FirstStage or > DEF_Const.def_Stage_Max)
        {
            int was = save._currentStage;
            save._currentStage = Math.Clamp(was, FirstStage, DEF_Const.def_Stage_Max);
            log.Warn($"_currentStage {was} is out of {FirstStage}..{DEF_Const.def_Stage_Max}; set to {save._currentStage}");
        }
        if (save._ownGold < 0)
        {
            log.Warn($"_ownGold {save._ownGold} is below 0; set to 0");
            save._ownGold = 0;
        }
        if (!DateValue.IsReadable(save._firstTime))
        {
            log.Warn($"_firstTime {save._firstTime} is no date; set to now");
            save._firstTime = DateValue.Now();
        }
        if (!DateValue.IsReadable(save._connectTime))
        {
            // The earliest date: the daily bonus is due, as for a record that never collected it.
            log.Warn($"_connectTime {save._connectTime} is no date; set to 0");
            save._connectTime = 0;
        }
        return log.Changed;
    }

    private static void RepairLists(PlayerSave save, RepairLog log)
    {
        save._data = NoNulls(save._data, nameof(PlayerSave._data), log);
        foreach (Golem_Data golem in save._data)
            golem._inven = NoNulls(golem._inven, FormattableString.Invariant($"_inven of golem {golem.uId}"), log);
        save._listPurches = NoNulls(save._listPurches, nameof(PlayerSave._listPurches), log);
        if (save._lstTuto == null)
        {
            // As the tutorial itself would make it: the eight steps, none seen.
            save.lstTuto_Init();
            log.Warn($"_lstTuto was null; its eight steps are new");
        }
        save._lstTuto = NoNulls(save._lstTuto, nameof(PlayerSave._lstTuto), log);
    }

    private static void RepairLevels(PlayerSave save, RepairLog log)
    {
        foreach (Golem_Data golem in save._data)
        {
            if (golem.level is >= LowestLevel and <= InGameMgr.GolemMaxLevel) continue;
            int was = golem.level;
            golem.level = Math.Clamp(was, LowestLevel, InGameMgr.GolemMaxLevel);
            log.Warn($"level {was} of golem {golem.uId} is out of {LowestLevel}..{InGameMgr.GolemMaxLevel}; set to {golem.level}");
        }
        if (save._curLevel is < LowestLevel or > InGameMgr.GolemMaxLevel)
        {
            int was = save._curLevel;
            save._curLevel = Math.Clamp(was, LowestLevel, InGameMgr.GolemMaxLevel);
            log.Warn($"_curLevel {was} is out of {LowestLevel}..{InGameMgr.GolemMaxLevel}; set to {save._curLevel}");
        }
    }

    // The played golem is an owned one; the viewed one may be any golem (the golem screen browses them all) or none yet.
    private static void RepairChoices(PlayerSave save, RepairLog log)
    {
        if (save._selChoiceGolem != InGameMgr.StartingGolem && !Owns(save, save._selChoiceGolem))
        {
            log.Warn($"_selChoiceGolem {save._selChoiceGolem} is not an owned golem; set to {InGameMgr.StartingGolem}");
            save._selChoiceGolem = InGameMgr.StartingGolem;
        }
        if (save._selActiveGolem is < NoGolemViewed or > DEF_Const.def_golem_max)
        {
            log.Warn($"_selActiveGolem {save._selActiveGolem} is out of {NoGolemViewed}..{DEF_Const.def_golem_max}; set to {save._selChoiceGolem}");
            save._selActiveGolem = save._selChoiceGolem;
        }
    }

    private static bool Owns(PlayerSave save, int golem) =>
        golem is >= 1 and <= DEF_Const.def_golem_max && save._data.Exists(g => g.uId == golem);

    private static List<T> NoNulls<T>(List<T>? list, string name, RepairLog log) where T : class
    {
        if (list == null)
        {
            log.Warn($"{name} was null; now empty");
            return [];
        }
        int dropped = list.RemoveAll(entry => entry == null);
        if (dropped > 0) log.Warn($"{name} held {dropped} null entries; dropped");
        return list;
    }

    private sealed class RepairLog
    {
        public bool Changed;

        public void Warn(FormattableString what)
        {
            Log.Warning(DEF_Const.def_GameSaveFile + " repaired: " + FormattableString.Invariant(what));
            Changed = true;
        }
    }
}
