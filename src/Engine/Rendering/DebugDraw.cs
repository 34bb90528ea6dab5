using System.Numerics;

namespace Engine;

/// <summary>Lines for finding one's way while developing; they show in the debug layer only.</summary>
public static class DebugDraw
{
    public static bool Visible
    {
        get => Layer.Visible;
        set => Layer.Visible = value;
    }

    /// <summary>A line shown for <paramref name="seconds"/> of real time, or for this frame when 0.</summary>
    public static void Line(Vector3 from, Vector3 to, Color color, float seconds = 0)
    {
        var layer = Layer;
        layer.Add(new DebugLine(from, to, color, layer.Now + Math.Max(0, seconds)));
    }

    public static void Ray(Vector3 origin, Vector3 direction, Color color, float seconds = 0) =>
        Line(origin, origin + direction, color, seconds);

    public static void WireBox(Bounds bounds, Color color, float seconds = 0)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            c[i] = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        for (var i = 0; i < 8; i++)
        for (var bit = 1; bit < 8; bit <<= 1)
            if ((i & bit) == 0) Line(c[i], c[i | bit], color, seconds);
    }

    private static DebugLayer Layer => DebugLayer.Of(EngineContext.Current);
}
