namespace ContentGen;

// How a land's layouts look: how many wall segments and how long, how many obstacle cells, and whether
// the two edge columns stay open as straight lanes (the walls then stand one column in).
public sealed record ThemeStyle(int Number, string Name, int WallSegments, int WallLength, int ObstacleMin, int ObstacleMax,
    bool EdgeLanes);
