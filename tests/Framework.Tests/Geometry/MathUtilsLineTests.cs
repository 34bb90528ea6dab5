/*
 * Checks the line, segment and plane calculations of MathUtils with inputs simple enough to verify
 * by hand. Much of it concerns degenerate input, such as parallel lines, zero-length segments and
 * collinear points, where the methods return a defined value instead of NaN. The segment methods
 * differ in what they clamp, so the expected values show which point is held to the segment and
 * which is left free.
 */
using System.Numerics;
using zTal;
using static Framework.Tests.VectorAssert;

namespace Framework.Tests.Geometry;

public class MathUtilsLineTests
{
    /// <summary>
    /// The shared segment covers x from 0 to 2 on the X axis.
    /// </summary>
    private static readonly Vector3 SegmentStart = Vector3.Zero;
    private static readonly Vector3 SegmentEnd = new(2, 0, 0);

    /// <summary>
    /// 0 means on the segment, 1 before its start and 2 past its end. The ends are not treated
    /// alike: x = 0 gives 1, but x = 2 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(2, 0)]
    public void Side_of_a_point_on_the_segment_line(float x, int expected) =>
        Assert.Equal(expected, MathUtils.PointOnWhichSideOfLineSegment(SegmentStart, SegmentEnd, V(x, 0, 0)));

    [Theory]
    [InlineData(1, 5, 1, 0)]
    [InlineData(-3, 1, 0, 0)]
    [InlineData(7, -1, 2, 0)]
    public void Projection_on_a_segment_stops_at_its_ends(float x, float y, float ex, float ey) =>
        Near(V(ex, ey, 0), MathUtils.ProjectPointOnLineSegment(SegmentStart, SegmentEnd, V(x, y, 0)));

    /// <summary>
    /// Such a segment has no direction to project along, so its point is returned as it is.
    /// </summary>
    [Fact]
    public void Projection_on_a_segment_of_no_length_is_its_point() =>
        Assert.Equal(V(1, 1, 1), MathUtils.ProjectPointOnLineSegment(V(1, 1, 1), V(1, 1, 1), V(5, 0, 0)));

    /// <summary>
    /// The point (1, 3) comes back unchanged although it is 3 away from the segment, because its
    /// position along the segment is within the ends.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 2, 0)]
    [InlineData(1, 3, 1, 3)]
    [InlineData(-1, 0, 0, 0)]
    public void Clamping_to_a_segment_tests_only_the_direction_along_it(float x, float y, float ex, float ey) =>
        Assert.Equal(V(ex, ey, 0), MathUtils.ClampToSegment(V(x, y, 0), SegmentStart, SegmentEnd));

    [Fact]
    public void Closest_points_of_two_lines()
    {
        var skew = MathUtils.ClosestPointsOnTwoLines(Vector3.Zero, Vector3.UnitX, V(0, 1, 5), Vector3.UnitZ);
        Near(Vector3.Zero, skew.first);
        Near(V(0, 1, 0), skew.second);

        // Directions need not be unit length.
        var scaled = MathUtils.ClosestPointsOnTwoLines(V(0, 0, 0), V(4, 0, 0), V(3, 2, -1), V(0, 0, 9));
        // The second line runs along Z at x = 3, y = 2, so the nearest points differ only in y,
        // whatever the direction lengths 4 and 9.
        Near(V(3, 0, 0), scaled.first);
        Near(V(3, 2, 0), scaled.second);

        // Parallel lines have no unique closest pair, so the first line's given point is kept and
        // projected onto the second line.
        var parallel = MathUtils.ClosestPointsOnTwoLines(V(1, 1, 0), Vector3.UnitX, V(0, 0, 0), V(2, 0, 0));
        Assert.Equal(V(1, 1, 0), parallel.first);
        Near(V(1, 0, 0), parallel.second);

        // With zero directions each line shrinks to its own point.
        var pointsOnly = MathUtils.ClosestPointsOnTwoLines(V(1, 1, 0), Vector3.Zero, V(3, 0, 0), Vector3.Zero);
        Assert.Equal(V(1, 1, 0), pointsOnly.first);
        Assert.Equal(V(3, 0, 0), pointsOnly.second);
    }

    [Fact]
    public void Segment_to_line_clamps_the_segment_point_but_not_the_line_point()
    {
        var crossing = MathUtils.ClosestPointsOnSegmentToLine(V(-1, 0, 0), V(1, 0, 0), V(0, 1, -5), Vector3.UnitZ);
        Near(Vector3.Zero, crossing.first);
        Near(V(0, 1, 0), crossing.second);

        // The line passes at x = 4, beyond the segment's end. The segment point is pulled back to
        // x = 1, while the line point is not recomputed for it.
        var past = MathUtils.ClosestPointsOnSegmentToLine(V(-1, 0, 0), V(1, 0, 0), V(4, 1, 0), Vector3.UnitZ);
        Assert.Equal(V(1, 0, 0), past.first);
        Near(V(4, 1, 0), past.second);
    }

    /// <summary>
    /// The third case is parallel to the plane and gives zero, the same value as a true crossing at
    /// the origin. In the last case, going from height 4 along (0, -1, 1) takes 4 steps, which
    /// brings z from -4 to 0 and leaves x at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, 0, -1, 0, 0, 0, 0)]
    [InlineData(1, 0, 0, 0, -1, 0, 1, 0, 0)]
    [InlineData(0, 5, 0, 1, 0, 0, 0, 0, 0)]
    [InlineData(2, 3, 0, 0, -2, 0, 2, 0, 0)]
    [InlineData(0, 4, -4, 0, -1, 1, 0, 0, 0)]
    [InlineData(1, 4, -4, 0, -1, 1, 1, 0, 0)]
    public void Line_meets_the_ground_plane_or_gives_zero_when_parallel(float px, float py, float pz, float dx, float dy, float dz, float ex, float ey, float ez) =>
        Near(V(ex, ey, ez), MathUtils.LinePlaneIntersect(V(px, py, pz), V(dx, dy, dz), Vector3.Zero, Vector3.UnitY));

    [Fact]
    public void The_checked_form_tells_a_parallel_line_from_a_crossing_at_the_origin()
    {
        // The crossing is zero here and in the parallel case below, so the returned bool is what
        // tells them apart.
        Assert.True(MathUtils.TryLinePlaneIntersect(out var crossing, V(0, 5, 0), V(0, -1, 0), Vector3.Zero, Vector3.UnitY));
        Assert.Equal(Vector3.Zero, crossing);
        Assert.True(MathUtils.TryLinePlaneIntersect(out crossing, V(1, 0, 0), V(0, -1, 0), Vector3.Zero, Vector3.UnitY));
        Assert.Equal(V(1, 0, 0), crossing);
        Assert.False(MathUtils.TryLinePlaneIntersect(out crossing, V(0, 5, 0), V(1, 0, 0), Vector3.Zero, Vector3.UnitY));
        Assert.Equal(Vector3.Zero, crossing);
    }

    [Fact]
    public void Line_to_plane_distance_is_zero_when_parallel()
    {
        // The distance counts lengths of the direction vector: a height of 5 covered 2 at a time
        // gives 2.5.
        Assert.Equal(2.5f, MathUtils.LinePlaneDistance(V(0, 5, 0), V(0, -2, 0), Vector3.Zero, Vector3.UnitY));
        Assert.Equal(0f, MathUtils.LinePlaneDistance(V(0, 5, 0), V(1, 0, 0), Vector3.Zero, Vector3.UnitY));
    }

    [Fact]
    public void Planes_and_points()
    {
        Assert.Equal(3f, MathUtils.SignedDistancePlanePoint(Vector3.UnitY, V(0, 1, 0), V(5, 4, 2)));
        // The point is 3 above the plane, so 3 is taken off along the normal; the vector form
        // after it has no plane point and drops the whole normal part.
        Near(V(5, 1, 2), MathUtils.ProjectPointOnPlane(Vector3.UnitY, V(0, 1, 0), V(5, 4, 2)));
        Near(V(5, 0, 2), MathUtils.ProjectVectorOnPlane(Vector3.UnitY, V(5, 4, 2)));
        // A plain dot product would be 0. Crossing the normal with the first vector gives (0, 0,
        // -1), whose dot with UnitZ is -1.
        Assert.Equal(-1f, MathUtils.SignedDotProduct(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY));
    }

    [Fact]
    public void Plane_from_three_points_is_the_normal_and_the_centroid()
    {
        MathUtils.PlaneFrom3Points(out var normal, out var point, V(0, 0, 0), V(3, 0, 0), V(0, 0, 3));
        // The edges (3, 0, 0) and (0, 0, 3) have the cross product (0, -9, 0), so this order of
        // points makes the normal face down.
        Near(V(0, -1, 0), normal);
        Near(V(1, 0, 1), point);

        // Points on one line define no plane, and both results are zero.
        MathUtils.PlaneFrom3Points(out normal, out point, V(0, 0, 0), V(1, 0, 0), V(2, 0, 0));
        Assert.Equal(Vector3.Zero, normal);
        Assert.Equal(Vector3.Zero, point);
    }

    /// <summary>
    /// The first pair crosses at the origin and the second is parallel. In the third the lines meet
    /// at x = 3, beyond the first segment, and in the fourth they meet at z = 0, before the second
    /// segment starts at z = 5.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1, 0, 0, -1, 0, 1, true)]
    [InlineData(-1, 0, 1, 0, -1, 1, 1, 1, false)]
    [InlineData(0, 0, 1, 0, 3, -1, 3, 1, false)]
    [InlineData(0, 0, 1, 0, 0, 5, 0, 6, false)]
    public void Segments_cross_where_both_closest_points_lie_on_them(float a1x, float a1z, float a2x, float a2z,
        float b1x, float b1z, float b2x, float b2z, bool expected) =>
        Assert.Equal(expected, MathUtils.AreLineSegmentsCrossing(V(a1x, 0, a1z), V(a2x, 0, a2z), V(b1x, 0, b1z), V(b2x, 0, b2z)));
}
