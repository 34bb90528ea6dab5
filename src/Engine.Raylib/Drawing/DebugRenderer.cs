using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The debug layer in the 3D view: timed lines, wire boxes and immediate primitives, when shown.</summary>
internal static class DebugRenderer
{
    public static void Draw(EngineContext context)
    {
        var layer = DebugLayer.Of(context);
        if (!layer.Visible) return;
        var lines = layer.Lines;
        for (var i = 0; i < lines.Count; i++) DrawLine3D(lines[i].From, lines[i].To, lines[i].Color.ToRaylib());
        var immediate = layer.Immediate;
        if (immediate.Count == 0) return;
        // Debug triangles and quads come in either winding and must show from both sides.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < immediate.Count; i++)
        {
            var p = immediate[i];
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
