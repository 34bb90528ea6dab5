/*
 * Checks Curve by evaluating named sample curves inside, on and beyond their keys. The theory data
 * holds only names and numbers, and Named turns each name into its curve just before Evaluate is
 * called.
 */
namespace Engine.Tests.Animation;

public class CurveTests
{
    /// <summary>
    /// Times outside the keys hold the nearest end value, as with default at -1 and 2. With flat
    /// tangents the cubic is 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625. A step takes its
    /// new value exactly at its key.
    /// </summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        { "default", 0.25f, 0.25f },
        { "default", -1f, 0f },
        { "default", 2f, 1f },
        { "linear", 1.5f, 15f },
        { "constant", 0.7f, 3f },
        { "flat tangents", 0.5f, 0.5f },
        { "flat tangents", 0.25f, 0.15625f },
        { "steps", 0.99f, 0f },
        { "steps", 1f, 1f },
        { "steps", 2.5f, 0f },
        { "lines", 0.5f, 5f },
        { "lines", 1.5f, 7.5f },
    };

    private static Curve Named(string name) => name switch
    {
        "default" => default,
        "linear" => Curve.Linear(1f, 10f, 2f, 20f),
        "constant" => Curve.Constant(0f, 1f, 3f),
        "flat tangents" => new Curve(new CurveKey(1f, 1f), new CurveKey(0f, 0f)),
        "steps" => Curve.Steps((0f, 0f), (1f, 1f), (2f, 0f)),
        "lines" => Curve.Lines((0f, 0f), (1f, 10f), (2f, 5f)),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Evaluates(string curve, float time, float expected) =>
        Assert.Equal(expected, Named(curve).Evaluate(time), 4);

    [Fact]
    public void Keys_are_readable_in_time_order_and_the_default_is_the_unit_line()
    {
        // The later key is passed first, so reading the time 0 key at index 0 proves the sorting.
        var keys = new Curve(new CurveKey(3f, 1f, 1f, 1f), new CurveKey(0f, 0f, 1f, 1f)).Keys;
        Assert.Equal((0f, 0f, 1f), (keys[0].Time, keys[0].Value, keys[0].OutTangent));
        Assert.Equal((3f, 1f, 1f), (keys[1].Time, keys[1].Value, keys[1].InTangent));
        Assert.Equal([new CurveKey(0f, 0f, 1f, 1f), new CurveKey(1f, 1f, 1f, 1f)], default(Curve).Keys);
    }
}
