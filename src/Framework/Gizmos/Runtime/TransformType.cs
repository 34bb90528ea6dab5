namespace zTal;

/// <summary>The gizmo's tool.</summary>
public enum TransformType
{
    Move = 0,
    Rotate = 1,
    Scale = 2,
}
