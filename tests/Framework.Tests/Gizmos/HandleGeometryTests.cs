/*
 * Checks the handles that QVRuntimeGizmo builds and draws for its target, using the fixture's
 * camera at z = -10 looking at a box at the origin. The first class reads the point lists the
 * gizmo fills for shafts, pyramids, cubes and rings, and calls its static shape builders directly.
 * The second runs frames up to rendering and counts the drawn primitives by colour. In both, a key
 * chooses the handle mode, SelectBox makes the box the target and moves the pointer off the
 * handles, and only then are the results read.
 */
using System.Numerics;
using Engine;
using zTal;
using static Framework.Tests.VectorAssert;

namespace Framework.Tests.Gizmos;

[Collection(SceneCollection.Name)]
public class HandleGeometryTests : RuntimeGizmoFixture
{
    /// <summary>
    /// The seeds are the wrong way round on purpose, so any point replaces them. An empty list
    /// keeps them and fails the comparison in ExtentNear.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Extent(List<Vector3> points) =>
        (points.Aggregate(new Vector3(float.MaxValue), Vector3.Min), points.Aggregate(new Vector3(float.MinValue), Vector3.Max));

    private static void ExtentNear(Vector3 min, Vector3 max, List<Vector3> points)
    {
        var extent = Extent(points);
        Near(min, extent.Min, 1e-4f);
        Near(max, extent.Max, 1e-4f);
    }

    [Fact]
    public void Move_handles_ten_units_away_are_shafts_and_pyramids_scaled_by_depth()
    {
        SelectBox();
        // A shaft is a box of six faces with four points each.
        Assert.Equal(24, Gizmo.handleLines.x.Count);
        // Sizes grow with the distance to the camera: at depth 10 the shaft is 2.5 long and 0.03
        // to each side, that is 0.25 and 0.003 per unit of depth.
        ExtentNear(V(0, -0.03f, -0.03f), V(2.5f, 0.03f, 0.03f), Gizmo.handleLines.x);
        ExtentNear(V(-0.03f, 0, -0.03f), V(0.03f, 2.5f, 0.03f), Gizmo.handleLines.y);
        ExtentNear(V(-0.03f, -0.03f, 0), V(0.03f, 0.03f, 2.5f), Gizmo.handleLines.z);
        // A pyramid is six triangles: four sides and two for the base.
        Assert.Equal(18, Gizmo.handleTriangles.x.Count);
        ExtentNear(V(2.5f, -0.15f, -0.15f), V(3.1f, 0.15f, 0.15f), Gizmo.handleTriangles.x);
        ExtentNear(V(-0.15f, -0.15f, 2.5f), V(0.15f, 0.15f, 3.1f), Gizmo.handleTriangles.z);
        Assert.Empty(Gizmo.handleLines.all);
        Assert.Empty(Gizmo.handleSquares.x);
        Assert.Empty(Gizmo.circlesLines.all);
    }

    [Fact]
    public void Scale_handles_are_cubes_beyond_each_end_and_one_on_the_target()
    {
        Host.Key(Key.R);
        SelectBox();
        // Each cube is 0.3 wide and starts where its shaft ends, while the shared one is centred
        // on the target.
        ExtentNear(V(2.5f, -0.15f, -0.15f), V(2.8f, 0.15f, 0.15f), Gizmo.handleSquares.x);
        ExtentNear(V(-0.15f, 2.5f, -0.15f), V(0.15f, 2.8f, 0.15f), Gizmo.handleSquares.y);
        ExtentNear(V(-0.15f, -0.15f, -0.15f), V(0.15f, 0.15f, 0.15f), Gizmo.handleSquares.all);
        Assert.Equal(24, Gizmo.handleLines.x.Count);
        Assert.Empty(Gizmo.handleTriangles.x);
        Assert.Empty(Gizmo.circlesLines.x);
    }

    [Fact]
    public void Rotate_handles_are_rings_with_the_far_half_of_each_axis_ring_left_out()
    {
        Host.Key(Key.E);
        SelectBox();
        // The outer ring faces the camera, so none of its 41 boxes is left out.
        Assert.Equal(41 * 24, Gizmo.circlesLines.all.Count);
        Assert.All(Gizmo.circlesLines.all, p => Assert.Equal(2.5f, new Vector2(p.X, p.Y).Length(), 1));
        var ring = Gizmo.circlesLines.x;
        Assert.Equal(0, ring.Count % 24);
        // About half of 41 boxes remain; the range leaves room for those near the cut.
        Assert.InRange(ring.Count / 24, 18, 21);
        // Every box kept starts on the camera's side of the target.
        for (int i = 0; i < ring.Count; i += 24)
        {
            // The camera is on the negative z side. The margin lets through a box at the cut whose
            // first point is pushed past 0 by its thickness.
            Assert.True(ring[i].Z < 0.031f);
        }
        Assert.All(ring, p => Assert.Equal(0f, p.X, 1));
        Assert.Empty(Gizmo.handleLines.x);
        Assert.Empty(Gizmo.handleTriangles.x);
        Assert.Empty(Gizmo.handleSquares.all);
    }

    /// <summary>
    /// A step count of zero or less must give empty lists, not a division by zero or a stray box.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Rings_without_steps_are_left_out(int steps)
    {
        Gizmo.circleDetail = steps;
        Host.Key(Key.E);
        SelectBox();
        Assert.Empty(Gizmo.circlesLines.all);
        Assert.Empty(Gizmo.circlesLines.x);
    }

    [Fact]
    public void A_target_in_the_cameras_plane_uses_the_smallest_depth()
    {
        // The box now has a depth of 0, which would shrink the handles to nothing. The expected
        // length 0.0025 is 0.25 * 0.01, so the depth is held at 0.01.
        Box.Transform.Position = V(3, 0, -10);
        // Set directly, because SelectBox clicks at the origin and the box is no longer there.
        Gizmo.SetTargetPivot(Box.Transform);
        Host.Step();
        ExtentNear(V(3, -0.00003f, -10.00003f), V(3.0025f, 0.00003f, -9.99997f), Gizmo.handleLines.x);
    }

    [Fact]
    public void Local_space_follows_the_targets_own_axes()
    {
        Box.Transform.Rotation = Mathx.AngleAxis(90, Vector3.UnitY);
        // X switches between world and local axes; the second press below returns to world.
        Host.Key(Key.X);
        SelectBox();
        Near(Box.Transform.Right, Gizmo.axisInfo.xDirection);
        Near(Box.Transform.Right * 2.5f, Gizmo.axisInfo.xAxisEnd);
        Host.Key(Key.X);
        Assert.Equal(Vector3.UnitX, Gizmo.axisInfo.xDirection);
    }

    [Fact]
    public void Base_square_corners_walk_round_and_pyramids_and_boxes_have_whole_groups()
    {
        var square = QVRuntimeGizmo.GetBaseSquare(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, 1);
        // The first corner is repeated at index 4, so pairs of neighbours close the square without
        // wrapping the index. The sixth entry stays zero.
        Assert.Equal(square[0], square[4]);
        Assert.Equal(Vector3.Zero, square[5]);
        for (int i = 0; i < 4; i++)
        {
            // The size is half a side, so neighbouring corners are 2 apart.
            Assert.Equal(2f, Vector3.Distance(square[i], square[i + 1]), 4);
            Assert.Equal(1f, MathF.Abs(square[i].Y), 4);
            Assert.Equal(1f, MathF.Abs(square[i].Z), 4);
        }

        var points = new List<Vector3>();
        QVRuntimeGizmo.AddTriangles(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, 1, points);
        Assert.Equal(18, points.Count);
        // The tip lies two sizes along the axis and is repeated once for each of the four sides.
        Assert.Equal(4, points.Count(p => p == V(2, 0, 0)));
        // The builders append to the list they are given, so it has to be emptied between shapes.
        points.Clear();
        QVRuntimeGizmo.AddSquares(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, 2, points);
        Assert.Equal(24, points.Count);
        // Here the size is the whole edge: the box runs 2 along the axis and 1 to each side of it.
        ExtentNear(V(0, -1, -1), V(2, 1, 1), points);
        // Only the sign of the direction along the axis counts, so a length of 2 still gives 1.
        Assert.Equal(-1f, QVRuntimeGizmo.AxisDirectionMultiplier(V(-1, 0, 0), Vector3.UnitX));
        Assert.Equal(1f, QVRuntimeGizmo.AxisDirectionMultiplier(V(2, 0, 0), Vector3.UnitX));
    }
}

[Collection(SceneCollection.Name)]
public class HandleDrawingTests : RuntimeGizmoFixture
{
    /// <summary>How many primitives of each colour the next frame draws.</summary>
    private Dictionary<Color, int> FrameColours()
    {
        // The primitives are read between rendering and the end of the frame, and the frame is
        // then ended so the next call can start a new one.
        Host.Context.FrameUntilRender(1f / 60f);
        var counts = ImmediateLayer.Of(Host.Context).Primitives.GroupBy(p => p.Color).ToDictionary(g => g.Key, g => g.Count());
        Host.Context.EndFrame();
        return counts;
    }

    [Fact]
    public void Handles_are_drawn_hovered_then_selected_then_hovered_again_on_release()
    {
        SelectBox();
        var idle = FrameColours();
        // Six faces of the shaft and six triangles of the pyramid make 12 for each axis. The
        // counts rely on the colours being different.
        Assert.Equal(12, idle[Gizmo.xColor]);
        Assert.Equal(12, idle[Gizmo.yColor]);
        Assert.Equal(12, idle[Gizmo.zColor]);

        // Halfway along the y shaft, which is 2.5 long.
        var shaft = ScreenOf(V(0, 1.25f, 0));
        Host.PointerMove(shaft.X, shaft.Y);
        var hovered = FrameColours();
        Assert.Equal(12, hovered[Gizmo.hoverColor]);
        // Shaft and pyramid change colour together, so nothing is left in the axis colour.
        Assert.False(hovered.ContainsKey(Gizmo.yColor));
        Assert.Equal(12, hovered[Gizmo.xColor]);

        Host.PointerDown(shaft.X, shaft.Y);
        var dragged = FrameColours();
        Assert.Equal(12, dragged[Gizmo.selectedColor]);
        Assert.Equal(12, dragged[Gizmo.zColor]);

        Host.PointerUp(shaft.X, shaft.Y);
        var released = FrameColours();
        // The pointer is still over the shaft, so releasing returns it to hovered rather than
        // idle.
        Assert.Equal(12, released[Gizmo.hoverColor]);
        Assert.False(released.ContainsKey(Gizmo.selectedColor));
    }

    [Fact]
    public void During_a_world_axis_rotation_the_drawn_rings_turn_with_it()
    {
        Host.Key(Key.E);
        SelectBox();
        // A point 60 degrees round the y ring of radius 2.5, about (1.25, 0, -2.17). The negative
        // z keeps it on the camera's half, the half that is drawn.
        var onRing = V(2.5f * MathF.Cos(MathF.PI / 3), 0, -2.5f * MathF.Sin(MathF.PI / 3));
        Press(onRing);
        PointAt(V(1.75f, 0, 0));
        // Called to render a frame with the drag in progress; the counts are not needed.
        FrameColours();
        Assert.NotEmpty(Gizmo.drawCurrentCirclesLines.y);
        var turned = Mathx.Rotate(Gizmo.totalRotationAmount, Vector3.UnitX);
        Assert.NotEqual(Vector3.UnitX, turned);
        // The x ring is drawn about the turned x axis, not the world's.
        Assert.All(Gizmo.drawCurrentCirclesLines.x, p => Assert.Equal(0f, Vector3.Dot(p - Box.Transform.Position, turned), 1));
        // An unturned x ring stays within its thickness of x = 0, so a point beyond 0.1 shows that
        // it really moved.
        Assert.Contains(Gizmo.drawCurrentCirclesLines.x, p => MathF.Abs(p.X) > 0.1f);
    }

    [Fact]
    public void Handles_are_drawn_whenever_a_target_is_selected_whether_or_not_the_debug_layer_shows()
    {
        Assert.False(DebugDraw.Visible);
        Assert.Empty(FrameColours());
        SelectBox();
        Assert.NotEmpty(FrameColours());
        DebugDraw.Visible = true;
        Assert.NotEmpty(FrameColours());
        // The handles go to the immediate layer, so the debug layer gets nothing even while
        // visible.
        Assert.Empty(DebugLayer.Of(Host.Context).Immediate);

        // A press on empty space clears the target, and the handles go with it.
        Host.PointerDown(5, 5);
        Host.Step();
        Assert.Null(Gizmo.target);
        Assert.Empty(FrameColours());
    }
}
