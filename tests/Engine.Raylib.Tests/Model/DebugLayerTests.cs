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
        host.Context.Time.Scale = 0f;
        DebugDraw.Line(Vector3.Zero, Vector3.One, Color.Red);
        DebugDraw.Ray(Vector3.Zero, Vector3.UnitY, Color.Green, seconds: 0.5f);
        var layer = DebugLayer.Of(host.Context);
        Assert.Equal(2, layer.Lines.Count);
        Assert.False(layer.Visible);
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
        foreach (var v in new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }) ImmediateLines.Vertex(v);
        ImmediateLines.End();
        ImmediateLines.Vertex(Vector3.One);
        var immediate = ImmediateLayer.Of(host.Context).Primitives;
        Assert.Empty(DebugLayer.Of(host.Context).Immediate);
        var triangle = Assert.Single(immediate);
        Assert.Equal(LineMode.Triangles, triangle.Mode);
        Assert.Equal(Color.Blue, triangle.Color);
        Assert.Equal(Vector3.UnitY, triangle.C);
        host.Step();
        Assert.Empty(immediate);
    }
}
