/*
 * Turns the values of ContentRules into six in-memory tables whose rows refer to each other by
 * text keys. MakeAll adds the normal monsters first, then the rows of each stage in order, and
 * last the golem levels, whose prices come from the gold the stage methods return. Stage rows join
 * through keys built from the same three-digit number, such as spos_007 and smon_007, so a key
 * format has to change wherever it is built. MakeAll is meant for one call per instance, as the
 * monster counter and Summary carry on from their last state.
 */
using System.Globalization;

namespace ContentGen;

// Builds the stage tables and the monster table from ContentRules, checking the float results
// the game will compute from the written text.
public sealed class StageTables
{
    /// <summary>
    /// Cells are passed by position, so the column order here must match the argument order in
    /// AddSettings; the other tables depend on their Add calls in the same way.
    /// </summary>
    public CsvTable Settings { get; } = new("u_ID", "stage_Number", "stage_Type", "stage_Clear_Gause", "stage_spawn_term",
        "csv2stage_Spawntime", "csv2stage_Spawnpos", "csv2stage_Monster", "csv2stage_Percentage", "csv2stage_Theme");

    public CsvTable SpawnPos { get; } = new(["u_ID", "spawnpos_Number", "json2wall", "json2obstacle", "deco_Wall", "deco_Obstacle",
        "s_count", .. Numbered("s{0:D2}", 8), "random", "e_count", .. Numbered("e{0:D2}", 8)]);

    public CsvTable Monster { get; } = new(["u_ID", "stage_Kind_Number", .. Numbered("stage_Monster_name_{0:D2}", 5)]);

    public CsvTable Percent { get; } = new(["u_ID", "stage_Percent_Nunber", .. Numbered("stage_Monster_Percent_{0:D2}", 5)]);

    public CsvTable ContainMonster { get; } = new("u_ID", "Monster_Number", "Monster_Name", "Monster_Type", "Monster_Attack",
        "Monster_Hp", "Monster_Speed", "Gain_Gold", "Up_Skill_Gause", "Up_Fever", "Down_Fever", "boss_Attack",
        "spawn_Point", "spawn_Time", "damage_Move");

    public CsvTable GolemLevel { get; } = new("u_ID", "golem_Level", "golem_Upgrade_Gold", "golem_Skill_Gause");

    public List<string> Summary { get; } = [];

    /// <summary>
    /// Shared by normal and boss monsters, so Monster_Number runs on from the last normal kind into
    /// the bosses in stage order.
    /// </summary>
    private int _monsterNumber;

    public void MakeAll()
    {
        foreach (MonsterKind kind in ContentRules.NormalKinds)
            ContainMonster.Add(kind.Key, ++_monsterNumber, kind.Template, kind.Type, kind.Attack, 1, kind.Speed, kind.Gold,
                0, 0, 0, 0, 0, 0m, 0);

        // goldBefore[s]: the gold of clearing stages 1 .. s-1 once.
        var goldBefore = new long[ContentRules.StageCount + 2];
        for (int s = 1; s <= ContentRules.StageCount; s++)
        {
            // The stage method adds its rows and also returns the gold for one clear. The last
            // pass writes index StageCount + 1, which is why the array has two extra places.
            goldBefore[s + 1] = goldBefore[s] + (ContentRules.IsBossStage(s) ? AddBossStage(s) : AddNormalStage(s));
            // Extends the line that this stage's method has just added, so it must come after that
            // call.
            if (s % 10 == 0 || s == 1)
                Summary[^1] += $"  gold so far ~{goldBefore[s + 1]}";
        }
        AddGolemLevels(goldBefore);
    }

    // A level's price is the gold of the stages from its own stage to the next level's, so clearing every
    // stage once buys the next level when its stage comes; the last level has no next one.
    private void AddGolemLevels(long[] goldBefore)
    {
        int[] stages = ContentRules.LevelStages;
        for (int level = 1; level <= ContentRules.Levels; level++)
        {
            // LevelStages is zero-based: stages[level - 1] is this level's own stage and
            // stages[level] the next one's. The difference is rounded to whole hundreds, halves
            // upward: 1250 gold gives 12.5, then 13, and a price of 1300.
            int price = level < ContentRules.Levels
                ? (int)(Math.Round((goldBefore[stages[level]] - goldBefore[stages[level - 1]]) / 100.0, MidpointRounding.AwayFromZero) * 100)
                : 0;
            GolemLevel.Add($"level_{level:D3}", level, price, ContentRules.SkillGaugePerKill(level));
        }
    }

    private long AddNormalStage(int s)
    {
        int theme = ContentRules.ThemeOf(s);
        int kills = ContentRules.KillsToClear(s);
        decimal gauge = ContentRules.ClearGaugePerKill(kills);
        // Runs before any row of the stage is added, and stops the whole run if the gauge and the
        // kill count disagree.
        CheckGauge(s, gauge, kills);
        decimal term = ContentRules.SpawnTerm(s);
        int departures = ContentRules.DeparturesPerWave(s);
        int arrivals = ContentRules.ArrivalsEnabled(s);

        AddSettings(s, "normal", gauge, term);
        AddSpawnPos(s, departures, arrivals, ContentRules.RandomSpawn(s));

        MonsterKind main = Kind(ContentRules.KindKey(theme, ContentRules.MainKind(s)));
        MonsterKind elite = Kind(ContentRules.KindKey(theme, 'e'));
        decimal eliteShare = ContentRules.EliteShare(s);
        if (eliteShare > 0)
        {
            AddMonsters(s, [main.Key, elite.Key], [1m - eliteShare, eliteShare]);
        }
        else
        {
            AddMonsters(s, [main.Key], [1m]);
        }

        // Mean gold of one knock-out, weighted by share. With an elite share of 0.2 and gold of 10
        // and 50 it is 0.8 * 10 + 0.2 * 50 = 18, so 30 kills return 540.
        decimal goldPerKill = (1m - eliteShare) * main.Gold + eliteShare * elite.Gold;
        Summary.Add(string.Create(CultureInfo.InvariantCulture,
            $"{s,3} {ContentRules.Themes[theme - 1].Name,-7} normal kills {kills,2} term {term,3} wave {departures}->{arrivals} " +
            $"{main.Template}{(eliteShare > 0 ? $" + {eliteShare:0.##} {elite.Template}" : "")}"));
        return (long)Math.Round(kills * goldPerKill, MidpointRounding.AwayFromZero);
    }

    private long AddBossStage(int s)
    {
        int theme = ContentRules.ThemeOf(s);
        string bossKey = $"boss_{s:D3}";
        ContainMonster.Add(bossKey, ++_monsterNumber, ContentRules.BossTemplate(s), "Boss", ContentRules.BossAttack,
            ContentRules.BossHp(s), ContentRules.BossSpeed, ContentRules.BossGold(s), 0, 0, 0, ContentRules.BossAttack,
            ContentRules.BossSoldiersPerKnockBack(s), ContentRules.BossSoldierSeconds(s), ContentRules.BossKnockBackRows(s));

        AddSettings(s, "boss", 0m, ContentRules.BossSpawnTerm(s));
        AddSpawnPos(s, ContentRules.BossDepartures.Length, ContentRules.BossArrivals.Length, random: true);
        MonsterKind soldier = Kind(ContentRules.KindKey(theme, ContentRules.BossSoldierKind(s)));
        // The soldier is listed with share 0 and the boss with 1, so the soldier has a slot in the
        // stage's monster list without taking part in the share roll.
        AddMonsters(s, [soldier.Key, bossKey], [0m, 1m]);

        Summary.Add(string.Create(CultureInfo.InvariantCulture,
            $"{s,3} {ContentRules.Themes[theme - 1].Name,-7} BOSS {ContentRules.BossTemplate(s)} hp {ContentRules.BossHp(s)} " +
            $"soldiers {ContentRules.BossSoldiersPerKnockBack(s)} x {soldier.Template} every {ContentRules.BossSpawnTerm(s)} s"));
        // Only the boss's own gold counts towards level prices; soldiers add nothing.
        return ContentRules.BossGold(s);
    }

    private void AddSettings(int s, string type, decimal gauge, decimal term) =>
        Settings.Add($"stage_{s:D3}", s, type, gauge, term, "stime_none", $"spos_{s:D3}", $"smon_{s:D3}", $"sper_{s:D3}",
            $"theme_{ContentRules.ThemeOf(s):D2}");

    private void AddSpawnPos(int s, int departures, int arrivals, bool random)
    {
        var cells = new List<object> { $"spos_{s:D3}", s, ContentRules.WallLayout(s), ContentRules.ObstacleLayout(s),
            ContentRules.WallDecoration, ContentRules.ObstacleDecoration, departures };
        // Switches on the first cells in order: 3 departures give 1,1,1,0,0,0,0,0. There are eight
        // flag columns, so neither count may exceed 8.
        for (int i = 1; i <= 8; i++) cells.Add(i <= departures ? 1 : 0);
        cells.Add(random);
        cells.Add(arrivals);
        for (int i = 1; i <= 8; i++) cells.Add(i <= arrivals ? 1 : 0);
        SpawnPos.Add([.. cells]);
    }

    /// <summary>
    /// Names and shares are parallel arrays of at most five entries; unused slots are filled with
    /// "none" and 0 to keep both rows at full width.
    /// </summary>
    private void AddMonsters(int s, string[] names, decimal[] shares)
    {
        CheckShares(s, shares);
        var nameCells = new List<object> { $"smon_{s:D3}", s };
        var shareCells = new List<object> { $"sper_{s:D3}", s };
        for (int i = 0; i < 5; i++)
        {
            nameCells.Add(i < names.Length ? names[i] : "none");
            shareCells.Add(i < shares.Length ? shares[i] : 0m);
        }
        Monster.Add([.. nameCells]);
        Percent.Add([.. shareCells]);
    }

    // The game adds the parsed float once per knock-out and clears at 1 or more.
    private static void CheckGauge(int s, decimal gauge, int kills)
    {
        // Parsing the formatted text, not converting the decimal, gives the rounding that a reader
        // of the file gets.
        float step = float.Parse(CsvTable.Format(gauge), CultureInfo.InvariantCulture);
        float sum = 0f;
        for (int i = 0; i < kills - 1; i++) sum += step;
        // The gauge must still be below 1 one kill early and reach 1 on the last. A step of 0.1
        // with 12 kills fails because 11 steps already pass 1; 0.0333 with 30 fails because it
        // ends near 0.999.
        if (sum >= 1f || sum + step < 1f)
            throw new InvalidOperationException($"stage {s}: {kills} knock-outs of {gauge} do not just fill the gauge");
    }

    // The spawner walks the shares (times 100, smallest first) until the sum reaches a roll of 1..100.
    private static void CheckShares(int s, decimal[] shares)
    {
        // Float sums depend on order, so the shares are added smallest first as the spawner does.
        // A total just under 100 would leave a roll of 100 without a monster.
        float sum = 0f;
        foreach (float p in shares.Select(v => float.Parse(CsvTable.Format(v), CultureInfo.InvariantCulture) * 100f)
                     .Where(p => p != 0f).Order())
            sum += p;
        if (sum < 100f)
            throw new InvalidOperationException($"stage {s}: shares add up to {sum}");
    }

    /// <summary>
    /// Single throws on a missing key and on a duplicate one, so a wrong kind stops the run.
    /// </summary>
    private static MonsterKind Kind(string key) => ContentRules.NormalKinds.Single(k => k.Key == key);

    /// <summary>
    /// Counts from 1: "s{0:D2}" with 8 gives s01 to s08.
    /// </summary>
    private static IEnumerable<string> Numbered(string format, int count) =>
        Enumerable.Range(1, count).Select(i => string.Format(CultureInfo.InvariantCulture, format, i));
}
