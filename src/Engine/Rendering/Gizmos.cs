using System.Numerics;

namespace Engine;

/// <summary>Lines drawn in a colour and through a placement matrix, shown in the debug layer for the current frame.</summary>
public static class Gizmos
{
    static Gizmos() => StaticReset.Register(() =>
    {
        Color = Color.White;
        Matrix = Matrix4x4.Identity;
    });

    public static Color Color { get; set; } = Color.White;

    /// <summary>Row-vector placement (world = point * Matrix) applied to every point drawn.</summary>
    public static Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    public static void DrawLine(Vector3 from, Vector3 to) =>
        DebugDraw.Line(Vector3.Transform(from, Matrix), Vector3.Transform(to, Matrix), Color);

    public static void DrawRay(Vector3 from, Vector3 direction) => DrawLine(from, from + direction);
}
