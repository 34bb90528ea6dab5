using System.Globalization;
using Engine;

namespace Golem;

// The golems: which one is shown and played, the owned list in the player's record, unlocks after clears,
// grants and level-ups. A golem argument of 0 stands for the golem the record names, as each operation says.
// Golem 1 belongs to every player from the start: loading the record puts it at the head of the owned list
// (Core/Save/PlayerSaveRepair.cs), so the last entry, which decides the next unlock, stays the same.
public partial class InGameMgr
{
    public const int GolemMaxLevel = 10;
    public const int StartingGolem = 1;

    public ActorPlayer? _actroPlay;

    public ActorPlayer? GetActorPlay => _actroPlay;

    /// <summary>The owned entry of the golem viewed on the golem screen, or null.</summary>
    public Golem_Data? ActiveActor => mActiveActor;

    /// <summary>Makes the golem (0: the played one) the player actor, loads the viewed golem's level row and stands the golem at its start in idle.</summary>
    public void UpdateGolem(int selGolem)
    {
        if (_savePlayer != null && selGolem == 0) selGolem = _savePlayer._selChoiceGolem;
        Select_Golem(selGolem);
        Update_Game_Golem_Level();
        if (_actroPlay == null) return;
        _actroPlay.Transform.LocalPosition = DEF_Const.vec_StartPos;
        _actroPlay.AniPlay_Idle();
    }

    /// <summary>Loads the golem's row and makes its model (matched by name, ignoring case; the last match wins) the player actor.</summary>
    public void Select_Golem(int curGolem)
    {
        Update_ActorPlayer(curGolem);
        foreach (Transform model in _loadPlayerList)
        {
            if (!model.Object.TryGet(out ActorPlayer actor)) continue;
            actor.useActore = false;
            if (!IsGolemModel(model, _Game_Golem_Contain.golem_Name)) continue;
            _actroPlay = actor;
            actor.useActore = true;
        }
        Log.Info("Select_Golem 2==> " + _loadPlayerList.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the model of the loaded golem row at the start position and hides every other model.</summary>
    public void Activeation_Golem()
    {
        foreach (Transform model in _loadPlayerList)
        {
            bool shown = IsGolemModel(model, _Game_Golem_Contain.golem_Name);
            if (shown) model.LocalPosition = DEF_Const.vec_StartPos;
            model.Object.SetActive(shown);
        }
    }

    /// <summary>Shows the player actor at the start position and hides the other golems.</summary>
    public void ActiveOnlySelectGole()
    {
        if (_actroPlay == null) return;
        foreach (Transform model in _loadPlayerList)
        {
            if (!model.Object.TryGet(out ActorPlayer actor)) continue;
            bool shown = actor == _actroPlay;
            if (shown) model.LocalPosition = DEF_Const.vec_StartPos;
            model.Object.SetActive(shown);
        }
    }

    public void SetActiveActor()
    {
        mActiveActor = _savePlayer == null ? null : FindOwnedGolem(_savePlayer._selActiveGolem);
    }

    /// <summary>The owned entry of a golem, adding it first when its unlock stage is reached; null when not owned.</summary>
    public Golem_Data? GetChoiceActor(int nSelectGolem)
    {
        Golem_Data? owned = FindOwnedGolem(nSelectGolem);
        if (owned != null) return owned;
        AddOwn_GolemType(nSelectGolem);
        return FindOwnedGolem(nSelectGolem);
    }

    /// <summary>
    /// After a clear: the golem after the last one added is unlocked, with its popup, once the current stage reaches
    /// its unlock stage. The record is saved at the next save point.
    /// </summary>
    public void GameGolemUlock()
    {
        if (_savePlayer == null || _savePlayer._data.Count == 0) return;
        int last = _savePlayer._data[^1].uId;
        int next = last == 0 ? 2 : last + 1;
        if (ReadGolemRow(next, out short unlockStage, out int startLevel) == null) return;
        if (_savePlayer._currentStage < unlockStage || FindOwnedGolem(next) != null) return;
        Sequence_Current_Popup(cSequence.e.Seq_05_00_Result_Golemunlock, false, next, "");
        _savePlayer._data.Add(new Golem_Data(next) { level = startLevel });
    }

    public bool IsOwnProductAddOwn_GolemType(int selGolem)
    {
        return FindOwnedGolem(selGolem) != null;
    }

    /// <summary>A bought golem: owned whatever the stage, and the record is saved.</summary>
    public void CashProductAddOwn_GolemType(int selGolem)
    {
        if (_savePlayer == null) return;
        if (ReadGolemRow(selGolem, out _, out int startLevel) == null) return;
        if (FindOwnedGolem(selGolem) != null) return;
        _savePlayer._data.Add(new Golem_Data(selGolem) { level = startLevel });
        GameUserFileSave();
    }

    /// <summary>
    /// Raises an owned golem (0: the played one) by one level for the gold its current level costs, then saves.
    /// A golem that is not owned, is at the top level or costs more than the held gold is left as it is.
    /// </summary>
    public void Activeation_Golem_LevelUP(int curGolem)
    {
        if (_savePlayer == null) return;
        if (curGolem == 0) curGolem = _savePlayer._selChoiceGolem;
        Golem_Data? golem = FindOwnedGolem(curGolem);
        if (golem == null || golem.level >= GolemMaxLevel) return;
        int? cost = UpgradeGold(golem.level);
        if (cost == null || _savePlayer._ownGold < cost.Value) return;
        if (curGolem is >= 1 and <= DEF_Const.def_golem_max)
            SP_Analytics.instance.Analytics_Event(string.Format(CultureInfo.InvariantCulture, "02b02_lobby_golem{0:D2}_levelup", curGolem));
        _savePlayer._ownGold -= cost.Value;
        golem.level += 1;
        GameUserFileSave();
    }

    public Golem_Data? FindOwnedGolem(int golem)
    {
        if (_savePlayer == null) return null;
        foreach (Golem_Data owned in _savePlayer._data)
            if (owned.uId == golem) return owned;
        return null;
    }

    /// <summary>The level of the played golem's owned entry, or null when it is not owned.</summary>
    public int? PlayedGolemLevel() => _savePlayer == null ? null : FindOwnedGolem(_savePlayer._selChoiceGolem)?.level;

    /// <summary>One comparison for playing and showing a golem: its model's name against the row's, ignoring case.</summary>
    public static bool IsGolemModel(Transform model, string golemName) =>
        string.Equals(model.Object.Name, golemName, StringComparison.OrdinalIgnoreCase);

    // The gold that takes a golem from its level to the next; level 0 reads the first row, as the level loader does.
    private static int? UpgradeGold(int level)
    {
        string key = string.Format(CultureInfo.InvariantCulture, "level_{0:D3}", level == 0 ? 1 : level);
        RowReader? r = RowReader.Select(GolemLevelTable, "u_ID", key);
        if (r == null) return null;
        int gold = r.Int("golem_Upgrade_Gold");
        return r.Complete() ? gold : null;
    }
}
