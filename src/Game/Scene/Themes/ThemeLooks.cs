using Engine;

namespace Golem;

// The five lands' looks, in the order of their stages.
public static class ThemeLooks
{
    public static readonly ThemeLook Field = new("Field",
        EvenTile: new Color(0.45f, 0.72f, 0.30f), OddTile: new Color(0.36f, 0.62f, 0.25f),
        Ground: new Color(0.33f, 0.55f, 0.24f),
        Wall: new Color(0.20f, 0.44f, 0.18f),
        Obstacle: new Color(0.60f, 0.58f, 0.54f),
        Sky: new SkyLook(Zenith: new Color(0.22f, 0.50f, 0.90f), Sky: new Color(0.48f, 0.74f, 0.98f), Horizon: new Color(0.88f, 0.95f, 1.00f)));

    public static readonly ThemeLook Forest = new("Forest",
        EvenTile: new Color(0.32f, 0.50f, 0.24f), OddTile: new Color(0.36f, 0.27f, 0.17f),
        Ground: new Color(0.22f, 0.34f, 0.17f),
        Wall: new Color(0.38f, 0.25f, 0.14f),
        Obstacle: new Color(0.47f, 0.32f, 0.18f),
        Sky: new SkyLook(Zenith: new Color(0.20f, 0.38f, 0.62f), Sky: new Color(0.52f, 0.68f, 0.78f), Horizon: new Color(0.96f, 0.90f, 0.70f)));

    public static readonly ThemeLook Desert = new("Desert",
        EvenTile: new Color(0.93f, 0.80f, 0.55f), OddTile: new Color(0.85f, 0.70f, 0.46f),
        Ground: new Color(0.88f, 0.74f, 0.50f),
        Wall: new Color(0.78f, 0.56f, 0.36f),
        Obstacle: new Color(0.60f, 0.45f, 0.33f),
        Sky: new SkyLook(Zenith: new Color(0.16f, 0.44f, 0.84f), Sky: new Color(0.50f, 0.72f, 0.94f), Horizon: new Color(1.00f, 0.90f, 0.70f)));

    public static readonly ThemeLook Winter = new("Winter",
        EvenTile: new Color(0.94f, 0.96f, 1.00f), OddTile: new Color(0.74f, 0.86f, 0.96f),
        Ground: new Color(0.88f, 0.92f, 0.97f),
        Wall: new Color(0.62f, 0.84f, 0.96f),
        Obstacle: new Color(0.97f, 0.98f, 1.00f),
        Sky: new SkyLook(Zenith: new Color(0.36f, 0.54f, 0.82f), Sky: new Color(0.66f, 0.80f, 0.94f), Horizon: new Color(0.94f, 0.97f, 1.00f)));

    public static readonly ThemeLook Dungeon = new("Dungeon",
        EvenTile: new Color(0.50f, 0.50f, 0.55f), OddTile: new Color(0.40f, 0.40f, 0.46f),
        Ground: new Color(0.27f, 0.26f, 0.30f),
        Wall: new Color(0.36f, 0.35f, 0.40f),
        Obstacle: new Color(0.58f, 0.40f, 0.22f),
        Sky: new SkyLook(Zenith: new Color(0.12f, 0.10f, 0.28f), Sky: new Color(0.46f, 0.26f, 0.46f), Horizon: new Color(1.00f, 0.62f, 0.36f)));

    public static readonly IReadOnlyList<ThemeLook> All = [Field, Forest, Desert, Winter, Dungeon];

    /// <summary>The place of a land's look in <see cref="All"/>; 0, the first land's, for a look made elsewhere.</summary>
    public static int IndexOf(ThemeLook look)
    {
        for (int i = 0; i < All.Count; i++)
            if (All[i] == look) return i;
        return 0;
    }

    /// <summary>The look of the land named (any case); null for a name that is none of them.</summary>
    public static ThemeLook? Find(string? name)
    {
        // Indexed: a foreach over the interface would box its enumerator every frame the world asks.
        for (int i = 0; i < All.Count; i++)
            if (string.Equals(All[i].Name, name, StringComparison.OrdinalIgnoreCase)) return All[i];
        return null;
    }
}
