namespace zTal;

/// <summary>A handle of the gizmo; Any is the one that acts on all axes at once.</summary>
public enum Axis
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 3,
    Any = 4,
}
