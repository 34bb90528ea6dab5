using Engine;

namespace Golem;

// The seven golems by number: light quick ones first, heavy ones later; the two last strike with both fists.
public static class GolemLooks
{
    private static readonly GolemLook[] ByNumber =
    [
        new(new Color(0.64f, 0.62f, 0.58f), new Color(0.43f, 0.42f, 0.40f), new Color(0.55f, 0.95f, 0.45f), 1.00f, GolemBuild.Boulder, GolemFeature.Moss, 0.42f),
        new(new Color(0.27f, 0.22f, 0.22f), new Color(0.16f, 0.13f, 0.13f), new Color(1.00f, 0.52f, 0.12f), 1.00f, GolemBuild.Block, GolemFeature.MagmaSpikes, 0.36f),
        new(new Color(0.60f, 0.36f, 0.24f), new Color(0.38f, 0.22f, 0.15f), new Color(1.00f, 0.85f, 0.30f), 1.15f, GolemBuild.Block, GolemFeature.Horns, 0.50f),
        new(new Color(0.72f, 0.87f, 0.97f), new Color(0.46f, 0.62f, 0.78f), new Color(0.45f, 0.90f, 1.00f), 1.05f, GolemBuild.Pillar, GolemFeature.Crystals, 0.40f),
        new(new Color(0.48f, 0.35f, 0.21f), new Color(0.31f, 0.23f, 0.13f), new Color(0.72f, 1.00f, 0.30f), 1.00f, GolemBuild.Pillar, GolemFeature.Leaves, 0.38f),
        new(new Color(0.36f, 0.40f, 0.58f), new Color(0.23f, 0.25f, 0.38f), new Color(1.00f, 0.95f, 0.35f), 1.05f, GolemBuild.Boulder, GolemFeature.Spire, 0.34f),
        new(new Color(0.14f, 0.12f, 0.19f), new Color(0.08f, 0.07f, 0.11f), new Color(0.78f, 0.42f, 1.00f), 1.20f, GolemBuild.Block, GolemFeature.Shards, 0.46f),
    ];

    /// <summary>The look of golem 1 to 7; other numbers take golem 1's.</summary>
    public static GolemLook For(int golem) => ByNumber[golem is >= 1 and <= DEF_Const.def_golem_max ? golem - 1 : 0];
}
