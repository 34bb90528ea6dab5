namespace Engine;

/// <summary>A bar showing a value in its range. The value is kept as set; drawing clamps it to the range.</summary>
public sealed class Slider : Widget
{
    public float Min { get; set; }

    public float Max { get; set; } = 1f;

    public float Value { get; set; }

    /// <summary>Where the value lies in the range, clamped to 0..1 (0 for an empty range).</summary>
    public float NormalizedValue => Mathx.InverseLerp(Min, Max, Value);
}
