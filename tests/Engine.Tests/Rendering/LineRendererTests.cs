/*
 * Checks how a line renderer turns its points into bar objects: one bar for each neighbouring pair
 * of points, updated when a frame is stepped.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void EachSegmentBecomesABarBetweenItsPoints()
    {
        using var host = new HeadlessHost();
        LineRenderer line = null!;
        host.Build(() => line = SceneObject.Create("line").AddComponent<LineRenderer>()).Start();
        line.Width = 0.2f;
        line.PositionCount = 3;
        line.SetPosition(0, new Vector3(0f, 1f, 0f));
        line.SetPosition(1, new Vector3(4f, 1f, 0f));
        line.SetPosition(2, new Vector3(4f, 1f, 3f));
        host.Step();

        Assert.Equal(2, line.Segments.Count);
        var first = line.Segments[0];
        Assert.Equal(new Vector3(2f, 1f, 0f), first.Transform.Position);
        // The points are 4 apart and the width of 0.2 is added to the length. The bar stays
        // centred on the midpoint, so it sticks out 0.1 past either end.
        Assert.Equal(4.2f, first.Size.Z, 4);
        Assert.True(Mathx.ApproxEquals(first.Transform.Forward, Vector3.UnitX));
        Assert.True(Mathx.ApproxEquals(line.Segments[1].Transform.Forward, Vector3.UnitZ));

        // Fewer points hide the bars left over; they come back when needed again.
        line.PositionCount = 2;
        host.Step();
        Assert.True(first.Object.ActiveSelf);
        // The unused bar stays in the list and is merely hidden, so the index is still valid with
        // two points.
        Assert.False(line.Segments[1].Object.ActiveSelf);
        line.PositionCount = 0;
        host.Step();
        Assert.All(line.Segments, s => Assert.False(s.Object.ActiveSelf));
    }
}
