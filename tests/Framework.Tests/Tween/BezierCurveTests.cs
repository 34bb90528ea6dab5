/*
 * Tests the Bézier curve component, its points and the tween that moves an object along it. Curve
 * builds a curve from positions in a headless scene. GetPointAt takes a ratio and a flag: with
 * false each segment gets an equal share of the ratio, with true its share follows its length.
 * Changing a point or handle marks the curve dirty, and the next read of the length measures it
 * again.
 */
using System.Numerics;
using Engine;
using zTal.nTween;

namespace Framework.Tests.Tween;

[Collection(SceneCollection.Name)]
public class BezierCurveTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public BezierCurveTests() => _host.Build(() => { }).Start();

    public void Dispose() => _host.Dispose();

    private static BezierCurve Curve(bool close, params Vector3[] positions)
    {
        var curve = SceneObject.Create("Curve").AddComponent<BezierCurve>();
        foreach (var p in positions)
        {
            curve.AddPointAt(p);
        }
        curve.close = close;
        return curve;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Two_points_without_handles_meet_in_the_middle_either_way()
    {
        var curve = Curve(false, Vector3.Zero, new Vector3(4, 0, 0));
        Assert.Equal("Point 1", curve[1].Object.Name);
        Assert.Same(curve.Transform, curve[1].Transform.Parent);
        Near(new Vector3(2, 0, 0), curve.GetPointAt(0.5f, false));
        Near(new Vector3(2, 0, 0), curve.GetPointAt(0.5f, true));
        Assert.Equal(4f, curve.length, 4);
        // Ratios outside 0 to 1 wrap round: 1.25 is read as 0.25 and −0.25 as 0.75.
        Near(curve.GetPointAt(0.25f, false), curve.GetPointAt(1.25f, false));
        Near(curve.GetPointAt(0.75f, false), curve.GetPointAt(-0.25f, false));
    }

    [Fact]
    public void A_closed_curve_shares_equally_across_its_closing_segment()
    {
        var curve = Curve(true, Vector3.Zero, new Vector3(3, 0, 0), new Vector3(3, 3, 0));
        // Closing adds a third segment, from (3, 3, 0) back to the start. Each gets a third of the
        // ratio, so 0.5 is the middle of the second and 5/6 the middle of the closing one.
        Near(new Vector3(3, 1.5f, 0), curve.GetPointAt(0.5f, false));
        Near(new Vector3(1.5f, 1.5f, 0), curve.GetPointAt(5f / 6f, false));

        // By length the closing segment takes its own share, so the path never runs past the first point.
        float length = 6f + 3f * MathF.Sqrt(2f);
        Assert.Equal(length, curve.length, 3);
        // The sides are 3, 3 and 3√2, about 10.24 together. A distance of 4.5 is halfway up the
        // second side, and 6 + 1.5√2 is halfway along the closing one.
        Near(new Vector3(3, 1.5f, 0), curve.GetPointAt(4.5f / length, true));
        Near(new Vector3(1.5f, 1.5f, 0), curve.GetPointAt((6f + 1.5f * MathF.Sqrt(2f)) / length, true));
        Assert.True(Vector3.Distance(Vector3.Zero, curve.GetPointAt(0.999f, true)) < 0.05f);
    }

    [Fact]
    public void Handles_bend_the_segment_and_connected_handles_mirror()
    {
        var curve = Curve(false, Vector3.Zero, new Vector3(4, 0, 0));
        var start = curve[0];
        // Handles are offsets from their point and mirror each other by default. With a handle at
        // one end only, the segment is quadratic: its middle is half of (0, 4, 0) plus a quarter
        // of (4, 0, 0), which is (1, 2, 0).
        start.handle2 = new Vector3(0, 4, 0);
        Assert.Equal(new Vector3(0, -4, 0), start.handle1);
        Assert.True(curve.dirty);
        Near(new Vector3(1, 2, 0), curve.GetPointAt(0.5f, false));

        var broken = curve[1];
        // Setting a handle on a point of style None turns it into Broken, where the other handle
        // is left alone and stays at zero.
        broken.handleStyle = BezierPoint.HandleStyle.None;
        broken.handle1 = new Vector3(1, 0, 0);
        Assert.Equal(BezierPoint.HandleStyle.Broken, broken.handleStyle);
        Assert.Equal(Vector3.Zero, broken.handle2);
    }

    [Fact]
    public void By_length_the_shares_of_bent_segments_add_up_to_the_whole_curve()
    {
        var curve = Curve(false, Vector3.Zero, new Vector3(4, 0, 0), new Vector3(4, 4, 0));
        // The handles of point 1 mirror, so setting its second also bends the first segment. Both
        // lengths change, and shares measured before the change would no longer fit the new total.
        curve[0].handle2 = new Vector3(0, 3, 0);
        curve[1].handle2 = new Vector3(2, -2, 0);

        // The first call after a change measures everything afresh; near the end the path is at its last point.
        Assert.True(Vector3.Distance(new Vector3(4, 4, 0), curve.GetPointAt(0.9995f, true)) < 0.05f);
        curve[1].handle2 = new Vector3(2, -3, 0);
        Assert.True(Vector3.Distance(new Vector3(4, 4, 0), curve.GetPointAt(0.9995f, true)) < 0.05f);

        // The first segment's share of the length ends at the second point.
        float first = BezierCurve.ApproximateLength(curve[0], curve[1], curve.resolution);
        // The small addition puts the ratio just past the boundary, so the second segment's start
        // is tested along with the first one's share.
        Assert.True(Vector3.Distance(new Vector3(4, 0, 0), curve.GetPointAt(first / curve.length + 1e-4f, true)) < 0.05f);
    }

    [Fact]
    public void The_end_ratio_of_a_tween_on_an_open_curve_is_the_last_point()
    {
        var curve = Curve(false, Vector3.Zero, new Vector3(4, 0, 0), new Vector3(4, 4, 0));
        // A plain read at ratio 1 wraps to the first point, even on an open curve. The tween has
        // to treat its end apart, or the mover would jump back to the start.
        Near(Vector3.Zero, curve.GetPointAt(1f, true));

        var mover = SceneObject.Create("Mover");
        // The object is kept inactive until the curve is assigned, because the component disables
        // itself when it comes up without one, as the NoCurve object shows.
        mover.SetActive(false);
        var tween = mover.AddComponent<nTweenBase>();
        var follow = mover.AddComponent<nTweenBezierTransform>();
        follow._bezierCurve = curve;
        mover.SetActive(true);
        Assert.True(follow.Enabled);
        Assert.False(SceneObject.Create("NoCurve").AddComponent<nTweenBezierTransform>().Enabled);
        tween.Play();
        _host.RunSeconds(1f);
        Near(new Vector3(4, 4, 0), mover.Transform.Position);
    }

    [Fact]
    public void Moving_a_point_marks_the_curve_dirty_and_the_length_follows()
    {
        var curve = Curve(false, Vector3.Zero, new Vector3(4, 0, 0));
        Assert.Equal(4f, curve.length, 4);
        _host.Step();
        curve[1].position = new Vector3(8, 0, 0);
        _host.Step();
        Assert.True(curve.dirty);
        Assert.Equal(8f, curve.length, 4);

        // The new point counts at once, with no frame stepped. The length is then 8 + 2 = 10, so
        // ratio 0.9 is 9 along: one unit up the second segment.
        curve.AddPointAt(new Vector3(8, 2, 0));
        Assert.Equal(10f, curve.length, 4);
        Near(new Vector3(8, 1, 0), curve.GetPointAt(0.9f, true));
    }

    [Fact]
    public void A_scaled_parent_leaves_the_curve_at_world_scale_one()
    {
        var parent = SceneObject.Create("Parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var curve = SceneObject.Create("Curve", parent.Transform).AddComponent<BezierCurve>();
        _host.Step();
        // The curve cancels its parent's scale of 2 with a local scale of 0.5. A local scale set
        // by hand is overruled in the same way within the next two frames.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), curve.Transform.LocalScale);

        curve.Transform.LocalScale = new Vector3(3, 3, 3);
        _host.Step();
        _host.Step();
        Near(Vector3.One, curve.Transform.WorldScale);
    }

    [Fact]
    public void Polynomial_helpers()
    {
        // The smaller number comes first: this is 12 over 4, which is 495.
        Assert.Equal(495, BezierCurve.BinomialCoefficient(4, 12));
        // The cubic's middle weighs its points 1/8, 3/8, 3/8 and 1/8, giving (2, 3, 0); taking off
        // (0, 1, 0) leaves the expected value.
        Near(new Vector3(2, 2, 0), BezierCurve.GetPoint(0.5f, [Vector3.Zero, new Vector3(0, 4, 0), new Vector3(4, 4, 0), new Vector3(4, 0, 0)]) - new Vector3(0, 1, 0));
        // The cubic helper limits the ratio, so 7 gives the end point. The linear one below does
        // not, and a ratio of 2 runs on to twice the distance.
        Near(new Vector3(4, 0, 0), BezierCurve.GetCubicCurvePoint(Vector3.Zero, Vector3.One, Vector3.One, new Vector3(4, 0, 0), 7f));
        Near(new Vector3(8, 0, 0), BezierCurve.GetLinearPoint(Vector3.Zero, new Vector3(4, 0, 0), 2f));
    }
}
