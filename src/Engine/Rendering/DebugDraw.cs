using System.Numerics;

namespace Engine;

/// <summary>Lines and shapes for finding one's way while developing; they show in the debug layer only.</summary>
public static class DebugDraw
{
    static DebugDraw() => StaticReset.Register(() =>
    {
        PenColor = Color.White;
        PenMatrix = Matrix4x4.Identity;
    });

    /// <summary>The colour of the pen shapes (white until set). Drawing code that changes it for a while puts it back.</summary>
    public static Color PenColor { get; set; } = Color.White;

    /// <summary>Where the pen shapes are placed (row-vector form, world = point * matrix; identity until set).</summary>
    public static Matrix4x4 PenMatrix { get; set; } = Matrix4x4.Identity;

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

    /// <summary>A line for this frame in the pen colour, its ends placed by the pen matrix.</summary>
    public static void PenLine(Vector3 from, Vector3 to)
    {
        var matrix = PenMatrix;
        Line(Vector3.Transform(from, matrix), Vector3.Transform(to, matrix), PenColor);
    }

    /// <summary>The triangles of a mesh (three vertex indices each), filled in the pen colour for this frame, placed by
    /// the position, rotation and scale and then the pen matrix. An index triple left incomplete is skipped.</summary>
    public static void PenMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var placement = Placement(position, rotation, scale);
        var layer = Layer;
        var color = PenColor;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = Vector3.Transform(vertices[triangles[i]], placement);
            var b = Vector3.Transform(vertices[triangles[i + 1]], placement);
            var c = Vector3.Transform(vertices[triangles[i + 2]], placement);
            layer.Add(new ImmediatePrimitive(LineMode.Triangles, color, a, b, c, c));
        }
    }

    /// <summary>As <see cref="PenMesh"/>, as the edges of its triangles.</summary>
    public static void PenWireMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var placement = Placement(position, rotation, scale);
        var color = PenColor;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = Vector3.Transform(vertices[triangles[i]], placement);
            var b = Vector3.Transform(vertices[triangles[i + 1]], placement);
            var c = Vector3.Transform(vertices[triangles[i + 2]], placement);
            Line(a, b, color);
            Line(b, c, color);
            Line(c, a, color);
        }
    }

    private static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position) * PenMatrix;

    private static DebugLayer Layer => DebugLayer.Of(EngineContext.Current);
}
