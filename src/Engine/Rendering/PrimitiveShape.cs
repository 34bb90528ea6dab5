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
}
