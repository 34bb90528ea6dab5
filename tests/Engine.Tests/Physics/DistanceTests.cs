/*
 * Checks Distances.SegmentBoxSq and Distances.SegmentSegmentSq by walking points along one segment
 * and keeping the smallest point distance. A sample can only overestimate the true minimum, so the
 * exact result may lie below the sampled one by up to a sample spacing, but above it only by
 * rounding. Fixed seeds repeat the same cases.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>The closed-form distances behind capsule tests, checked against brute-force sampling of random cases.</summary>
public class DistanceTests
{
    private static Vector3 RandomPoint(Random random, float spread) =>
        new((float)(random.NextDouble() * 2 - 1) * spread, (float)(random.NextDouble() * 2 - 1) * spread, (float)(random.NextDouble() * 2 - 1) * spread);

    [Fact]
    public void SegmentToBoxMatchesSampling()
    {
        var random = new Random(7);
        const int samples = 4000;
        for (int n = 0; n < 300; n++)
        {
            // The added 0.05 keeps each component of the box well above zero.
            var e = Vector3.Abs(RandomPoint(random, 2f)) + new Vector3(0.05f);
            var p0 = RandomPoint(random, 4f);
            var d = RandomPoint(random, 6f);
            float sampled = float.PositiveInfinity;
            for (int i = 0; i <= samples; i++) sampled = MathF.Min(sampled, Distances.PointBoxSq(p0 + d * (i / (float)samples), e));

            float exact = Distances.SegmentBoxSq(p0, d, e);

            // Distance changes no faster than the point moves, so one spacing bounds the sampling
            // error: a segment of length 6 gives 0.0015.
            float slack = d.Length() / samples + 1e-4f;
            Assert.InRange(MathF.Sqrt(exact), MathF.Sqrt(sampled) - slack, MathF.Sqrt(sampled) + 1e-4f);
        }
    }

    [Fact]
    public void SegmentToSegmentMatchesSampling()
    {
        var random = new Random(11);
        const int samples = 300;
        for (int n = 0; n < 100; n++)
        {
            var p1 = RandomPoint(random, 3f);
            // Every tenth first segment shrinks to a point; at n = 0 and 70 the second does too,
            // being built from q1 - p1.
            var q1 = n % 10 == 0 ? p1 : RandomPoint(random, 3f);
            var p2 = RandomPoint(random, 3f);
            // Some parallel pairs, where the closest points are not unique.
            var q2 = n % 7 == 0 ? p2 + (q1 - p1) * 0.5f : RandomPoint(random, 3f);
            float sampled = float.PositiveInfinity;
            for (int i = 0; i <= samples; i++)
            {
                var a = Vector3.Lerp(p1, q1, i / (float)samples);
                sampled = MathF.Min(sampled, Distances.PointSegmentSq(a, p2, q2));
            }

            float exact = Distances.SegmentSegmentSq(p1, q1, p2, q2);

            float slack = (q1 - p1).Length() / samples + 1e-4f;
            Assert.InRange(MathF.Sqrt(exact), MathF.Sqrt(sampled) - slack, MathF.Sqrt(sampled) + 1e-4f);
        }
    }
}
