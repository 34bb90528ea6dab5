namespace Golem;

// Spawn kinds of an obstacle layout's spawn cells.
public sealed class Obstacle_Spawn
{
    public enum e
    {
        none = 0,
        Depart = 1,
        Arrive = 2,
    }
}
