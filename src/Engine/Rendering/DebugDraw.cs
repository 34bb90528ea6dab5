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

    public static void WireBox(Bounds bounds, Color color, float seconds = 0) =>
        BoxEdges(bounds.Center, new Vector3(bounds.Extents.X, 0, 0), new Vector3(0, bounds.Extents.Y, 0), new Vector3(0, 0, bounds.Extents.Z),
            color, seconds);

    /// <summary>A collider's outline for this frame, as the physics queries see it: a turned box's edges, or a ball's
    /// (a capsule's end balls') three great circles with the capsule's side lines.</summary>
    public static void Collider(Collider collider, Color color)
    {
        var shape = collider.WorldShape();
        if (shape.Kind == ShapeKind.Box)
        {
            var h = shape.HalfExtents;
            BoxEdges(shape.Center, shape.AxisX * h.X, shape.AxisY * h.Y, shape.AxisZ * h.Z, color, 0);
            return;
        }
        Ball(shape.A, shape.Radius, color);
        if (shape.A == shape.B) return;
        Ball(shape.B, shape.Radius, color);
        foreach (var side in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
            Line(shape.A + side * shape.Radius, shape.B + side * shape.Radius, color);
    }

    /// <summary>A text for this frame over everything, its top-left corner at a screen point (logical pixels, y up).</summary>
    public static void Label(Vector2 topLeft, string text, Color color, int fontSize) =>
        Layer.Add(new DebugLabel(topLeft, text, color, fontSize));

    private const int BallSegments = 16;

    // The twelve edges of the box spanned by three half axes around a centre.
    private static void BoxEdges(Vector3 center, Vector3 x, Vector3 y, Vector3 z, Color color, float seconds)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            c[i] = center + ((i & 1) == 0 ? -x : x) + ((i & 2) == 0 ? -y : y) + ((i & 4) == 0 ? -z : z);
        for (var i = 0; i < 8; i++)
        for (var bit = 1; bit < 8; bit <<= 1)
            if ((i & bit) == 0) Line(c[i], c[i | bit], color, seconds);
    }

    private static void Ball(Vector3 center, float radius, Color color)
    {
        for (var i = 0; i < BallSegments; i++)
        {
            var (s0, c0) = MathF.SinCos(i * MathF.Tau / BallSegments);
            var (s1, c1) = MathF.SinCos((i + 1) * MathF.Tau / BallSegments);
            Line(center + new Vector3(c0, s0, 0) * radius, center + new Vector3(c1, s1, 0) * radius, color);
            Line(center + new Vector3(c0, 0, s0) * radius, center + new Vector3(c1, 0, s1) * radius, color);
            Line(center + new Vector3(0, c0, s0) * radius, center + new Vector3(0, c1, s1) * radius, color);
        }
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
