/*
 * Holds what BezierPoints needs to place the object within one segment: getPosition uses the
 * points and speed values, getRotation the two turns. clearAll moves these objects to a spare
 * list, and NewSegment calls Reset before one joins a chain again.
 */
using System.Numerics;
using Engine;

namespace Golem;

public sealed partial class BezierPoints
{
    /// <summary>One segment of the chain: its end and control points, turn, speed curve and time weight.</summary>
    [Serializable]
    public sealed class CurvePoints
    {
        public Vector3[] endPoints;
        public Vector3[] controlPoints;
        public Quaternion startRotation = Quaternion.Identity;
        public Quaternion endRotation = Quaternion.Identity;
        public Curve? speedCurve;
        public BezierCurveUtilities.CubicBezier2D speedCurvePoints;
        /// <summary>
        /// getPosition divides the area covered so far by this, so progress along the segment runs
        /// from 0 to 1.
        /// </summary>
        public float totalCurveArea = 1f;
        /// <summary>
        /// Must not be 0, as FindSegment divides by it: averages 1 and 2 give shares 1 and 0.5, two
        /// thirds and one third of the time.
        /// </summary>
        public float speedCurveAverage = 1f;
        public float speedMultiplier = 1f;

        public CurvePoints(Vector3[] endPoints, Vector3[] controlPoints)
        {
            this.endPoints = endPoints;
            this.controlPoints = controlPoints;
        }

        public CurvePoints()
            : this([Vector3.Zero, Vector3.Zero], [Vector3.Zero, Vector3.Zero])
        {
        }

        /// <summary>As a new segment through these points, its arrays kept.</summary>
        internal void Reset(Vector3 endPoint1, Vector3 endPoint2, Vector3 controlPoint1, Vector3 controlPoint2)
        {
            if (endPoints.Length != 2) endPoints = new Vector3[2];
            if (controlPoints.Length != 2) controlPoints = new Vector3[2];
            endPoints[0] = endPoint1;
            endPoints[1] = endPoint2;
            controlPoints[0] = controlPoint1;
            controlPoints[1] = controlPoint2;
            startRotation = Quaternion.Identity;
            endRotation = Quaternion.Identity;
            speedCurve = null;
            speedCurvePoints = default;
            totalCurveArea = 1f;
            // Must be 1 here: addBeizeCurve adds 1 to totalArea, then setAnimationCurve subtracts
            // this value.
            speedCurveAverage = 1f;
            speedMultiplier = 1f;
        }
    }
}
