/*
 * Checks the easing functions that nTween.Function looks up by family and direction, called as
 * ease(time, start, change, duration). AllEntries feeds every table entry to two general tests,
 * one for the end points and one for the middle. The remaining tests pin numbers for particular
 * families and the behaviour at the edge of the table.
 */
using zTal.nTween;

namespace Framework.Tests.Tween;

public class EaseTests
{
    /// <summary>
    /// Start 3, change -5 and duration 2 make a falling curve from 3 to -2, so an easing that
    /// ignores the start, the sign or the duration can't pass by luck.
    /// </summary>
    private const float B = 3f;
    private const float C = -5f;
    private const float D = 2f;

    public static TheoryData<eTweenType, eTweenInOut> AllEntries()
    {
        var data = new TheoryData<eTweenType, eTweenInOut>();
        // Max is the exclusive bound in both loops, so a new entry is covered as long as its enum
        // value lies between Back and Max.
        for (var type = eTweenType.Back; type < eTweenType.Max; type++)
        {
            for (var dir = eTweenInOut.In; dir < eTweenInOut.Max; dir++)
            {
                data.Add(type, dir);
            }
        }
        return data;
    }

    private static float Ease(eTweenType type, eTweenInOut dir, float t) => nTween.Function(type, dir).ease(t, B, C, D);

    [Theory]
    [MemberData(nameof(AllEntries))]
    public void Every_entry_starts_at_b_and_ends_at_b_plus_c(eTweenType type, eTweenInOut dir)
    {
        Assert.Equal(B, Ease(type, dir, 0f), 4);
        // The classic exponential In stops short by a thousandth of the change, and its OutIn inherits half of that.
        float end = (type, dir) switch
        {
            (eTweenType.Expo, eTweenInOut.In) => B + 0.999f * C,
            (eTweenType.Expo, eTweenInOut.OutIn) => B + 0.9995f * C,
            _ => B + C,
        };
        Assert.Equal(end, Ease(type, dir, D), 4);
    }

    [Theory]
    [MemberData(nameof(AllEntries))]
    public void InOut_and_OutIn_pass_the_middle_value_continuously(eTweenType type, eTweenInOut dir)
    {
        // One-way easings needn't be halfway at half time, so these rows return early and count as
        // passed.
        if (dir is eTweenInOut.In or eTweenInOut.Out)
        {
            return;
        }
        float mid = Ease(type, dir, D / 2f);
        // At time 1 of 2 the expected value is 3 - 5 / 2 = 0.5.
        Assert.Equal(B + C / 2f, mid, 3);
        // Circ meets the middle with a vertical tangent, so the neighbours are allowed a small gap.
        Assert.InRange(Ease(type, dir, D / 2f - 1e-5f), mid - 0.05f, mid + 0.05f);
        Assert.InRange(Ease(type, dir, D / 2f + 1e-5f), mid - 0.05f, mid + 0.05f);
    }

    [Fact]
    public void Known_values_of_the_overshooting_and_bouncing_families()
    {
        Assert.Equal(1.015625f, nTween.Elastic.easeOut(0.5f, 0f, 1f, 1f), 5);
        Assert.Equal(0.765625f, nTween.Bounce.easeIn(0.5f, 0f, 1f, 1f), 4);
        // Bounce In settles with bounces at the end, Out bounces at the start.
        Assert.Equal(1f - nTween.Bounce.easeIn(0.25f, 0f, 1f, 1f), nTween.Bounce.easeOut(0.75f, 0f, 1f, 1f), 5);

        // Sampling in steps of 0.01 finds the extreme without knowing its time: Back In dips about
        // a tenth below the start, and Back Out rises about a tenth above the end.
        float backMin = Enumerable.Range(0, 101).Min(i => nTween.Back.easeIn(i / 100f, 0f, 1f, 1f));
        Assert.InRange(backMin, -0.11f, -0.09f);
        float backMax = Enumerable.Range(0, 101).Max(i => nTween.Back.easeOut(i / 100f, 0f, 1f, 1f));
        Assert.InRange(backMax, 1.09f, 1.11f);
        Assert.InRange(nTween.Expo.easeIn(1f, 0f, 1f, 1f), 0.9989f, 0.9991f);
    }

    [Fact]
    public void Power_families_follow_their_degree()
    {
        var cases = new (eTweenType type, int n)[]
        {
            (eTweenType.Quad, 2), (eTweenType.Cubic, 3), (eTweenType.Quart, 4),
            (eTweenType.Quint, 5), (eTweenType.Septieme, 7), (eTweenType.Desimo, 9),
        };
        foreach (var (type, n) in cases)
        {
            // For Quad this gives 0.25 for In and 0.75 for Out at half time, and 0.125 for InOut
            // at a quarter, which is half of In at its own midpoint.
            Assert.Equal(MathF.Pow(0.5f, n), nTween.Function(type, eTweenInOut.In).ease(0.5f, 0f, 1f, 1f), 5);
            Assert.Equal(1f - MathF.Pow(0.5f, n), nTween.Function(type, eTweenInOut.Out).ease(0.5f, 0f, 1f, 1f), 5);
            Assert.Equal(0.5f * MathF.Pow(0.5f, n), nTween.Function(type, eTweenInOut.InOut).ease(0.25f, 0f, 1f, 1f), 5);
        }
    }

    [Fact]
    public void Linear_directions_are_one_line_and_Max_is_outside_the_table()
    {
        // The step 0.125 is exact in binary, so the loop does reach 1 and takes nine samples.
        for (float t = 0f; t <= 1f; t += 0.125f)
        {
            Assert.Equal(nTween.Function(eTweenType.Linear, eTweenInOut.In).ease(t, 0f, 1f, 1f),
                nTween.Function(eTweenType.Linear, eTweenInOut.OutIn).ease(t, 0f, 1f, 1f));
        }
        Assert.Throws<IndexOutOfRangeException>(() => nTween.Function(eTweenType.Max, eTweenInOut.In));
        Assert.Throws<IndexOutOfRangeException>(() => nTween.Function(eTweenType.Linear, eTweenInOut.Max));
    }
}
