using Engine;

namespace Golem;

/// <summary>How one monster kind is drawn: its body colour, the colour of its feature and rune, its feature and eye colour.</summary>
public sealed record EnemyLook(Color Body, Color Accent, EnemyFeature Feature, Color Eye)
{
    /// <summary>A look for a kind without one of its own: a hue of its own from its name.</summary>
    public static EnemyLook FromName(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        float hue = hash % 360 / 360f;
        return new EnemyLook(Color.FromHsv(hue, 0.6f, 0.9f), Color.FromHsv((hue + 0.5f) % 1f, 0.7f, 1f), EnemyFeature.None, Color.White);
    }
}
