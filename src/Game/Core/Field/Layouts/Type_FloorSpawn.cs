namespace Golem;

// Spawn kinds of a layout entry (its nSType).
public sealed class Type_FloorSpawn
{
    public enum e
    {
        NONE = 0,
        DEPART = 1,
        ARRIVE = 2,
    }
}
