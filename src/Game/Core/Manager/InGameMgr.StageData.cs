/*
 * Loads the rows that describe one stage by following a chain of keys. The settings row is found
 * by the player's current stage number, and its csv2stage cells are the keys by which the spawn
 * position, monster, percentage, theme and spawn time loaders find their rows. The names in the
 * monster row are in turn the keys of the monster kinds. So the settings must be loaded before the
 * rest, and the monster row before the kinds. Cells are read into locals first and stored only
 * once Complete accepts the row.
 */
using System.Globalization;
using Engine;

namespace Golem;

// The stage loaders: each copies one cached row into the manager's record of the loaded stage.
// A table that fails its test, a key without a row or a faulty cell is logged and leaves the
// record as it was.
public partial class InGameMgr
{
    /// <summary>
    /// These names also stand in StartupTables, from which OnStart has CSVReader read the tables,
    /// so a renamed table must change in both places.
    /// </summary>
    private const string StageSettingsTable = "game_Stage_Settings";
    private const string StageSpawnPosTable = "game_Stage_SpawnPos";
    private const string StageMonsterTable = "game_Stage_Monster";
    private const string StagePercentTable = "game_Stage_Percent";
    private const string StageThemeTable = "game_Stage_Theme";
    private const string StageSpawnTimeTable = "game_Stage_SpawnTime";
    private const string ContainMonsterTable = "game_Contain_Monster";

    public Game_Stage_Settings _game_Stage_Settings = new();
    /// <summary>
    /// Loading fills only part of this record: stage_Type and the spawn term are not read for the
    /// next stage and keep the values they had.
    /// </summary>
    public Game_Stage_Settings _game_Stage_Settings_Next = new();
    public Game_Stage_SpawnPos _game_Stage_SpawnPos = new();
    public Game_Stage_Monster _game_Stage_Monster = new();
    public Game_Stage_Percent _game_Stage_Percent = new();
    public Game_Stage_Theme _game_Stage_Theme = new();
    public Game_Stage_SpawnTime _game_Stage_SpawnTime = new();
    public List<Game_Contain_Monster> _game_Contain_Monster = [];
    /// <summary>
    /// Replaced only when a boss kind is read, so a stage without a boss leaves the earlier one
    /// here. The soldier timers take their time limit from its spawn_Time.
    /// </summary>
    public Game_Contain_Monster _game_Contain_Monster_Boss = new();
    public List<Transform> _loadEnemyList = [];

    public void Update_Game_Stage_Settings()
    {
        if (_savePlayer == null) { Log.Error("SavePlay  Error !!"); return; }
        LoadStageSettings(_savePlayer._currentStage, _game_Stage_Settings, next: false);
    }

    // The next stage's row; nothing at the last stage.
    public void Update_Game_Stage_Settings_Next()
    {
        if (_savePlayer == null) { Log.Error("SavePlay  Error !!"); return; }
        if (_savePlayer._currentStage >= DEF_Const.def_Stage_Max) return;
        LoadStageSettings(_savePlayer._currentStage + 1, _game_Stage_Settings_Next, next: true);
    }

    /// <summary>
    /// Shared by the current and the next stage. With next set, the type and spawn term cells are
    /// not read at all, so a fault in them cannot reject the row, and the matching fields of the
    /// target are left alone.
    /// </summary>
    private static void LoadStageSettings(int stage, Game_Stage_Settings into, bool next)
    {
        // The key is compared as text, so the number is written in the invariant culture to look
        // the same on every device.
        RowReader? r = RowReader.Select(StageSettingsTable, "stage_Number", stage.ToString(CultureInfo.InvariantCulture));
        if (r == null) return;
        string uId = r.Text("u_ID"), number = r.Text("stage_Number"), type = next ? "" : r.Text("stage_Type");
        // The same cell is read twice, once as text and once as a number, and the record keeps
        // both forms.
        string gaugeText = r.Text("stage_Clear_Gause");
        float gauge = r.Float("stage_Clear_Gause");
        string termText = next ? "" : r.Text("stage_spawn_term");
        float term = next ? 0f : r.Float("stage_spawn_term");
        string spawnTime = r.Text("csv2stage_Spawntime"), spawnPos = r.Text("csv2stage_Spawnpos");
        string monster = r.Text("csv2stage_Monster"), percent = r.Text("csv2stage_Percentage"), theme = r.Text("csv2stage_Theme");
        if (!r.Complete()) return;

        into.u_ID = uId;
        into.stage_Number = number;
        into.stage_Clear_Gause_str = gaugeText;
        into.stage_Clear_Gause = gauge;
        if (!next)
        {
            into.stage_Type = type;
            into.stage_spawn_term_str = termText;
            // Stored as read, even when zero or negative; SpawnInterval puts the default in place
            // of such a term when spawning starts.
            into.stage_spawn_term = term;
        }
        into.csv2stage_Spawntime = spawnTime;
        into.csv2stage_Spawnpos = spawnPos;
        into.csv2stage_Monster = monster;
        into.csv2stage_Percentage = percent;
        into.csv2stage_Theme = theme;
    }

    public void Update_Game_Stage_SpawnPos()
    {
        // The key comes from the settings record, so this finds the right row only after
        // Update_Game_Stage_Settings has run for the stage.
        RowReader? r = RowReader.Select(StageSpawnPosTable, "u_ID", _game_Stage_Settings.csv2stage_Spawnpos);
        if (r == null) return;
        string uId = r.Text("u_ID"), number = r.Text("spawnpos_Number");
        string wall = r.Text("json2wall"), obstacle = r.Text("json2obstacle");
        string decoWall = r.Text("deco_Wall"), decoObstacle = r.Text("deco_Obstacle");
        string departCount = r.Text("s_count"), random = r.Text("random"), arriveCount = r.Text("e_count");
        var departs = SpawnCodes(r, "s{0:D2}");
        var arrives = SpawnCodes(r, "e{0:D2}");
        // Both code lists are already built here but not yet stored, so a faulty cell in any
        // column leaves the previous spawn cells whole.
        if (!r.Complete()) return;

        Game_Stage_SpawnPos rec = _game_Stage_SpawnPos;
        rec.u_ID = uId;
        rec.spawnpos_Number = number;
        rec.json2wall = wall;
        rec.json2obstacle = obstacle;
        rec.deco_Wall = decoWall;
        rec.deco_Obstacle = decoObstacle;
        rec.depart_count = departCount;
        rec.random = random;
        rec.arrive_count = arriveCount;
        FillCodes(departs, rec.depart, rec.depart_i);
        FillCodes(arrives, rec.arrive, rec.arrive_i);
    }

    // Column N (1..8) that is not "0" enables spawn code N + 1.
    private static List<int> SpawnCodes(RowReader r, string columnFormat)
    {
        var codes = new List<int>(DEF_Const.def_Spawn_MAX_Count);
        // Only whether a cell is "0" counts, not what else it holds. With s01 and s03 filled and
        // the other columns "0", the codes are 2 and 4.
        for (int n = 1; n <= DEF_Const.def_Spawn_MAX_Count; n++)
            if (r.Text(string.Format(CultureInfo.InvariantCulture, columnFormat, n)) != "0")
                codes.Add(n + 1);
        return codes;
    }

    /// <summary>
    /// Refills both lists in one pass, so entry i of the texts and entry i of the numbers stand for
    /// the same code. CreateActor hands the numbers to the layout to get the departure and arrival
    /// cells.
    /// </summary>
    private static void FillCodes(List<int> codes, List<string> texts, List<int> numbers)
    {
        texts.Clear();
        numbers.Clear();
        foreach (int code in codes)
        {
            texts.Add(code.ToString(CultureInfo.InvariantCulture));
            numbers.Add(code);
        }
    }

    public void Update_Game_Stage_Monster()
    {
        RowReader? r = RowReader.Select(StageMonsterTable, "u_ID", _game_Stage_Settings.csv2stage_Monster);
        if (r == null) return;
        string uId = r.Text("u_ID"), kind = r.Text("stage_Kind_Number");
        var names = new List<string>(DEF_Const.def_Spawn_Monster_MAX);
        for (int n = 1; n <= DEF_Const.def_Spawn_Monster_MAX; n++)
        {
            string name = r.Text(string.Format(CultureInfo.InvariantCulture, "stage_Monster_name_{0:D2}", n));
            // "none" in any letter case is an unused slot. Skipping it closes the gap, so a name's
            // place in the list can be lower than its column number.
            if (name.ToLowerInvariant() != "none") names.Add(name);
        }
        if (!r.Complete()) return;

        _game_Stage_Monster.u_ID = uId;
        _game_Stage_Monster.stage_Kind_Number = kind;
        // The list is emptied and refilled rather than replaced, so code holding a reference to it
        // sees the new stage's names.
        _game_Stage_Monster._stage_Monster_name.Clear();
        _game_Stage_Monster._stage_Monster_name.AddRange(names);
    }

    public void Update_Game_Stage_Percentage()
    {
        RowReader? r = RowReader.Select(StagePercentTable, "u_ID", _game_Stage_Settings.csv2stage_Percentage);
        if (r == null) return;
        string uId = r.Text("u_ID"), number = r.Text("stage_Percent_Nunber");
        var shares = new List<Game_Stage_Percent.sInfo>(DEF_Const.def_Monster_Percent);
        for (int n = 1; n <= DEF_Const.def_Monster_Percent; n++)
        {
            string column = string.Format(CultureInfo.InvariantCulture, "stage_Monster_Percent_{0:D2}", n);
            float v = r.Float(column);
            // A zero share is left out of the list, so the list can be shorter than the number of
            // columns, or empty.
            if (v == 0f) continue;
            // The index keeps the zero-based column, which the sorting would otherwise lose. Cells
            // of 0.5, 0 and 0.25 give index 2 with 25, then index 0 with 50.
            InsertByPercent(shares, new Game_Stage_Percent.sInfo { index = n - 1, percent = v * 100f, name = column });
        }
        if (!r.Complete()) return;

        _game_Stage_Percent.u_ID = uId;
        _game_Stage_Percent.stage_Percent_Nunber = number;
        // The new list takes the place of the old one, so a reference to the earlier list keeps
        // the previous stage's shares.
        _game_Stage_Percent._list = shares;
    }

    // Smallest share first; equal shares keep column order.
    private static void InsertByPercent(List<Game_Stage_Percent.sInfo> shares, Game_Stage_Percent.sInfo share)
    {
        // Walks back from the end past larger shares only. Putting 25 into 25, 50 passes the 50,
        // stops at the equal 25 and inserts at position 1, after it.
        int at = shares.Count;
        while (at > 0 && shares[at - 1].percent > share.percent) at--;
        shares.Insert(at, share);
    }

    public void Update_Game_Stage_Theme()
    {
        RowReader? r = RowReader.Select(StageThemeTable, "u_ID", _game_Stage_Settings.csv2stage_Theme);
        if (r == null) return;
        string uId = r.Text("u_ID"), number = r.Text("theme_Number"), name = r.Text("theme_Name_Text");
        if (!r.Complete()) return;

        _game_Stage_Theme.u_ID = uId;
        _game_Stage_Theme.theme_Number = number;
        _game_Stage_Theme.theme_Name_Text = name;
    }

    public void Update_Game_Stage_SpawnTime()
    {
        RowReader? r = RowReader.Select(StageSpawnTimeTable, "u_ID", _game_Stage_Settings.csv2stage_Spawntime);
        if (r == null) return;
        string randomEnable = r.Text("random_Enable");
        var points = new List<string>(DEF_Const.def_Spawn_MAX_Count);
        for (int n = 1; n <= DEF_Const.def_Spawn_MAX_Count; n++)
        {
            string point = r.Text(string.Format(CultureInfo.InvariantCulture, "spawn_Point_{0:D2}", n));
            // Unused points are dropped and the others keep their column order. They stay text
            // here; no number is parsed, so Complete does not vouch for their format.
            if (point.ToLowerInvariant() != "none") points.Add(point);
        }
        if (!r.Complete()) return;

        _game_Stage_SpawnTime.random_Enable = randomEnable;
        _game_Stage_SpawnTime.spawn_Time.Clear();
        _game_Stage_SpawnTime.spawn_Time.AddRange(points);
    }

    // Reads the stage's monster kinds in list order; a boss (a name without "Enemy") also becomes
    // the boss record. The actors' side makes each kind's instance for the enemy pool.
    public void Update_Game_Contain_Monster()
    {
        // Both lists are emptied before any row is read, so after a failure they hold no kinds of
        // the previous stage, only those read so far.
        _loadEnemyList.Clear();
        _game_Contain_Monster.Clear();
        foreach (string name in _game_Stage_Monster._stage_Monster_name)
        {
            // A table that fails this test ends the whole load, since no later name could be found
            // either; a single name without a good row is only skipped below.
            if (!RowReader.HasIdColumn(CSVReader.FindData(ContainMonsterTable)))
            {
                Log.Error("Error CSV ==> " + ContainMonsterTable);
                return;
            }
            Game_Contain_Monster? monster = ReadMonster(name);
            if (monster == null) continue;

            // The match is case-sensitive: a name containing "Enemy" is a normal kind, but one
            // with "enemy" counts as a boss and gets the boss folder.
            bool isBoss = !monster.Monster_Name.Contains("Enemy", StringComparison.Ordinal);
            string folder = isBoss ? DEF_Const.def_Path_ActorBoss : DEF_Const.def_Path_ActorEnemy;
            monster.local_path = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", folder, monster.Monster_Name);
            // With several bosses in the list, the last one read stays as the boss record.
            if (isBoss) _game_Contain_Monster_Boss = monster;
            // Comes after local_path and the boss record are set, so both are ready when the
            // instance is made from this record.
            MakeStageMonster(monster, isBoss);
            _game_Contain_Monster.Add(monster);
        }
    }

    private static Game_Contain_Monster? ReadMonster(string key)
    {
        RowReader? r = RowReader.Select(ContainMonsterTable, "u_ID", key);
        if (r == null) return null;
        var m = new Game_Contain_Monster
        {
            u_ID = r.Text("u_ID"),
            Monster_Number = r.Text("Monster_Number"),
            Monster_Name = r.Text("Monster_Name"),
            Monster_Type = r.Text("Monster_Type"),
            Monster_Attack = r.Text("Monster_Attack"),
            Monster_Hp = r.Text("Monster_Hp"),
            Monster_Speed = r.Text("Monster_Speed"),
            Gain_Gold = r.Text("Gain_Gold"),
            Up_Skill_Gause = r.Text("Up_Skill_Gause"),
            Up_Fever = r.Text("Up_Fever"),
            Down_Fever = r.Text("Down_Fever"),
            boss_Attack = r.Text("boss_Attack"),
            spawn_Point_str = r.Text("spawn_Point"),
            spawn_Point = r.Int("spawn_Point"),
            spawn_Time_str = r.Text("spawn_Time"),
            spawn_Time = r.Float("spawn_Time"),
            damage_Move_str = r.Text("damage_Move"),
            damage_Move = r.Int("damage_Move"),
            nGain_Gold = r.Int("Gain_Gold"),
        };
        // The object is filled before its cells are known to be good, so it is handed out only if
        // Complete agrees. On null the caller goes on to the next name.
        return r.Complete() ? m : null;
    }

    // Makes the kind's instance under the enemy templates, hands it the record and pools it. Its body is in
    // Core/Manager/InGameMgr.Enemies.cs.
    private partial void MakeStageMonster(Game_Contain_Monster monster, bool isBoss);
}
