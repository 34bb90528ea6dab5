namespace zTal;

public static class Extension_Float
{
    /// <summary>The fractional part measured up from the next lower integer (-1.25 gives 0.75).</summary>
    public static float CutoutInt(this float value) => value - MathF.Floor(value);

    public static float Squared(this float value) => value * value;
}
