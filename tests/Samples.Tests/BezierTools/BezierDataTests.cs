/*
 * Checks BezierData, a spline of cubic curves, and the ArrayUtil edits. Neighbouring curves share
 * a joint, so n curves have 3n + 1 control points and n + 1 modes: points 0, 3, 6 and so on are
 * joints, and the points between them are handles. Most tests start from Straight or OneThenThree,
 * whose points lie on the x axis so that expected positions can be worked out by hand, then edit
 * the spline and compare points, modes or lengths. Position divides the parameter equally among
 * the curves, while PositionNormalizeT divides it by length. Tests that read the log create a
 * HeadlessHost first.
 */
using System.Numerics;
using BezierTools;
using Engine;

namespace Samples.Tests.BezierTools;

public class BezierDataTests
{
    /// <summary>
    /// One curve with its points at x = 0, 1, 2 and 3. With such even spacing the position is
    /// simply x = 3t, which the expected values below rely on.
    /// </summary>
    private static BezierData Straight()
    {
        var data = new BezierData();
        data.Reset(0f, 0f, 0f);
        return data;
    }

    /// <summary>Two straight curves along x, of lengths 1 and 3.</summary>
    private static BezierData OneThenThree() => BezierData.FromPoints(
    [
        new(0f, 0f, 0f), new(1f / 3f, 0f, 0f), new(2f / 3f, 0f, 0f), new(1f, 0f, 0f),
        new(2f, 0f, 0f), new(3f, 0f, 0f), new(4f, 0f, 0f),
    ], [BezierControlPointMode.Free, BezierControlPointMode.Free, BezierControlPointMode.Free], closed: false);

    /// <summary>
    /// Compares by distance, so rounding in any component is tolerated up to the given limit. The
    /// message shows both points.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void ResetGivesOneStraightCurveOfLengthThree()
    {
        var data = Straight();

        Assert.Equal(1, data.Length);
        Near(new Vector3(1.5f, 0f, 0f), data.Position(0.5f));
        Assert.Equal(3f, data.bezierLength, 4);
        // Holds, per curve, the fraction of the total length reached at its end, so a lone curve
        // has the single entry 1.
        Assert.Equal([1f], data.normalizeBezierPoints);
        Assert.Equal(3f, data.bezierCurvesLength[0], 4);
    }

    [Fact]
    public void ParameterIsClampedToTheEnds()
    {
        var data = Straight();
        Near(new Vector3(3f, 0f, 0f), data.Position(1f));
        // Parameters outside 0 to 1 give the nearest end and do not extend the curve.
        Near(new Vector3(3f, 0f, 0f), data.Position(2f));
        Near(Vector3.Zero, data.Position(-1f));
    }

    [Fact]
    public void LengthFractionGivesEachCurveItsShareOfTheLength()
    {
        var data = OneThenThree();

        Assert.Equal(4f, data.bezierLength, 3);
        // A quarter of the total length 4 is 1 unit, exactly the joint between the two curves.
        Near(new Vector3(1f, 0f, 0f), data.PositionNormalizeT(0.25f), 1e-3f);
        // The plain parameter gives each of the two curves half the range, so 0.25 is the middle
        // of the first curve, x = 0.5.
        Near(new Vector3(0.5f, 0f, 0f), data.Position(0.25f));
        // 0.625 * 4 = 2.5 units along, which is 1.5 units into the second curve.
        Near(new Vector3(2.5f, 0f, 0f), data.PositionNormalizeT(0.625f), 1e-3f);
        Near(new Vector3(4f, 0f, 0f), data.PositionNormalizeT(1f));
        // Just below 1 the rounded last fraction may be missed; the end is still the answer.
        Near(new Vector3(4f, 0f, 0f), data.PositionNormalizeT(0.9999999f), 1e-3f);
    }

    [Fact]
    public void ArcLengthTableEvensOutAnUnevenlySpacedCurve()
    {
        // Handles bunched at the start: equal parameter steps cover very unequal lengths.
        var data = BezierData.FromPoints(
            [new(0f, 0f, 0f), new(0.1f, 0f, 0f), new(0.2f, 0f, 0f), new(10f, 0f, 0f)],
            [BezierControlPointMode.Free, BezierControlPointMode.Free], closed: false);

        for (int i = 1; i < 10; i++)
        {
            float f = i / 10f;
            // Even spacing over 10 units would give x = 10f. The table is made of samples, so a
            // deviation of 0.35 is accepted.
            Assert.InRange(data.PositionNormalizeT(f).X, f * 10f - 0.35f, f * 10f + 0.35f);
        }
        // Shows that the curve really is uneven: the plain parameter 0.5 gives x of about 1.36,
        // not 5.
        Assert.True(data.Position(0.5f).X < 3f);
        // With one curve, the fraction of the spline is also the fraction of curve 0, so
        // converting it by hand must lead to the same point.
        Assert.Equal(data.PositionNormalizeT(0.3f).X, data.Position(data.CalcLinearLength(0, 0.3f, 16)).X, 4);
    }

    [Fact]
    public void VelocityAndDirectionFollowTheCurve()
    {
        var data = Straight();
        Near(new Vector3(3f, 0f, 0f), data.Velocity(0.5f));
        Near(Vector3.UnitX, data.Direction(0.3f));
        // Evenly spaced points have a constant derivative, three times their spacing of 1, so
        // parameter 7 also gives (3, 0, 0).
        Near(new Vector3(3f, 0f, 0f), BezierData.GetFirstDerivative(7f, Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX, 3 * Vector3.UnitX));
    }

    /// <summary>
    /// With four points, a negative index gains 4 until it is no longer negative: -9 becomes -5,
    /// -1, then 3. An index past the end becomes the last one, 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 3)]
    [InlineData(-4, 0)]
    [InlineData(-9, 3)]
    [InlineData(100, 3)]
    [InlineData(2, 2)]
    public void IndexCountsBackFromTheEndAndIsClamped(int i, int expected) => Assert.Equal(expected, Straight().GetIndex(i));

    [Fact]
    public void MovingAFreeJointCarriesBothHandles()
    {
        var data = OneThenThree();
        var before2 = data.cps[2].position;
        var before4 = data.cps[4].position;

        // Joint 3 moves from (1, 0, 0) by two units in y, and handles 2 and 4 must shift by the
        // same amount to keep the shape around the joint.
        data.SetControlPoint(3, new Vector3(1f, 2f, 0f));

        Near(before2 + new Vector3(0f, 2f, 0f), data.cps[2].position);
        Near(before4 + new Vector3(0f, 2f, 0f), data.cps[4].position);
    }

    [Fact]
    public void MirroredAndAlignedJointsKeepTheOppositeHandleInLine()
    {
        var mirrored = OneThenThree();
        mirrored.SetControlPointMode(3, BezierControlPointMode.Mirrored);
        mirrored.SetControlPoint(2, new Vector3(0.5f, 1f, 0f));
        // The joint is at (1, 0, 0) and handle 2 is 0.5 to its left and 1 above, so handle 4 lands
        // 0.5 to the right and 1 below.
        Near(new Vector3(1.5f, -1f, 0f), mirrored.cps[4].position);
        // A handle reports the mode of its joint; points 2, 3 and 4 share one entry.
        Assert.Equal(BezierControlPointMode.Mirrored, mirrored.GetControlPointMode(4));

        var aligned = OneThenThree();
        aligned.SetControlPointMode(3, BezierControlPointMode.Aligned);
        aligned.SetControlPoint(2, new Vector3(1f, 3f, 0f));
        // The far handle keeps its distance of 1 from the joint, straight opposite the edited one.
        Near(new Vector3(1f, -1f, 0f), aligned.cps[4].position);
    }

    [Fact]
    public void EndJointsOfAnOpenSplineAreNeverEnforced()
    {
        var data = Straight();
        data.SetControlPointMode(0, BezierControlPointMode.Mirrored);
        data.SetControlPoint(1, new Vector3(1f, 1f, 0f));
        // The handles beside the first and last joint would be opposite each other only in a
        // closed spline. Here handle 2 stays where it was although handle 1 moved off the line.
        Near(new Vector3(2f, 0f, 0f), data.cps[2].position);
    }

    [Fact]
    public void ClosingTheSplineJoinsItsLastJointToTheFirst()
    {
        using var host = new HeadlessHost();
        var data = OneThenThree();
        data.SetControlPointMode(0, BezierControlPointMode.Aligned);

        data.Loop = true;

        // The host is created before Loop is set so that its log receives this message.
        Assert.True(host.Log.Contains("LOOP!"));
        // The last joint takes over the position and the mode of the first, not the other way
        // round.
        Near(data.cps[0].position, data.cps[6].position);
        Assert.Equal(BezierControlPointMode.Aligned, data.modes[2]);

        // In a loop, moving the first joint moves the last with it, and a mode change on one end reaches the other.
        data.SetControlPoint(0, new Vector3(0f, 1f, 0f));
        Near(new Vector3(0f, 1f, 0f), data.cps[6].position);
        data.SetControlPointMode(6, BezierControlPointMode.Free);
        Assert.Equal(BezierControlPointMode.Free, data.modes[0]);
    }

    [Fact]
    public void InsertingSplitsTheCurveAtItsMiddle()
    {
        var data = Straight();
        var middle = data.Position(0.5f);

        // Joint 0 is the start of the curve to split. The split adds one joint and two handles, so
        // 4 points become 7.
        data.InsertNextPoint(0);

        Assert.Equal(7, data.cps.Length);
        Assert.Equal(3, data.modes.Length);
        Near(middle, data.cps[3].position);
        // The outer handles keep their old places at x = 1 and x = 2; only the new joint goes to
        // the middle, x = 1.5.
        Near(new Vector3(1f, 0f, 0f), data.cps[1].position);
        Near(new Vector3(2f, 0f, 0f), data.cps[5].position);
        Assert.Equal(BezierControlPointMode.Free, data.modes[1]);

        // Point 6 is the last joint, with no curve after it to split. The spline is extended
        // instead, by three units from x = 3 to x = 6.
        data.InsertNextPoint(6);
        Assert.Equal(10, data.cps.Length);
        Near(new Vector3(6f, 0f, 0f), data.cps[9].position);
    }

    [Fact]
    public void AddingACurveCopiesTheLastModeAndRemovingAJointDropsItsMode()
    {
        var data = Straight();
        data.SetControlPointMode(3, BezierControlPointMode.Mirrored);

        data.AddCurve();

        Assert.Equal(7, data.cps.Length);
        Assert.Equal([BezierControlPointMode.Free, BezierControlPointMode.Mirrored, BezierControlPointMode.Mirrored], data.modes);
        // Joint 3 is now an inner joint in mirrored mode, so the new handle mirrors handle 2.
        Near(new Vector3(4f, 0f, 0f), data.cps[4].position);

        // Removing the first joint takes the first three points, so the joint that was at x = 3
        // becomes the new start.
        data.RemovePoint(0);
        Assert.Equal(4, data.cps.Length);
        Assert.Equal(2, data.modes.Length);
        Near(new Vector3(3f, 0f, 0f), data.cps[0].position);
    }

    [Fact]
    public void RemovingAJointTakesItsOwnHandlesAndItsModeWhereverItSits()
    {
        // Four curves, point i at x = i, so what stays shows which points went.
        var data = BezierData.FromPoints(Enumerable.Range(0, 13).Select(i => new Vector3(i, 0f, 0f)).ToList(),
        [
            BezierControlPointMode.Free, BezierControlPointMode.Aligned, BezierControlPointMode.Mirrored,
            BezierControlPointMode.Free, BezierControlPointMode.Aligned,
        ], closed: false);
        // Reads data.cps anew on each call, so it shows the points as they are after every
        // removal.
        float[] Xs() => data.cps.Select(cp => cp.position.X).ToArray();

        // An inner joint goes together with the handles on both sides, points 2, 3 and 4, and with
        // mode 1.
        data.RemovePoint(3);
        Assert.Equal([0f, 1f, 5f, 6f, 7f, 8f, 9f, 10f, 11f, 12f], Xs());
        Assert.Equal([BezierControlPointMode.Free, BezierControlPointMode.Mirrored, BezierControlPointMode.Free, BezierControlPointMode.Aligned], data.modes);

        // The last joint has no following handle, so the three points at the end go: x = 10, 11
        // and 12.
        data.RemovePoint(data.cps.Length - 1);
        Assert.Equal([0f, 1f, 5f, 6f, 7f, 8f, 9f], Xs());
        Assert.Equal([BezierControlPointMode.Free, BezierControlPointMode.Mirrored, BezierControlPointMode.Free], data.modes);

        // The first joint goes with its handle and the next joint's incoming handle, x = 0, 1 and
        // 5, which leaves a joint at the front.
        data.RemovePoint(0);
        Assert.Equal([6f, 7f, 8f, 9f], Xs());
        Assert.Equal([BezierControlPointMode.Mirrored, BezierControlPointMode.Free], data.modes);
    }

    [Fact]
    public void TheLastCurveIsNeverRemoved()
    {
        using var host = new HeadlessHost();
        var data = Straight();

        // One curve needs four points, so the request is refused with a warning and leaves points
        // and modes untouched.
        data.RemovePoint(3);

        Assert.True(host.Log.Contains("A spline keeps at least one curve", LogLevel.Warning));
        Assert.Equal(4, data.cps.Length);
        Assert.Equal(2, data.modes.Length);
        Near(new Vector3(1.5f, 0f, 0f), data.Position(0.5f));
    }

    [Fact]
    public void ACurveOfNoLengthTakesNoShareOfTheLength()
    {
        // The first curve stands still at the origin; the second runs three units along x.
        var data = BezierData.FromPoints(
        [
            Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero,
            new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f),
        ], [BezierControlPointMode.Free, BezierControlPointMode.Free, BezierControlPointMode.Free], closed: false);

        // The lengths are 0 and 3, so the fractions reached are 0 / 3 and 3 / 3. Half the length
        // is then halfway along the second curve, x = 1.5.
        Assert.Equal([0f, 1f], data.normalizeBezierPoints);
        Near(Vector3.Zero, data.PositionNormalizeT(0f));
        Near(new Vector3(1.5f, 0f, 0f), data.PositionNormalizeT(0.5f), 1e-3f);
        Near(new Vector3(3f, 0f, 0f), data.PositionNormalizeT(1f));

        // A spline that does not move at all stays at its point whatever the fraction.
        var still = BezierData.FromPoints([Vector3.One, Vector3.One, Vector3.One, Vector3.One],
            [BezierControlPointMode.Free, BezierControlPointMode.Free], closed: false);
        Assert.Equal(0f, still.bezierLength);
        // The total length is zero here, so a plain division would give NaN. The fraction must be
        // 0 for the lookups below to work.
        Assert.Equal([0f], still.normalizeBezierPoints);
        Near(Vector3.One, still.PositionNormalizeT(0f));
        Near(Vector3.One, still.PositionNormalizeT(0.5f));
        Near(Vector3.Zero, still.VelocityNormalizeT(0.5f));
    }

    [Fact]
    public void JoiningAddsAConnectingCurveAndKeepsOneModePerJoint()
    {
        var first = Straight();
        var second = new BezierData();
        second.Reset(10f, 0f, 0f);

        first.AddBezierData(second);

        // 4 + 4 points plus the two handles of the connecting curve make 10, and the two modes of
        // each spline make 4.
        Assert.Equal(10, first.cps.Length);
        Assert.Equal(4, first.modes.Length);
        Assert.Equal(3, first.Length);
        Near(new Vector3(2f, 0f, 0f), first.cps[2].position);
        // The connecting curve's first handle lies just 0.01 past the joint at x = 3.
        Near(new Vector3(3.01f, 0f, 0f), first.cps[4].position);
        Near(new Vector3(10f, 0f, 0f), first.cps[6].position);
        Near(new Vector3(13f, 0f, 0f), first.cps[9].position);
        Assert.Equal(BezierControlPointMode.Aligned, first.modes[1]);
        Assert.Equal(BezierControlPointMode.Aligned, first.modes[2]);
        // The parts measure 3, then 7 for the gap from x = 3 to x = 10, then 3 again.
        Assert.Equal(13f, first.CalcBezierLength(), 2);
    }

    [Fact]
    public void OffsetScaleCopyAndBounds()
    {
        using var host = new HeadlessHost();
        var data = Straight();
        data.SetOffset(new Vector3(1f, 2f, 3f));
        data.SetOffsetScale(new Vector3(2f, 1f, 1f));
        // The scale applies to the points after the offset: (0 + 1) * 2 = 2 for the first and (3 +
        // 1) * 2 = 8 for the last.
        Near(new Vector3(2f, 2f, 3f), data.cps[0].position);
        Near(new Vector3(8f, 2f, 3f), data.cps[3].position);

        var copy = data.Copy();
        // Changing a point of the copy must not reach the source, so the control points themselves
        // have to be copied and not just the array.
        copy.cps[0].position = Vector3.Zero;
        Near(new Vector3(2f, 2f, 3f), data.cps[0].position);
        // The measured length and the table are not carried over; the copy has the length 1 and no
        // table.
        Assert.Equal(1f, copy.bezierLength);
        Assert.Null(copy.preCalcLinearLength);

        data.CaleBezierBoundingBox();
        // The start point is not sampled, so the box begins one sample along.
        Near(new Vector3(5.7f, 0f, 0f), data.bezierBoundingSize, 1e-3f);
        // The box runs from x = 2.3 to x = 8, so its middle is 5.15 and its width 5.7.
        Near(new Vector3(5.15f, 2f, 3f), data.bezierBoundingCenter, 1e-3f);
        Assert.True(host.Log.Contains("left 2.3 right 8 top 2 bottom 2 forward 3 back 3"));
        // Unlike the sampled box, this size includes the start point: from 2 to 8 is 6.
        Near(new Vector3(6f, 0f, 0f), data.GetSize());
    }

    [Fact]
    public void ArrayEditsKeepTheOrder()
    {
        int[] list = [1, 2, 3, 4, 5];
        ArrayUtil.Insert(ref list, 9, 2);
        Assert.Equal([1, 2, 9, 3, 4, 5], list);
        // An index equal to the length is allowed and appends.
        ArrayUtil.Insert(ref list, [7, 8], 6);
        Assert.Equal([1, 2, 9, 3, 4, 5, 7, 8], list);
        Assert.Equal(9, ArrayUtil.Remove(ref list, 2));
        ArrayUtil.Remove(ref list, 1, 3);
        Assert.Equal([1, 5, 7, 8], list);
        // Both bounds are indexes and both are included: 2 and 3 take out the two values 7 and 8.
        ArrayUtil.Remove(ref list, 2, 3);
        Assert.Equal([1, 5], list);
    }

    /// <summary>
    /// A negative index is brought into range by adding the number of points, and with no points
    /// that would never end.
    /// </summary>
    [Fact]
    public void CountingBackOnAnEmptySplineFailsInsteadOfHanging() =>
        Assert.Throws<InvalidOperationException>(() => new BezierData().GetIndex(-1));
}
