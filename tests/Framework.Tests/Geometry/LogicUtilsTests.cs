/*
 * Checks the geometric queries of LogicUtils in three groups: pure vector calculations, the forms
 * taking scene objects or transforms, and the navigation probe. The first group needs no scene,
 * whereas the other two start a HeadlessHost in their constructor and dispose it after each test.
 * The intersection methods return a bool and fill out parameters, which are zero when there is no
 * result.
 */
using System.Numerics;
using Engine;
using zTal;
using static Framework.Tests.VectorAssert;

namespace Framework.Tests.Geometry;

public class LogicUtilsTests
{
    /// <summary>
    /// A square of side 2 on the ground, with its corners listed in order round the edge.
    /// </summary>
    private static readonly Vector3 A = V(0, 0, 0), B = V(2, 0, 0), C = V(2, 0, 2), D = V(0, 0, 2);

    /// <summary>
    /// The point (5, 0, 5) lies 45 degrees off the forward axis, more than half the 60 degree cone,
    /// and is still seen; (5, 0, 0) at 90 degrees is not. A distance equal to the range fails, and
    /// a cone of 360 includes a target straight behind.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 10, 60, true)]
    [InlineData(5, 0, 5, 10, 60, true)]
    [InlineData(5, 0, 0, 10, 60, false)]
    [InlineData(0, 0, 5, 5, 60, false)]
    [InlineData(0, 0, -5, 10, 360, true)]
    public void Sight_is_a_range_and_a_cone_of_linear_angle_measure(float x, float y, float z, float range, float cone, bool seen) =>
        Assert.Equal(seen, LogicUtils.CheckSight(Vector3.Zero, Vector3.UnitZ, V(x, y, z), range, cone));

    [Fact]
    public void Range_is_strict()
    {
        Assert.True(LogicUtils.IsInRange(Vector3.Zero, V(3, 0, 0), 5));
        Assert.False(LogicUtils.IsInRange(Vector3.Zero, V(3, 0, 0), 3));
    }

    [Fact]
    public void Two_planes_meet_in_a_line_unless_parallel()
    {
        // The planes y = 0 and x = 2 share the line through (2, 0, 0) along Z. Its direction is
        // the cross product of the normals in the order given, hence (0, 0, -1).
        Assert.True(LogicUtils.PlanePlaneIntersection(out var point, out var direction, Vector3.UnitY, Vector3.Zero, Vector3.UnitX, V(2, 0, 0)));
        Near(V(0, 0, -1), direction);
        Near(V(2, 0, 0), point);

        Assert.False(LogicUtils.PlanePlaneIntersection(out point, out direction, Vector3.UnitY, Vector3.Zero, Vector3.UnitY, V(0, 3, 0)));
        Assert.Equal(Vector3.Zero, point);
        Assert.Equal(Vector3.Zero, direction);
    }

    [Fact]
    public void A_line_meets_a_plane_unless_parallel()
    {
        Assert.True(LogicUtils.LinePlaneIntersection(out var hit, V(0, 5, 0), V(0, -1, 0), Vector3.UnitY, Vector3.Zero));
        Near(Vector3.Zero, hit);
        // The line extends both ways: this direction points away from the plane, yet the hit
        // behind the start point is found.
        Assert.True(LogicUtils.LinePlaneIntersection(out hit, V(1, 5, 0), V(0, 1, 0), Vector3.UnitY, Vector3.Zero));
        Near(V(1, 0, 0), hit);
        Assert.False(LogicUtils.LinePlaneIntersection(out hit, V(0, 5, 0), V(1, 0, 0), Vector3.UnitY, Vector3.Zero));
        Assert.Equal(Vector3.Zero, hit);
    }

    [Fact]
    public void Two_lines_cross_only_in_one_plane_and_not_parallel()
    {
        Assert.True(LogicUtils.LineLineIntersection(out var crossing, Vector3.Zero, Vector3.UnitX, V(2, 1, 0), Vector3.UnitY));
        Near(V(2, 0, 0), crossing);
        // Moved 3 along Z, the second line passes the first without touching it, so there is no
        // crossing.
        Assert.False(LogicUtils.LineLineIntersection(out crossing, Vector3.Zero, Vector3.UnitX, V(2, 1, 3), Vector3.UnitY));
        Assert.Equal(Vector3.Zero, crossing);
        Assert.False(LogicUtils.LineLineIntersection(out crossing, Vector3.Zero, Vector3.UnitX, V(0, 1, 0), V(2, 0, 0)));
    }

    [Fact]
    public void Closest_points_of_two_lines_or_false_when_parallel()
    {
        Assert.True(LogicUtils.ClosestPointsOnTwoLines(out var first, out var second, Vector3.Zero, Vector3.UnitX, V(0, 1, 5), Vector3.UnitZ));
        Near(Vector3.Zero, first);
        Near(V(0, 1, 0), second);
        // Opposite directions of different length still count as parallel.
        Assert.False(LogicUtils.ClosestPointsOnTwoLines(out first, out second, Vector3.Zero, Vector3.UnitX, V(0, 1, 5), V(-3, 0, 0)));
        Assert.Equal(Vector3.Zero, first);
        Assert.Equal(Vector3.Zero, second);
    }

    /// <summary>
    /// The corners are passed as diagonal pairs, A with C and B with D, unlike in the segment test
    /// below, which passes them round the edge. Corner (2, 2) and side point (0, 1) count as
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, true)]
    [InlineData(0, 1, true)]
    [InlineData(3, 1, false)]
    [InlineData(1, -0.01f, false)]
    public void Point_in_rectangle_bounds_included(float x, float z, bool inside) =>
        Assert.Equal(inside, LogicUtils.IsPointInRectangle(V(x, 0, z), A, C, B, D));

    /// <summary>
    /// The first and last segments have both ends outside but cross the square. The third starts
    /// inside, which is enough. The second and fourth run alongside at x = -1 and x = 3 and miss
    /// it.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 3, 1, true)]
    [InlineData(-1, -1, -1, 3, false)]
    [InlineData(1, 1, 5, 5, true)]
    [InlineData(3, -1, 3, 3, false)]
    [InlineData(1, 3, 1, -3, true)]
    public void Segment_in_rectangle_by_an_end_inside_or_a_side_crossed(float x1, float z1, float x2, float z2, bool expected) =>
        Assert.Equal(expected, LogicUtils.IsLineInRectangle(V(x1, 0, z1), V(x2, 0, z2), A, B, C, D));

    /// <summary>
    /// Z is ignored, so a depth of 7 does not matter, and the corner (0, 0) is included.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 7, true)]
    [InlineData(0, 0, 0, true)]
    [InlineData(10.01f, 5, 0, false)]
    [InlineData(5, -0.1f, 0, false)]
    public void Point_in_a_flat_rectangle_ignores_depth(float x, float y, float z, bool inside) =>
        Assert.Equal(inside, LogicUtils.IsPointInRect(V(x, y, z), new Rect(0, 0, 10, 5)));
}

/// <summary>
/// These tests create objects in their own bodies, so the constructor first starts a host with an
/// empty scene.
/// </summary>
[Collection(SceneCollection.Name)]
public class LogicUtilsObjectTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public LogicUtilsObjectTests() => _host.Build(() => { }).Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Object_forms_read_positions_and_forward_axes_and_refuse_missing_objects()
    {
        var eye = SceneObject.Create("Eye");
        var target = SceneObject.Create("Target");
        target.Transform.Position = V(3, 0, 0);

        Assert.True(LogicUtils.IsInRange(eye, target, 5));
        Assert.False(LogicUtils.IsInRange(eye, target, 2));
        Assert.False(LogicUtils.IsInRange(eye, null, 5));

        // The eye looks along +Z by default, which puts the target at 90 degrees.
        Assert.False(LogicUtils.CheckSight(eye, target, 10, 60));
        // A quarter turn about Y swings the forward axis from +Z to +X, straight at the target.
        eye.Transform.Rotation = Mathx.AngleAxis(90, Vector3.UnitY);
        Assert.True(LogicUtils.CheckSight(eye, target, 10, 60));
        Assert.True(LogicUtils.CheckSight(eye.Transform, target.Transform, 10, 60));
        Assert.False(LogicUtils.CheckSight(eye, null, 10, 60));
        // The cast picks the Transform overload, since a bare null would not say which one is
        // meant.
        Assert.False(LogicUtils.CheckSight((Transform?)null, target.Transform, 10, 60));
    }

    [Fact]
    public void A_destroyed_target_is_neither_in_range_nor_in_sight()
    {
        var eye = SceneObject.Create("Eye");
        eye.Transform.Rotation = Mathx.AngleAxis(90, Vector3.UnitY);
        var target = SceneObject.Create("Target");
        target.Transform.Position = V(3, 0, 0);
        // Fetched before the destruction, so that the Transform overload can be tested with a
        // reference that outlives its object.
        var transform = target.Transform;

        World.Destroy(target);
        // Destruction takes effect at the next step; until then the target still counts.
        Assert.True(LogicUtils.IsInRange(eye, target, 5));
        _host.Step();

        Assert.False(LogicUtils.IsInRange(eye, target, 5));
        Assert.False(LogicUtils.IsInRange(target, eye, 5));
        Assert.False(LogicUtils.CheckSight(eye, target, 10, 60));
        Assert.False(LogicUtils.CheckSight(eye.Transform, transform, 10, 60));
    }
}

/// <summary>
/// Probes a small mesh with a hole in it, so that both outer edges and inner edges can block a
/// spot.
/// </summary>
[Collection(SceneCollection.Name)]
public class NavigationProbeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>Walkable unit squares over (0, 0)–(3, 3) but for the hole at (1, 1)–(2, 2).</summary>
    public NavigationProbeTests()
    {
        _host.Build(() => { }).Start();
        for (int x = 0; x < 3; x++)
        for (int z = 0; z < 3; z++)
        {
            // Leaves out the middle cell, so eight squares surround the hole.
            if (x != 1 || z != 1) NavigationMesh.Current.AddPolygon(V(x, 0, z), V(x + 1, 0, z), V(x + 1, 0, z + 1), V(x, 0, z + 1));
        }
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The distance to the nearest edge decides: (1.5, 0.5) is 0.5 from the hole and passes with
    /// radius 0.3, while (1.5, 0.8) is 0.2 away and fails. At (2.5, 1.5), with edges 0.5 away on
    /// both sides, 0.4 passes and 0.6 does not. The hole's centre fails even with radius 0.6, which
    /// reaches the mesh around it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.3f, true)]
    [InlineData(1.5f, 0.5f, 0.3f, true)]
    [InlineData(1.5f, 0.8f, 0.3f, false)]
    [InlineData(2.5f, 1.5f, 0.4f, true)]
    [InlineData(2.5f, 1.5f, 0.6f, false)]
    [InlineData(0.2f, 1.5f, 0.3f, false)]
    [InlineData(2.9f, 2.9f, 0.05f, true)]
    [InlineData(1.5f, 1.5f, 0.2f, false)]
    [InlineData(1.5f, 1.5f, 0.6f, false)]
    [InlineData(10f, 10f, 1f, false)]
    public void A_spot_is_free_when_both_probes_stay_on_the_mesh(float x, float z, float radius, bool free) =>
        Assert.Equal(free, LogicUtils.IsNavigationAvailable(V(x, 0, z), radius, out _));

    [Fact]
    public void The_hit_holds_the_boundary_met_or_the_sampled_point()
    {
        Assert.False(LogicUtils.IsNavigationAvailable(V(0.2f, 0, 1.5f), 0.3f, out var hit));
        Near(V(0, 0, 1.5f), hit.Position);

        // The edge met here belongs to the hole, at x = 2.
        Assert.False(LogicUtils.IsNavigationAvailable(V(2.2f, 0, 1.5f), 0.3f, out hit));
        Near(V(2, 0, 1.5f), hit.Position);

        // On success the hit is the point sampled on the mesh, 0.2 below the query point, and
        // Distance is that drop.
        Assert.True(LogicUtils.IsNavigationAvailable(V(0.5f, 0.2f, 0.5f), 0.3f, out hit));
        Near(V(0.5f, 0, 0.5f), hit.Position);
        Assert.Equal(0.2f, hit.Distance, 4);
    }
}
