namespace BezierTools;

/// <summary>How a joint keeps its two handles in line.</summary>
public enum BezierControlPointMode
{
    /// <summary>Each handle goes its own way.</summary>
    Free = 0,

    /// <summary>The handles point opposite ways; each keeps its own length.</summary>
    Aligned = 1,

    /// <summary>The handles are mirror images through the joint.</summary>
    Mirrored = 2,
}
