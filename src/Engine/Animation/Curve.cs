namespace Engine;

/// <summary>
/// A value over time through keys joined by cubic Hermite segments; constant before the first key and after the last.
/// A curve made with no keys at all (the default value) is the straight line from (0, 0) to (1, 1).
/// </summary>
public readonly struct Curve
{
    private static readonly CurveKey[] StraightLine = [new(0f, 0f, 1f, 1f), new(1f, 1f, 1f, 1f)];

    private readonly CurveKey[]? _keys;

    /// <summary>Keys in any order; they are kept sorted by time.</summary>
    public Curve(params CurveKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        // A stable sort keeps keys given at the same time in their order (a jump).
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<CurveKey> Keys => _keys ?? StraightLine;

    public static Curve Default => new(StraightLine);

    /// <summary>The straight line between two points; both keys carry its slope.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>One value from t0 to t1.</summary>
    public static Curve Constant(float t0, float t1, float value) =>
        new(new CurveKey(t0, value), new CurveKey(t1, value));

    /// <summary>Straight lines through the points, in time order.</summary>
    public static Curve Lines(params (float Time, float Value)[] points)
    {
        var p = points.OrderBy(x => x.Time).ToArray();
        var keys = new CurveKey[p.Length];
        for (int i = 0; i < p.Length; i++)
        {
            float inSlope = i > 0 ? Slope(p[i - 1], p[i]) : 0f;
            float outSlope = i < p.Length - 1 ? Slope(p[i], p[i + 1]) : 0f;
            if (i == 0) inSlope = outSlope;
            if (i == p.Length - 1) outSlope = inSlope;
            keys[i] = new CurveKey(p[i].Time, p[i].Value, inSlope, outSlope);
        }
        return new Curve(keys);
    }

    /// <summary>Values that hold from their time until the next point's.</summary>
    public static Curve Steps(params (float Time, float Value)[] points) =>
        new(points.Select(p => CurveKey.Step(p.Time, p.Value)).ToArray());

    public float Evaluate(float time)
    {
        var keys = _keys ?? StraightLine;
        int n = keys.Length;
        if (n == 0) return 0f;
        if (n == 1 || time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[n - 1].Time) return keys[n - 1].Value;

        // The segment [k0, k1) holding the time: k0 is the last key at or before it.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var k0 = keys[lo];
        var k1 = keys[hi];
        float dt = k1.Time - k0.Time;
        if (dt <= 0f) return k1.Value;
        if (k0.IsStepOut || k1.IsStepIn) return k0.Value;

        float s = (time - k0.Time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * k0.Value + h10 * dt * k0.OutTangent + h01 * k1.Value + h11 * dt * k1.InTangent;
    }

    private static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time == a.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
}
