/*
 * Checks two things about debug drawing: that behaviours get their draw hook once a frame while
 * the layer is visible, and that a Bezier curve turns its segments into coloured lines. The test
 * framework builds a new instance for every test, so the constructor starts a fresh host and
 * Dispose ends it. The hook tests count calls over whole frames, while the curve tests go through
 * FrameLines, which stops inside a frame to read the lines.
 */
using System.Numerics;
using Engine;
using zTal.nTween;

namespace Framework.Tests.Tween;

[Collection(SceneCollection.Name)]
public class DebugDrawHookTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public DebugDrawHookTests() => _host.Build(() => { }).Start();

    public void Dispose() => _host.Dispose();

    /// <summary>Notes the frame of every call it gets.</summary>
    private class Drawer : Behaviour
    {
        public readonly List<long> Frames = new();

        protected override void OnDebugDraw(bool selected) => Frames.Add(Engine.Time.Frame);
    }

    /// <summary>Draws through the hook it inherits.</summary>
    private sealed class InheritingDrawer : Drawer
    {
    }

    private sealed class FailingDrawer : Behaviour
    {
        protected override void OnDebugDraw(bool selected) => throw new InvalidOperationException("broken drawer");
    }

    /// <summary>The lines of one frame, read between its update and its end, when the window would draw them.</summary>
    private IReadOnlyList<DebugLine> FrameLines()
    {
        _host.Context.FrameUntilRender(1f / 60f);
        // The copy has to be taken before EndFrame, because the layer holds no lines once the
        // frame is over.
        var lines = DebugLayer.Of(_host.Context).Lines.ToArray();
        _host.Context.EndFrame();
        return lines;
    }

    private static BezierCurve Curve(int resolution, bool close, params Vector3[] positions)
    {
        var curve = SceneObject.Create("Curve").AddComponent<BezierCurve>();
        curve.resolution = resolution;
        curve.drawColor = Color.Cyan;
        foreach (var p in positions)
        {
            curve.AddPointAt(p);
        }
        curve.close = close;
        return curve;
    }

    [Fact]
    public void Behaviours_draw_once_per_frame_only_while_the_layer_is_shown_and_they_are()
    {
        var drawer = SceneObject.Create("Drawer").AddComponent<Drawer>();
        var inheriting = SceneObject.Create("Inheriting").AddComponent<InheritingDrawer>();
        // The throwing drawer shares the scene with the two others, so their full counts show that
        // its exception is logged and doesn't stop the rest.
        SceneObject.Create("Failing").AddComponent<FailingDrawer>();
        _host.RunFrames(3);
        Assert.Empty(drawer.Frames);

        DebugDraw.Visible = true;
        _host.RunFrames(3);
        // Three distinct frames and three entries together rule out a frame that was drawn twice.
        Assert.Equal(3, drawer.Frames.Distinct().Count());
        Assert.Equal(3, drawer.Frames.Count);
        Assert.Equal(3, inheriting.Frames.Count);
        Assert.True(_host.Log.Contains("broken drawer", LogLevel.Exception));

        // The two ways of hiding are tested apart: one component is disabled, the other sits on an
        // inactive object.
        drawer.Enabled = false;
        inheriting.Object.SetActive(false);
        _host.RunFrames(2);
        Assert.Equal(3, drawer.Frames.Count);
        Assert.Equal(3, inheriting.Frames.Count);

        drawer.Enabled = true;
        DebugDraw.Visible = false;
        _host.RunFrames(2);
        Assert.Equal(3, drawer.Frames.Count);
    }

    [Theory]
    [InlineData(false, 4, 8)]
    [InlineData(true, 4, 12)]
    [InlineData(true, 0, 0)]
    public void A_curve_draws_each_segment_as_resolution_lines_in_its_colour(bool close, int resolution, int expected)
    {
        // Three points make two segments when open and three when closed, so resolution 4 gives 2
        // * 4 = 8 or 3 * 4 = 12 lines, and resolution 0 gives none.
        Curve(resolution, close, Vector3.Zero, new Vector3(4, 0, 0), new Vector3(4, 4, 0));
        Assert.Empty(FrameLines());

        DebugDraw.Visible = true;
        var lines = FrameLines();
        Assert.Equal(expected, lines.Count);
        Assert.All(lines, l => Assert.Equal(Color.Cyan, l.Color));
        if (expected > 0)
        {
            Assert.Equal(Vector3.Zero, lines[0].From);
            // The first segment runs from x 0 to x 4 in four steps, so its first line ends at x 1.
            Assert.Equal(new Vector3(1, 0, 0), lines[0].To);
            Assert.Equal(close ? Vector3.Zero : new Vector3(4, 4, 0), lines[^1].To);
        }
        Assert.Empty(DebugLayer.Of(_host.Context).Lines);
    }

    [Fact]
    public void A_curve_of_one_point_draws_nothing()
    {
        Curve(10, true, Vector3.One);
        DebugDraw.Visible = true;
        Assert.Empty(FrameLines());
    }
}
