/*
 * Checks that a gizmo ray is transformed, coloured and kept in the debug layer until the next step
 * clears it.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class GizmosTests
{
    [Fact]
    public void LinesGoThroughTheMatrixInTheCurrentColourForOneFrame()
    {
        using var host = new HeadlessHost();
        host.Build(() => { }).Start();
        Gizmos.Color = Color.Red;
        // Scale comes first, then the shift: the ray's end (0, 1, 0) becomes (0, 2, 0) and then
        // (1, 2, 0).
        Gizmos.Matrix = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(1f, 0f, 0f);

        Gizmos.DrawRay(Vector3.Zero, Vector3.UnitY);

        var line = Assert.Single(DebugLayer.Of(host.Context).Lines);
        Assert.Equal(new Vector3(1f, 0f, 0f), line.From);
        Assert.Equal(new Vector3(1f, 2f, 0f), line.To);
        Assert.Equal(Color.Red, line.Color);
        host.Step();
        Assert.Empty(DebugLayer.Of(host.Context).Lines);
    }
}
