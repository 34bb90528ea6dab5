/*
 * Walks the shipped data and adds a sentence to _problems for each broken rule, so one run can
 * show many faults; NoProblems at the end of a fact turns the list into a failure. Helpers that
 * return a value, such as ReadLanguage, MonsterNames and CheckGauge, add to the same list on the
 * way. ShippedContent supplies the rows by table name, and lookups go by u_ID. A few rules, such
 * as the run of stage numbers, are asserted at once and end the fact early.
 */
using System.Globalization;
using System.Text;
using Game.Tests.Support;
using Golem;
using static Game.Tests.Content.ShippedContent;

namespace Game.Tests.Content;

// Loads every shipped table, layout and language file through the game's readers and fails on
// any broken content rule; each fact lists every problem it finds.
[Collection(GameStaticsCollection.Name)]
public sealed class ContentValidatorTests : IDisposable
{
    /// <summary>
    /// The exact header of each table in file order, since the whole first line is compared.
    /// Numbered fills in runs of columns: game_Stage_SpawnPos comes to 25, made of 7 fixed ones,
    /// s01 to s08, random and e_count, then e01 to e08. Spellings such as stage_Percent_Nunber are
    /// the files' own and must change in both places or in neither.
    /// </summary>
    private static readonly Dictionary<string, string[]> Columns = new()
    {
        ["game_Stage_Settings"] = ["u_ID", "stage_Number", "stage_Type", "stage_Clear_Gause", "stage_spawn_term", "csv2stage_Spawntime",
            "csv2stage_Spawnpos", "csv2stage_Monster", "csv2stage_Percentage", "csv2stage_Theme"],
        ["game_Stage_Theme"] = ["u_ID", "theme_Number", "theme_Name_Text"],
        ["game_Stage_SpawnPos"] = ["u_ID", "spawnpos_Number", "json2wall", "json2obstacle", "deco_Wall", "deco_Obstacle", "s_count",
            .. Numbered("s{0:D2}", 8), "random", "e_count", .. Numbered("e{0:D2}", 8)],
        ["game_Stage_SpawnTime"] = ["u_ID", "random_Enable", .. Numbered("spawn_Point_{0:D2}", 8)],
        ["game_Stage_Monster"] = ["u_ID", "stage_Kind_Number", .. Numbered("stage_Monster_name_{0:D2}", 5)],
        ["game_Stage_Percent"] = ["u_ID", "stage_Percent_Nunber", .. Numbered("stage_Monster_Percent_{0:D2}", 5)],
        ["game_Contain_Monster"] = ["u_ID", "Monster_Number", "Monster_Name", "Monster_Type", "Monster_Attack", "Monster_Hp", "Monster_Speed",
            "Gain_Gold", "Up_Skill_Gause", "Up_Fever", "Down_Fever", "boss_Attack", "spawn_Point", "spawn_Time", "damage_Move"],
        ["game_Contain_Effect"] = ["u_ID", "Effect_Number", "Memo_Name", "Effect_Name", "Effect_Kind", "Spread_Type", "Effect_Sound1", "Effect_Sound2"],
        ["game_Golem_Contain"] = ["u_ID", "golem_Number", "memo_Name", "local_Name_id", "local_Info_id", "local_Unlock_id", "golem_Name",
            "golem_Start_Level", "golem_Start_attack", "golem_Max_Level", "golem_Max_Upgrade", "golem_Unlock_Stage", "golem_Skill_Id"],
        ["game_Golem_Level"] = ["u_ID", "golem_Level", "golem_Upgrade_Gold", "golem_Skill_Gause"],
        ["game_Golem_Skill"] = ["u_ID", "Skill_Number", "csv2Effect_Specialskill_Id", "csv2Effect_Normalattack_Id"],
        ["game_Shop_Product"] = ["u_ID", "Product_Number", "memo_Name", "Product_Type", "Contain_Id", "Sell_Type", "Sale_Start_Date",
            "Sale_End_Date", "is_Sale", "Product_Group", "Product_Category", "is_Limit", "Limit_Amount"],
        ["game_Shop_Package"] = ["u_ID", "Package_Number", "memo_Name", .. Numbered("Goods_uID{0:D2}", 10)],
        ["game_Shop_Goods"] = ["u_ID", "goods_Number", "memo_Name", "buy_Type", "goods_Count", "goods_Reward", "link_Code"],
    };

    private static readonly Dictionary<string, string[]> IntColumns = new()
    {
        ["game_Stage_Settings"] = ["stage_Number"],
        ["game_Stage_Theme"] = ["theme_Number"],
        ["game_Contain_Monster"] = ["Monster_Attack", "Monster_Hp", "Gain_Gold", "spawn_Point", "damage_Move"],
        ["game_Golem_Contain"] = ["golem_Number", "golem_Start_Level", "golem_Unlock_Stage"],
        ["game_Golem_Level"] = ["golem_Level", "golem_Upgrade_Gold"],
        ["game_Shop_Goods"] = ["goods_Count"],
    };

    /// <summary>
    /// Columns whose cells must parse as float; a failed parse shows as NaN from Float, which is
    /// what the check looks for.
    /// </summary>
    private static readonly Dictionary<string, string[]> FloatColumns = new()
    {
        ["game_Stage_Settings"] = ["stage_Clear_Gause", "stage_spawn_term"],
        ["game_Stage_Percent"] = [.. Numbered("stage_Monster_Percent_{0:D2}", 5)],
        ["game_Contain_Monster"] = ["Monster_Speed", "spawn_Time"],
        ["game_Golem_Level"] = ["golem_Skill_Gause"],
    };

    /// <summary>
    /// Declared before _c because field initializers run in textual order: the host is up when
    /// ShippedContent is built. xUnit makes a new instance for each fact, so host, content and
    /// problem list are not shared between facts.
    /// </summary>
    private readonly GameHost _game = new();
    private readonly ShippedContent _c = new();
    private readonly List<string> _problems = [];

    public void Dispose() => _game.Dispose();

    private void NoProblems() => Assert.True(_problems.Count == 0, string.Join("\n", _problems.Take(40)));

    [Fact]
    public void Tables_have_the_loaders_columns_clean_cells_and_numbers_that_parse()
    {
        foreach (var (table, columns) in Columns)
        {
            string raw = Raw(DEF_Const.def_Local_Dir + table);
            // The bytes are read apart from the text because decoding can swallow a byte-order
            // mark.
            string file = Path.Combine(_game.Host.Context.Files.Root, DEF_Const.def_Local_Dir + table + ".csv");
            byte[] bytes = File.ReadAllBytes(file);
            if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB) _problems.Add($"{table} starts with a byte-order mark");
            if (raw.Contains('\r')) _problems.Add($"{table} has carriage returns");
            // Only newlines at the end are trimmed, so a blank line between rows stays and fails
            // below as an empty cell.
            string[] lines = raw.TrimEnd('\n').Split('\n');
            if (lines[0] != string.Join(',', columns)) _problems.Add($"{table} header is '{lines[0]}'");
            // Cells are cut at every comma with no regard to quoting, as a quote mark is itself a
            // bad cell here.
            foreach (string line in lines.Skip(1))
                foreach (string cell in line.Split(','))
                    if (cell.Length == 0 || cell.Trim() != cell || cell.Contains('"') || cell.Contains('\\'))
                        _problems.Add($"{table}: bad cell '{cell}' in '{line}'");
            if (_c[table].Count != lines.Length - 1 || _c[table].Count == 0) _problems.Add($"{table} rows were not all read");
            foreach (var row in _c[table])
            {
                if (row.Count != columns.Length) _problems.Add($"{table}: row {Text(row, "u_ID")} has {row.Count} cells");
                if (!IsKey(Text(row, "u_ID"))) _problems.Add($"{table}: key '{Text(row, "u_ID")}' must start with a letter");
                foreach (string col in IntColumns.GetValueOrDefault(table, []))
                    if (!IsInt(Text(row, col))) _problems.Add($"{table}: {Text(row, "u_ID")} {col} is not an integer");
                foreach (string col in FloatColumns.GetValueOrDefault(table, []))
                    if (float.IsNaN(Float(Text(row, col)))) _problems.Add($"{table}: {Text(row, "u_ID")} {col} is not a number");
            }
            if (_c[table].Select(r => Text(r, "u_ID")).Distinct().Count() != _c[table].Count) _problems.Add($"{table} repeats a key");
        }
        NoProblems();
    }

    [Fact]
    public void Every_reference_between_tables_resolves()
    {
        Require("game_Stage_Settings", "csv2stage_Spawntime", "game_Stage_SpawnTime");
        Require("game_Stage_Settings", "csv2stage_Spawnpos", "game_Stage_SpawnPos");
        Require("game_Stage_Settings", "csv2stage_Monster", "game_Stage_Monster");
        Require("game_Stage_Settings", "csv2stage_Percentage", "game_Stage_Percent");
        Require("game_Stage_Settings", "csv2stage_Theme", "game_Stage_Theme");
        foreach (string col in Numbered("stage_Monster_name_{0:D2}", 5))
            Require("game_Stage_Monster", col, "game_Contain_Monster", allowNone: true);
        Require("game_Golem_Contain", "golem_Skill_Id", "game_Golem_Skill");
        Require("game_Golem_Skill", "csv2Effect_Specialskill_Id", "game_Contain_Effect");
        Require("game_Golem_Skill", "csv2Effect_Normalattack_Id", "game_Contain_Effect");
        foreach (string col in Numbered("Goods_uID{0:D2}", 10))
            Require("game_Shop_Package", col, "game_Shop_Goods", allowNone: true);
        foreach (var product in _c["game_Shop_Product"])
        {
            // The type picks the table that Contain_Id points into. Any other type leaves target
            // empty, and the test on its length then reports the product without a lookup.
            string type = Text(product, "Product_Type").ToLowerInvariant();
            string target = type == "package" ? "game_Shop_Package" : type == "goods" ? "game_Shop_Goods" : "";
            if (target.Length == 0 || _c.Row(target, "u_ID", Text(product, "Contain_Id")) == null)
                _problems.Add($"product {Text(product, "Product_Number")} names nothing");
        }
        foreach (var theme in _c["game_Stage_Theme"])
        {
            // TryParse is called without ignoreCase, so the name must match the enum member in
            // case too; None parses but is refused.
            if (!Enum.TryParse(Text(theme, "theme_Name_Text"), out GTheme.e t) || t == GTheme.e.None)
                _problems.Add($"theme {Text(theme, "theme_Name_Text")} is not a floor theme");
            // The golem screen shows theme_Number x 1000 beside the video that pays def_Theme_AdsReward.
            if (Text(theme, "theme_Number") != (DEF_Const.def_Theme_AdsReward / 1000).ToString(CultureInfo.InvariantCulture))
                _problems.Add($"theme {Text(theme, "u_ID")} shows a video reward other than it pays");
        }
        NoProblems();
    }

    /// <summary>
    /// Checks for each stage its monsters and their shares, its departure and arrival cells, its
    /// clear gauge and a way across the field. Boss and normal stages have their own rules for the
    /// gauge and the number of departures.
    /// </summary>
    [Fact]
    public void Every_stage_plays()
    {
        var layouts = new FieldLayouts(_problems);
        // Knock-outs a golem at level_001 needs to fill its skill gauge, compared further down
        // with the clear count of normal stages from 2 on.
        int skillKnockOuts = KnockOuts(Float(Text(_c.Row("game_Golem_Level", "u_ID", "level_001") ?? [], "golem_Skill_Gause")));
        var settings = _c["game_Stage_Settings"];
        Assert.Equal(Enumerable.Range(1, DEF_Const.def_Stage_Max).Select(s => s.ToString(CultureInfo.InvariantCulture)),
            settings.Select(r => Text(r, "stage_Number")));
        var monsterTypes = _c["game_Contain_Monster"].GroupBy(r => Text(r, "Monster_Name"))
            .ToDictionary(g => g.Key, g => g.Select(r => Text(r, "Monster_Type")).Distinct().ToList());
        // A template has one type, and its name contains Enemy exactly when that type is not Boss.
        // The == catches both slips: Boss with Enemy gives true == true, a soldier without it
        // false == false.
        foreach (var (name, types) in monsterTypes)
            if (types.Count != 1 || (types[0] == "Boss") == name.Contains("Enemy", StringComparison.Ordinal))
                _problems.Add($"template {name} has types {string.Join('/', types)}");

        foreach (var stage in settings)
        {
            string s = Text(stage, "stage_Number");
            // Any type but normal counts as a boss stage, and the next check ties that to the
            // number: 10 and 20 must be boss stages, 11 must not.
            bool boss = Text(stage, "stage_Type").ToLowerInvariant() != "normal";
            if (boss != (int.Parse(s, CultureInfo.InvariantCulture) % 10 == 0)) _problems.Add($"stage {s}: type {Text(stage, "stage_Type")}");
            // Written as !(x > 0) so that NaN, for which the comparison is false, is reported too.
            if (!(Float(Text(stage, "stage_spawn_term")) > 0f)) _problems.Add($"stage {s}: spawn interval must be positive");

            var names = MonsterNames(stage);
            var types = names.Select(n => Text(_c.Row("game_Contain_Monster", "u_ID", n) ?? [], "Monster_Type")).ToList();
            if (types.Distinct().Count() != types.Count) _problems.Add($"stage {s}: two monsters of one enemy type");
            // types keeps the order of the monster columns, so the index of Boss is also the index
            // of its share. An index of -1 switches the boss check off.
            CheckShares(s, stage, names.Count, boss ? types.IndexOf("Boss") : -1);

            var pos = _c.Row("game_Stage_SpawnPos", "u_ID", Text(stage, "csv2stage_Spawnpos"));
            if (pos == null) continue;
            var departCodes = Codes(pos, "s{0:D2}");
            var arriveCodes = Codes(pos, "e{0:D2}");
            var walls = layouts.Walls(Text(pos, "json2wall"));
            var obstacles = layouts.Obstacles(Text(pos, "json2obstacle"));
            if (walls == null || obstacles == null) continue;
            var spawns = obstacles["lstSpawns"];
            // SType 1 is a departure and 2 an arrival. Only spawns whose code the stage's row
            // switches on count, so a layout can hold more of them than the stage uses.
            var departs = spawns.Where(e => e.MType == 3 && e.SType == 1 && departCodes.Contains(e.Param)).ToList();
            var arrives = spawns.Where(e => e.MType == 3 && e.SType == 2 && arriveCodes.Contains(e.Param)).ToList();
            // Codes yields 2 to 9 only, so a spawn with another number could not be switched on by
            // the s and e columns.
            if (spawns.Any(e => e.Param is < 2 or > 9)) _problems.Add($"stage {s}: a spawn code outside 2..9");
            if (departs.Count == 0 || arrives.Count == 0) _problems.Add($"stage {s}: no departure or no arrival");
            // The spawner takes unequal counts as random and says so in a warning at every wave.
            if (departs.Count != arrives.Count && Text(pos, "random").ToLowerInvariant() != "true")
                _problems.Add($"stage {s}: {departs.Count} departures and {arrives.Count} arrivals with random off");

            if (boss)
            {
                if (departs.Count != 1) _problems.Add($"stage {s}: a boss stage needs exactly one departure");
                if (!types.Contains("Boss") || !types.Contains("Normal")) _problems.Add($"stage {s}: needs a boss and a Normal soldier kind");
                if (Float(Text(stage, "stage_Clear_Gause")) != 0f) _problems.Add($"stage {s}: a boss stage's gauge is filled by the boss");
            }
            else
            {
                int number = int.Parse(s, CultureInfo.InvariantCulture);
                // CheckGauge reports a gauge that takes too long to fill; the count it returns
                // serves the opposite check, a gauge that fills too soon. A tie fails as well: 12
                // knock-outs to clear against 12 for the skill is a problem.
                int knockOuts = CheckGauge(s, Float(Text(stage, "stage_Clear_Gause")));
                if (types.Contains("Boss")) _problems.Add($"stage {s}: a boss on a normal stage");
                // The tutorial teaches the skill on stage 1: from stage 2 on a level-1 golem can fill its gauge before the clear.
                if (number >= 2 && knockOuts <= skillKnockOuts)
                    _problems.Add($"stage {s}: clears in {knockOuts} knock-outs, before a level-1 golem's skill gauge fills in {skillKnockOuts}");
                if (number >= 3 && departs.Count < 2) _problems.Add($"stage {s}: every monster leaves from one departure cell");
            }

            // Walls and obstacles both close a cell. The departures and arrivals in use go to
            // AllConnected together; a departure on an arrival's own cell is tested apart, as a
            // cell is trivially connected to itself.
            var blocked = walls.Concat(obstacles["lstObstacles"]).Select(e => (e.X, e.Y)).ToHashSet();
            var cells = departs.Concat(arrives).Select(e => (e.X, e.Y)).ToList();
            if (!FieldLayouts.AllConnected(blocked, cells) || departs.Any(d => arrives.Any(a => (a.X, a.Y) == (d.X, d.Y))))
                _problems.Add($"stage {s}: a departure cannot reach an arrival");
        }
        NoProblems();
    }

    [Fact]
    public void Golems_unlock_in_order_and_have_levels_skills_and_effects()
    {
        var golems = _c["game_Golem_Contain"];
        // Ids are padded to three digits, golem_001 onward, and must stand in that order; the
        // unlock loop below relies on it when it calls entry i golem i + 1.
        Assert.Equal(Enumerable.Range(1, DEF_Const.def_golem_max).Select(i => $"golem_{i:D3}"), golems.Select(g => Text(g, "u_ID")));
        var unlocks = golems.Select(g => short.Parse(Text(g, "golem_Unlock_Stage"), CultureInfo.InvariantCulture)).ToList();
        // The first golem may carry 0 or 1. Each later one needs a stage above the one before it
        // and no higher than def_Stage_Max, so unlock stages 1, 5, 5 fail at golem 3.
        if (unlocks[0] > 1) _problems.Add("golem 1 must be owned from the start");
        for (int i = 1; i < unlocks.Count; i++)
            if (unlocks[i] <= unlocks[i - 1] || unlocks[i] > DEF_Const.def_Stage_Max) _problems.Add($"golem {i + 1} unlocks out of order");

        Assert.Equal(Enumerable.Range(1, 10).Select(i => $"level_{i:D3}"), _c["game_Golem_Level"].Select(l => Text(l, "u_ID")));
        foreach (var level in _c["game_Golem_Level"])
            if (Float(Text(level, "golem_Skill_Gause")) <= 0f || int.Parse(Text(level, "golem_Upgrade_Gold"), CultureInfo.InvariantCulture) < 0)
                _problems.Add($"{Text(level, "u_ID")} has a bad cost or gauge");

        foreach (var skill in _c["game_Golem_Skill"])
        {
            var special = _c.Row("game_Contain_Effect", "u_ID", Text(skill, "csv2Effect_Specialskill_Id"));
            if (special != null && Text(special, "Spread_Type").ToLowerInvariant() is not ("range" or "explosion"))
                _problems.Add($"{Text(skill, "u_ID")}: a special skill needs a Range or Explosion spread");
        }
        NoProblems();
    }

    [Fact]
    public void Language_files_hold_the_same_keys_and_every_key_the_game_binds()
    {
        var english = ReadLanguage("English");
        var korean = ReadLanguage("Korean");
        foreach (string key in english.Keys.Except(korean.Keys)) _problems.Add($"Korean lacks {key}");
        foreach (string key in korean.Keys.Except(english.Keys)) _problems.Add($"English lacks {key}");

        var bound = new List<string> { "greeting", "text_lock_icon", "text_tutorial_reducehp", "text_golemunlock_start",
            "text_resultfail_continue", "tuto_01_1", "tuto_01_2", "tuto_01_3", "tuto_02_1", "tuto_03_1", "tuto_03_2",
            AdvertTexts.TitleKey, AdvertTexts.RewardedKey, AdvertTexts.InterstitialKey, AdvertTexts.CloseKey };
        foreach (var golem in _c["game_Golem_Contain"])
            bound.AddRange([Text(golem, "local_Name_id"), Text(golem, "local_Info_id"), Text(golem, "local_Unlock_id")]);
        foreach (var (language, table) in new[] { ("English", english), ("Korean", korean) })
        {
            foreach (string key in bound)
                if (!table.ContainsKey(key.ToLowerInvariant())) _problems.Add($"{language} lacks {key}");
            foreach (var (key, text) in table)
            {
                // Splitting at {0} gives 2 parts when it occurs once, 1 when it is missing and 3
                // when it occurs twice. Other texts may hold no brace.
                bool format = key == "text_lock_icon";
                if (format ? text.Split("{0}").Length != 2 : text.Contains('{') || text.Contains('}'))
                    _problems.Add($"{language} {key}: braces other than one {{0}} in the lock text");
            }
        }
        NoProblems();
    }

    [Fact]
    public void Prices_group_their_thousands_as_the_gold_amounts_do_in_each_language()
    {
        foreach (string language in new[] { "English", "Korean" })
        {
            foreach (var (key, text) in ReadLanguage(language).Where(e => e.Key.StartsWith("label_shop_price_", StringComparison.Ordinal)))
            {
                string number = new(text.SkipWhile(c => !char.IsDigit(c)).TakeWhile(c => char.IsDigit(c) || c is ',' or '.').ToArray());
                // One to three digits, then groups of a comma and three digits, then an optional
                // decimal part: 12,000 passes, 12000 and 12,00 fail. A text without a digit gives
                // an empty number, which fails as well.
                if (!System.Text.RegularExpressions.Regex.IsMatch(number, @"^\d{1,3}(,\d{3})*(\.\d+)?$"))
                    _problems.Add($"{language} {key}: '{text}' does not group its thousands with commas");
            }
        }
        NoProblems();
    }

    // key -> text; checks each row's shape on the way.
    private Dictionary<string, string> ReadLanguage(string language)
    {
        string raw = Raw(DEF_Const.def_Local_Dir + DEF_Const.def_Local_Name + language);
        var table = new Dictionary<string, string>();
        // An empty table is returned, so with one file missing the key comparison also lists each
        // key of the other language as lacking.
        if (raw.Length == 0) { _problems.Add($"{language} file is missing"); return table; }
        string[] lines = raw.Replace("\r", "").TrimEnd('\n').Split('\n');
        if (lines[0] != "local_code,Text,Textsize,SpacingX,SpacingY") _problems.Add($"{language} header is '{lines[0]}'");
        foreach (string line in lines.Skip(1))
        {
            // Prices hold commas within the text, so the line is split by LanguageFile.Fields and
            // not at every comma.
            string[] f = [.. LanguageFile.Fields(line, ',')];
            // The length test stands first: f[2] to f[4] are read only once five fields are known
            // to exist.
            if (f.Length != 5 || f[0].Length == 0 || f[1].Length == 0 || f.Any(x => x.Trim() != x)
                || !IsInt(f[2]) || float.IsNaN(Float(f[3])) || float.IsNaN(Float(f[4])))
            {
                _problems.Add($"{language}: bad row '{line}'");
                continue;
            }
            // A key that is not lower case is reported and not added, since || stops before
            // TryAdd; of a repeated key the first text stays.
            if (f[0] != f[0].ToLowerInvariant() || !table.TryAdd(f[0], f[1])) _problems.Add($"{language}: key {f[0]} repeated or not lower case");
        }
        return table;
    }

    /// <summary>
    /// The monsters a stage uses, in column order, read up to the first none. For a, none, b, none,
    /// none it reports the gap and returns a alone, so the caller measures the shares against 1
    /// monster.
    /// </summary>
    private List<string> MonsterNames(Dictionary<string, object> stage)
    {
        var row = _c.Row("game_Stage_Monster", "u_ID", Text(stage, "csv2stage_Monster")) ?? [];
        var cells = Numbered("stage_Monster_name_{0:D2}", 5).Select(c => Text(row, c)).ToList();
        int used = cells.TakeWhile(n => n.ToLowerInvariant() != "none").Count();
        if (cells.Skip(used).Any(n => n.ToLowerInvariant() != "none") || used == 0)
            _problems.Add($"stage {Text(stage, "stage_Number")}: monster names must fill the first columns without gaps");
        return cells.Take(used).ToList();
    }

    // The spawner walks the non-zero shares x 100, smallest first, until the sum reaches a roll of
    // 1..100; every share must line up with a monster and a boss stage draws only its boss.
    private void CheckShares(string s, Dictionary<string, object> stage, int monsters, int bossIndex)
    {
        var row = _c.Row("game_Stage_Percent", "u_ID", Text(stage, "csv2stage_Percentage")) ?? [];
        var shares = Numbered("stage_Monster_Percent_{0:D2}", 5).Select(c => Float(Text(row, c)) * 100f).ToList();
        // Shares and monsters pair by column, so with 2 monsters columns 3 to 5 must be 0.
        if (shares.Skip(monsters).Any(p => p != 0f)) _problems.Add($"stage {s}: a share without a monster");
        float sum = 0f;
        // Float sums depend on the order of adding, so the shares are added as the spawner does,
        // smallest first. Below 100 no slack is given, because a roll of 100 would find no
        // monster; above it 0.001 covers rounding.
        foreach (float p in shares.Where(p => p != 0f).Order()) sum += p;
        if (sum < 100f || sum > 100.001f) _problems.Add($"stage {s}: shares add up to {sum}");
        if (bossIndex >= 0 && shares.Where((p, i) => p != 0f && i != bossIndex).Any()) _problems.Add($"stage {s}: the boss wave draws a soldier");
    }

    // The clear gauge is the float sum of knock-outs and must reach 1 within a playable count.
    private int CheckGauge(string s, float step)
    {
        int kills = KnockOuts(step);
        if (kills > MostKnockOuts) _problems.Add($"stage {s}: {step} per knock-out does not clear in {MostKnockOuts} knock-outs");
        return kills;
    }

    /// <summary>
    /// Longest clear allowed for a normal stage, and also the point past which KnockOuts stops
    /// counting.
    /// </summary>
    private const int MostKnockOuts = 60;

    // How many knock-outs of the step fill a gauge, as the game adds them in float; past the bound, one more than it.
    private static int KnockOuts(float step)
    {
        // Zero, a negative step and NaN cannot bring the sum to 1, so they get 61 without entering
        // the loop.
        if (!(step > 0f)) return MostKnockOuts + 1;
        float sum = 0f;
        int kills = 0;
        // Adds in float instead of dividing 1 by the step, since rounding can shift the count by
        // one. A step of 0.25 gives 4; 0.01 stops at 61 with the sum near 0.61, which CheckGauge
        // reports as over 60.
        while (sum < 1f && kills <= MostKnockOuts) { sum += step; kills++; }
        return kills;
    }

    /// <summary>
    /// A cell of 0 switches its column off; any other value gives the column number plus 1, so s01
    /// stands for code 2 and s08 for code 9.
    /// </summary>
    private static List<int> Codes(Dictionary<string, object> pos, string format) =>
        Enumerable.Range(1, 8).Where(n => Text(pos, string.Format(CultureInfo.InvariantCulture, format, n)) != "0").Select(n => n + 1).ToList();

    /// <summary>
    /// Reports each row whose key has no match and goes on to the next. With allowNone, a cell of 0
    /// or of none in any letter case marks an empty slot and is passed over.
    /// </summary>
    private void Require(string table, string column, string target, bool allowNone = false)
    {
        foreach (var row in _c[table])
        {
            string key = Text(row, column);
            if (allowNone && (key.ToLowerInvariant() == "none" || key == "0")) continue;
            if (_c.Row(target, "u_ID", key) == null) _problems.Add($"{table} {Text(row, "u_ID")}: {column} '{key}' is not in {target}");
        }
    }

    private static bool IsKey(string key) => key.Length > 0 && char.IsAsciiLetter(key[0]);

    private static IEnumerable<string> Numbered(string format, int count) =>
        Enumerable.Range(1, count).Select(i => string.Format(CultureInfo.InvariantCulture, format, i));
}
