/*
 * Checks how a cursor advances along a spline: its overflow modes, the points it reports, its
 * speeds and delays per point, and its derived values. Most tests drive a PathScene, where a frame
 * lasts 0.02 s and equals one physics step, so the distance per step is speed x 0.02. PathScene
 * lays its points one unit apart, which makes the expected points and ratios countable by hand.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Splines;

public class SplineCursorTests
{
    /// <summary>Stands in for an enemy's arrival check: runs after the cursor and mover in component order.</summary>
    private sealed class ArrivalCheck : Behaviour
    {
        public int Arrivals;
        public readonly List<float> Ratios = new();

        /// <summary>
        /// Runs in the same physics step after the cursor has moved, so it reads the position
        /// reached in this step. On arrival it stops and rewinds the cursor, which keeps later
        /// steps from counting the same arrival again.
        /// </summary>
        protected internal override void OnPhysicsStep()
        {
            var cursor = Object.Get<SplineCursor>()!;
            Ratios.Add(cursor.Ratio);
            if (cursor.Ratio < 0.99f) return;
            Arrivals++;
            cursor.Stopped = true;
            cursor.Distance = 0f;
        }
    }

    [Theory]
    [InlineData(Overflow.PingPong)]
    [InlineData(Overflow.Cycle)]
    public void AFastCursorOnAShortPathIsSeenAtTheEndInTheStepItArrives(Overflow overflow)
    {
        ArrivalCheck check = null!;
        using var scene = new PathScene(2, speed: 500f, overflow, after: o => check = o.AddComponent<ArrivalCheck>());

        scene.Host.RunFrames(50);

        // The step is 500 x 0.02 = 10 units on a path of length 1. The cursor must still show the
        // end for this step, not a position already folded back or wrapped round.
        Assert.Equal(1f, check.Ratios[0]);
        Assert.Equal(1, check.Arrivals);
        Assert.Equal(0f, scene.Cursor.Distance);
    }

    /// <summary>
    /// Three points make a length of 2, and 50 x 0.02 is 1 unit a step, so the end is reached in
    /// step two. In step three Stop stays there, Cycle reports point 0 and goes on to point 1, and
    /// PingPong turns back to point 1. Bars separate the steps, commas the points within one.
    /// </summary>
    [Theory]
    [InlineData(Overflow.Stop, "1|2||", "0.5|1|1|1")]
    [InlineData(Overflow.Cycle, "1|2|0,1|2", "0.5|1|0.5|1")]
    [InlineData(Overflow.PingPong, "1|2|1|0", "0.5|1|0.5|0")]
    public void AtTheEndTheCursorWaitsOneStepThenFollowsItsOverflow(Overflow overflow, string points, string ratios)
    {
        using var scene = new PathScene(3, speed: 50f, overflow);
        var seenPoints = new List<string>();
        var seenRatios = new List<string>();

        for (int i = 0; i < 4; i++)
        {
            seenPoints.Add(scene.Step());
            // The invariant culture keeps the decimal point, so "0.5" matches on a machine with
            // other regional settings.
            seenRatios.Add(scene.Cursor.Ratio.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(points, string.Join("|", seenPoints));
        Assert.Equal(ratios, string.Join("|", seenRatios));
    }

    [Fact]
    public void EveryPointPassedInABigStepIsReportedOnceInOrderBothWays()
    {
        // Two and a half units a step over unit sections: several points a step, and the ends still held for their step.
        using var scene = new PathScene(5, speed: 125f, Overflow.PingPong);

        var steps = Enumerable.Range(0, 5).Select(_ => scene.Step()).ToArray();

        // Distances after each step are 2.5, 4, 1.5, 0 and 2.5. The part of a move that would pass
        // an end is dropped, so step two stops at 4 and step three starts from there.
        Assert.Equal(new[] { "1,2", "3,4", "3,2", "1,0", "1,2" }, steps);
    }

    [Fact]
    public void AStepThatRoundsOntoAPointStillReportsIt()
    {
        // Three units a step: the last partial move of a step lands on a point within rounding.
        using var scene = new PathScene(5, speed: 150f, Overflow.PingPong);

        // The steps are joined into one list, so the test fixes the order and that no point is
        // lost or doubled, but not which step reports a point.
        var reached = string.Join(",", Enumerable.Range(0, 4).Select(_ => scene.Step()).Where(s => s.Length > 0));

        Assert.Equal("1,2,3,4,3,2,1,0", reached);
    }

    [Fact]
    public void PointSpeedsAndDelaysShapeTheWalk()
    {
        using var scene = new PathScene(3, speed: 1f, Overflow.PingPong);
        scene.Cursor.PointDelays.AddRange(new[] { 0f, 0.5f, 0f });
        scene.Cursor.PointSpeeds.AddRange(new[] { 1f, 5f, 5f });
        var reachedAt = new Dictionary<int, int>();
        int step = 0;
        // The lambda captures the variable step itself, so it sees the loop's current value.
        // TryAdd keeps the first arrival at each point.
        scene.Cursor.PointReached += p => reachedAt.TryAdd(p, step);

        // The limit of 120 steps ends the loop even if point 2 is never reached; the lookups below
        // then fail.
        for (step = 1; step <= 120 && !reachedAt.ContainsKey(2); step++)
        {
            scene.Host.Step();
            // Step 60 falls inside the wait at point 1, which runs from about step 50 to 75.
            if (step == 60) Assert.Equal(1f, scene.Cursor.Distance, 3);
        }

        // 1 s to point 1, 0.5 s waiting there, then 0.2 s at the faster speed.
        Assert.InRange(reachedAt[1], 49, 51);
        // 50 steps to point 1, 25 of waiting and 10 at speed 5 make 85, with one step of slack
        // either way.
        Assert.InRange(reachedAt[2], 84, 86);
        // The speed given for a point is written into the cursor's own Speed, replacing the 1 it
        // started with.
        Assert.Equal(5f, scene.Cursor.Speed);
    }

    [Fact]
    public void SettingTheDistancePlacesTheCursorWithoutEventsAndEndsAWait()
    {
        using var scene = new PathScene(3, speed: 50f, Overflow.PingPong);
        scene.Cursor.PointDelays.AddRange(new[] { 0f, 10f, 0f });
        Assert.Equal("1", scene.Step());
        Assert.Equal("", scene.Step());

        // The wait at point 1 lasts 10 s, or 500 steps. Point 1 can be reported again in the very
        // next step only because setting the distance cancels that wait.
        scene.Cursor.Distance = 0f;

        Assert.Equal("1", scene.Step());
        Assert.Equal(0.5f, scene.Cursor.Ratio);
    }

    [Fact]
    public void RatioSectionAndPositionFollowTheDistanceAlongThePolyline()
    {
        using var scene = new PathScene(0, speed: 0f, Overflow.PingPong);
        var spline = scene.Spline;
        spline.Add(new Vector3(0, 0, 0));
        spline.Add(new Vector3(3, 0, 0));
        spline.Add(new Vector3(3, 4, 0));

        scene.Cursor.Distance = 5f;

        Assert.Equal(7f, spline.Length);
        Assert.Equal(new[] { 3f, 4f }, new[] { spline.SectionLength(0), spline.SectionLength(1) });
        // The sections are 3 and 4 long. Distance 5 is past the first, so the cursor is in section
        // 1, 2 units in, which is (3,2,0).
        Assert.Equal(5f / 7f, scene.Cursor.Ratio);
        Assert.Equal(1, scene.Cursor.Section);
        Assert.Equal(2f, scene.Cursor.DistanceInSection);
        Assert.Equal(new Vector3(3, 2, 0), spline.PositionAt(scene.Cursor.Distance));

        // Past the end the distance counts as the full length, and the section stays at the last
        // one, 1, not the index of the last point.
        scene.Cursor.Distance = 99f;
        Assert.Equal(1f, scene.Cursor.Ratio);
        Assert.Equal(1, scene.Cursor.Section);

        spline.Clear();
        // With no points the length is zero, and the ratio must be 0 instead of the result of a
        // division by zero.
        Assert.Equal(0f, scene.Cursor.Ratio);
    }

    [Fact]
    public void ACopiedTemplateKeepsItsPathAndCursorSettings()
    {
        using var scene = new PathScene(4, speed: 2f, Overflow.Cycle);
        scene.Cursor.PointDelays.Add(0.25f);

        var copy = World.Instantiate(scene.Walker);
        var spline = copy.Get<Spline>()!;
        var cursor = copy.Get<SplineCursor>()!;

        Assert.Equal(3f, spline.Length);
        // The copied cursor must refer to the spline on its own object, not to the template's.
        Assert.Same(spline, cursor.Spline);
        Assert.Equal((2f, Overflow.Cycle, 0.25f), (cursor.Speed, cursor.Overflow, cursor.PointDelays[0]));
        // Adds one unit to the copy only. The template's length staying 3 shows that the two do
        // not share a list of points.
        spline.Add(new Vector3(3, 1.5f, 1));
        Assert.Equal(4f, spline.Length);
        Assert.Equal(3f, scene.Spline.Length);
    }
}
