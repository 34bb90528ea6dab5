using System.Globalization;
using Engine;
using Golem;

namespace Playtest;

/// <summary>
/// The golem and level a player can have at each stage, from the tables alone: the golems unlocked by then (their
/// unlock stage reached), and the gold of clearing every earlier stage once, which buys a golem's levels in turn from
/// its start level. The golem played is the one that gets furthest that way, the newest on a tie. A normal stage's
/// clear pays the knock-outs its clear gauge needs at the mean gold of its monster shares; a boss stage pays its
/// boss's gold. Boss soldiers, the daily bonus and rewarded videos pay nothing here.
/// </summary>
public static class Progression
{
    public const string Description =
        "the golems unlocked by the stage; the gold of clearing every earlier stage once (a normal stage pays the " +
        "knock-outs of its clear gauge at the mean gold of its monster shares, a boss stage its boss's gold; boss " +
        "soldiers, the daily bonus and videos left out) buys levels of one golem from its start level; the golem that " +
        "gets the highest level is played, the newest on a tie";

    private const string Tables = DEF_Const.def_Local_Dir;
    // A clear gauge that needs more knock-outs than this never fills; such a stage pays nothing here.
    private const int MostKills = 1000;

    /// <summary>The golem and level of each stage, from stage 1 at index 0, read from the resources at the root (null: the shipped ones).</summary>
    public static IReadOnlyList<(int Golem, int Level)> Plan(string? resourceRoot = null)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ResourceRoot = resourceRoot });
        return Plan(name => CSVReader.Read(Tables + name));
    }

    public static IReadOnlyList<(int Golem, int Level)> Plan(Func<string, List<Dictionary<string, object>>> table)
    {
        var golems = table("game_Golem_Contain")
            .Select(r => (Number: Int(r, "golem_Number"), Start: Int(r, "golem_Start_Level"), Unlock: Int(r, "golem_Unlock_Stage")))
            .OrderBy(g => g.Number).ToList();
        Dictionary<int, int> costs = table("game_Golem_Level").ToDictionary(r => Int(r, "golem_Level"), r => Int(r, "golem_Upgrade_Gold"));
        var settings = table("game_Stage_Settings").ToDictionary(r => Int(r, "stage_Number"));
        var monsterLists = table("game_Stage_Monster").ToDictionary(r => Text(r, "u_ID"));
        var shareLists = table("game_Stage_Percent").ToDictionary(r => Text(r, "u_ID"));
        var monsters = table("game_Contain_Monster").ToDictionary(r => Text(r, "u_ID"));

        var plan = new List<(int, int)>();
        long gold = 0;
        for (int stage = 1; stage <= StageFacts.Stages; stage++)
        {
            (int golem, int level) best = (golems[0].Number, golems[0].Start);
            foreach (var g in golems.Where(g => g.Unlock <= stage))
            {
                int level = LevelFor(g.Start, gold, costs);
                if (level >= best.level) best = (g.Number, level);
            }
            plan.Add(best);
            if (settings.TryGetValue(stage, out var row)) gold += ClearGold(row, monsterLists, shareLists, monsters);
        }
        return plan;
    }

    private static int LevelFor(int start, long gold, Dictionary<int, int> costs)
    {
        int level = Math.Max(1, start);
        while (level < InGameMgr.GolemMaxLevel && costs.TryGetValue(level, out int cost) && gold >= cost)
        {
            gold -= cost;
            level++;
        }
        return level;
    }

    private static long ClearGold(Dictionary<string, object> stage, Dictionary<string, Dictionary<string, object>> monsterLists,
        Dictionary<string, Dictionary<string, object>> shareLists, Dictionary<string, Dictionary<string, object>> monsters)
    {
        if (!monsterLists.TryGetValue(Text(stage, "csv2stage_Monster"), out var names)) return 0;
        shareLists.TryGetValue(Text(stage, "csv2stage_Percentage"), out var shares);
        var kinds = new List<(Dictionary<string, object> Row, float Share)>();
        for (int n = 1; n <= DEF_Const.def_Spawn_Monster_MAX; n++)
        {
            string name = Text(names, $"stage_Monster_name_{n:D2}");
            if (name.Equals("none", StringComparison.OrdinalIgnoreCase) || !monsters.TryGetValue(name, out var monster)) continue;
            kinds.Add((monster, shares == null ? 0f : Float(shares, $"stage_Monster_Percent_{n:D2}")));
        }
        if (!Text(stage, "stage_Type").Equals("normal", StringComparison.OrdinalIgnoreCase))
            return kinds.Where(k => !Text(k.Row, "Monster_Name").Contains("Enemy", StringComparison.Ordinal)).Sum(k => (long)Int(k.Row, "Gain_Gold"));

        float step = Float(stage, "stage_Clear_Gause");
        int kills = 0;
        for (float sum = 0f; sum < 1f && kills <= MostKills; sum += step) kills++;
        if (kills > MostKills) return 0;
        return (long)Math.Round(kills * kinds.Sum(k => (double)k.Share * Int(k.Row, "Gain_Gold")), MidpointRounding.AwayFromZero);
    }

    private static string Text(Dictionary<string, object> row, string column) =>
        row.TryGetValue(column, out object? value) ? CSVReader.ToText(value) : "";

    private static int Int(Dictionary<string, object> row, string column) =>
        int.TryParse(Text(row, column), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    private static float Float(Dictionary<string, object> row, string column) =>
        float.TryParse(Text(row, column), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : 0f;
}
