using System.Globalization;

namespace Golem;

// The golem and effect rows the scene's golems and effect templates are made from: the cached tables once the
// manager has read them, the shipped files before that (when the scene is being built).
public static class GolemTables
{
    public const string GolemContain = "game_Golem_Contain";
    public const string GolemSkill = "game_Golem_Skill";
    public const string ContainEffect = "game_Contain_Effect";

    public static List<Dictionary<string, object>> Rows(string table) =>
        CSVReader.FindData(table) ?? CSVReader.Read(DEF_Const.def_Local_Dir + table);

    public static string Text(Dictionary<string, object> row, string column) =>
        row.TryGetValue(column, out object? value) ? CSVReader.ToText(value) : "";

    public static int Number(Dictionary<string, object> row, string column) =>
        int.TryParse(Text(row, column), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    /// <summary>The number of the golem whose skill uses the effect row, or 0 when none does.</summary>
    public static int GolemOfEffect(string effectId)
    {
        foreach (Dictionary<string, object> skill in Rows(GolemSkill))
        {
            if (Text(skill, "csv2Effect_Specialskill_Id") != effectId && Text(skill, "csv2Effect_Normalattack_Id") != effectId) continue;
            string skillId = Text(skill, "u_ID");
            foreach (Dictionary<string, object> golem in Rows(GolemContain))
                if (Text(golem, "golem_Skill_Id") == skillId) return Number(golem, "golem_Number");
        }
        return 0;
    }
}
