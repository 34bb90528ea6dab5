/*
 * Checks that the mark on a grid cell matches the cell's kind after a stage is loaded. One scene
 * loads stage 5 and then stage 45, and the expected shapes are worked out from the cell's flags
 * and the look of the loaded theme, so a mark left over from the first stage would fail.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Loading;

// The field's marks follow the grid as each stage is loaded.
[Collection(GameStaticsCollection.Name)]
public sealed class FieldMarksTests : IDisposable
{
    private readonly LoadingScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private ShapeRenderer Mark(GridCell cell) => cell.Transform.Find(FieldBuilder.MarkName)!.Object.Get<ShapeRenderer>()!;

    [Fact]
    public void Walls_obstacles_departures_and_arrivals_are_shown_and_follow_a_new_stage()
    {
        foreach (int stage in new[] { 5, 45 })
        {
            _scene.LoadFully(stage);
            ThemeLook look = ThemeLooks.Find(_scene.Mgr._game_Stage_Theme.theme_Name_Text)!;
            foreach (GridCell cell in _scene.Grid._ground!)
            {
                ShapeRenderer mark = Mark(cell);
                bool marked = cell.IsWall || cell.IsObstacle || cell.IsObstacle_Spawn;
                Assert.Equal(marked, mark.Object.ActiveSelf);
                // The first part of a look is drawn by the mark itself. A wall is asked for before
                // an obstacle, and a departure or arrival cell has no such part.
                BlockPart? body = cell.IsWall ? CellBlocks.Wall(look)[0] : cell.IsObstacle ? CellBlocks.Obstacle(look)[0] : null;
                if (body is { } block) Assert.Equal((block.Kind, block.Color), (mark.Kind, mark.Material.Color));
                else if (cell.IsObstacle_Spawn) Assert.Equal(PrimitiveShape.Disc, mark.Kind);
                int dressing = body == null ? 0 : (cell.IsWall ? CellBlocks.Wall(look) : CellBlocks.Obstacle(look)).Count - 1;
                // The parts after the first are child objects: a look of three parts needs two.
                // Inactive children are left out of the count.
                Assert.Equal(dressing, Enumerable.Range(0, cell.Transform.ChildCount).Select(cell.Transform.GetChild).Count(c => c.Object.Name == FieldMarks.PartName && c.Object.ActiveSelf));
            }
            // Without a wall and an obstacle on the field, the loop above could pass without
            // having checked either.
            Assert.Contains(_scene.Grid._ground!, cell => cell.IsWall);
            Assert.Contains(_scene.Grid._ground!, cell => cell.IsObstacle);
        }
        // Type 1 marks a departure, which is more green than red; type 2 marks an arrival, which
        // is the reverse.
        GridCell departure = _scene.Grid._ground!.First(c => c.IsObstacle_Spawn && c._nSType == 1);
        GridCell arrival = _scene.Grid._ground!.First(c => c.IsObstacle_Spawn && c._nSType == 2);
        Assert.True(Mark(departure).Material.Color.G > Mark(departure).Material.Color.R);
        Assert.True(Mark(arrival).Material.Color.R > Mark(arrival).Material.Color.G);
    }
}
