namespace Engine;

/// <summary>Where particles start and which way they fly, in the effect's own space.</summary>
public enum EmitShape
{
    /// <summary>From inside a ball, outwards in every direction.</summary>
    Sphere,
    /// <summary>From a flat circle in the x-z plane, outwards along it.</summary>
    Ring,
    /// <summary>From a disc, forward (+z) within the cone angle.</summary>
    Cone,
}
