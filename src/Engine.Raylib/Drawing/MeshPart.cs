namespace Engine.Raylib;

/// <summary>The meshes the shapes are drawn from; a capsule is a cylinder between two domes, and a sphere small on
/// screen takes a coarser mesh.</summary>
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
    Ring,
    DomeUp,
    DomeDown,
}
