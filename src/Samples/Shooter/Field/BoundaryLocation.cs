namespace Samples.Shooter;

/// <summary>Which screen edge a boundary lies just outside of.</summary>
public enum BoundaryLocation
{
    LEFT = 0,
    TOP = 1,
    RIGHT = 2,
    BOTTOM = 3,
}
