using System.Numerics;

namespace Golem;

public static partial class BezierCurveUtilities
{
    /// <summary>The four points of a 2D cubic Bezier: start, two handles, end.</summary>
    public struct CubicBezier2D(Vector2 position1, Vector2 position2, Vector2 position3, Vector2 position4)
    {
        public Vector2 position1 = position1;
        public Vector2 position2 = position2;
        public Vector2 position3 = position3;
        public Vector2 position4 = position4;
    }
}
