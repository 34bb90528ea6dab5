/*
 * Checks what the debug drawing calls leave in their layers and when it goes away again. Each test
 * starts a headless host, draws through the static calls, and reads the layer belonging to that
 * host's context. The lists read from the layers are live, so a list fetched once shows later
 * additions and the clearing done by host.Step. The collection keeps these tests from running
 * alongside others that use the engine's statics.
 */
using System.Numerics;

namespace Engine.Raylib.Tests.Model;

[Collection(EngineStatics.Name)]
public class DebugLayerTests
{
    [Fact]
    public void Lines_last_their_real_time_and_a_line_without_time_lasts_its_frame()
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();
        // With game time stopped, the ray can only expire by real time.
        host.Context.Time.Scale = 0f;
        DebugDraw.Line(Vector3.Zero, Vector3.One, Color.Red);
        DebugDraw.Ray(Vector3.Zero, Vector3.UnitY, Color.Green, seconds: 0.5f);
        var layer = DebugLayer.Of(host.Context);
        Assert.Equal(2, layer.Lines.Count);
        Assert.False(layer.Visible);
        // One step drops the line drawn without a duration; the ray, given 0.5 s, stays until the
        // 0.6 s run below has passed.
        host.Step();
        Assert.Single(layer.Lines);
        host.RunSeconds(0.6f);
        Assert.Empty(layer.Lines);
    }

    [Fact]
    public void A_wire_box_is_its_twelve_edges()
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();
        // The second argument is the half size: extents of 1 give edges 2 long.
        DebugDraw.WireBox(new Bounds(Vector3.Zero, Vector3.One), Color.Yellow);
        var lines = DebugLayer.Of(host.Context).Lines;
        Assert.Equal(12, lines.Count);
        Assert.All(lines, l => Assert.Equal(2f, Vector3.Distance(l.From, l.To), 4));
    }

    [Fact]
    public void Immediate_primitives_group_vertices_by_mode_drop_leftovers_and_clear_each_frame()
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();
        ImmediateLines.Begin(LineMode.Triangles);
        ImmediateLines.Color(Color.Blue);
        // Three vertices complete a triangle; the fourth, UnitZ, is left over and End drops it.
        foreach (var v in new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }) ImmediateLines.Vertex(v);
        ImmediateLines.End();
        // A vertex given outside Begin and End adds nothing.
        ImmediateLines.Vertex(Vector3.One);
        var immediate = ImmediateLayer.Of(host.Context).Primitives;
        // Immediate primitives go to ImmediateLayer, not to the debug layer's own list.
        Assert.Empty(DebugLayer.Of(host.Context).Immediate);
        var triangle = Assert.Single(immediate);
        Assert.Equal(LineMode.Triangles, triangle.Mode);
        Assert.Equal(Color.Blue, triangle.Color);
        Assert.Equal(Vector3.UnitY, triangle.C);
        host.Step();
        Assert.Empty(immediate);
    }

    [Fact]
    public void A_colliders_outline_follows_its_turned_box_or_its_ball()
    {
        using var host = new HeadlessHost();
        BoxCollider box = null!;
        SphereCollider ball = null!;
        host.Build(() =>
        {
            box = SceneObject.Create("box").AddComponent<BoxCollider>();
            box.Size = new Vector3(2, 4, 6);
            box.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
            ball = SceneObject.Create("ball").AddComponent<SphereCollider>();
            ball.Radius = 1.5f;
            ball.Transform.Position = new Vector3(10, 0, 0);
        }).Start();
        var lines = DebugLayer.Of(host.Context).Lines;

        DebugDraw.Collider(box, Color.Yellow);
        Assert.Equal(12, lines.Count);
        // Turning the box keeps its edge lengths, so only the three sizes may occur.
        Assert.Equal([2f, 4f, 6f], lines.Select(l => MathF.Round(Vector3.Distance(l.From, l.To), 3)).Distinct().Order());
        // Proves the turn: at 30 degrees the edge of length 2 spans 2 × cos 30° ≈ 1.73 in X, while
        // an unturned box has only spans of 0 or 2.
        Assert.Contains(lines, l => MathF.Abs(l.To.X - l.From.X) is > 0.1f and < 1.9f);

        // Clears the box's lines, so the count below is the ball's alone.
        host.Step();
        DebugDraw.Collider(ball, Color.Yellow);
        Assert.Equal(48, lines.Count);
        // Each segment starts on the ball's surface, 1.5 from its moved centre.
        Assert.All(lines, l => Assert.Equal(1.5f, Vector3.Distance(l.From, ball.Transform.Position), 3));
    }

    [Fact]
    public void A_label_lasts_its_frame()
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();
        // A label has no duration to give: it is there until the next step and gone after it.
        DebugDraw.Label(new Vector2(10, 1270), "16.7 ms (60 fps)", Color.White, 26);
        var layer = DebugLayer.Of(host.Context);
        Assert.Equal("16.7 ms (60 fps)", Assert.Single(layer.Labels).Text);
        host.Step();
        Assert.Empty(layer.Labels);
    }
}
