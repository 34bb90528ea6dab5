using System.Numerics;
using Engine;

namespace zTal.nTween;

/// <summary>
/// A path of Bezier segments through an ordered array of point objects. Segment lengths are cached and
/// measured again after a point moves, is added or removed, or a handle changes.
/// </summary>
public class BezierCurve : Behaviour
{
    public int resolution = 30;
    public Color drawColor = Color.White;

    [Kept] private bool _close;
    [Kept] private BezierPoint[] points = [];
    private bool _dirty;
    private float _length;
    private float[]? approximateLengths;

    public bool dirty
    {
        get => _dirty;
        set => _dirty = value;
    }

    public bool close
    {
        get => _close;
        set
        {
            if (_close != value)
            {
                _close = value;
                _dirty = true;
            }
        }
    }

    public BezierPoint this[int index] => points[index];

    public int pointCount => points.Length;

    /// <summary>The total length, measured again when the curve is dirty.</summary>
    public float length
    {
        get
        {
            if (_dirty)
            {
                float sum = 0f;
                for (int i = 0; i < points.Length - 1; i++)
                {
                    sum += ApproximateLength(i, resolution);
                }
                if (_close && points.Length > 0)
                {
                    sum += ApproximateLength(points.Length - 1, resolution);
                }
                _length = sum;
                _dirty = false;
            }
            return _length;
        }
    }

    public void SetDirty() => _dirty = true;

    public void AddPoint(BezierPoint point)
    {
        points = [.. points, point];
        PointsChanged();
    }

    /// <summary>A new point object named "Point N" under the curve, at a world position.</summary>
    public BezierPoint AddPointAt(Vector3 position)
    {
        var pointObject = SceneObject.Create("Point " + points.Length, Transform);
        pointObject.Transform.Position = position;
        var point = pointObject.AddComponent<BezierPoint>();
        point.curve = this;
        return point;
    }

    public void RemovePoint(BezierPoint point)
    {
        int index = Array.IndexOf(points, point);
        if (index >= 0)
        {
            points = [.. points[..index], .. points[(index + 1)..]];
        }
        PointsChanged();
    }

    public BezierPoint[] GetAnchorPoints() => (BezierPoint[])points.Clone();

    public int GetPointIndex(BezierPoint point) => Array.IndexOf(points, point);

    /// <summary>The point at <paramref name="t"/> on the segment, cubic, quadratic or straight by the handles present.</summary>
    public static Vector3 GetPoint(BezierPoint p1, BezierPoint p2, float t)
    {
        bool out1 = p1.HasHandle2;
        bool in2 = p2.HasHandle1;
        if (out1 && in2)
        {
            return GetCubicCurvePoint(p1.position, p1.globalHandle2, p2.globalHandle1, p2.position, t);
        }
        if (out1)
        {
            return GetQuadraticCurvePoint(p1.position, p1.globalHandle2, p2.position, t);
        }
        if (in2)
        {
            return GetQuadraticCurvePoint(p1.position, p2.globalHandle1, p2.position, t);
        }
        return GetLinearPoint(p1.position, p2.position, t);
    }

    public static Vector3 GetCubicCurvePoint(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float s = 1f - t;
        return s * s * s * p1 + 3f * s * s * t * p2 + 3f * s * t * t * p3 + t * t * t * p4;
    }

    public static Vector3 GetQuadraticCurvePoint(Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float s = 1f - t;
        return s * s * p1 + 2f * s * t * p2 + t * t * p3;
    }

    public static Vector3 GetLinearPoint(Vector3 p1, Vector3 p2, float t) => p1 + (p2 - p1) * t;

    /// <summary>The Bezier curve of any degree over the control points, t clamped to 0..1.</summary>
    public static Vector3 GetPoint(float t, Vector3[] points)
    {
        t = Math.Clamp(t, 0f, 1f);
        int n = points.Length - 1;
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i <= n; i++)
        {
            sum += BinomialCoefficient(i, n) * MathF.Pow(t, n - i) * MathF.Pow(1f - t, i) * points[n - i];
        }
        return sum;
    }

    public static int BinomialCoefficient(int i, int n) => Factoral(n) / (Factoral(i) * Factoral(n - i));

    public static int Factoral(int n)
    {
        int r = 1;
        for (int k = 2; k <= n; k++)
        {
            r *= k;
        }
        return r;
    }

    /// <summary>The segment measured with <paramref name="resolution"/> chords.</summary>
    public static float ApproximateLength(BezierPoint p1, BezierPoint p2, int resolution)
    {
        if (resolution <= 0)
        {
            return 0f;
        }
        float total = 0f;
        Vector3 previous = GetPoint(p1, p2, 0f);
        for (int k = 1; k <= resolution; k++)
        {
            Vector3 current = GetPoint(p1, p2, k / (float)resolution);
            total += Vector3.Distance(previous, current);
            previous = current;
        }
        return total;
    }

    /// <summary>The cached length of segment <paramref name="nIndex"/> (the last one closes back to the first point).</summary>
    public float ApproximateLength(int nIndex, int resolution)
    {
        approximateLengths ??= new float[points.Length];
        if (!_dirty && approximateLengths[nIndex] > 0f)
        {
            return approximateLengths[nIndex];
        }
        float value = ApproximateLength(points[nIndex], points[(nIndex + 1) % points.Length], resolution);
        approximateLengths[nIndex] = value;
        return value;
    }

    /// <summary>
    /// The point at ratio <paramref name="t"/> (its fractional part) along the curve, with equal shares per
    /// segment or shares by length.
    /// </summary>
    public Vector3 GetPointAt(float t, bool lerpByCurvePercent)
    {
        if (points.Length == 0)
        {
            return Vector3.Zero;
        }
        t -= MathF.Floor(t);
        if (t <= 0f || points.Length == 1)
        {
            return points[0].position;
        }
        if (t >= 1f)
        {
            return points[^1].position;
        }
        return lerpByCurvePercent ? PointByLength(t) : PointByEqualShares(t);
    }

    /// <summary>
    /// What a tween shows at its ratio: as <see cref="GetPointAt"/>, except that the end ratio 1 of an open curve
    /// is its last point rather than the wrap back to the first.
    /// </summary>
    internal Vector3 GetTweenPoint(float ratio, bool lerpByCurvePercent) =>
        ratio == 1f && !_close && points.Length > 0 ? points[^1].position : GetPointAt(ratio, lerpByCurvePercent);

    protected override void OnCreated()
    {
        base.OnCreated();
        _dirty = true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Vector3 world = Transform.WorldScale;
        if (!Mathx.ApproxEquals(world, Vector3.One))
        {
            // Dividing the local scale (not taking the plain reciprocal) settles at a world scale of one from any start.
            Transform.LocalScale = Transform.LocalScale / world;
        }
    }

    /// <summary>Each segment as <see cref="resolution"/> straight lines in <see cref="drawColor"/>, the closing one too when closed.</summary>
    protected override void OnDebugDraw(bool selected)
    {
        if (points.Length < 2)
        {
            return;
        }
        for (int i = 0; i < points.Length - 1; i++)
        {
            DrawSegment(points[i], points[i + 1]);
        }
        if (_close)
        {
            DrawSegment(points[^1], points[0]);
        }
    }

    private void DrawSegment(BezierPoint from, BezierPoint to)
    {
        Vector3 previous = GetPoint(from, to, 0f);
        for (int k = 1; k <= resolution; k++)
        {
            Vector3 current = GetPoint(from, to, k / (float)resolution);
            DebugDraw.Line(previous, current, drawColor);
            previous = current;
        }
    }

    private Vector3 PointByEqualShares(float t)
    {
        int segments = points.Length - 1 + (_close ? 1 : 0);
        float s = 1f / segments;
        int i = Math.Min((int)MathF.Floor(t / s), segments - 1);
        var to = i + 1 == points.Length ? points[0] : points[i + 1];
        return GetPoint(points[i], to, (t - s * i) / s);
    }

    // Segments are measured with the same resolution as the whole length, so their shares add up to one.
    private Vector3 PointByLength(float t)
    {
        float total = length;
        float before = 0f;
        for (int i = 0; i < points.Length - 1; i++)
        {
            float share = ApproximateLength(i, resolution) / total;
            if (before + share > t)
            {
                return GetPoint(points[i], points[i + 1], (t - before) / share);
            }
            before += share;
        }
        if (_close)
        {
            // The closing segment's own share, so ratios near 1 stay on it instead of running past the first point.
            float share = ApproximateLength(points.Length - 1, resolution) / total;
            return GetPoint(points[^1], points[0], (t - before) / share);
        }
        return points[0].position;
    }

    private void PointsChanged()
    {
        // The length cache holds one entry per point, so it is rebuilt when their number changes.
        approximateLengths = null;
        _dirty = true;
    }
}
