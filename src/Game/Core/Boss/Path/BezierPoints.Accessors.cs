/*
 * Reads and writes single points and turns of segments already in the chain. Each setter fetches
 * its segment through Segment and writes into that same object through Set, so the next
 * getPosition or getRotation sees the change with no rebuild. Neighbouring segments are not
 * adjusted: where two segments meet, moving one end point opens a gap unless the adjoining one is
 * set as well.
 */
using System.Numerics;

namespace Golem;

// The points and turns of the segments by index; an index outside the chain changes nothing and
// reads as false, identity or the zero vector.
public sealed partial class BezierPoints
{
    /// <summary>
    /// The turn is stored as given; getRotation blends it with the end turn and normalizes the
    /// result.
    /// </summary>
    public bool setStartRotation(int ofCurve, Quaternion rotation) => Segment(ofCurve) is { } c && Set(ref c.startRotation, rotation);

    public bool setEndRotation(int ofCurve, Quaternion rotation) => Segment(ofCurve) is { } c && Set(ref c.endRotation, rotation);

    public Quaternion getStartRotation(int ofCurve) => isWithinArrayCheck(ofCurve) ? curves[ofCurve].startRotation : Quaternion.Identity;

    public Quaternion getEndRotation(int ofCurve) => isWithinArrayCheck(ofCurve) ? curves[ofCurve].endRotation : Quaternion.Identity;

    public bool setEndPoint1(int ofCurve, Vector3 point) => Segment(ofCurve) is { } c && Set(ref c.endPoints[0], point);

    public bool setEndPoint2(int ofCurve, Vector3 point) => Segment(ofCurve) is { } c && Set(ref c.endPoints[1], point);

    public bool setControlPoint1(int ofCurve, Vector3 point) => Segment(ofCurve) is { } c && Set(ref c.controlPoints[0], point);

    public bool setControlPoint2(int ofCurve, Vector3 point) => Segment(ofCurve) is { } c && Set(ref c.controlPoints[1], point);

    public Vector3 getEndpoint1(int ofCurve) => isWithinArrayCheck(ofCurve) ? curves[ofCurve].endPoints[0] : Vector3.Zero;

    public Vector3 getEndpoint2(int ofCurve) => isWithinArrayCheck(ofCurve) ? curves[ofCurve].endPoints[1] : Vector3.Zero;

    public Vector3 getControlPoint1(int ofCurve) => isWithinArrayCheck(ofCurve) ? curves[ofCurve].controlPoints[0] : Vector3.Zero;

    public Vector3 getControlPoint2(int ofCurve) => isWithinArrayCheck(ofCurve) ? curves[ofCurve].controlPoints[1] : Vector3.Zero;

    // Without a delegate, so that building a path allocates nothing.
    private CurvePoints? Segment(int ofCurve) => isWithinArrayCheck(ofCurve) ? curves[ofCurve] : null;

    /// <summary>
    /// Writes through the reference into the segment's own field or array slot; the constant true
    /// lets a setter report success within one &amp;&amp; expression.
    /// </summary>
    private static bool Set<T>(ref T field, T value)
    {
        field = value;
        return true;
    }
}
