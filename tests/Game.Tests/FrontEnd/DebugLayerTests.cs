/*
 * Takes one frame of a running stage with the debug layer hidden and one with it visible, and
 * compares what the layer collected. The stage is first brought to a point where an enemy is
 * walking, since the path and collider checks need one. Frame steps the engine by hand to read the
 * lists, and CrossOf reduces a cell's mark to a comparable direction. Lines are recognised by
 * position and colour.
 */
using System.Numerics;
using Engine;
using Game.Tests.Flow;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd;

// The debug layer in a stage: the field grid with its marks, each walking enemy's path, the colliders and the
// frame time, drawn only while the layer is shown.
[Collection(GameStaticsCollection.Name)]
public class DebugLayerTests
{
    private const float Near = 1e-3f;

    [Fact]
    public void Shown_in_a_stage_it_draws_the_grid_marks_the_paths_the_colliders_and_the_frame_time()
    {
        using var scene = new StageScene();
        scene.StartStage(5);
        scene.CountdownEnds();
        Assert.True(scene.Host.RunUntil(() => scene.Walking.Any(e => e._status == EnemyStatus.e.move), 10f), "no enemy walked");
        DebugLayer layer = DebugLayer.Of(scene.Host.Context);
        (List<DebugLine> hidden, List<DebugLabel> hiddenLabels) = Frame(scene);
        Assert.Empty(hiddenLabels);
        Assert.DoesNotContain(hidden, l => l.Color == Color.Red || l.Color == Color.Yellow);

        layer.Visible = true;
        (List<DebugLine> lines, List<DebugLabel> labels) = Frame(scene);

        foreach (GridCell cell in scene.Mgr._mapControl!._ground!)
        {
            // A line belongs to a cell when its midpoint lies on the cell's centre, as both
            // strokes of a cross do: (0,0,0) to (2,0,2) has its midpoint at (1,0,1). The kinds are
            // tested in order, so a wall counts as a wall whatever its other flags say.
            List<DebugLine> crosses = lines.Where(l => Vector3.Distance((l.From + l.To) / 2f, cell.Transform.Position) < Near).ToList();
            (int count, Color color) = cell.IsWall ? (4, Color.Red) : cell.IsObstacle ? (4, Color.Blue) : cell.IsObstacle_Spawn ? (2, Color.Blue) : (0, Color.Blue);
            Assert.Equal(count, crosses.Count);
            Assert.All(crosses, l => Assert.Equal(color, l.Color));
        }
        Assert.NotEqual(CrossOf(scene, lines, Type_FloorSpawn.e.DEPART), CrossOf(scene, lines, Type_FloorSpawn.e.ARRIVE));

        ActorEnemy walker = scene.Walking.First(e => e._status == EnemyStatus.e.move);
        // Index 1 is the second entry of the path, so the walker needs a path of at least two
        // cells.
        GridPos first = walker.Object.Get<GridMapPathFinding>()!._resultList[1];
        Vector3 lifted = scene.Mgr._mapControl.GetGroundCell(first.X, first.Y)!.Transform.Position + new Vector3(0f, 1.5f, 0f);
        Assert.Contains(lines, l => l.Color == Color.Red && Vector3.Distance(l.To, lifted) < Near);

        Collider body = walker.Object.FindInChildren<Collider>()!;
        // Accepts a yellow line that starts within the body's half width of its centre, so another
        // enemy's collider further off does not satisfy it.
        Assert.Contains(lines, l => l.Color == Color.Yellow && Vector3.Distance(l.From, body.WorldBounds.Center) <= body.WorldBounds.Extents.X + Near);
        Assert.Contains(lines, l => l.Color != Color.Yellow && l.Color != Color.Red && l.Color != Color.Blue);

        DebugLabel reading = Assert.Single(labels);
        Assert.Matches(@"^\d+\.\d ms \(\d+ fps\)$", reading.Text);
    }

    // What one frame gives the debug layer, read between its update and its end, when the window draws it.
    private static (List<DebugLine>, List<DebugLabel>) Frame(StageScene scene)
    {
        // The frame is split so that the lists can be copied before EndFrame; EndFrame must still
        // run to complete the frame before the next call.
        scene.Host.Context.FrameUntilRender(1f / 60f);
        DebugLayer layer = DebugLayer.Of(scene.Host.Context);
        (List<DebugLine>, List<DebugLabel>) drawn = ([.. layer.Lines], [.. layer.Labels]);
        scene.Host.Context.EndFrame();
        return drawn;
    }

    // The direction of a spawn cell's crossing lines, which tells a departure from an arrival.
    private static Vector3 CrossOf(StageScene scene, List<DebugLine> lines, Type_FloorSpawn.e kind)
    {
        GridCell cell = scene.Mgr._mapControl!._ground!.First(c => c.IsObstacle_Spawn && c._nSType == (int)kind);
        DebugLine line = lines.First(l => Vector3.Distance((l.From + l.To) / 2f, cell.Transform.Position) < Near);
        Vector3 d = Vector3.Normalize(line.To - line.From);
        // Gives the same value whichever end the line was drawn from: (0.707,0,0.707) and its
        // reverse both become (0.707,0,1), while the other diagonal becomes (0.707,0,-1). Rounding
        // keeps float noise from making two equal directions differ.
        return new Vector3(MathF.Round(MathF.Abs(d.X), 3), 0f, MathF.Round(MathF.Sign(d.X * d.Z), 3));
    }
}
