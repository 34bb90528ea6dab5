namespace Engine;

/// <summary>Distance estimate to the end used to order the jump point search.</summary>
public enum Heuristic
{
    Euclidean,
    Manhattan,
    Chebyshev,
    Octile,
}
