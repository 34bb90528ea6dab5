/*
 * Builds the meshes for all parts in the constructor and hands them out by part, so drawing a
 * shape costs only an array lookup. PartOf maps a shape kind to its full-detail part; the coarser
 * parts have to be asked for by name. The meshes are uploaded to the GPU as they are made, so the
 * window and its GL context must exist first, and must still exist when Dispose unloads them.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One mesh per part, made once, each of unit size centred on the origin (domes sit on it).</summary>
internal sealed class ShapeMeshes : IDisposable
{
    private const int Segments = 16;
    private const int SmallSegments = 7;
    /// <summary>
    /// Indexed by the enum's integer value, which works because its members count up from 0 without
    /// gaps; a new part also needs a line in the constructor, or its slot stays a default mesh.
    /// </summary>
    private readonly Mesh[] _meshes = new Mesh[Enum.GetValues<MeshPart>().Length];

    public ShapeMeshes()
    {
        _meshes[(int)MeshPart.Box] = GenMeshCube(1, 1, 1);
        _meshes[(int)MeshPart.Sphere] = MeshBuilder.Sphere(8, Segments).Upload();
        _meshes[(int)MeshPart.SphereSmall] = MeshBuilder.Sphere(6, 12).Upload();
        _meshes[(int)MeshPart.SphereTiny] = MeshBuilder.Sphere(3, 6).Upload();
        _meshes[(int)MeshPart.Cylinder] = MeshBuilder.Cylinder(Segments, cone: false).Upload();
        _meshes[(int)MeshPart.Cone] = MeshBuilder.Cylinder(Segments, cone: true).Upload();
        _meshes[(int)MeshPart.CylinderSmall] = MeshBuilder.Cylinder(SmallSegments, cone: false).Upload();
        _meshes[(int)MeshPart.ConeSmall] = MeshBuilder.Cylinder(SmallSegments, cone: true).Upload();
        _meshes[(int)MeshPart.Plane] = GenMeshPlane(1, 1, 1, 1);
        _meshes[(int)MeshPart.Disc] = MeshBuilder.Annulus(Segments * 2, 0f).Upload();
        _meshes[(int)MeshPart.Octagon] = MeshBuilder.Octagon().Upload();
        _meshes[(int)MeshPart.Ring] = MeshBuilder.Annulus(Segments * 2, 0.35f).Upload();
        // Domes take the same segment count as the cylinder they cap, 16 here and 7 for the small
        // pair, so change them together.
        _meshes[(int)MeshPart.DomeUp] = MeshBuilder.Dome(4, Segments, up: true).Upload();
        _meshes[(int)MeshPart.DomeDown] = MeshBuilder.Dome(4, Segments, up: false).Upload();
        _meshes[(int)MeshPart.DomeUpSmall] = MeshBuilder.Dome(2, SmallSegments, up: true).Upload();
        _meshes[(int)MeshPart.DomeDownSmall] = MeshBuilder.Dome(2, SmallSegments, up: false).Upload();
        _meshes[(int)MeshPart.Faceted] = MeshBuilder.Icosahedron().Upload();
    }

    /// <summary>
    /// The struct returned shares its GPU buffers with the array, so callers must not unload it.
    /// </summary>
    public Mesh this[MeshPart part] => _meshes[(int)part];

    /// <summary>The mesh of every kind but the capsule, which is drawn in parts.</summary>
    public static MeshPart PartOf(PrimitiveShape kind) => kind switch
    {
        PrimitiveShape.Box => MeshPart.Box,
        PrimitiveShape.Sphere => MeshPart.Sphere,
        PrimitiveShape.Cylinder => MeshPart.Cylinder,
        PrimitiveShape.Cone => MeshPart.Cone,
        PrimitiveShape.Plane => MeshPart.Plane,
        PrimitiveShape.Disc => MeshPart.Disc,
        PrimitiveShape.Ring => MeshPart.Ring,
        PrimitiveShape.Faceted => MeshPart.Faceted,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "A capsule is drawn in parts."),
    };

    public void Dispose()
    {
        foreach (var mesh in _meshes) UnloadMesh(mesh);
    }
}
