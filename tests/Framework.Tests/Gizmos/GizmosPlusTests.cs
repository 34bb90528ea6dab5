/*
 * Checks the shapes GizmosPlus draws by reading back the lines and triangles they leave in the
 * debug layer of a headless host. Each test gets its own host with an empty scene, draws through
 * the Lines helper, and compares counts, end points and lengths. Lines holds only what its action
 * added, so a test can draw several shapes in one frame. Many checks rely on the order in which a
 * shape emits its lines, so reordering the drawing code breaks them even if the picture stays the
 * same.
 */
using System.Numerics;
using Engine;
using zTal;
using static Framework.Tests.VectorAssert;

namespace Framework.Tests.Gizmos;

/// <summary>
/// The pen and the host are reached through process-wide statics, so this class joins the
/// collection that does not run in parallel.
/// </summary>
[Collection(SceneCollection.Name)]
public class GizmosPlusTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public GizmosPlusTests() => _host.Build(() => { }).Start();

    public void Dispose() => _host.Dispose();

    private DebugLayer Layer => DebugLayer.Of(_host.Context);

    /// <summary>The lines drawn by the action, as pairs of end points.</summary>
    private (Vector3 From, Vector3 To)[] Lines(Action draw)
    {
        // The layer keeps earlier lines of the frame, so the count marks where this action's lines
        // start. The array is built at once, because a lazy query would also pick up lines drawn
        // later.
        int before = Layer.Lines.Count;
        draw();
        return Layer.Lines.Skip(before).Select(l => (l.From, l.To)).ToArray();
    }

    [Fact]
    public void Cross_spans_half_its_size_each_way_along_every_axis()
    {
        // Size 2 around 1 reaches from 0 to 2. End points are compared in order, and the y line
        // runs from top to bottom.
        var lines = Lines(() => GizmosPlus.Cross(V(1, 1, 1), 2));
        Assert.Equal(new[] { (V(0, 1, 1), V(2, 1, 1)), (V(1, 2, 1), V(1, 0, 1)), (V(1, 1, 0), V(1, 1, 2)) }, lines);
    }

    [Fact]
    public void The_field_grids_square_stands_upright_turned_45_degrees_with_both_diagonals()
    {
        // The length of the normal sets the size: sqrt(2) * 0.8154 = 1.153 is half a side, so a
        // full side is 2.306.
        var normal = V(0.8154f, 0, 0.8154f);
        var lines = Lines(() => GizmosPlus.Square(V(5, 0, 5), normal, true));
        Assert.Equal(6, lines.Length);
        float halfSide = normal.Length();
        var sides = lines.Take(4).ToArray();
        Assert.All(sides, l => Assert.Equal(2 * halfSide, Vector3.Distance(l.From, l.To), 3));
        // A zero dot with the normal puts the start of each line in the square's plane.
        Assert.All(lines, l => Assert.Equal(0f, Vector3.Dot(l.From - V(5, 0, 5), normal), 3));
        Assert.Equal(2.306f, 2 * halfSide, 3);
        // Upright: one pair of sides is vertical.
        Near(V(0, 2 * halfSide, 0), V(0, MathF.Abs(sides[1].To.Y - sides[1].From.Y), 0), 1e-3f);
        // The diagonals meet at the centre.
        Near(V(5, 0, 5), (lines[4].From + lines[4].To) / 2);
        Near(V(5, 0, 5), (lines[5].From + lines[5].To) / 2);
        // Without the flag the two diagonals are left out and only the four sides remain.
        Assert.Equal(4, Lines(() => GizmosPlus.Square(Vector3.Zero, normal, false)).Length);
    }

    [Fact]
    public void Rectangle_half_extents_span_twice_their_size()
    {
        var lines = Lines(() => GizmosPlus.Rectangle(Vector3.Zero, Vector3.UnitZ, 1, 2, false));
        var corners = lines.Select(l => l.From).ToArray();
        Assert.Equal(2f, corners.Max(c => c.X) - corners.Min(c => c.X), 4);
        Assert.Equal(4f, corners.Max(c => c.Y) - corners.Min(c => c.Y), 4);
    }

    /// <summary>
    /// The side axis is cross(normal, up), which is zero for both of these normals, so the points
    /// fall on the origin. The lines are still emitted, and none may hold NaN.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, 0)]
    public void An_upright_or_zero_normal_collapses_the_shape_onto_its_origin(float x, float y, float z)
    {
        var origin = V(3, 4, 5);
        var lines = Lines(() =>
        {
            GizmosPlus.Rectangle(origin, V(x, y, z), 1, 2, true);
            GizmosPlus.Circle(origin, V(x, y, z), 8);
        });
        // Four sides and two diagonals, plus eight circle segments.
        Assert.Equal(14, lines.Length);
        Assert.All(lines, l => Assert.Equal((origin, origin), l));
    }

    /// <summary>
    /// Zero or negative counts draw nothing, and a single segment starts and ends at the same
    /// point.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(12, 12)]
    public void Circle_draws_one_line_a_segment(int segments, int expected)
    {
        // The radius is the length of the normal, here 2.
        var lines = Lines(() => GizmosPlus.Circle(V(1, 0, 0), V(0, 0, 2), segments));
        Assert.Equal(expected, lines.Length);
        Assert.All(lines, l => Assert.Equal(2f, Vector3.Distance(l.From, V(1, 0, 0)), 4));
        if (segments > 0)
        {
            // It starts on the side axis, cross(normal, up), and each line ends where the next begins.
            Near(V(-1, 0, 0), lines[0].From);
            Near(lines[0].From, lines[^1].To);
        }
    }

    [Fact]
    public void Wire_cylinder_draws_both_rims_and_an_edge_per_segment()
    {
        // Radius 2 and height 4 around y = 1 put the rims at y = 3 and y = -1. Each segment emits
        // its top rim line, bottom rim line and edge in that order, so 6 segments make 18 lines.
        var lines = Lines(() => GizmosPlus.WireCylinder(V(0, 1, 0), 2, 4, 6));
        Assert.Equal(18, lines.Length);
        Near(V(-2, 3, 0), lines[0].From);
        Near(V(-2, -1, 0), lines[1].From);
        Assert.Equal((lines[0].From, lines[1].From), lines[2]);
        Assert.Empty(Lines(() => GizmosPlus.WireCylinder(Vector3.Zero, 1, 1, 0)));
    }

    [Fact]
    public void Arrow_has_a_shaft_and_a_four_sided_head_a_tenth_deep()
    {
        var lines = Lines(() => GizmosPlus.Arrow(Vector3.Zero, V(10, 0, 0)));
        // One shaft, four head edges from the tip, and two lines crossing the head's base.
        Assert.Equal(7, lines.Length);
        Assert.Equal((Vector3.Zero, V(10, 0, 0)), lines[0]);
        for (int i = 1; i <= 4; i++)
        {
            Assert.Equal(V(10, 0, 0), lines[i].From);
            // A length of 10 gives a head 1 deep, with its base at x = 9 and its corners 1 away
            // from the shaft.
            Assert.Equal(9f, lines[i].To.X, 4);
            Assert.Equal(1f, Vector3.Distance(lines[i].To, V(9, 0, 0)), 4);
        }
        Assert.Equal(2f, Vector3.Distance(lines[5].From, lines[5].To), 4);

        // Straight up, the base cross has no width.
        var upright = Lines(() => GizmosPlus.Arrow(Vector3.Zero, V(0, 10, 0)));
        Assert.Equal((upright[5].From, upright[5].From), upright[5]);
        Assert.Equal(V(0, 9, 0), upright[5].From);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void Polyline_joins_consecutive_points_without_closing(int points, int expected)
    {
        // Points on a parabola give segments of different slopes, so a wrong pair cannot pass for
        // the right one.
        var list = Enumerable.Range(0, points).Select(i => V(i, i * i, 0)).ToArray();
        var lines = Lines(() => GizmosPlus.Lines(list));
        Assert.Equal(expected, lines.Length);
        if (expected > 0)
        {
            Assert.Equal((list[^2], list[^1]), lines[^1]);
        }
    }

    [Fact]
    public void Shapes_use_the_pen_colour_and_matrix_and_leave_them_as_they_were()
    {
        var colour = new Color(0.2f, 0.4f, 0.6f, 1f);
        var placement = Matrix4x4.CreateTranslation(10, 0, 0);
        DebugDraw.PenColor = colour;
        DebugDraw.PenMatrix = placement;
        int before = Layer.Lines.Count;
        GizmosPlus.Cross(Vector3.Zero, 2);
        Assert.All(Layer.Lines.Skip(before), l => Assert.Equal(colour, l.Color));
        // The cross starts at x = -1, and the pen matrix moves it by 10 to 9.
        Assert.Equal(V(9, 0, 0), Layer.Lines[before].From);
        Assert.Equal(colour, DebugDraw.PenColor);
        Assert.Equal(placement, DebugDraw.PenMatrix);

        // Lines last for one frame, so a step must leave the layer empty.
        _host.Step();
        Assert.Empty(Layer.Lines);
    }

    [Fact]
    public void The_octahedron_has_eight_faces_of_one_winding_with_corners_at_its_size()
    {
        DebugDraw.PenMatrix = Matrix4x4.CreateTranslation(0, 5, 0);
        GizmosPlus.Octo(V(1, 0, 0), 3);
        var faces = Layer.Immediate.ToArray();
        Assert.Equal(8, faces.Length);
        // The shape's own centre (1, 0, 0) raised by the pen matrix.
        var centre = V(1, 5, 0);
        var windings = new HashSet<int>();
        foreach (var face in faces)
        {
            Assert.Equal(LineMode.Triangles, face.Mode);
            foreach (var corner in new[] { face.A, face.B, face.C })
            {
                Assert.Equal(3f, Vector3.Distance(corner, centre), 4);
            }
            // Seen from outside every face turns the same way.
            windings.Add(MathF.Sign(Vector3.Dot(Vector3.Cross(face.B - face.A, face.C - face.A), (face.A + face.B + face.C) / 3 - centre)));
        }
        Assert.Single(windings);

        var edges = Lines(() => GizmosPlus.WireOcto(V(1, 0, 0), 3));
        // Eight faces draw three edges each. Every edge belongs to two faces, so ordering its ends
        // with Min and Max leaves 12 distinct ones.
        Assert.Equal(24, edges.Length);
        Assert.Equal(12, edges.Select(e => (Min(e.From, e.To), Max(e.From, e.To))).Distinct().Count());
    }

    /// <summary>
    /// Orders points by the key x + 7y + 49z. The two ends of an edge need different keys, or its
    /// reversed copy would not match; here the corners give 39, 33, 57, 15, 183 and -111.
    /// </summary>
    private static Vector3 Min(Vector3 a, Vector3 b) => a.X + a.Y * 7 + a.Z * 49 < b.X + b.Y * 7 + b.Z * 49 ? a : b;

    private static Vector3 Max(Vector3 a, Vector3 b) => Min(a, b) == a ? b : a;
}
