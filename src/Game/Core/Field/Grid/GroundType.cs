namespace Golem;

// The two ground kinds of the checkerboard floor.
public sealed class GroundType
{
    public enum e
    {
        None = 0,
        GroundType01 = 1,
        GroundType02 = 2,
    }
}
