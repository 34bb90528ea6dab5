using System.Globalization;

namespace Golem;

// What the game can use of each number column it reads: a whole number or not, and its range. The ranges hold the
// shipped tables with room to spare; a value outside one is a damaged or mistyped table.
public static class TableRules
{
    /// <param name="IsKey">The loaders select rows by this column: a value outside is reported but not changed, since
    /// a bound would give the row another row's key.</param>
    public readonly record struct NumberRule(string Column, bool Whole, double Min, double Max, bool IsKey = false);

    public static readonly IReadOnlyDictionary<string, NumberRule[]> Numbers = new Dictionary<string, NumberRule[]>
    {
        ["game_Stage_Settings"] = [new("stage_Number", true, 1, DEF_Const.def_Stage_Max, IsKey: true), Real("stage_Clear_Gause", 0, 1), Real("stage_spawn_term", 0.1, 60)],
        ["game_Stage_SpawnPos"] =
        [
            Whole("s_count", 0, DEF_Const.def_Spawn_MAX_Count), .. Flags("s{0:D2}"),
            Whole("e_count", 0, DEF_Const.def_Spawn_MAX_Count), .. Flags("e{0:D2}"),
        ],
        ["game_Stage_Percent"] = [.. Each("stage_Monster_Percent_{0:D2}", DEF_Const.def_Monster_Percent, c => Real(c, 0, 1))],
        ["game_Contain_Monster"] =
        [
            Whole("Monster_Attack", 0, DEF_Const.def_GameHP), Whole("Monster_Hp", 1, 10_000), Real("Monster_Speed", 0, 20),
            Whole("Gain_Gold", 0, 1_000_000), Real("Up_Skill_Gause", 0, 1), Real("Up_Fever", 0, 1), Real("Down_Fever", 0, 1),
            Whole("boss_Attack", 0, DEF_Const.def_GameHP), Whole("spawn_Point", 0, 8), Real("spawn_Time", 0, 600), Whole("damage_Move", 0, 100),
        ],
        ["game_Golem_Contain"] =
        [
            Whole("golem_Number", 1, DEF_Const.def_golem_max), Whole("golem_Start_Level", 1, 100), Whole("golem_Start_attack", 0, 100_000),
            Whole("golem_Max_Level", 1, 100), Whole("golem_Max_Upgrade", 0, 100), Whole("golem_Unlock_Stage", 1, DEF_Const.def_Stage_Max),
        ],
        ["game_Golem_Level"] = [Whole("golem_Level", 1, 100), Whole("golem_Upgrade_Gold", 0, int.MaxValue), Real("golem_Skill_Gause", 0, 1)],
        ["game_Shop_Goods"] = [Whole("goods_Count", 0, int.MaxValue), Whole("goods_Reward", 0, int.MaxValue)],
        ["game_Stage_Theme"] = [Whole("theme_Number", 0, 100)],
    };

    private static NumberRule Whole(string column, double min, double max) => new(column, true, min, max);

    private static NumberRule Real(string column, double min, double max) => new(column, false, min, max);

    // The eight spawn point switches of a spawn-position row: 0 off, 1 on.
    private static IEnumerable<NumberRule> Flags(string format) => Each(format, DEF_Const.def_Spawn_MAX_Count, c => Whole(c, 0, 1));

    private static IEnumerable<NumberRule> Each(string format, int count, Func<string, NumberRule> rule) =>
        Enumerable.Range(1, count).Select(n => rule(string.Format(CultureInfo.InvariantCulture, format, n)));
}
