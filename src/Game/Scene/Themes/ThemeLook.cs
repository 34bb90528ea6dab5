using System.Numerics;
using Engine;

namespace Golem;

// The colours and shapes one land is drawn with: its two floor tiles, the ground around the field,
// and the blocks that stand on its wall and obstacle cells.
public sealed record ThemeLook(
    string Name,
    Color EvenTile,
    Color OddTile,
    Color Ground,
    Color Wall,
    float WallHeight,
    Color Obstacle,
    PrimitiveShape ObstacleKind,
    Vector3 ObstacleSize);
