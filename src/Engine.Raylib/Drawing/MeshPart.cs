namespace Engine.Raylib;

/// <summary>The meshes the shapes are drawn from; a capsule is a cylinder between two domes, a sphere, a cylinder, a cone
/// or a capsule small on screen takes coarser meshes, and particles are octagons.</summary>
internal enum MeshPart
{
    Box,
    Sphere,
    SphereSmall,
    SphereTiny,
    Cylinder,
    CylinderSmall,
    Cone,
    ConeSmall,
    Plane,
    Disc,
    Octagon,
    Ring,
    DomeUp,
    DomeDown,
    DomeUpSmall,
    DomeDownSmall,
    Faceted,
}
