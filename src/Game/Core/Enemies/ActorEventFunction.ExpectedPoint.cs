using System.Globalization;

namespace Golem;

public sealed partial class ActorEventFunction
{
    /// <summary>One point the cursor should reach next: how far, how fast and how long it waits there.</summary>
    /// <remarks>A value, so that building the check again at every release of the cursor allocates nothing.</remarks>
    public readonly struct ExpectedPoint(float distance, int pointIndex, float speed, float delay)
    {
        public readonly float Distance = distance;

        /// <summary>The point expected; -1 for the return to where the cursor started.</summary>
        public readonly int PointIndex = pointIndex;

        public readonly float Speed = speed;
        public readonly float Delay = delay;

        /// <summary>Seconds until the point: the wait plus the walk, a tenth of a second for a cursor barely moving.</summary>
        public double ExpectedDelay =>
            Math.Max(Delay, 0f) + (Math.Abs(Speed) < 0.1f ? 0.1 : (double)Distance / Math.Abs(Speed));

        public override string ToString() =>
            "Point " + PointIndex.ToString(CultureInfo.InvariantCulture) + " after "
            + ExpectedDelay.ToString(CultureInfo.InvariantCulture) + " delay.";
    }
}
