using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One mesh per shape kind, made once, each with the matrix that fits it into a unit box centred on the origin.</summary>
internal sealed class ShapeMeshes : IDisposable
{
    private const int Segments = 28;
    private readonly Mesh[] _meshes;
    private readonly Matrix4x4[] _fit;

    public ShapeMeshes()
    {
        var kinds = Enum.GetValues<ShapeKind>();
        _meshes = new Mesh[kinds.Length];
        _fit = new Matrix4x4[kinds.Length];
        Add(ShapeKind.Box, GenMeshCube(1, 1, 1));
        Add(ShapeKind.Sphere, GenMeshSphere(0.5f, 14, Segments));
        Add(ShapeKind.Cylinder, GenMeshCylinder(0.5f, 1, Segments));
        Add(ShapeKind.Capsule, GenMeshCylinder(0.5f, 1, Segments));
        Add(ShapeKind.Cone, GenMeshCone(0.5f, 1, Segments));
        Add(ShapeKind.Plane, GenMeshPlane(1, 1, 1, 1));
        Add(ShapeKind.Disc, GenMeshPoly(40, 0.5f));
        Add(ShapeKind.Ring, RingMesh(48, 0.35f, 0.5f));
    }

    public Mesh this[ShapeKind kind] => _meshes[(int)kind];

    /// <summary>Maps the mesh into -0.5..0.5 on each axis it spans (flat meshes stay flat).</summary>
    public Matrix4x4 Fit(ShapeKind kind) => _fit[(int)kind];

    private void Add(ShapeKind kind, Mesh mesh)
    {
        _meshes[(int)kind] = mesh;
        var box = GetMeshBoundingBox(mesh);
        var size = box.Max - box.Min;
        var centre = (box.Max + box.Min) * 0.5f;
        static float Inverse(float s) => s > 1e-5f ? 1f / s : 1f;
        _fit[(int)kind] = Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(Inverse(size.X), Inverse(size.Y), Inverse(size.Z));
    }

    /// <summary>A flat annulus facing up.</summary>
    private static Mesh RingMesh(int segments, float inner, float outer)
    {
        var mesh = new Mesh { VertexCount = segments * 6, TriangleCount = segments * 2 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        for (var i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            // Two triangles per segment, unindexed.
            Span<Vector3> quad = [d0 * inner, d0 * outer, d1 * outer, d0 * inner, d1 * outer, d1 * inner];
            var baseIndex = i * 6;
            for (var k = 0; k < 6; k++)
            {
                vertices[baseIndex + k] = quad[k];
                normals[baseIndex + k] = Vector3.UnitY;
                uvs[baseIndex + k] = new Vector2(quad[k].X + 0.5f, quad[k].Z + 0.5f);
            }
        }
        UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) UnloadMesh(mesh);
    }
}
