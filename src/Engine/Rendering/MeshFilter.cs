namespace Engine;

/// <summary>Holds the mesh data of its object's surface, for code that reads vertices and normals.</summary>
public sealed class MeshFilter : Behaviour
{
    public MeshData? SharedMesh { get; set; }
}
