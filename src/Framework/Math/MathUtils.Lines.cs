using System.Numerics;
using Engine;

namespace zTal;

public partial class MathUtils
{
    /// <summary>The foot of <paramref name="point"/> on the line; <paramref name="lineVec"/> must be of unit length.</summary>
    public static Vector3 ProjectPointOnLine(Vector3 linePoint, Vector3 lineVec, Vector3 point) =>
        linePoint + lineVec * Vector3.Dot(point - linePoint, lineVec);

    /// <summary>For a point on the segment's line: 0 on the segment, 1 at or before the first end, 2 past the second.</summary>
    public static int PointOnWhichSideOfLineSegment(Vector3 linePoint1, Vector3 linePoint2, Vector3 point)
    {
        Vector3 lineVec = linePoint2 - linePoint1;
        Vector3 pointVec = point - linePoint1;
        if (Vector3.Dot(pointVec, lineVec) > 0f)
        {
            return pointVec.Length() <= lineVec.Length() ? 0 : 2;
        }
        return 1;
    }

    /// <summary>The point of the segment nearest to <paramref name="point"/>.</summary>
    public static Vector3 ProjectPointOnLineSegment(Vector3 linePoint1, Vector3 linePoint2, Vector3 point)
    {
        Vector3 projected = ProjectPointOnLine(linePoint1, Mathx.SafeNormalize(linePoint2 - linePoint1), point);
        return PointOnWhichSideOfLineSegment(linePoint1, linePoint2, projected) switch
        {
            0 => projected,
            1 => linePoint1,
            _ => linePoint2,
        };
    }

    public static float SignedDistancePlanePoint(Vector3 planeNormal, Vector3 planePoint, Vector3 point) =>
        Vector3.Dot(planeNormal, point - planePoint);

    public static Vector3 ProjectPointOnPlane(Vector3 planeNormal, Vector3 planePoint, Vector3 point) =>
        point + SetVectorLength(planeNormal, -SignedDistancePlanePoint(planeNormal, planePoint, point));

    public static Vector3 ProjectVectorOnPlane(Vector3 planeNormal, Vector3 vector) =>
        vector - planeNormal * Vector3.Dot(vector, planeNormal);

    public static float SignedDotProduct(Vector3 vectorA, Vector3 vectorB, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(normal, vectorA), vectorB);

    /// <summary>The angle in degrees, negative when <paramref name="otherVector"/> lies on the other side about <paramref name="normal"/>.</summary>
    public static float SignedVectorAngle(Vector3 referenceVector, Vector3 otherVector, Vector3 normal)
    {
        float angle = Mathx.Angle(referenceVector, otherVector);
        return Vector3.Dot(Vector3.Cross(normal, referenceVector), otherVector) < 0f ? -angle : angle;
    }

    /// <summary>Radians between a unit vector and the plane of a unit normal; the dot is clamped so rounding past 1 gives no NaN.</summary>
    public static float AngleVectorPlane(Vector3 vector, Vector3 normal) =>
        _HALF_PI - MathF.Acos(Math.Clamp(Vector3.Dot(vector, normal), -1f, 1f));

    public static float DotProductAngle(Vector3 vec1, Vector3 vec2) => MathF.Acos(Math.Clamp(Vector3.Dot(vec1, vec2), -1f, 1f));

    /// <summary>The plane through three points: its normal and the meeting point of two medians (the centroid).</summary>
    public static void PlaneFrom3Points(out Vector3 planeNormal, out Vector3 planePoint, Vector3 pointA, Vector3 pointB, Vector3 pointC)
    {
        Vector3 ab = pointB - pointA;
        Vector3 ac = pointC - pointA;
        planeNormal = Mathx.SafeNormalize(Vector3.Cross(ab, ac));
        Vector3 middleAB = pointA + ab / 2f;
        Vector3 middleAC = pointA + ac / 2f;
        LogicUtils.ClosestPointsOnTwoLines(out planePoint, out _, middleAB, pointC - middleAB, middleAC, pointB - middleAC);
    }

    /// <summary>How far along <paramref name="lineVec"/> the line meets the plane; 0 when it runs parallel to it.</summary>
    public static float LinePlaneDistance(Vector3 linePoint, Vector3 lineVec, Vector3 planePoint, Vector3 planeNormal)
    {
        float divisor = Vector3.Dot(lineVec, planeNormal);
        if (divisor == 0f)
        {
            return 0f;
        }
        return Vector3.Dot(planePoint - linePoint, planeNormal) / divisor;
    }

    /// <summary>Where the line meets the plane; the zero vector when it runs parallel to it.</summary>
    public static Vector3 LinePlaneIntersect(Vector3 linePoint, Vector3 lineVec, Vector3 planePoint, Vector3 planeNormal)
    {
        TryLinePlaneIntersect(out Vector3 intersection, linePoint, lineVec, planePoint, planeNormal);
        return intersection;
    }

    /// <summary>Where the line meets the plane; false (with the zero vector) only when it runs parallel to it, so a
    /// crossing at the world origin still counts as a crossing.</summary>
    public static bool TryLinePlaneIntersect(out Vector3 intersection, Vector3 linePoint, Vector3 lineVec, Vector3 planePoint, Vector3 planeNormal)
    {
        float divisor = Vector3.Dot(lineVec, planeNormal);
        if (divisor == 0f)
        {
            intersection = Vector3.Zero;
            return false;
        }
        intersection = linePoint + lineVec * (Vector3.Dot(planePoint - linePoint, planeNormal) / divisor);
        return true;
    }

    /// <summary>The closest points of two lines; for parallel lines the first point itself and its foot on the second line.</summary>
    public static IntersectPoints ClosestPointsOnTwoLines(Vector3 point1, Vector3 point1Direction, Vector3 point2, Vector3 point2Direction)
    {
        float a = Vector3.Dot(point1Direction, point1Direction);
        float b = Vector3.Dot(point1Direction, point2Direction);
        float e = Vector3.Dot(point2Direction, point2Direction);
        float d = a * e - b * b;
        Vector3 r = point1 - point2;
        if (d != 0f)
        {
            float c = Vector3.Dot(point1Direction, r);
            float f = Vector3.Dot(point2Direction, r);
            float s = (b * f - e * c) / d;
            float t = (a * f - b * c) / d;
            return new IntersectPoints(point1 + point1Direction * s, point2 + point2Direction * t);
        }
        // A second line without direction is just its point.
        Vector3 foot = e == 0f ? point2 : point2 + point2Direction * (Vector3.Dot(r, point2Direction) / e);
        return new IntersectPoints(point1, foot);
    }

    /// <summary>As <see cref="ClosestPointsOnTwoLines"/> with the first line cut to the segment; the second point is not recomputed after the cut.</summary>
    public static IntersectPoints ClosestPointsOnSegmentToLine(Vector3 segment0, Vector3 segment1, Vector3 linePoint, Vector3 lineDirection)
    {
        IntersectPoints closest = ClosestPointsOnTwoLines(segment0, segment1 - segment0, linePoint, lineDirection);
        closest.first = ClampToSegment(closest.first, segment0, segment1);
        return closest;
    }

    /// <summary>Clamps a point of the segment's line to the segment's ends by direction tests only.</summary>
    public static Vector3 ClampToSegment(Vector3 point, Vector3 linePoint1, Vector3 linePoint2)
    {
        Vector3 lineDirection = linePoint2 - linePoint1;
        if (!IsInDirection(point - linePoint1, lineDirection))
        {
            return linePoint1;
        }
        if (IsInDirection(point - linePoint2, lineDirection))
        {
            return linePoint2;
        }
        return point;
    }

    /// <summary>Whether the points of closest approach of the two segments' lines fall within both segments.</summary>
    public static bool AreLineSegmentsCrossing(Vector3 pointA1, Vector3 pointA2, Vector3 pointB1, Vector3 pointB2)
    {
        Vector3 lineVecA = Mathx.SafeNormalize(pointA2 - pointA1);
        Vector3 lineVecB = Mathx.SafeNormalize(pointB2 - pointB1);
        if (!LogicUtils.ClosestPointsOnTwoLines(out Vector3 closestA, out Vector3 closestB, pointA1, lineVecA, pointB1, lineVecB))
        {
            return false;
        }
        return PointOnWhichSideOfLineSegment(pointA1, pointA2, closestA) == 0
            && PointOnWhichSideOfLineSegment(pointB1, pointB2, closestB) == 0;
    }
}
