namespace zTal;

/// <summary>Where the handles stand: the target's own origin or the centre of its rendered bounds.</summary>
public enum TransformPivot
{
    Pivot = 0,
    Center = 1,
}
