using Engine;

namespace Golem;

// The colours one land is drawn with: its two floor tiles, the ground around the field, the blocks
// that stand on its wall and obstacle cells (shaped by CellBlocks), and its sky.
public sealed record ThemeLook(
    string Name,
    Color EvenTile,
    Color OddTile,
    Color Ground,
    Color Wall,
    Color Obstacle,
    SkyLook Sky);
