/*
 * Checks which debug lines the normal visualizer puts out for a mesh, in surface and in vertex
 * mode. Each test builds a scene with Shown, adjusts the component's public fields, then calls
 * Drawn, which runs a frame and hands back the lines of that frame. The shape stands at x = 10
 * with scale 2, so the expected numbers are world positions that have passed through both the
 * offset and the scale. Meshes that lack triangles or normals must give no lines.
 */
using System.Numerics;
using Engine;
using Samples.CameraSandbox;

namespace Samples.Tests.CameraSandbox;

public class NormalVisualizerTests
{
    private static (HeadlessHost Host, NormalVisualizerWithGizmo Normals) Shown(MeshData mesh)
    {
        var host = new HeadlessHost();
        NormalVisualizerWithGizmo normals = null!;
        host.Build(() =>
        {
            var obj = SceneObject.Create("shape");
            obj.Transform.Position = new Vector3(10f, 0f, 0f);
            obj.Transform.LocalScale = new Vector3(2f);
            obj.AddComponent<MeshFilter>().SharedMesh = mesh;
            normals = obj.AddComponent<NormalVisualizerWithGizmo>();
            normals.normalLength = 0.5f;
        }).Start();
        DebugLayer.Of(host.Context).Visible = true;
        return (host, normals);
    }

    /// <summary>
    /// Stops the frame between rendering and its end, and copies the lines there, so the result
    /// stays usable once EndFrame has run.
    /// </summary>
    private static IReadOnlyList<DebugLine> Drawn(HeadlessHost host)
    {
        host.Context.FrameUntilRender(1f / 60f);
        var lines = DebugLayer.Of(host.Context).Lines.ToList();
        host.Context.EndFrame();
        return lines;
    }

    [Fact]
    public void SurfaceNormalsRiseFromEachTriangleCentreThroughThePlacement()
    {
        var (host, normals) = Shown(MeshShapes.Box());
        using (host)
        {
            Assert.NotNull(normals.mesh);
            var lines = Drawn(host);

            // A box has 6 faces of 2 triangles each, and surface mode draws one line per triangle:
            // 12.
            Assert.Equal(12, lines.Count);
            // The +x face's triangles sit on x = 0.5 in mesh space: 1 unit out at scale 2, plus the normal's 1 unit.
            var outward = lines.Where(l => MathF.Abs(l.From.X - 11f) < 1e-4f).ToList();
            Assert.Equal(2, outward.Count);
            Assert.All(outward, l => Assert.Equal(12f, l.To.X, 4));
            // With colouring by direction left on, a normal along +x comes out as pure red.
            Assert.All(outward, l => Assert.Equal(new Color(1f, 0f, 0f, 1f), l.Color));
        }
    }

    [Fact]
    public void VertexNormalsInOneColourWhenNotColouredByDirection()
    {
        var (host, normals) = Shown(MeshShapes.Sphere(4, 6));
        using (host)
        {
            normals.drawType = NormalVisualizerWithGizmo.Type.Vertex;
            normals.normalColorFromDirection = false;
            normals.normalColor = Color.Cyan;

            var lines = Drawn(host);

            Assert.Equal(normals.mesh!.Vertices.Length, lines.Count);
            Assert.All(lines, l => Assert.Equal(Color.Cyan, l.Color));
            // Length 0.5 times scale 2 gives 1, to three decimals.
            Assert.All(lines, l => Assert.Equal(1f, Vector3.Distance(l.From, l.To), 3));
            // Gizmos holds its colour and matrix in static members, so the drawing has to leave
            // them at white and identity for whatever draws next.
            Assert.Equal(Color.White, Gizmos.Color);
            Assert.Equal(Matrix4x4.Identity, Gizmos.Matrix);
        }
    }

    [Fact]
    public void NothingIsDrawnWithoutTrianglesOrForAnUnknownKind()
    {
        // One vertex with a normal but no triangles: surface mode has nothing to take a centre
        // from.
        var bare = new MeshData { Vertices = [Vector3.Zero], Normals = [Vector3.UnitY] };
        var (host, normals) = Shown(bare);
        using (host)
        {
            Assert.Empty(Drawn(host));
            // A full box goes in first, so that the second empty result comes from the kind alone
            // and not from missing triangles.
            normals.mesh = MeshShapes.Box();
            normals.drawType = (NormalVisualizerWithGizmo.Type)2;
            Assert.Empty(Drawn(host));
        }
    }

    [Theory]
    [InlineData(NormalVisualizerWithGizmo.Type.Surface)]
    [InlineData(NormalVisualizerWithGizmo.Type.Vertex)]
    public void AMeshWithoutNormalsDrawsNothingAndLogsNothing(NormalVisualizerWithGizmo.Type kind)
    {
        var box = MeshShapes.Box();
        var (host, normals) = Shown(new MeshData { Vertices = box.Vertices, Triangles = box.Triangles });
        using (host)
        {
            normals.drawType = kind;
            Assert.Empty(Drawn(host));
            // The second frame shows that a repeated draw stays as quiet as the first.
            Assert.Empty(Drawn(host));
            Assert.Empty(host.Log.Problems);
        }
    }
}
