namespace Golem;

// Kinds of a layout entry's cell (its nMType).
public sealed class GridTileType
{
    public enum e
    {
        NONE = 0,
        WALL = 1,
        OBSTACLE = 2,
        OBSTACLE_SPAWN = 3,
    }
}
