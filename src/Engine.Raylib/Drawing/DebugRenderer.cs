using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Over the 3D view: this frame's immediate primitives always; the debug layer's timed lines, wire boxes and
/// meshes when it is shown.</summary>
internal static class DebugRenderer
{
    public static void Draw(EngineContext context)
    {
        DrawPrimitives(ImmediateLayer.Of(context).Primitives);
        var layer = DebugLayer.Of(context);
        if (!layer.Visible) return;
        var lines = layer.Lines;
        for (var i = 0; i < lines.Count; i++) DrawLine3D(lines[i].From, lines[i].To, lines[i].Color.ToRaylib());
        DrawPrimitives(layer.Immediate);
    }

    private static void DrawPrimitives(IReadOnlyList<ImmediatePrimitive> primitives)
    {
        if (primitives.Count == 0) return;
        // Debug triangles and quads come in either winding and must show from both sides.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < primitives.Count; i++)
        {
            var p = primitives[i];
            var color = p.Color.ToRaylib();
            switch (p.Mode)
            {
                case LineMode.Lines:
                    DrawLine3D(p.A, p.B, color);
                    break;
                case LineMode.Triangles:
                    DrawTriangle3D(p.A, p.B, p.C, color);
                    break;
                default:
                    DrawTriangle3D(p.A, p.B, p.C, color);
                    DrawTriangle3D(p.A, p.C, p.D, color);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
