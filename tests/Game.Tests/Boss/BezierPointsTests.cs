/*
 * Checks BezierPoints, which carries its object along a chain of curves as lerpValue runs from 0
 * to 1, and the curve helpers behind it. The constructor gives each test a started host with an
 * empty path; BuildChain fills it, and PhysicsSteps moves it on, since the walk advances in fixed
 * steps. At _timeSlow = 0.1 and steps of 0.02 s, one step adds 0.002 to lerpValue. Other tests
 * skip the walk and ask getPosition or getRotation for a parameter directly.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Boss;

// The boss path: segment shares of time, the eased walk of straight segments, ends, looping,
// multipliers and the speed curve's handles.
[Collection(GameStaticsCollection.Name)]
public sealed class BezierPointsTests : IDisposable
{
    private static readonly Vector3 A = new(0f, 1.5f, 0f);
    private static readonly Vector3 B = new(2f, 1.5f, 0f);
    private static readonly Vector3 C = new(2f, 1.5f, 6f);
    private static readonly Vector3 D = new(-10f, 1.5f, 6f);

    private readonly HeadlessHost _host = new();
    private BezierPoints _path = null!;

    public BezierPointsTests()
    {
        _host.Build(() => _path = SceneObject.Create("Boss").AddComponent<BezierPoints>()).Start();
    }

    public void Dispose() => _host.Dispose();

    // Three straight segments of lengths 2, 6 and 12, built the way the boss builds its path.
    private void BuildChain(bool looping = false)
    {
        // Clearing first lets a test call this again on a used path; lerpValue is put back
        // separately so the walk starts at the first point.
        _path.clearAll();
        _path.lerpValue = 0f;
        // Each handle lies on its own end point. That keeps the segment straight but makes the
        // motion along it slow at both ends.
        foreach ((Vector3 p, Vector3 q) in new[] { (A, B), (B, C), (C, D) }) _path.addBeizeCurve(p, q, p, q);
        _path.autoLerp = true;
        _path.looping = looping;
        _path.Inited();
        // A tenth of the parameter per second, so the whole chain takes 10 s.
        _path._timeSlow = 0.1f;
    }

    private void PhysicsSteps(int steps)
    {
        for (int i = 0; i < steps; i++) _host.Step(Time.FixedDelta);
    }

    [Fact]
    public void Equal_speed_segments_of_different_lengths_take_equal_shares_of_the_ten_seconds()
    {
        BuildChain();
        Assert.Equal(3, _path.CurvesCount);
        // Each segment weighs 1 whatever its length, which is why the three share the parameter
        // equally.
        Assert.Equal(3f, _path.totalArea, 4);

        // A third of the parameter ends each segment, whatever its length.
        Assert.True(Mathx.ApproxEquals(A, _path.getPosition(0f)));
        Assert.True(Mathx.ApproxEquals(B, _path.getPosition(1f / 3f)));
        Assert.True(Mathx.ApproxEquals(C, _path.getPosition(2f / 3f)));

        // Walked live: 10 / 3 s of physics steps (at 0.1 a second) bring the object to each path point.
        int third = (int)MathF.Round(10f / 3f / Time.FixedDelta);
        // 166.7 steps round to 167, which puts lerpValue at 0.334, a little past the first point.
        // The gentle start of the next segment keeps that overshoot well inside the tolerance.
        PhysicsSteps(third);
        Assert.True(Vector3.Distance(B, _path.Transform.Position) < 0.01f, "first segment: " + _path.Transform.Position);
        PhysicsSteps(third);
        Assert.True(Vector3.Distance(C, _path.Transform.Position) < 0.03f, "second segment: " + _path.Transform.Position);
        Assert.False(_path.IsArriveCheck());

        // 334 steps have used 6.68 s, so about 3.32 s remain and the limit of 4 s leaves some
        // slack.
        Assert.True(_host.RunUntil(_path.IsArriveCheck, 4f));
        Assert.InRange(Time.Now, 10f - 0.05f, 10f + 0.05f);
        // It halts just short of the last point and stays there.
        Assert.Equal(_path.getPosition(0.999f), _path.Transform.Position);
        PhysicsSteps(20);
        // lerpValue does reach 1, but positions are read at no more than 0.999, so the last point
        // is never quite touched.
        Assert.Equal(1f, _path.lerpValue);
        Assert.Equal(_path.getPosition(0.999f), _path.Transform.Position);
        Assert.Equal(_path.getPosition(0.999f), _path.getPosition(1f));
    }

    [Fact]
    public void A_straight_segment_starts_and_stops_gently_at_its_points()
    {
        BuildChain();
        // Within the first segment (a third of the parameter) the distance runs as 3u^2 - 2u^3.
        foreach (float u in new[] { 0.1f, 0.25f, 0.5f, 0.9f })
        {
            // At u = 0.25 this is 0.1875 - 0.03125 = 0.15625, so the object has covered about 0.31
            // of the 2 units.
            float s = 3f * u * u - 2f * u * u * u;
            Vector3 expected = A + (B - A) * s;
            Assert.True(Vector3.Distance(expected, _path.getPosition(u / 3f)) < 1e-4f, $"u = {u}");
        }
    }

    [Fact]
    public void Pause_stops_the_walk_where_it_is_and_resumes_from_there()
    {
        BuildChain();
        // Fifty steps bring lerpValue to about 0.1, inside the first segment, where a further move
        // would show.
        PhysicsSteps(50);
        Vector3 at = _path.Transform.Position;
        float lerp = _path.lerpValue;
        _path.SetPause(true);
        PhysicsSteps(50);
        Assert.Equal(at, _path.Transform.Position);
        Assert.Equal(lerp, _path.lerpValue);
        // Inited lifts the pause and keeps lerpValue; the single step after it therefore adds just
        // 0.002.
        _path.Inited();
        PhysicsSteps(1);
        Assert.Equal(lerp + 0.1f * Time.FixedDelta, _path.lerpValue, 5);
    }

    [Fact]
    public void A_looping_chain_runs_to_the_end_then_back_to_the_start_and_turns_again()
    {
        BuildChain(looping: true);
        // At this speed a step adds 0.02, so a one-way run takes about 50 steps.
        _path._timeSlow = 1f;
        // 50 steps of 0.02 fall a hair short of 1 in floats; the 51st reaches it.
        PhysicsSteps(51);
        Assert.Equal(1f, _path.lerpValue);
        Assert.True(_path.lerpBackwards);
        PhysicsSteps(25);
        Assert.Equal(0.5f, _path.lerpValue, 4);
        // 25 steps lead from 0.5 back to 0, and one more covers the rounding, so the direction has
        // turned by the time it is read.
        PhysicsSteps(26);
        Assert.Equal(0f, _path.lerpValue, 4);
        Assert.False(_path.lerpBackwards);
        PhysicsSteps(10);
        Assert.Equal(0.2f, _path.lerpValue, 4);
    }

    [Fact]
    public void An_empty_chain_leaves_the_object_where_it_stands()
    {
        // BuildChain is not called, so there are no segments. getPosition then answers with zero,
        // and the walk must not write that to the object.
        _path.Transform.Position = new Vector3(3f, 1.5f, 20f);
        _path.autoLerp = true;
        PhysicsSteps(10);
        Assert.Equal(new Vector3(3f, 1.5f, 20f), _path.Transform.Position);
        Assert.Equal(Vector3.Zero, _path.getPosition(0.5f));
        Assert.Equal(Quaternion.Identity, _path.getRotation(0.5f));
    }

    [Fact]
    public void The_turns_of_the_segments_set_the_object_rotation()
    {
        BuildChain();
        Quaternion turned = Mathx.Euler(0f, 180f, 0f);
        for (int k = 0; k < 3; k++)
        {
            Assert.True(_path.setStartRotation(k, turned));
            Assert.True(_path.setEndRotation(k, turned));
        }
        // Only indices 0 to 2 exist: a setter answers false outside them and the getter gives the
        // identity rotation.
        Assert.False(_path.setStartRotation(3, turned));
        Assert.Equal(Quaternion.Identity, _path.getStartRotation(-1));
        PhysicsSteps(5);
        Assert.True(Mathx.Angle(turned, _path.Transform.Rotation) < 0.01f);

        // A turn from identity to 90 degrees about y is half done halfway through the segment.
        _path.setStartRotation(0, Quaternion.Identity);
        _path.setEndRotation(0, Mathx.Euler(0f, 90f, 0f));
        // The first segment covers a third of the parameter, so 1/6 is its middle and half of 90
        // degrees is 45.
        Assert.Equal(45f, Mathx.ToEuler(_path.getRotation(1f / 6f)).Y, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chain_built_again_on_kept_segments_walks_as_a_new_one(bool reserved)
    {
        if (reserved) _path.ReserveSegments(5);
        BuildChain();
        Quaternion turned = Mathx.Euler(0f, 180f, 0f);
        // Leaves a different trace in each segment: a multiplier, a rotation and a moved end
        // point. The second build must wipe all three, whether or not segments were reserved
        // beforehand.
        _path.setCurveMultiplier(0, 2f);
        _path.setStartRotation(1, turned);
        _path.setEndPoint2(2, Vector3.Zero);

        BuildChain();

        Assert.Equal(3, _path.CurvesCount);
        Assert.Equal(3f, _path.totalArea, 4);
        Assert.Equal(1f, _path.getCurveMultiplier(0));
        Assert.Equal(Quaternion.Identity, _path.getStartRotation(1));
        Assert.Equal(D, _path.getEndpoint2(2));
        Assert.True(Mathx.ApproxEquals(B, _path.getPosition(1f / 3f)));
        Assert.True(Mathx.ApproxEquals(C, _path.getPosition(2f / 3f)));
    }

    [Fact]
    public void A_multiplier_of_two_halves_the_segment_weight_once()
    {
        BuildChain();
        // The share of time uses the inverse, 0.5 / (0.5 + 1 + 1) = 0.2, while totalArea counts
        // the multiplied area, 2 + 1 + 1 = 4.
        Assert.True(_path.setCurveMultiplier(0, 2f));
        // Weights 1/2, 1, 1: the first segment ends at a fifth of the parameter.
        Assert.True(Mathx.ApproxEquals(B, _path.getPosition(0.2f)));
        Assert.Equal(2f, _path.getCurveMultiplier(0));
        Assert.Equal(4f, _path.totalArea, 4);

        // Setting the same value again must change nothing; if it were applied on top, the area
        // would grow to 6.
        Assert.True(_path.setCurveMultiplier(0, 2f));
        Assert.True(Mathx.ApproxEquals(B, _path.getPosition(0.2f)));
        Assert.Equal(4f, _path.totalArea, 4);

        Assert.False(_path.setCurveMultiplier(3, 2f));
        Assert.Equal(-1f, _path.getCurveMultiplier(3));
        // Removing the first segment takes its doubled area of 2 along and moves the others down,
        // so index 2 no longer exists.
        Assert.True(_path.removeCurve(0));
        Assert.Equal(2, _path.CurvesCount);
        Assert.Equal(2f, _path.totalArea, 4);
        Assert.False(_path.removeCurve(2));
    }

    [Theory]
    [InlineData(1080, 1920, 1f, 0f)]
    [InlineData(1920, 1080, 0f, 1f)]
    public void The_speed_curve_handles_lean_by_the_whole_screen_ratio(int width, int height, float handle2Y, float handle3Y)
    {
        // The screen size has to be set before the call, because the handles depend on it. The
        // expected heights match height over width in whole numbers: 1920 / 1080 gives 1 and 1080
        // / 1920 gives 0.
        EngineContext.Current.ScreenWidth = width;
        EngineContext.Current.ScreenHeight = height;
        var curve = new Curve(new CurveKey(0f, 0f, 1f, 1f), new CurveKey(3f, 1f, 1f, 1f));
        BezierCurveUtilities.CubicBezier2D points = BezierCurveUtilities.getAnimationCurvePositions(curve);
        Assert.Equal(new Vector2(0f, 0f), points.position1);
        // The keys are 3 apart, so the handles stand a third of that, 1, inward from each key.
        Assert.Equal(1f, points.position2.X, 3);
        Assert.Equal(handle2Y, points.position2.Y, 3);
        Assert.Equal(2f, points.position3.X, 3);
        Assert.Equal(handle3Y, points.position3.Y, 3);
        Assert.Equal(new Vector2(3f, 1f), points.position4);
    }

    [Fact]
    public void The_area_under_a_cubic_is_its_integral()
    {
        // The first two arguments bound the parameter and the other four are control heights. Over
        // the full range the area is their mean, so heights 1, 2, 3 and 4 give 2.5.
        Assert.Equal(1f, BezierCurveUtilities.calculateCubicBezierArea(0f, 1f, 1f, 1f, 1f, 1f), 5);
        Assert.Equal(0.5f, BezierCurveUtilities.calculateCubicBezierArea(0f, 1f, 0f, 1f / 3f, 2f / 3f, 1f), 5);
        // The line y = x from 0 to 0.5.
        Assert.Equal(0.125f, BezierCurveUtilities.calculateCubicBezierArea(0f, 0.5f, 0f, 1f / 3f, 2f / 3f, 1f), 5);
        Assert.Equal(2.5f, BezierCurveUtilities.calculateCubicBezierArea(0f, 1f, 1f, 2f, 3f, 4f), 5);
    }
}
