namespace Engine;

/// <summary>Fades, and can make inert, everything on its object and below.</summary>
public sealed class AlphaGroup : Behaviour
{
    /// <summary>Kept as set (values outside 0..1 are clamped only where drawn).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When off, nothing on this object or below takes the pointer.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When off, no widget on this object or below can be clicked.</summary>
    public bool Interactable { get; set; } = true;
}
