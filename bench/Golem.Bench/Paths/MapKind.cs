namespace Golem.Bench.Paths;

/// <summary>The kinds of 256 x 256 map the jump point search is measured on.</summary>
public enum MapKind
{
    /// <summary>No blocked cell.</summary>
    Open,

    /// <summary>About 20 % of the cells blocked at random.</summary>
    Clutter,

    /// <summary>A maze of one-cell corridors with one way between any two of its cells.</summary>
    Maze,
}
