namespace zTal;

/// <summary>The axes of the gizmo's handles: the world's or the target's own.</summary>
public enum TransformSpace
{
    Global = 0,
    Local = 1,
}
