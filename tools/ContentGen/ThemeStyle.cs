namespace ContentGen;

// How a land's layouts look: how many wall segments and how long, how many obstacle cells.
public sealed record ThemeStyle(int Number, string Name, int WallSegments, int WallLength, int ObstacleMin, int ObstacleMax);
