namespace Engine.Raylib;

/// <summary>The meshes the shapes are drawn from; a capsule is a cylinder between two domes, a sphere small on
/// screen takes a coarser mesh, and particles are octagons.</summary>
internal enum MeshPart
{
    Box,
    Sphere,
    SphereSmall,
    SphereTiny,
    Cylinder,
    Cone,
    Plane,
    Disc,
    Octagon,
    Ring,
    DomeUp,
    DomeDown,
    Faceted,
}
