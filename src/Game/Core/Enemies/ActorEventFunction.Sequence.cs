using System.Globalization;
using System.Numerics;
using Engine;

namespace Golem;

public sealed partial class ActorEventFunction
{
    /// <summary>
    /// The cursor's controls and its timing self-check: the points the cursor should reach, in order and
    /// after how long, from where it stood when the check was built. A release of the cursor, or a speed
    /// change while it runs, builds the expected points again from where it stands, so the check expects
    /// the walk as it really goes (the wait before an enemy sets off, a strike, a new path after a rewind).
    /// The first mismatch is logged and the check falls silent; it never changes the movement.
    /// </summary>
    public sealed class Sequence
    {
        public const float Epsilon = 0.1f;

        public readonly List<ExpectedPoint> expectedPoints = [];
        public SplineCursor changeCursor;
        public SplineMover? objectTranslate;
        public int nextCursor;
        public int pointCursor;
        public bool valid;
        public float lastPoint;
        public float started;
        public Spline? Curve;

        /// <exception cref="InvalidOperationException">The cursor overflows with Stop, or its spline has fewer than 2 points.</exception>
        public Sequence(SplineCursor changeCursor, SplineMover? translate)
        {
            this.changeCursor = changeCursor;
            Build(changeCursor, translate);
        }

        // A check made ahead, with room for a walk of so many points, built later by Build.
        internal Sequence(int pathPoints)
        {
            changeCursor = null!;
            // An entry per section each way, and the two ends.
            expectedPoints.EnsureCapacity(2 * pathPoints + 2);
        }

        /// <summary>Builds the check for the cursor from where it stands, as a new check would be.</summary>
        /// <exception cref="InvalidOperationException">The cursor overflows with Stop, or its spline has fewer than 2 points.</exception>
        internal void Build(SplineCursor cursor, SplineMover? translate)
        {
            valid = true;
            started = (float)Time.Now;
            changeCursor = cursor;
            objectTranslate = translate;
            Curve = cursor.Spline;
            if (Curve == null || !Curve.Object.ActiveInHierarchy) return;

            if (cursor.Overflow == Overflow.Stop) throw Failure("Stop overflow control is not supported");
            if (Curve.Count < 2) throw Failure("Curve should have at least 2 points.");
            ExpectFromCursor();
        }

        private void ExpectFromCursor()
        {
            int section = changeCursor.Section;
            float into = changeCursor.DistanceInSection;
            float speed = changeCursor.Speed;
            if (speed > 0f) ExpectForward(section, into, speed);
            else ExpectBackward(section, into, speed);
        }

        // A path that cannot be checked (hidden, too short) expects nothing until the next restart.
        private void Restart()
        {
            expectedPoints.Clear();
            pointCursor = 0;
            started = (float)Time.Now;
            if (Curve == null || !Curve.Object.ActiveInHierarchy || changeCursor.Overflow == Overflow.Stop || Curve.Count < 2) return;
            ExpectFromCursor();
        }

        private InvalidOperationException Failure(string message) => new(message + ". Curve=" + Curve!.Object.Name);

        private void ExpectForward(int s, float into, float v)
        {
            int last = Curve!.Count - 1;
            float speed = v;
            Expect(Curve.SectionLength(s) - into, s + 1, v, 0f);
            for (int k = s + 2; k <= last; k++) ExpectLeaving(k - 1, k, Curve.SectionLength(k - 1), ref speed);
            if (changeCursor.Overflow == Overflow.PingPong)
                for (int k = last - 1; k >= 0; k--) ExpectLeaving(k + 1, k, Curve.SectionLength(k), ref speed);
            else
                Expect(0f, 0, 0f, DelayAt(last));
            for (int k = 1; k <= s; k++) ExpectLeaving(k - 1, k, Curve.SectionLength(k - 1), ref speed);
            Expect(into, -1, v, DelayAt(s));
        }

        private void ExpectBackward(int s, float into, float v)
        {
            int last = Curve!.Count - 1;
            float speed = v;
            Expect(into, s, v, 0f);
            for (int k = s - 1; k >= 0; k--) ExpectLeaving(k + 1, k, Curve.SectionLength(k), ref speed);
            if (changeCursor.Overflow == Overflow.PingPong)
                for (int k = 1; k <= last; k++) ExpectLeaving(k - 1, k, Curve.SectionLength(k - 1), ref speed);
            else
                Expect(0f, last, 0f, DelayAt(0));
            for (int k = last - 1; k >= s + 1; k--) ExpectLeaving(k + 1, k, Curve.SectionLength(k), ref speed);
            Expect(Curve.SectionLength(s) - into, -1, v, DelayAt(s + 1));
        }

        // An entry for the walk from the point left to the point reached, at the speed set at the point left.
        private void ExpectLeaving(int left, int reached, float distance, ref float speed)
        {
            if (left < changeCursor.PointSpeeds.Count) speed = changeCursor.PointSpeeds[left];
            Expect(distance, reached, speed, DelayAt(left));
        }

        private void Expect(float distance, int point, float speed, float delay) =>
            expectedPoints.Add(new ExpectedPoint(distance, point, speed, delay));

        private float DelayAt(int point) =>
            point >= 0 && point < changeCursor.PointDelays.Count ? changeCursor.PointDelays[point] : 0f;

        public double Elapsed => Time.Now - started;

        /// <summary>The point after this one in the direction of travel; the one before at the last point.</summary>
        public int NextPoint(int point)
        {
            if (changeCursor.Reversed) nextCursor = point - 1;
            else nextCursor = Curve != null && point + 1 < Curve.Count ? point + 1 : point - 1;
            return nextCursor;
        }

        public Vector3 GetPointVector(int point) =>
            Curve != null && point >= 0 && point < Curve.Count ? Curve[point] : Vector3.Zero;

        public void SetCurrentSpeed(float speed)
        {
            changeCursor.Speed = speed;
            if (!changeCursor.Stopped) Restart();
        }

        public void SetCurrentStop(bool stop)
        {
            bool released = changeCursor.Stopped && !stop;
            Stop(changeCursor, stop);
            if (released) Restart();
        }

        /// <summary>Stops or releases the cursor; a stopped cursor's spline holds, so the mover leaves the object.</summary>
        public static void Stop(SplineCursor cursor, bool stop)
        {
            cursor.Stopped = stop;
            if (cursor.Spline != null) cursor.Spline.Hold = stop;
        }

        public bool IsArriveCheck() => changeCursor.Ratio >= ArriveRatio;

        public void SetDepot() => changeCursor.Distance = 0f;

        /// <summary>Compares a point reached with the one expected next.</summary>
        public void Reached(int point)
        {
            if (!valid || expectedPoints.Count == 0) return;
            ExpectedPoint e = expectedPoints[pointCursor];
            if (e.PointIndex == -1 || e.PointIndex == point)
            {
                double elapsed = Elapsed;
                if (Math.Abs(e.ExpectedDelay - elapsed) > Epsilon)
                {
                    Mismatch("Timing mismatch at point {" + Number(e.PointIndex) + "}: expected "
                        + e.ExpectedDelay.ToString(CultureInfo.InvariantCulture) + ", actual=" + elapsed.ToString(CultureInfo.InvariantCulture));
                    return;
                }
                Advance();
                return;
            }
            Mismatch("Points indexes mismatch: expected " + Number(e.PointIndex) + ", actual=" + Number(point));
        }

        /// <summary>Notices an expected point that is overdue.</summary>
        public void Check()
        {
            if (!valid || expectedPoints.Count == 0) return;
            ExpectedPoint e = expectedPoints[pointCursor];
            if (e.PointIndex == -1)
            {
                if (e.ExpectedDelay < Elapsed) Advance();
            }
            else if (e.ExpectedDelay < Elapsed - Epsilon)
            {
                Mismatch("Missing event: expected " + e + " event did not occur");
            }
        }

        private void Advance()
        {
            started = (float)Time.Now;
            pointCursor = pointCursor + 1 >= expectedPoints.Count ? 0 : pointCursor + 1;
        }

        private void Mismatch(string message)
        {
            valid = false;
            Log.Exception(message + ". Curve=" + (Curve?.Object.Name ?? ""));
        }

        private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
    }
}
