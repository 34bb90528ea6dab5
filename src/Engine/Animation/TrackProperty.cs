namespace Engine;

/// <summary>What a track drives on its target object.</summary>
public enum TrackProperty
{
    LocalPosition,
    /// <summary>Local Euler angles in degrees.</summary>
    LocalRotation,
    LocalScale,
    /// <summary>Shown while the curve is above 0.5.</summary>
    Active,
    /// <summary>Any float, through a setter found on the target.</summary>
    Float,
}
