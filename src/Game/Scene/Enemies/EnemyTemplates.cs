using System.Globalization;
using Engine;

namespace Golem;

/// <summary>
/// The monster templates by path, "Game/Actor/Enemy/&lt;Monster_Name&gt;" and "Game/Actor/Boss/&lt;Monster_Name&gt;":
/// each kind's look comes from its name, its kind, size and walking pace from its monster row.
/// </summary>
public static class EnemyTemplates
{
    public const float EnemyRadius = 0.65f;
    public const float StrongScale = 1.3f;

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(DEF_Const.def_Path_ActorEnemy + "/", path => BuildEnemy(NameOf(path)));
        registry.Register(DEF_Const.def_Path_ActorBoss + "/", path => BossTemplate.Build(NameOf(path)));
    }

    private static SceneObject BuildEnemy(string name)
    {
        Dictionary<string, object>? row = Row(name);
        EnemyType.e type = row != null && CSVReader.ToText(row.GetValueOrDefault("Monster_Type") ?? "") == "Strong"
            ? EnemyType.e.Strong
            : EnemyType.e.Normal;
        float radius = type == EnemyType.e.Strong ? EnemyRadius * StrongScale : EnemyRadius;
        return EnemyRig.Build(name, EnemyLooks.ForMonster(name), type, radius, WalkSpeed(row));
    }

    // The first row of the kind; kinds without one (tables not read) walk at the base pace.
    private static Dictionary<string, object>? Row(string name)
    {
        List<Dictionary<string, object>>? rows = CSVReader.FindData("game_Contain_Monster");
        if (rows == null) return null;
        foreach (Dictionary<string, object> row in rows)
            if (row.TryGetValue("Monster_Name", out object? value) && CSVReader.ToText(value) == name) return row;
        return null;
    }

    private static float WalkSpeed(Dictionary<string, object>? row)
    {
        float speed = 0f;
        if (row != null && row.TryGetValue("Monster_Speed", out object? value))
            float.TryParse(CSVReader.ToText(value), NumberStyles.Float, CultureInfo.InvariantCulture, out speed);
        return speed + 2f;
    }

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
