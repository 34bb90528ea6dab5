using System.Globalization;
using Engine;

namespace Golem;

// The golem loaders: the golem's row, its level row, its skill and the skill's two effects.
public partial class InGameMgr
{
    private const string GolemContainTable = "game_Golem_Contain";
    private const string GolemLevelTable = "game_Golem_Level";
    private const string GolemSkillTable = "game_Golem_Skill";
    private const string ContainEffectTable = "game_Contain_Effect";

    public Game_Golem_Contain _Game_Golem_Contain = new();
    public Game_Golem_Level _game_Golem_Level = new();
    public Game_Golem_Skill _game_Golem_Skill = new();
    public Game_Contain_Effect? _game_Contain_Effect_SpecialSkill = new();
    public Game_Contain_Effect? _game_Contain_Effect_NomalAttack = new();

    // Set once a golem row has been loaded into _Game_Golem_Contain.
    public bool bLoaded;

    private static string GolemKey(int golem) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1:D3}", DEF_Const.def_golem_key, golem);

    public Game_Golem_Contain? GetActorPlayerInfo(int curGolem) => ReadGolemRow(curGolem, out _, out _);

    /// <summary>
    /// The one reader of a golem's row: a new record of its texts, with its unlock stage and start level read as
    /// numbers; null, logged, when the row is missing or one of its cells is.
    /// </summary>
    private static Game_Golem_Contain? ReadGolemRow(int golem, out short unlockStage, out int startLevel)
    {
        unlockStage = 0;
        startLevel = 0;
        RowReader? r = RowReader.Select(GolemContainTable, "u_ID", GolemKey(golem));
        if (r == null) return null;
        var row = new Game_Golem_Contain
        {
            u_ID = r.Text("u_ID"),
            golem_Number = r.Text("golem_Number"),
            memo_Name = r.Text("memo_Name"),
            local_Name_id = r.Text("local_Name_id"),
            local_Info_id = r.Text("local_Info_id"),
            local_Unlock_id = r.Text("local_Unlock_id"),
            golem_Name = r.Text("golem_Name"),
            golem_Start_Level = r.Text("golem_Start_Level"),
            golem_Start_attack = r.Text("golem_Start_attack"),
            golem_Max_Level = r.Text("golem_Max_Level"),
            golem_Max_Upgrade = r.Text("golem_Max_Upgrade"),
            golem_Unlock_Stage = r.Text("golem_Unlock_Stage"),
            golem_Skill_Id = r.Text("golem_Skill_Id"),
        };
        unlockStage = r.Int16("golem_Unlock_Stage");
        startLevel = r.Int("golem_Start_Level");
        return r.Complete() ? row : null;
    }

    /// <summary>The level golem 1 starts at, or null when its row cannot be read.</summary>
    private static int? StartingGolemLevel() =>
        ReadGolemRow(StartingGolem, out _, out int startLevel) == null ? null : startLevel;

    public void Update_ActorPlayer(int curGolem)
    {
        if (!RowReader.HasIdColumn(CSVReader.FindData(GolemContainTable)))
        {
            Log.Error("Error CSV ==> " + GolemContainTable);
            return;
        }
        if (_savePlayer == null) Log.Error("SavePlay  Error !!");
        Game_Golem_Contain? golem = ReadGolemRow(curGolem, out short unlockStage, out _);
        if (golem == null) return;

        CopyGolemRow(golem, _Game_Golem_Contain);
        _Game_Golem_Contain.player_lock = (_savePlayer?._currentStage ?? 0) < unlockStage;
        bLoaded = true;
    }

    private static void CopyGolemRow(Game_Golem_Contain from, Game_Golem_Contain into)
    {
        into.u_ID = from.u_ID;
        into.golem_Number = from.golem_Number;
        into.memo_Name = from.memo_Name;
        into.local_Name_id = from.local_Name_id;
        into.local_Info_id = from.local_Info_id;
        into.local_Unlock_id = from.local_Unlock_id;
        into.golem_Name = from.golem_Name;
        into.golem_Start_Level = from.golem_Start_Level;
        into.golem_Start_attack = from.golem_Start_attack;
        into.golem_Max_Level = from.golem_Max_Level;
        into.golem_Max_Upgrade = from.golem_Max_Upgrade;
        into.golem_Unlock_Stage = from.golem_Unlock_Stage;
        into.golem_Skill_Id = from.golem_Skill_Id;
    }

    // The level row of the viewed golem; a golem not owned (or at level 0) reads level_001.
    public void Update_Game_Golem_Level()
    {
        AddOwn_GolemType(0);
        if (!RowReader.HasIdColumn(CSVReader.FindData(GolemLevelTable)))
        {
            Log.Error("Error CSV ==> " + GolemLevelTable);
            return;
        }
        Golem_Data? owned = _savePlayer?._data.Find(g => g.uId == _savePlayer._selActiveGolem);
        int n = owned?.uId ?? 0;
        Log.Warning(" 선택 골렘 ==> " + n.ToString(CultureInfo.InvariantCulture));
        int level = owned?.level ?? 0;
        string key = string.Format(CultureInfo.InvariantCulture, "level_{0:D3}", level == 0 ? 1 : level);

        RowReader? r = RowReader.Select(GolemLevelTable, "u_ID", key);
        if (r == null) return;
        string uId = r.Text("u_ID"), golemLevel = r.Text("golem_Level");
        string goldText = r.Text("golem_Upgrade_Gold");
        int gold = r.Int("golem_Upgrade_Gold");
        string gaugeText = r.Text("golem_Skill_Gause");
        float gauge = r.Float("golem_Skill_Gause");
        if (!r.Complete()) return;

        _game_Golem_Level.u_ID = uId;
        _game_Golem_Level.golem_Level = golemLevel;
        _game_Golem_Level.golem_Upgrade_Gold_str = goldText;
        _game_Golem_Level.golem_Upgrade_Gold = gold;
        _game_Golem_Level.golem_Skill_Gause_str = gaugeText;
        _game_Golem_Level.golem_Skill_Gause = gauge;
    }

    // Loads the played golem's skill and both effect rows, then makes the effects; without a
    // skill the callback is never called.
    public void Update_Game_Golem_Skill(float delayTime, Action<bool> callback)
    {
        if (!RowReader.HasIdColumn(CSVReader.FindData(GolemSkillTable)))
        {
            Log.Error("Error CSV ==> " + GolemSkillTable);
            return;
        }
        if (string.IsNullOrEmpty(_Game_Golem_Contain.golem_Skill_Id)) return;
        RowReader? r = RowReader.Select(GolemSkillTable, "u_ID", _Game_Golem_Contain.golem_Skill_Id);
        if (r == null) return;
        string uId = r.Text("u_ID"), number = r.Text("Skill_Number");
        string special = r.Text("csv2Effect_Specialskill_Id"), normal = r.Text("csv2Effect_Normalattack_Id");
        if (!r.Complete()) return;

        _game_Golem_Skill.u_ID = uId;
        _game_Golem_Skill.Skill_Number = number;
        _game_Golem_Skill.csv2Effect_Specialskill_Id = special;
        _game_Golem_Skill.csv2Effect_Normalattack_Id = normal;
        _game_Contain_Effect_SpecialSkill = Update_Game_Contain_Effect(special);
        _game_Contain_Effect_NomalAttack = Update_Game_Contain_Effect(normal);
        StartGolemEffectsStep(delayTime, callback);
    }

    public Game_Contain_Effect? Update_Game_Contain_Effect(string code)
    {
        RowReader? r = RowReader.Select(ContainEffectTable, "u_ID", code);
        if (r == null) return null;
        var effect = new Game_Contain_Effect
        {
            u_ID = r.Text("u_ID"),
            Effect_Number = r.Text("Effect_Number"),
            Memo_Name = r.Text("Memo_Name"),
            Effect_Name = r.Text("Effect_Name"),
            Effect_Kind = r.Text("Effect_Kind"),
            Spread_Type = r.Text("Spread_Type"),
            Effect_Sound1 = r.Text("Effect_Sound1"),
            Effect_Sound2 = r.Text("Effect_Sound2"),
        };
        if (!r.Complete()) return null;
        effect._TypeSpread = effect.Spread_Type.ToLowerInvariant() switch
        {
            "range" => Golem_Spread.e.Range,
            "explosion" => Golem_Spread.e.Explosion,
            _ => Golem_Spread.e.None,
        };
        return effect;
    }

    // The viewed golem (0: the one named by _selActiveGolem) becomes owned once its unlock stage is reached.
    public void AddOwn_GolemType(int selGolem)
    {
        if (_savePlayer == null) return;
        if (selGolem == 0) selGolem = _savePlayer._selActiveGolem;
        // A new record views no golem until the golem screen opens: there is no row to look for, and no fault.
        if (selGolem <= 0) return;
        if (ReadGolemRow(selGolem, out short unlock, out int startLevel) == null) return;
        if (_savePlayer._currentStage < unlock) return;
        if (_savePlayer._data.Exists(g => g.uId == selGolem)) return;
        _savePlayer._data.Add(new Golem_Data(selGolem) { level = startLevel });
    }

    // Loading step 06: makes the golem's two effects, then calls back. Its body is in Core/Golem/InGameMgr.GolemEffects.cs.
    private partial void StartGolemEffectsStep(float delayTime, Action<bool> callback);
}
