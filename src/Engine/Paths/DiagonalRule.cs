namespace Engine;

/// <summary>When a diagonal step may pass the two cells beside it.</summary>
internal enum DiagonalRule
{
    BothSidesOpen,
    OneSideOpen,
    Always,
}
