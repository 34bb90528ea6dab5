using System.Numerics;
using Engine;
using zTal.nTween;

namespace Golem;

/// <summary>
/// The boss's path: a chain of cubic Bezier segments, each with its own speed curve and turn. One
/// parameter runs over the whole chain at _timeSlow per second; each segment's share of that time is
/// proportional to 1 / its speedCurveAverage, whatever its length.
/// </summary>
public sealed partial class BezierPoints : Behaviour
{
    // getPosition stops short of the end, so the object halts just before the last point.
    private const float LastPosition = 0.999f;

    private static readonly Vector3 UnitStep = new(1f, 0f, 0f);
    private static readonly Vector3 UnitHandle = new(0f, 0f, 1f);

    // Every segment travels at one speed unless its curve is set again.
    private static readonly Curve ConstantSpeed = new(new CurveKey(0f, 1f), new CurveKey(1f, 1f));

    public List<CurvePoints> curves = [];

    // Segments of chains cleared, used again by the next chain, so a new path allocates nothing.
    private readonly List<CurvePoints> _spare = [];
    public Color lineColor = Color.White;
    public float lerpValue;
    public bool autoLerp;
    public bool looping = true;
    public bool lerpBackwards;
    public bool _movPause;
    public float totalArea;
    public float _timeSlow = 0.2f;

    public int CurvesCount => curves.Count;

    public void Inited() => _movPause = false;

    public void SetPause(bool pause) => _movPause = pause;

    public void SetMoveTimeSpeed(float slow) => _timeSlow = slow;

    public bool IsArriveCheck() => lerpValue >= 1f;

    // An empty chain has no point to stand on: the object keeps its place until a chain is built.
    protected override void OnPhysicsStep()
    {
        if (_movPause || curves.Count == 0 || !autoLerp) return;
        if (lerpValue >= 0f && lerpValue <= 1f)
            lerpValue += (lerpBackwards ? -1f : 1f) * _timeSlow * Time.Delta;
        lerpValue = Mathx.Clamp01(lerpValue);
        Transform.Position = getPosition(lerpValue);
        Transform.Rotation = getRotation(lerpValue);
        if (looping && (lerpValue >= 1f || lerpValue <= 0f))
        {
            lerpValue = Mathx.Clamp01(lerpValue);
            lerpBackwards = !lerpBackwards;
        }
    }

    public Vector3 getPosition(float testLerpValue)
    {
        if (curves.Count == 0) return Vector3.Zero;
        float t = Math.Clamp(testLerpValue, 0f, LastPosition);
        if (!FindSegment(t, out CurvePoints segment, out float u)) return Vector3.Zero;
        float s = BezierCurveUtilities.calculateCubicBezierArea(0f, u, segment.speedCurvePoints) / segment.totalCurveArea;
        return BezierCurve.GetCubicCurvePoint(segment.endPoints[0], segment.controlPoints[0], segment.controlPoints[1], segment.endPoints[1], s);
    }

    public Quaternion getRotation(float testLerpValue)
    {
        if (curves.Count == 0) return Quaternion.Identity;
        if (!FindSegment(Mathx.Clamp01(testLerpValue), out CurvePoints segment, out float u)) return Quaternion.Identity;
        return Nlerp(segment.startRotation, segment.endRotation, Mathx.Clamp01(u));
    }

    // The segment that holds the parameter, each taking a share of 1 / speedCurveAverage, and the local time in it.
    private bool FindSegment(float t, out CurvePoints segment, out float u)
    {
        float sum = 0f;
        foreach (CurvePoints c in curves) sum += 1f / c.speedCurveAverage;
        float at = t * sum;
        float before = 0f;
        foreach (CurvePoints c in curves)
        {
            float total = before + 1f / c.speedCurveAverage;
            if (at <= total)
            {
                segment = c;
                u = (at - before) * c.speedCurveAverage;
                return true;
            }
            before = total;
        }
        segment = null!;
        u = 0f;
        return false;
    }

    private static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f) b = Quaternion.Negate(b);
        return Mathx.NormalizeSafe(new Quaternion(
            a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t));
    }

    /// <summary>Appends a segment travelled at a constant speed.</summary>
    public void addBeizeCurve(Vector3 endPoint1, Vector3 endPoint2, Vector3 controlPoint1, Vector3 controlPoint2)
    {
        curves.Add(NewSegment(endPoint1, endPoint2, controlPoint1, controlPoint2));
        totalArea += 1f;
        setAnimationCurve(curves.Count - 1, ConstantSpeed);
    }

    /// <summary>Appends a unit segment after the last one, or at the object when there is none.</summary>
    public void addBeizeCurve()
    {
        Vector3 p = curves.Count > 0 ? curves[^1].endPoints[1] : Transform.Position;
        addBeizeCurve(p, p + UnitStep, p + UnitHandle, p + UnitStep + UnitHandle);
    }

    private CurvePoints NewSegment(Vector3 endPoint1, Vector3 endPoint2, Vector3 controlPoint1, Vector3 controlPoint2)
    {
        if (_spare.Count == 0) return new CurvePoints([endPoint1, endPoint2], [controlPoint1, controlPoint2]);
        CurvePoints segment = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        segment.Reset(endPoint1, endPoint2, controlPoint1, controlPoint2);
        return segment;
    }

    /// <summary>Room for a chain of so many segments, made now, so that building one later allocates nothing.</summary>
    public void ReserveSegments(int count)
    {
        curves.EnsureCapacity(count);
        _spare.EnsureCapacity(count);
        while (curves.Count + _spare.Count < count) _spare.Add(new CurvePoints());
    }

    public void clearAll()
    {
        _spare.AddRange(curves);
        curves.Clear();
        totalArea = 0f;
    }

    public bool isWithinArrayCheck(int index) => index >= 0 && index < curves.Count;

    public bool removeCurve(int atIndex)
    {
        if (!isWithinArrayCheck(atIndex)) return false;
        totalArea -= curves[atIndex].speedCurveAverage;
        curves.RemoveAt(atIndex);
        return true;
    }

    public bool setAnimationCurve(int ofCurve, Curve curve)
    {
        if (!isWithinArrayCheck(ofCurve)) return false;
        CurvePoints c = curves[ofCurve];
        totalArea -= c.speedCurveAverage;
        c.speedCurve = curve;
        c.speedCurvePoints = BezierCurveUtilities.getAnimationCurvePositions(curve);
        c.totalCurveArea = BezierCurveUtilities.calculateCubicBezierArea(0f, 1f, c.speedCurvePoints);
        totalArea += c.totalCurveArea;
        return true;
    }

    public Curve? getAnimationCurve(int ofCurve) => isWithinArrayCheck(ofCurve) ? curves[ofCurve].speedCurve : null;

    public bool setCurveMultiplier(int ofCurve, float multiplier)
    {
        if (!isWithinArrayCheck(ofCurve)) return false;
        CurvePoints c = curves[ofCurve];
        totalArea -= c.speedCurveAverage;
        c.speedCurveAverage = c.speedCurveAverage / c.speedMultiplier * multiplier;
        c.speedMultiplier = multiplier;
        totalArea += c.speedCurveAverage;
        return true;
    }

    public float getCurveMultiplier(int ofCurve) => isWithinArrayCheck(ofCurve) ? curves[ofCurve].speedMultiplier : -1f;
}
