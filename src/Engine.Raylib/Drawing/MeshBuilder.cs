using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Indexed meshes of the round shapes, centred on the origin in a unit box, wound counter-clockwise seen
/// from outside (raylib's convention, which the view's mirror turns into the faces culling keeps).</summary>
internal sealed class MeshBuilder
{
    public IReadOnlyList<Vector3> Positions => _positions;
    public IReadOnlyList<Vector3> Normals => _normals;
    public IReadOnlyList<ushort> Indices => _indices;

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();

    public static MeshBuilder Sphere(int rings, int slices) => SphereBand(rings, slices, 0f, MathF.PI);

    /// <summary>Half a sphere of diameter 1 with its flat side at y = 0, upwards or downwards.</summary>
    public static MeshBuilder Dome(int rings, int slices, bool up) =>
        up ? SphereBand(rings, slices, 0f, MathF.PI / 2) : SphereBand(rings, slices, MathF.PI / 2, MathF.PI);

    private static MeshBuilder SphereBand(int rings, int slices, float fromPolar, float toPolar)
    {
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            var v = r / (float)rings;
            var polar = fromPolar + (toPolar - fromPolar) * v;
            for (var s = 0; s <= slices; s++)
            {
                var u = s / (float)slices;
                var azimuth = MathF.Tau * u;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                b.Vertex(n * 0.5f, n, new Vector2(u, v));
            }
        }
        b.Grid(0, rings, slices, reverse: true);
        return b;
    }

    /// <summary>Diameter 1, from y -0.5 to 0.5; the cone narrows to a point at the top.</summary>
    public static MeshBuilder Cylinder(int slices, bool cone)
    {
        var b = new MeshBuilder();
        var slope = cone ? new Vector2(1f, 0.5f) : new Vector2(1f, 0f);
        slope = Vector2.Normalize(slope);
        var start = b._positions.Count;
        for (var ring = 0; ring <= 1; ring++)
        for (var s = 0; s <= slices; s++)
        {
            var u = s / (float)slices;
            var a = MathF.Tau * u;
            var radial = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var radius = cone && ring == 1 ? 0f : 0.5f;
            var normal = radial * slope.X + Vector3.UnitY * slope.Y;
            b.Vertex(radial * radius + new Vector3(0, ring - 0.5f, 0), normal, new Vector2(u, 1 - ring));
        }
        b.Grid(start, 1, slices);
        b.Cap(slices, -0.5f, -1);
        if (!cone) b.Cap(slices, 0.5f, 1);
        return b;
    }

    /// <summary>A flat disc (inner 0) or ring facing up, outer radius 0.5.</summary>
    public static MeshBuilder Annulus(int slices, float inner)
    {
        var b = new MeshBuilder();
        for (var ring = 0; ring <= 1; ring++)
        for (var s = 0; s <= slices; s++)
        {
            var a = MathF.Tau * s / slices;
            var p = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (ring == 0 ? inner : 0.5f);
            b.Vertex(p, Vector3.UnitY, new Vector2(p.X + 0.5f, p.Z + 0.5f));
        }
        b.Grid(0, 1, slices, reverse: true);
        return b;
    }

    /// <summary>A flat octagon facing up around the disc of diameter 1, with the disc's texture coordinates: a soft round
    /// picture on it shows as on the disc from six triangles instead of a disc's many.</summary>
    public static MeshBuilder Octagon()
    {
        var b = new MeshBuilder();
        var corner = 0.5f / MathF.Cos(MathF.PI / 8);
        for (var s = 0; s < 8; s++)
        {
            var a = MathF.PI / 8 + MathF.Tau * s / 8;
            var p = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * corner;
            b.Vertex(p, Vector3.UnitY, new Vector2(p.X + 0.5f, p.Z + 0.5f));
        }
        for (var s = 1; s < 7; s++) b._indices.AddRange([0, (ushort)(s + 1), (ushort)s]);
        return b;
    }

    /// <summary>An icosahedron of diameter 1 with a point at the top; each face has its own three vertices and its own
    /// normal, so the faces light flat.</summary>
    public static MeshBuilder Icosahedron()
    {
        var b = new MeshBuilder();
        var t = (1 + MathF.Sqrt(5)) / 2;
        Vector3[] corners =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        // Turned so that corner 0 points straight up.
        var up = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(1, t));
        for (var i = 0; i < corners.Length; i++) corners[i] = Vector3.Normalize(Vector3.Transform(corners[i], up)) * 0.5f;
        int[] faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
            1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
            4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        for (var f = 0; f < faces.Length; f += 3)
        {
            Vector3 a = corners[faces[f]], c = corners[faces[f + 1]], d = corners[faces[f + 2]];
            var normal = Vector3.Normalize(a + c + d);
            var start = (ushort)b._positions.Count;
            foreach (var p in (ReadOnlySpan<Vector3>)[a, c, d]) b.Vertex(p, normal, new Vector2(p.X + 0.5f, p.Z + 0.5f));
            // Outward faces counter-clockwise seen from outside, as the other meshes.
            var outwards = Vector3.Dot(Vector3.Cross(c - a, d - a), normal) > 0;
            b._indices.AddRange(outwards ? [start, (ushort)(start + 1), (ushort)(start + 2)] : [start, (ushort)(start + 2), (ushort)(start + 1)]);
        }
        return b;
    }

    private void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
    }

    /// <summary>Quads between consecutive rows of (slices + 1) vertices starting at <paramref name="start"/>; rows that run
    /// the other way round the shape take <paramref name="reverse"/>. A row gathered into one point (a pole, a disc's
    /// centre) makes each quad a single triangle: the software renderer would set up the empty one all the same.</summary>
    private void Grid(int start, int rows, int slices, bool reverse = false)
    {
        var stride = slices + 1;
        for (var r = 0; r < rows; r++)
        for (var s = 0; s < slices; s++)
        {
            var a = (ushort)(start + r * stride + s);
            var b = (ushort)(a + stride);
            var nearRowIsPoint = SamePoint(a, (ushort)(a + 1));
            var farRowIsPoint = SamePoint(b, (ushort)(b + 1));
            if (reverse)
            {
                if (!nearRowIsPoint) _indices.AddRange([a, (ushort)(a + 1), b]);
                if (!farRowIsPoint) _indices.AddRange([(ushort)(a + 1), (ushort)(b + 1), b]);
            }
            else
            {
                if (!nearRowIsPoint) _indices.AddRange([a, b, (ushort)(a + 1)]);
                if (!farRowIsPoint) _indices.AddRange([(ushort)(a + 1), b, (ushort)(b + 1)]);
            }
        }
    }

    private bool SamePoint(ushort a, ushort b) => Vector3.DistanceSquared(_positions[a], _positions[b]) < 1e-10f;

    private void Cap(int slices, float y, int facing)
    {
        var centre = (ushort)_positions.Count;
        var normal = new Vector3(0, facing, 0);
        Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var s = 0; s <= slices; s++)
        {
            var a = MathF.Tau * s / slices;
            var p = new Vector3(MathF.Cos(a) * 0.5f, y, MathF.Sin(a) * 0.5f);
            Vertex(p, normal, new Vector2(p.X + 0.5f, p.Z + 0.5f));
        }
        for (var s = 0; s < slices; s++)
            if (facing > 0) _indices.AddRange([centre, (ushort)(centre + 2 + s), (ushort)(centre + 1 + s)]);
            else _indices.AddRange([centre, (ushort)(centre + 1 + s), (ushort)(centre + 2 + s)]);
    }

    public Mesh Upload()
    {
        var mesh = new Mesh { VertexCount = _positions.Count, TriangleCount = _indices.Count / 3 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        _positions.ToArray().CopyTo(mesh.VerticesAs<Vector3>());
        _normals.ToArray().CopyTo(mesh.NormalsAs<Vector3>());
        _uvs.ToArray().CopyTo(mesh.TexCoordsAs<Vector2>());
        _indices.ToArray().CopyTo(mesh.IndicesAs<ushort>());
        UploadMesh(ref mesh, false);
        return mesh;
    }
}
