namespace Engine;

internal enum ShapeKind
{
    /// <summary>A turned box: centre, three unit axes and half extents.</summary>
    Box,

    /// <summary>Every point within a radius of a segment; a sphere is the segment of length zero.</summary>
    Capsule,
}
