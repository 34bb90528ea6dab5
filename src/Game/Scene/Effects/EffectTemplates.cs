using Engine;

namespace Golem;

/// <summary>
/// The golems' effect templates by path, "Game/FX/&lt;Effect_Name&gt;": one for every row of game_Contain_Effect, a
/// punch flash for a normal attack and a skill show for a special skill, in the colour of the golem whose skill
/// names the row. Templates are built hidden, so their copies wait hidden until the effect first plays.
/// </summary>
public static class EffectTemplates
{
    public const string NormalAttackKind = "NormalAttack";

    public static void Register(TemplateRegistry registry) =>
        registry.Register(DEF_Const.def_Fx_Dir + "/", path => Template(path[(path.LastIndexOf('/') + 1)..]));

    /// <summary>A hidden copy of every effect row's template under the effect holder; register the templates first.</summary>
    public static void Build(Transform loadEffects)
    {
        foreach (Dictionary<string, object> row in GolemTables.Rows(GolemTables.ContainEffect))
        {
            SceneObject? template = Resources.Load<SceneObject>(DEF_Const.def_Fx_Dir + "/" + GolemTables.Text(row, "Effect_Name"));
            if (template != null) World.Instantiate(template, loadEffects);
        }
    }

    /// <summary>The template of the effect row of that name, or null when no row has it.</summary>
    public static SceneObject? Template(string effectName)
    {
        foreach (Dictionary<string, object> row in GolemTables.Rows(GolemTables.ContainEffect))
        {
            if (GolemTables.Text(row, "Effect_Name") != effectName) continue;
            Color glow = GolemLooks.For(GolemTables.GolemOfEffect(GolemTables.Text(row, "u_ID"))).Glow;
            SceneObject root = string.Equals(GolemTables.Text(row, "Effect_Kind"), NormalAttackKind, StringComparison.OrdinalIgnoreCase)
                ? PunchFlash.Build(effectName, glow)
                : SkillShow.Build(effectName, glow, IsRange(GolemTables.Text(row, "Spread_Type")));
            root.SetActive(false);
            return root;
        }
        return null;
    }

    private static bool IsRange(string spread) => string.Equals(spread, "range", StringComparison.OrdinalIgnoreCase);
}
