using System.Numerics;
using Engine;

namespace Golem;

// The five lands' looks, in the order of their stages.
public static class ThemeLooks
{
    public static readonly ThemeLook Field = new("Field",
        EvenTile: new Color(0.45f, 0.72f, 0.30f), OddTile: new Color(0.36f, 0.62f, 0.25f),
        Ground: new Color(0.33f, 0.55f, 0.24f),
        Wall: new Color(0.20f, 0.44f, 0.18f), WallHeight: 1.2f,
        Obstacle: new Color(0.60f, 0.58f, 0.54f), ObstacleKind: PrimitiveShape.Sphere, ObstacleSize: new Vector3(1.6f, 1.1f, 1.5f));

    public static readonly ThemeLook Forest = new("Forest",
        EvenTile: new Color(0.32f, 0.50f, 0.24f), OddTile: new Color(0.36f, 0.27f, 0.17f),
        Ground: new Color(0.22f, 0.34f, 0.17f),
        Wall: new Color(0.38f, 0.25f, 0.14f), WallHeight: 1.4f,
        Obstacle: new Color(0.47f, 0.32f, 0.18f), ObstacleKind: PrimitiveShape.Cylinder, ObstacleSize: new Vector3(1.4f, 0.9f, 1.4f));

    public static readonly ThemeLook Desert = new("Desert",
        EvenTile: new Color(0.93f, 0.80f, 0.55f), OddTile: new Color(0.85f, 0.70f, 0.46f),
        Ground: new Color(0.88f, 0.74f, 0.50f),
        Wall: new Color(0.78f, 0.56f, 0.36f), WallHeight: 1.3f,
        Obstacle: new Color(0.60f, 0.45f, 0.33f), ObstacleKind: PrimitiveShape.Sphere, ObstacleSize: new Vector3(1.7f, 1.2f, 1.6f));

    public static readonly ThemeLook Winter = new("Winter",
        EvenTile: new Color(0.94f, 0.96f, 1.00f), OddTile: new Color(0.74f, 0.86f, 0.96f),
        Ground: new Color(0.88f, 0.92f, 0.97f),
        Wall: new Color(0.62f, 0.84f, 0.96f), WallHeight: 1.3f,
        Obstacle: new Color(0.97f, 0.98f, 1.00f), ObstacleKind: PrimitiveShape.Sphere, ObstacleSize: new Vector3(1.7f, 1.0f, 1.7f));

    public static readonly ThemeLook Dungeon = new("Dungeon",
        EvenTile: new Color(0.50f, 0.50f, 0.55f), OddTile: new Color(0.40f, 0.40f, 0.46f),
        Ground: new Color(0.27f, 0.26f, 0.30f),
        Wall: new Color(0.36f, 0.35f, 0.40f), WallHeight: 1.6f,
        Obstacle: new Color(0.58f, 0.40f, 0.22f), ObstacleKind: PrimitiveShape.Box, ObstacleSize: new Vector3(1.4f, 1.4f, 1.4f));

    public static readonly IReadOnlyList<ThemeLook> All = [Field, Forest, Desert, Winter, Dungeon];

    /// <summary>The look of the land named (any case); null for a name that is none of them.</summary>
    public static ThemeLook? Find(string? name)
    {
        foreach (ThemeLook look in All)
            if (string.Equals(look.Name, name, StringComparison.OrdinalIgnoreCase)) return look;
        return null;
    }
}
