using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine;

namespace BezierTools;

/// <summary>
/// A spline of cubic Bezier curves: a first point, then three points per curve (two handles and the next joint).
/// It is evaluated by curve parameter or by travelled length, through arc-length tables that
/// <see cref="CalcBezierLength"/> refreshes; run it after every edit before the length-based calls.
/// </summary>
[Serializable]
public partial class BezierData
{
    /// <summary>Samples per curve for lengths and bounds.</summary>
    public const int stepsPerCurve = 20;

    /// <summary>Divisions of each curve in the arc-length table.</summary>
    private const int tableDivisions = 16;

    public ControlPoint[] cps = [];
    public BezierControlPointMode[] modes = [];
    public float bezierLength = 1f;
    public Vector3 bezierBoundingSize;
    public Vector3 bezierBoundingCenter;
    public float[] bezierCurvesLength = [];
    public float[] normalizeBezierPoints = [];

    /// <summary>Per curve, the arc-length fraction reached at 16 equal parameter steps; built on first need.</summary>
    public float[,]? preCalcLinearLength;

    private bool loop;

    /// <summary>Scratch row of <see cref="CalcLinearLength"/>.</summary>
    private static readonly float[] linearLength = new float[20];

    /// <summary>The last point computed by the cubic.</summary>
    private Vector3 calcVec3;

    /// <summary>A spline with its lengths computed, from every point in order and one mode per joint.</summary>
    public static BezierData FromPoints(IReadOnlyList<Vector3> points, IReadOnlyList<BezierControlPointMode> jointModes, bool closed)
    {
        var data = new BezierData
        {
            cps = points.Select(p => new ControlPoint(p)).ToArray(),
            modes = jointModes.ToArray(),
        };
        if (closed) data.Loop = true;
        data.CalcBezierLength();
        return data;
    }

    /// <summary>Number of curves.</summary>
    public int Length => (cps.Length - 1) / 3;

    /// <summary>The spline is closed: the last joint follows the first. Closing it joins the last joint to the first.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (!value) return;
            Log.Info("LOOP!");
            modes[^1] = modes[0];
            SetControlPoint(0, cps[0].position);
        }
    }

    /// <summary>A point index from either end (negative counts back from the end), clamped to the last point.</summary>
    public int GetIndex(int i)
    {
        // Counting back on an empty spline would never end.
        if (cps.Length == 0) throw new InvalidOperationException("The spline has no points.");
        while (i < 0) i += cps.Length;
        return Math.Min(i, cps.Length - 1);
    }

    public Vector3 GetCP(int i) => cps[GetIndex(i)].position;

    /// <summary>The spline parameter at a point.</summary>
    public float GetT(int index) => Math.Min(index, cps.Length - 1) / (float)(cps.Length - 1);

    public BezierControlPointMode GetControlPointMode(int index) => modes[(index + 1) / 3];

    /// <summary>By spline parameter: 0 the start, 1 the end, each curve an equal share.</summary>
    public Vector3 Position(float t)
    {
        CalcIndex(t, out int idx, out float local);
        return BezierCurve(local, cps[idx].position, cps[idx + 1].position, cps[idx + 2].position, cps[idx + 3].position);
    }

    /// <summary>The derivative within the curve at the parameter (not scaled by the number of curves).</summary>
    public Vector3 Velocity(float t)
    {
        CalcIndex(t, out int idx, out float local);
        return GetFirstDerivative(local, cps[idx].position, cps[idx + 1].position, cps[idx + 2].position, cps[idx + 3].position);
    }

    public Vector3 Direction(float t) => Mathx.SafeNormalize(Velocity(t));

    /// <summary>By travelled length: each curve a share proportional to its length.</summary>
    public Vector3 PositionNormalizeT(float t)
    {
        CalcIndexNormalize(t, out int idx, out float local);
        return BezierCurve(local, cps[idx].position, cps[idx + 1].position, cps[idx + 2].position, cps[idx + 3].position);
    }

    public Vector3 VelocityNormalizeT(float t)
    {
        CalcIndexNormalize(t, out int idx, out float local);
        return GetFirstDerivative(local, cps[idx].position, cps[idx + 1].position, cps[idx + 2].position, cps[idx + 3].position);
    }

    public static Vector3 GetFirstDerivative(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        t = Math.Clamp(t, 0f, 1f);
        float s = 1f - t;
        return 3f * s * s * (p1 - p0) + 6f * s * t * (p2 - p1) + 3f * t * t * (p3 - p2);
    }

    /// <summary>A spline parameter to the first point of its curve and the parameter within it.</summary>
    public void CalcIndex(float inT, out int idx, out float t)
    {
        if (inT >= 1f)
        {
            idx = cps.Length - 4;
            t = 1f;
            return;
        }
        float u = Math.Clamp(inT, 0f, 1f) * Length;
        int whole = (int)u;
        idx = whole * 3;
        t = u - whole;
    }

    /// <summary>A travelled-length fraction to the first point of its curve and the parameter within it.</summary>
    public void CalcIndexNormalize(float inT, out int idx, out float t)
    {
        if (inT < 1f)
        {
            float a = 0f;
            for (int k = 0; k < normalizeBezierPoints.Length; k++)
            {
                float e = normalizeBezierPoints[k];
                // A curve of no length has no share to land in.
                if (inT <= e && e > a)
                {
                    idx = k * 3;
                    t = GetPreCalcLinearLength(k, (inT - a) / (e - a), tableDivisions);
                    return;
                }
                a = e;
            }
        }
        // At or past the end; also a fraction just below 1 that the rounded last entry misses.
        idx = cps.Length - 4;
        t = 1f;
    }

    /// <summary>Size per axis of the joints' box.</summary>
    public Vector3 GetSize()
    {
        var min = new Vector3(1000000f);
        var max = new Vector3(-1000000f);
        for (int i = 0; i < cps.Length; i += 3)
        {
            min = Vector3.Min(min, cps[i].position);
            max = Vector3.Max(max, cps[i].position);
        }
        return Vector3.Abs(max - min);
    }

    /// <summary>Recomputes the curve lengths, their running fractions and the arc-length table; returns the total length.</summary>
    public float CalcBezierLength()
    {
        var prev = Position(0f);
        int curves = Length;
        bezierCurvesLength = new float[curves];
        normalizeBezierPoints = new float[curves];
        float sum = 0f;
        for (int k = 0; k < curves; k++)
        {
            float t0 = GetT(3 * k), t1 = GetT(3 * k + 3);
            float total = 0f;
            for (int j = 0; j <= stepsPerCurve; j++)
            {
                var p = Position(t0 + (t1 - t0) / stepsPerCurve * j);
                total += Vector3.Distance(prev, p);
                prev = p;
            }
            bezierCurvesLength[k] = total;
            sum += total;
            normalizeBezierPoints[k] = sum;
        }
        bezierLength = sum;
        // A spline that does not move at all leaves every share at 0.
        if (sum > 0f)
            for (int k = 0; k < curves; k++) normalizeBezierPoints[k] /= sum;
        PreCalcLinearLength(ref preCalcLinearLength, tableDivisions);
        return bezierLength;
    }

    /// <summary>Samples the spline and stores the extent and centre of what it covers; logs both.</summary>
    public void CaleBezierBoundingBox()
    {
        int n = stepsPerCurve * Length;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 1; i <= n; i++)
        {
            var p = Position(i / (float)n);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        bezierBoundingSize = max - min;
        bezierBoundingCenter = min + bezierBoundingSize / 2f;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"left {min.X} right {max.X} top {max.Y} bottom {min.Y} forward {max.Z} back {min.Z}"));
        Log.Info($"size {Text(bezierBoundingSize)} center {Text(bezierBoundingCenter)}");
    }

    private static string Text(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X}, {v.Y}, {v.Z})");

    /// <summary>The cubic point, weighed and summed in double precision.</summary>
    private Vector3 BezierCurve(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        double u = Math.Clamp(t, 0f, 1f);
        double s = 1.0 - u;
        double w0 = s * s * s, w1 = 3.0 * s * s * u, w2 = 3.0 * s * u * u, w3 = u * u * u;
        calcVec3 = new Vector3(
            (float)(w0 * p0.X + w1 * p1.X + w2 * p2.X + w3 * p3.X),
            (float)(w0 * p0.Y + w1 * p1.Y + w2 * p2.Y + w3 * p3.Y),
            (float)(w0 * p0.Z + w1 * p1.Z + w2 * p2.Z + w3 * p3.Z));
        return calcVec3;
    }

    private Vector3 CurvePoint(int curve, float t)
    {
        int i = curve * 3;
        return BezierCurve(t, cps[i].position, cps[i + 1].position, cps[i + 2].position, cps[i + 3].position);
    }

    /// <summary>Per curve, the length fraction reached at each of <paramref name="divN"/> equal parameter steps.</summary>
    private void PreCalcLinearLength(ref float[,]? table, int divN)
    {
        int curves = Length;
        table = new float[curves, divN + 1];
        float step = 1f / divN;
        for (int k = 0; k < curves; k++)
        {
            var prev = CurvePoint(k, 0f);
            table[k, 0] = 0f;
            float s = 0f;
            for (int j = 1; j <= divN; j++)
            {
                s += step;
                var p = CurvePoint(k, s);
                table[k, j] = table[k, j - 1] + Vector3.Distance(prev, p);
                prev = p;
            }
            float whole = table[k, divN];
            if (whole > 0f)
                for (int j = 1; j <= divN; j++) table[k, j] /= whole;
        }
    }

    /// <summary>A length fraction within a curve to its curve parameter, through the table row.</summary>
    private float GetPreCalcLinearLength(int index, float t, int divN)
    {
        if (preCalcLinearLength == null) PreCalcLinearLength(ref preCalcLinearLength, tableDivisions);
        if (divN <= 0) return t;
        var table = preCalcLinearLength!;
        return MapThroughRow(t, divN, MemoryMarshal.CreateReadOnlySpan(ref table[index, 0], table.GetLength(1)));
    }

    /// <summary>The same mapping as the table, with the row of one curve computed afresh into a shared scratch row
    /// (up to 19 divisions).</summary>
    public float CalcLinearLength(int index, float t, int divN)
    {
        if (divN <= 0) return t;
        if (divN >= linearLength.Length) throw new ArgumentOutOfRangeException(nameof(divN), "At most 19 divisions fit the scratch row.");
        float step = 1f / divN;
        var prev = CurvePoint(index, 0f);
        linearLength[0] = 0f;
        float s = 0f;
        for (int j = 1; j <= divN; j++)
        {
            s += step;
            var p = CurvePoint(index, s);
            linearLength[j] = linearLength[j - 1] + Vector3.Distance(prev, p);
            prev = p;
        }
        float whole = linearLength[divN];
        if (whole > 0f)
            for (int j = 1; j <= divN; j++) linearLength[j] /= whole;
        return MapThroughRow(t, divN, linearLength);
    }

    private static float MapThroughRow(float t, int divN, ReadOnlySpan<float> row)
    {
        for (int i = 0; i < divN; i++)
        {
            float a = row[i], b = row[i + 1];
            if (a <= t && t <= b)
            {
                float u = (t - a) / MathF.Max(b - a, float.Epsilon);
                return (u * (i + 1) + (1f - u) * i) / divN;
            }
        }
        return t;
    }
}
