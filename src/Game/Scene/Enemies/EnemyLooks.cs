/*
 * Turns a monster's name into the EnemyLook that its body, feature and rune are drawn from.
 * ForMonster cuts the name to its last word and looks that up in a fixed table. A word without a
 * row falls to EnemyLook.FromName, which hashes the full name into a hue, so a name gets the same
 * colours on every run, with no feature and white eyes.
 */
using Engine;

namespace Golem;

// The looks of the monster kinds by the creature word of their names ("Enemy_Field_Slime" is a
// slime), chosen to stand out on their own land's floor.
public static class EnemyLooks
{
    /// <summary>
    /// Shared by the boar's tusks and the skeleton's body. It must stay above the table: static
    /// fields are set in the order they are written, and the table reads it while being built.
    /// </summary>
    private static readonly Color Bone = new(0.95f, 0.92f, 0.82f);

    /// <summary>
    /// Keys match by exact case. The slime and the skeleton have no feature, so their accent shows
    /// only in the rune.
    /// </summary>
    private static readonly Dictionary<string, EnemyLook> ByCreature = new(StringComparer.Ordinal)
    {
        ["Slime"] = new(new Color(0.30f, 0.66f, 0.96f), new Color(0.65f, 0.88f, 1.00f), EnemyFeature.None, Color.White),
        ["Rabbit"] = new(new Color(0.97f, 0.92f, 0.93f), new Color(0.98f, 0.60f, 0.72f), EnemyFeature.LongEars, Color.White),
        ["Boar"] = new(new Color(0.55f, 0.34f, 0.20f), Bone, EnemyFeature.Tusks, new Color(1.00f, 0.85f, 0.30f)),
        ["Mushroom"] = new(new Color(0.96f, 0.90f, 0.78f), new Color(0.88f, 0.18f, 0.16f), EnemyFeature.Cap, Color.White),
        ["Wolf"] = new(new Color(0.56f, 0.60f, 0.70f), new Color(0.36f, 0.38f, 0.46f), EnemyFeature.PointedEars, new Color(1.00f, 0.90f, 0.35f)),
        ["Treant"] = new(new Color(0.48f, 0.34f, 0.52f), new Color(0.40f, 0.78f, 0.24f), EnemyFeature.Leaves, new Color(0.95f, 1.00f, 0.55f)),
        ["Scarab"] = new(new Color(0.10f, 0.42f, 0.50f), new Color(0.95f, 0.75f, 0.20f), EnemyFeature.Horn, Color.White),
        ["Lizard"] = new(new Color(0.36f, 0.70f, 0.22f), new Color(0.92f, 0.55f, 0.16f), EnemyFeature.Crest, new Color(1.00f, 0.95f, 0.40f)),
        ["Mummy"] = new(new Color(0.86f, 0.85f, 0.80f), new Color(0.55f, 0.50f, 0.42f), EnemyFeature.Bands, new Color(1.00f, 0.30f, 0.25f)),
        ["Penguin"] = new(new Color(0.13f, 0.14f, 0.20f), new Color(1.00f, 0.62f, 0.12f), EnemyFeature.Beak, Color.White),
        ["Fox"] = new(new Color(0.96f, 0.52f, 0.16f), new Color(0.98f, 0.96f, 0.94f), EnemyFeature.PointedEars, Color.White),
        ["Yeti"] = new(new Color(0.52f, 0.44f, 0.80f), new Color(0.95f, 0.95f, 1.00f), EnemyFeature.Horns, new Color(0.55f, 0.90f, 1.00f)),
        ["Skeleton"] = new(Bone, new Color(0.30f, 0.28f, 0.30f), EnemyFeature.None, new Color(0.25f, 1.00f, 0.55f)),
        ["Bat"] = new(new Color(0.55f, 0.16f, 0.72f), new Color(0.30f, 0.16f, 0.42f), EnemyFeature.Wings, new Color(1.00f, 0.35f, 0.35f)),
        ["Knight"] = new(new Color(0.58f, 0.64f, 0.76f), new Color(0.86f, 0.14f, 0.14f), EnemyFeature.Crest, new Color(0.50f, 0.85f, 1.00f)),
    };

    /// <summary>The look of a normal monster by the last word of its name.</summary>
    public static EnemyLook ForMonster(string name) =>
        ByCreature.TryGetValue(LastWord(name), out EnemyLook? look) ? look : EnemyLook.FromName(name);

    /// <summary>
    /// "Enemy_Field_Slime" has its last underscore at 11, so the slice starts at 12. Without an
    /// underscore LastIndexOf gives -1 and the slice starts at 0, keeping the whole name.
    /// </summary>
    private static string LastWord(string name) => name[(name.LastIndexOf('_') + 1)..];
}
