using System.Numerics;

namespace zTal;

/// <summary>Mesh data for debug shapes: vertices, their normals, and triangles as vertex index triples.</summary>
public sealed class GizmoMesh
{
    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();

    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();

    public int[] Triangles { get; set; } = Array.Empty<int>();
}
