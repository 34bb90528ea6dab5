/*
 * Drives a bare walker along hand-made splines to test how the path driver turns its child nodes,
 * picks its next point and compares real arrival times with expected ones. Each test builds the
 * walker through one helper, steps the host once so that the driver can build its timing sequence,
 * then changes the cursor or the driver and lets time run. The sequence stays null until that
 * first step, and also afterwards if it cannot be built. Mismatches show up in the host's log, so
 * an empty problem list is the sign of a good walk.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Enemies;

// The enemy's path driver: its facing turns, its next-point rule and the timing self-check.
[Collection(GameStaticsCollection.Name)]
public sealed class PathDriverTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A walker on the given points with one child node, its cursor released at the given speed.
    private (ActorEventFunction Driver, SplineCursor Cursor, Transform Child) Walker(Overflow overflow, float speed, params Vector3[] points)
    {
        ActorEventFunction driver = null!;
        SplineCursor cursor = null!;
        Transform child = null!;
        // The points go in before the host starts, so the driver finds a complete spline when it
        // builds its check on the first step.
        _host.Build(() =>
        {
            SceneObject walker = SceneObject.Create("Walker");
            var spline = walker.AddComponent<Spline>();
            foreach (Vector3 p in points) spline.Add(p);
            cursor = walker.AddComponent<SplineCursor>();
            cursor.Overflow = overflow;
            cursor.Speed = speed;
            walker.AddComponent<SplineMover>();
            driver = walker.AddComponent<ActorEventFunction>();
            child = SceneObject.Create("Model", walker.Transform).Transform;
        }).Start();
        return (driver, cursor, child);
    }

    /// <summary>
    /// The result is the delay plus distance over speed. A negative delay counts as 0, so 3 / 2
    /// gives 1.5, and the sign of the speed is ignored, so 0.5 + 3 / 2 gives 2.0. A speed at or
    /// near zero is not divided by: the walk then counts as a flat 0.1 s, as in 1 + 0.1.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, -1f, 1.5)]
    [InlineData(3f, 0.05f, 0f, 0.1)]
    [InlineData(3f, -2f, 0.5f, 2.0)]
    [InlineData(0f, 0f, 1f, 1.1)]
    public void An_expected_point_waits_its_delay_and_walks_its_distance(float distance, float speed, float delay, double expected)
    {
        var point = new ActorEventFunction.ExpectedPoint(distance, 1, speed, delay);
        Assert.Equal(expected, point.ExpectedDelay, 6);
        Assert.StartsWith("Point 1 after ", point.ToString());
    }

    [Fact]
    public void The_next_point_is_the_one_ahead_and_the_one_before_at_the_end_or_when_reversed()
    {
        var (driver, cursor, _) = Walker(Overflow.PingPong, 1f, Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX, 3 * Vector3.UnitX);
        _host.Step();
        ActorEventFunction.Sequence sequence = driver._sequence!;
        Assert.Equal(2, sequence.NextPoint(1));
        // Point 3 is the last of four, so a ping-pong walk turns back to point 2 there.
        Assert.Equal(2, sequence.NextPoint(3));
        cursor.Reversed = true;
        Assert.Equal(0, sequence.NextPoint(1));
    }

    /// <summary>
    /// Growing X gives a yaw of 180 and falling X gives 0. The child starts at 90, which is
    /// neither, so a segment with equal X can be seen to leave it alone.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f, 180f)]
    [InlineData(5f, 2f, 0f)]
    public void A_sideways_segment_turns_the_child_nodes_and_a_straight_one_leaves_them(float fromX, float toX, float yaw)
    {
        var (driver, _, child) = Walker(Overflow.PingPong, 0f, Vector3.Zero, Vector3.UnitZ);
        child.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        driver.AutoRoate(child, new Vector2(2f, 0f), new Vector2(2f, 7f));
        Assert.Equal(90f, child.EulerAngles.Y, 3);
        driver.AutoRoate(child, new Vector2(fromX, 0f), new Vector2(toX, 0f));
        Assert.Equal(yaw, child.EulerAngles.Y, 3);
    }

    [Fact]
    public void A_walk_at_steady_speed_meets_its_expected_times_and_turns_at_each_point()
    {
        // Each of the three segments is 2 units long and takes 1 s at speed 2. The seven expected
        // points match a full ping-pong round, four points out and three back.
        var (driver, _, child) = Walker(Overflow.PingPong, 2f, Vector3.Zero, new Vector3(0f, 0f, 2f), new Vector3(2f, 0f, 2f), new Vector3(2f, 0f, 4f));
        _host.Step();
        Assert.Equal(7, driver._sequence!.expectedPoints.Count);
        _host.RunSeconds(1.05f);
        Assert.Equal(1, driver._sequence.pointCursor);
        _host.RunSeconds(1f);
        Assert.Equal(2, driver._sequence.pointCursor);
        Assert.True(driver._sequence.valid);
        // The second segment, from X 0 to 2, set this yaw, and the third runs straight along Z and
        // keeps it.
        Assert.Equal(180f, child.EulerAngles.Y, 3);
        Assert.Empty(_host.Log.Problems);
    }

    [Fact]
    public void A_walk_that_waits_stopped_then_sets_off_and_walks_again_after_a_rewind_meets_its_check()
    {
        var (driver, cursor, _) = Walker(Overflow.PingPong, 2f, Vector3.Zero, new Vector3(0f, 0f, 2f), new Vector3(2f, 0f, 2f), new Vector3(2f, 0f, 6f));
        // The walker is stopped before the first step, so the check is built while it stands
        // still, as it does for an enemy in its start wait.
        driver.SetCurrentStop(true);
        _host.Step();
        // The 8 units take about 2 s at speed 4. The second pass proves that SetDespot rewinds the
        // check together with the cursor; otherwise the old expected times would be compared with
        // a new walk.
        for (int walk = 0; walk < 2; walk++)
        {
            // The enemy's start wait, then the release at its walking speed.
            _host.RunSeconds(ActorEnemy.StartWait);
            driver.SetCurrentSpeed(4f);
            driver.SetCurrentStop(false);
            Assert.True(_host.RunUntil(() => driver.IsArriveCheck(), 5f));
            // Stop comes before the rewind, so that the walker does not leave its start during the
            // next wait.
            driver.SetCurrentStop(true);
            driver.SetDespot();
        }
        Assert.True(driver._sequence!.valid);
        Assert.Empty(_host.Log.Problems);
    }

    [Fact]
    public void The_first_mismatch_is_logged_once_and_the_walk_goes_on()
    {
        var (driver, cursor, _) = Walker(Overflow.PingPong, 2f, Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(6f, 0f, 0f));
        _host.Step();
        // The check was built for speed 2, so point 1 is due after 2 / 2 = 1 s. Setting the cursor
        // directly to 4 brings the walker there after about 0.5 s, hence the message's
        // "actual=0.".
        cursor.Speed = 4f;
        // In 4 s the walker covers about 16 units of a 6-unit path and passes several points
        // early, yet one entry is logged.
        _host.RunSeconds(4f);
        LogEntry mismatch = Assert.Single(_host.Log.Problems);
        Assert.Equal(LogLevel.Exception, mismatch.Level);
        Assert.StartsWith("Timing mismatch at point {1}: expected 1, actual=0.", mismatch.Message);
        Assert.EndsWith(". Curve=Walker", mismatch.Message);
        Assert.False(driver._sequence!.valid);
        Assert.True(cursor.Reversed || cursor.Distance > 0f);
    }

    [Theory]
    [InlineData(Overflow.Stop, 3, "Stop overflow control is not supported. Curve=Walker")]
    [InlineData(Overflow.PingPong, 1, "Curve should have at least 2 points.. Curve=Walker")]
    public void A_check_that_cannot_be_built_is_logged_and_the_walk_works_without_it(Overflow overflow, int points, string message)
    {
        var (driver, cursor, _) = Walker(overflow, 0f, Enumerable.Range(0, points).Select(i => new Vector3(i, 0f, 0f)).ToArray());
        _host.Step();
        Assert.Null(driver._sequence);
        Assert.Equal(message, Assert.Single(_host.Log.Problems).Message);

        // The same spline is refilled in place with two points, so the cursor and driver keep
        // their references. At speed 8 the 4 units take half a second, inside the 1 s limit.
        cursor.Spline!.Clear();
        cursor.Spline.Add(Vector3.Zero);
        cursor.Spline.Add(new Vector3(4f, 0f, 0f));
        driver.SetCurrentSpeed(8f);
        driver.SetCurrentStop(false);
        Assert.False(cursor.Spline.Hold);
        Assert.True(_host.RunUntil(driver.IsArriveCheck, 1f));
        driver.SetCurrentStop(true);
        driver.SetDespot();
        Assert.True(cursor.Spline.Hold);
        Assert.Equal(0f, cursor.Distance);
    }
}
