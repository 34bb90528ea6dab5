using Engine;

namespace Golem;

// The bosses by name ("Boss_Forest_Lord"): the land word picks the colours, chosen to stand out on
// that land's floor, and the extra parts; the rank word the size and the head gear. Lords are bigger,
// crowned and caped; chiefs wear horns.
public static class BossLooks
{
    public const float ChiefSize = 1f;
    public const float LordSize = 1.3f;

    private static readonly Color Gold = new(1.00f, 0.80f, 0.20f);
    private static readonly Color Bone = new(0.95f, 0.92f, 0.82f);

    private static readonly Dictionary<string, (BossLand Land, Color Skin, Color Accent, Color Eye)> Lands = new(StringComparer.Ordinal)
    {
        ["Field"] = (BossLand.Field, new Color(0.78f, 0.36f, 0.22f), new Color(0.45f, 0.30f, 0.18f), new Color(1.00f, 0.92f, 0.30f)),
        ["Forest"] = (BossLand.Forest, new Color(0.20f, 0.36f, 0.44f), new Color(0.55f, 0.85f, 0.20f), new Color(1.00f, 0.85f, 0.25f)),
        ["Desert"] = (BossLand.Desert, new Color(0.55f, 0.12f, 0.16f), new Color(0.95f, 0.75f, 0.30f), new Color(1.00f, 0.55f, 0.20f)),
        ["Winter"] = (BossLand.Winter, new Color(0.22f, 0.42f, 0.78f), new Color(0.96f, 0.98f, 1.00f), new Color(0.55f, 0.95f, 1.00f)),
        ["Dungeon"] = (BossLand.Dungeon, new Color(0.48f, 0.14f, 0.58f), new Color(0.18f, 0.16f, 0.20f), new Color(0.35f, 1.00f, 0.55f)),
    };

    public static bool IsLord(string name) => LastWord(name) == "Lord";

    /// <summary>The look of a boss by its name; a name of no known land takes the field's figure in a hue of its own.</summary>
    public static BossLook For(string name)
    {
        bool lord = IsLord(name);
        string[] words = name.Split('_');
        float size = lord ? LordSize : ChiefSize;
        Color trim = lord ? Gold : Bone;
        if (words.Length > 1 && Lands.TryGetValue(words[1], out var land))
            return new BossLook(land.Land, lord, size, land.Skin, land.Accent, land.Eye, trim);
        EnemyLook fallback = EnemyLook.FromName(name);
        return new BossLook(BossLand.Field, lord, size, fallback.Body, fallback.Accent, fallback.Eye, trim);
    }

    private static string LastWord(string name) => name[(name.LastIndexOf('_') + 1)..];
}
