using System.Numerics;
using Engine;

namespace Samples.CameraSandbox;

/// <summary>Mesh data of the unit shapes the window draws, for the normal visualiser to read.</summary>
public static class MeshShapes
{
    /// <summary>A unit cube centred on the origin: four vertices per face, each with the face's normal.</summary>
    public static MeshData Box()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var n in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int first = vertices.Count;
            foreach (var (a, b) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)])
            {
                vertices.Add((n + u * a + v * b) * 0.5f);
                normals.Add(n);
            }
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new MeshData { Name = "Box", Vertices = [.. vertices], Normals = [.. normals], Triangles = [.. triangles] };
    }

    /// <summary>A sphere of diameter 1 in rings and segments, its normals pointing out from the centre.</summary>
    public static MeshData Sphere(int rings, int segments)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = 2f * MathF.PI * s / segments;
                vertices.Add(new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth)) * 0.5f);
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        for (int s = 0; s < segments; s++)
        {
            int a = r * row + s, b = a + row;
            if (r > 0) triangles.AddRange([a, b, a + 1]);
            if (r < rings - 1) triangles.AddRange([a + 1, b, b + 1]);
        }
        return new MeshData
        {
            Name = "Sphere",
            Vertices = [.. vertices],
            Normals = vertices.Select(p => Mathx.SafeNormalize(p)).ToArray(),
            Triangles = [.. triangles],
        };
    }
}
