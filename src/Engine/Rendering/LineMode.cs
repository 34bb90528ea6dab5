namespace Engine;

/// <summary>How <see cref="ImmediateLines"/> groups its vertices.</summary>
public enum LineMode
{
    /// <summary>Every two vertices make a line.</summary>
    Lines,
    /// <summary>Every three vertices make a triangle.</summary>
    Triangles,
    /// <summary>Every four vertices make a quad.</summary>
    Quads,
}
