namespace Golem;

// Kinds of a box in the path finder's box grid; walls and obstacles block, the rest is walkable.
public enum SearchBoxType
{
    Start = 0,
    End = 1,
    Wall = 2,
    Normal = 3,
    Obstacle = 4,
    Obstacle_Spawn = 5,
}
