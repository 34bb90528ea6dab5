namespace Engine;

/// <summary>The solid shapes a <see cref="ShapeRenderer"/> draws, each centred on its object.</summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    /// <summary>A flat square facing up (x and z of the size).</summary>
    Plane,
    /// <summary>Base at the bottom, point at the top.</summary>
    Cone,
    /// <summary>A flat round disc facing up.</summary>
    Disc,
    /// <summary>A flat ring facing up; its band is 15% of the diameter wide.</summary>
    Ring,
    /// <summary>A faceted ball of twenty flat faces in the unit box: stones, bushes, crystals and hills of a low-poly look,
    /// at a tenth of a sphere's triangles.</summary>
    Faceted,
}
