namespace Golem;

/// <summary>The land a boss comes from, which sets its figure's extra parts.</summary>
public enum BossLand
{
    Field,
    Forest,
    Desert,
    Winter,
    Dungeon,
}
