using System.Numerics;
using Engine;

namespace zTal;

/// <summary>
/// Debug shapes beyond plain lines: an axis cross, an octahedron, an arrow, squares, rectangles and circles in any
/// plane, a wire cylinder and a polyline. They draw for the current frame in the debug pen's colour and matrix
/// (<see cref="DebugDraw.PenColor"/>, <see cref="DebugDraw.PenMatrix"/>) and change neither.
/// </summary>
public static class GizmosPlus
{
    private static readonly Vector3 left = -Vector3.UnitX;
    private static readonly Vector3 right = Vector3.UnitX;
    private static readonly Vector3 up = Vector3.UnitY;
    private static readonly Vector3 down = -Vector3.UnitY;
    private static readonly Vector3 back = -Vector3.UnitZ;
    private static readonly Vector3 forward = Vector3.UnitZ;

    private static GizmoMesh? _octahedron;

    /// <summary>Eight flat faces with every corner 1 from the centre, made on first use.</summary>
    private static GizmoMesh octahedron => _octahedron ??= MakeOctahedron();

    /// <summary>An axis-aligned cross whose arms are <paramref name="size"/> long in all.</summary>
    public static void Cross(Vector3 position, float size)
    {
        float half = size * 0.5f;
        DebugDraw.PenLine(position + left * half, position + right * half);
        DebugDraw.PenLine(position + up * half, position + down * half);
        DebugDraw.PenLine(position + back * half, position + forward * half);
    }

    public static void WireOcto(Vector3 position, float size)
    {
        GizmoMesh mesh = octahedron;
        DebugDraw.PenWireMesh(mesh.Vertices, mesh.Triangles, position, Quaternion.Identity, new Vector3(size));
    }

    public static void Octo(Vector3 position, float size)
    {
        GizmoMesh mesh = octahedron;
        DebugDraw.PenMesh(mesh.Vertices, mesh.Triangles, position, Quaternion.Identity, new Vector3(size));
    }

    /// <summary>A shaft from <paramref name="origin"/> to origin + <paramref name="dirMagnitude"/> with a four-sided head,
    /// a tenth of the length deep and a fifth wide, crossed at its base.</summary>
    public static void Arrow(Vector3 origin, Vector3 dirMagnitude)
    {
        Vector3 tip = origin + dirMagnitude;
        Vector3 headBase = origin + dirMagnitude * 0.9f;
        Vector3 side1 = Mathx.SafeNormalize(Vector3.Cross(dirMagnitude, up));
        Vector3 side2 = Mathx.SafeNormalize(Vector3.Cross(side1, dirMagnitude));
        float half = dirMagnitude.Length() * 0.1f;
        DebugDraw.PenLine(origin, tip);
        DebugDraw.PenLine(tip, headBase + side1 * half);
        DebugDraw.PenLine(tip, headBase + side2 * half);
        DebugDraw.PenLine(tip, headBase - side1 * half);
        DebugDraw.PenLine(tip, headBase - side2 * half);
        DebugDraw.PenLine(headBase + side1 * half, headBase - side1 * half);
        DebugDraw.PenLine(headBase + side2 * half, headBase - side2 * half);
    }

    /// <summary>A square facing along <paramref name="normalSize"/>, whose length is the half side.</summary>
    public static void Square(Vector3 origin, Vector3 normalSize, bool crossed)
    {
        float halfSide = normalSize.Length();
        Rectangle(origin, normalSize, halfSide, halfSide, crossed);
    }

    /// <summary>A rectangle facing along <paramref name="normal"/>, <paramref name="width"/> and <paramref name="height"/>
    /// being half extents; crossed adds both diagonals. An upright or zero normal collapses it onto the origin.</summary>
    public static void Rectangle(Vector3 origin, Vector3 normal, float width, float height, bool crossed)
    {
        Vector3 side = Mathx.SafeNormalize(Vector3.Cross(normal, up));
        Vector3 upward = Mathx.SafeNormalize(Vector3.Cross(side, normal));
        Vector3 a = origin + upward * height + side * width;
        Vector3 b = origin + upward * height - side * width;
        Vector3 c = origin - upward * height - side * width;
        Vector3 d = origin - upward * height + side * width;
        DebugDraw.PenLine(a, b);
        DebugDraw.PenLine(b, c);
        DebugDraw.PenLine(c, d);
        DebugDraw.PenLine(d, a);
        if (crossed)
        {
            DebugDraw.PenLine(c, a);
            DebugDraw.PenLine(d, b);
        }
    }

    /// <summary>A circle of radius |<paramref name="normalRadius"/>| in the plane across it, as <paramref name="segments"/> lines.</summary>
    public static void Circle(Vector3 origin, Vector3 normalRadius, int segments)
    {
        Vector3 side = Mathx.SafeNormalize(Vector3.Cross(normalRadius, up));
        Vector3 upward = Mathx.SafeNormalize(Vector3.Cross(side, normalRadius));
        float radius = normalRadius.Length();
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathUtils._2PI / segments;
            float a1 = (i + 1) * MathUtils._2PI / segments;
            DebugDraw.PenLine(
                origin + side * (radius * MathF.Cos(a0)) + upward * (radius * MathF.Sin(a0)),
                origin + side * (radius * MathF.Cos(a1)) + upward * (radius * MathF.Sin(a1)));
        }
    }

    /// <summary>An upright cylinder centred on <paramref name="origin"/>: both rims and an edge per segment.</summary>
    public static void WireCylinder(Vector3 origin, float radius, float height, int segments)
    {
        Vector3 top = origin + up * height / 2f;
        Vector3 bottom = origin - up * height / 2f;
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathUtils._2PI / segments;
            float a1 = (i + 1) * MathUtils._2PI / segments;
            DebugDraw.PenLine(RimPoint(top, radius, a0), RimPoint(top, radius, a1));
            DebugDraw.PenLine(RimPoint(bottom, radius, a0), RimPoint(bottom, radius, a1));
            DebugDraw.PenLine(RimPoint(top, radius, a0), RimPoint(bottom, radius, a0));
        }
    }

    /// <summary>An open polyline through the points.</summary>
    public static void Lines(Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        for (int i = 0; i < points.Length - 1; i++)
        {
            DebugDraw.PenLine(points[i], points[i + 1]);
        }
    }

    private static Vector3 RimPoint(Vector3 center, float radius, float angle) =>
        center + left * (radius * MathF.Cos(angle)) + forward * (radius * MathF.Sin(angle));

    private static GizmoMesh MakeOctahedron()
    {
        Vector3 top = up, bottom = down;
        Vector3 px = right, nx = left, pz = forward, nz = back;
        var mesh = new GizmoMesh();
        mesh.Vertices = new[]
        {
            top, px, pz, top, pz, nx, top, nx, nz, top, nz, px,
            bottom, px, pz, bottom, pz, nx, bottom, nx, nz, bottom, nz, px,
        };
        Vector3[] faceNormals =
        {
            new(1, 1, 1), new(-1, 1, 1), new(-1, 1, -1), new(1, 1, -1),
            new(1, -1, 1), new(-1, -1, 1), new(-1, -1, -1), new(1, -1, -1),
        };
        var normals = new Vector3[24];
        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = faceNormals[i / 3];
        }
        mesh.Normals = normals;
        // The upper faces swap their second and third corners so all eight wind the same way seen from outside.
        mesh.Triangles = new[]
        {
            0, 2, 1, 3, 5, 4, 6, 8, 7, 9, 11, 10,
            12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23,
        };
        return mesh;
    }
}
