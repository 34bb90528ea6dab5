namespace Engine.Raylib;

/// <summary>The meshes the shapes are drawn from; a capsule is a cylinder between two domes.</summary>
internal enum MeshPart
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Plane,
    Disc,
    Ring,
    DomeUp,
    DomeDown,
}
