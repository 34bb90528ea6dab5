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
        public float totalCurveArea = 1f;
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
    }
}
