namespace Engine;

/// <summary>One key of a curve: a value at a time, with the slopes the curve leaves and enters it by. An infinite tangent holds the value as a step.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f)
{
    /// <summary>A key whose value holds until the next key, as switches (shown, hidden) need.</summary>
    public static CurveKey Step(float time, float value) => new(time, value, float.PositiveInfinity, float.PositiveInfinity);

    public bool IsStepOut => float.IsInfinity(OutTangent);

    public bool IsStepIn => float.IsInfinity(InTangent);
}
