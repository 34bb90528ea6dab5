using System.Numerics;

namespace Engine;

/// <summary>Surface data in the object's own space: vertices, one normal per vertex, and triangles as index triples.</summary>
public sealed class MeshData
{
    public string Name { get; set; } = "Mesh data";

    public Vector3[] Vertices { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    public int[] Triangles { get; set; } = [];
}
