using System.Numerics;

namespace BezierTools;

public partial class BezierData
{
    /// <summary>One point of the spline: a joint or a handle.</summary>
    [Serializable]
    public sealed class ControlPoint
    {
        public Vector3 position;

        public ControlPoint() { }

        public ControlPoint(Vector3 position) => this.position = position;
    }
}
