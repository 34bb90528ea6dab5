using System.Numerics;
using Engine;

namespace zTal;

/// <summary>
/// Geometric questions of game logic: sight cones and ranges, free spots on the navigation mesh, where planes and
/// lines meet, and whether points or segments lie in a rectangle. Every out argument but the navigation hit starts
/// at zero, so a false answer leaves zeros behind.
/// </summary>
public class LogicUtils
{
    /// <summary>False when either object is missing or destroyed.</summary>
    public static bool CheckSight(SceneObject? pObject, SceneObject? pTarget, float fMaxDistance, float fMaxDegree)
    {
        if (!pObject.IsAlive() || !pTarget.IsAlive())
        {
            return false;
        }
        return CheckSight(pObject.Transform, pTarget.Transform, fMaxDistance, fMaxDegree);
    }

    /// <summary>False when either transform is missing or destroyed.</summary>
    public static bool CheckSight(Transform? pObject, Transform? pTarget, float fMaxDistance, float fMaxDegree)
    {
        if (!pObject.IsAlive() || !pTarget.IsAlive())
        {
            return false;
        }
        return CheckSight(pObject.Position, pObject.Forward, pTarget.Position, fMaxDistance, fMaxDegree);
    }

    /// <summary>Whether the target is nearer than <paramref name="fMaxDistance"/> and inside the cone of full width
    /// <paramref name="fMaxDegree"/> about the forward axis, by the linear angle measure of <see cref="MathUtils.GetInnerDegree"/>.</summary>
    public static bool CheckSight(Vector3 vObjPos, Vector3 vForward, Vector3 vTgtPos, float fMaxDistance, float fMaxDegree)
    {
        if (!IsInRange(vObjPos, vTgtPos, fMaxDistance))
        {
            return false;
        }
        Vector3 direction = Mathx.SafeNormalize(vTgtPos - vObjPos);
        return MathUtils.GetInnerDegree(vForward, direction) <= fMaxDegree * 0.5f;
    }

    public static bool IsInRange(Vector3 vObjPos, Vector3 vTargetPos, float fRange) => Vector3.Distance(vObjPos, vTargetPos) < fRange;

    /// <summary>The same test as the position form, on the objects' positions; false when either is missing or destroyed.</summary>
    public static bool IsInRange(SceneObject? pObject, SceneObject? pTarget, float fRange)
    {
        if (!pObject.IsAlive() || !pTarget.IsAlive())
        {
            return false;
        }
        return IsInRange(pObject.Transform.Position, pTarget.Transform.Position, fRange);
    }

    /// <summary>
    /// Whether the spot is free on the navigation mesh: two probes along the world x and z axes, each
    /// 2 × <paramref name="fRadius"/> long and centred on <paramref name="vPos"/>, walk along the mesh without meeting
    /// its boundary, and a point of the mesh lies within <paramref name="fRadius"/>. The hit holds what the last
    /// query found: the boundary met, or the sampled point.
    /// </summary>
    public static bool IsNavigationAvailable(Vector3 vPos, float fRadius, out NavigationHit pHitInfo)
    {
        NavigationMesh mesh = NavigationMesh.Current;
        if (mesh.Raycast(vPos + new Vector3(fRadius, 0f, 0f), vPos + new Vector3(-fRadius, 0f, 0f), out pHitInfo))
        {
            return false;
        }
        if (mesh.Raycast(vPos + new Vector3(0f, 0f, fRadius), vPos + new Vector3(0f, 0f, -fRadius), out pHitInfo))
        {
            return false;
        }
        return mesh.SamplePosition(vPos, out pHitInfo, fRadius);
    }

    /// <summary>The line common to two planes; false (with the near-zero direction kept) for parallel planes.</summary>
    public static bool PlanePlaneIntersection(out Vector3 linePoint, out Vector3 lineVec, Vector3 plane1Normal, Vector3 plane1Position,
        Vector3 plane2Normal, Vector3 plane2Position)
    {
        linePoint = Vector3.Zero;
        lineVec = Vector3.Cross(plane1Normal, plane2Normal);
        Vector3 ldir = Vector3.Cross(plane2Normal, lineVec);
        float denominator = Vector3.Dot(plane1Normal, ldir);
        if (MathF.Abs(denominator) > 0.006f)
        {
            float t = Vector3.Dot(plane1Normal, plane1Position - plane2Position) / denominator;
            linePoint = plane2Position + ldir * t;
            return true;
        }
        return false;
    }

    /// <summary>Where a line of unit direction meets the plane; false when it runs parallel to it.</summary>
    public static bool LinePlaneIntersection(out Vector3 intersection, Vector3 linePoint, Vector3 lineVec, Vector3 planeNormal, Vector3 planePoint)
    {
        intersection = Vector3.Zero;
        float denominator = Vector3.Dot(lineVec, planeNormal);
        if (denominator == 0f)
        {
            return false;
        }
        float length = Vector3.Dot(planePoint - linePoint, planeNormal) / denominator;
        intersection = linePoint + MathUtils.SetVectorLength(lineVec, length);
        return true;
    }

    /// <summary>The crossing of two coplanar, non-parallel lines.</summary>
    public static bool LineLineIntersection(out Vector3 intersection, Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2, Vector3 lineVec2)
    {
        intersection = Vector3.Zero;
        Vector3 lineVec3 = linePoint2 - linePoint1;
        Vector3 crossVec1and2 = Vector3.Cross(lineVec1, lineVec2);
        Vector3 crossVec3and2 = Vector3.Cross(lineVec3, lineVec2);
        float planarFactor = Vector3.Dot(lineVec3, crossVec1and2);
        float crossLengthSquared = crossVec1and2.LengthSquared();
        if (MathF.Abs(planarFactor) < 0.0001f && crossLengthSquared > 0.0001f)
        {
            float s = Vector3.Dot(crossVec3and2, crossVec1and2) / crossLengthSquared;
            intersection = linePoint1 + lineVec1 * s;
            return true;
        }
        return false;
    }

    /// <summary>The closest points of two lines; false for parallel lines.</summary>
    public static bool ClosestPointsOnTwoLines(out Vector3 closestPointLine1, out Vector3 closestPointLine2, Vector3 linePoint1, Vector3 lineVec1,
        Vector3 linePoint2, Vector3 lineVec2)
    {
        closestPointLine1 = Vector3.Zero;
        closestPointLine2 = Vector3.Zero;
        float a = Vector3.Dot(lineVec1, lineVec1);
        float b = Vector3.Dot(lineVec1, lineVec2);
        float e = Vector3.Dot(lineVec2, lineVec2);
        float d = a * e - b * b;
        if (d == 0f)
        {
            return false;
        }
        Vector3 r = linePoint1 - linePoint2;
        float c = Vector3.Dot(lineVec1, r);
        float f = Vector3.Dot(lineVec2, r);
        closestPointLine1 = linePoint1 + lineVec1 * ((b * f - e * c) / d);
        closestPointLine2 = linePoint2 + lineVec2 * ((a * f - b * c) / d);
        return true;
    }

    /// <summary>Whether the segment has an end in the rectangle (corners in order around it) or crosses one of its sides.</summary>
    public static bool IsLineInRectangle(Vector3 linePoint1, Vector3 linePoint2, Vector3 rectA, Vector3 rectB, Vector3 rectC, Vector3 rectD)
    {
        if (IsPointInRectangle(linePoint1, rectA, rectC, rectB, rectD) || IsPointInRectangle(linePoint2, rectA, rectC, rectB, rectD))
        {
            return true;
        }
        return MathUtils.AreLineSegmentsCrossing(linePoint1, linePoint2, rectA, rectB)
            | MathUtils.AreLineSegmentsCrossing(linePoint1, linePoint2, rectB, rectC)
            | MathUtils.AreLineSegmentsCrossing(linePoint1, linePoint2, rectC, rectD)
            | MathUtils.AreLineSegmentsCrossing(linePoint1, linePoint2, rectD, rectA);
    }

    /// <summary>Whether the point lies in the rectangle of corner <paramref name="rectA"/>, its neighbours
    /// <paramref name="rectB"/> and <paramref name="rectD"/> and the opposite corner <paramref name="rectC"/>, bounds included.</summary>
    public static bool IsPointInRectangle(Vector3 point, Vector3 rectA, Vector3 rectC, Vector3 rectB, Vector3 rectD)
    {
        Vector3 diagonal = rectC - rectA;
        Vector3 middle = rectA + MathUtils.AddVectorLength(diagonal, -diagonal.Length() / 2f);
        float halfAB = (rectB - rectA).Length() / 2f;
        float fullAD = (rectD - rectA).Length();
        Vector3 alongAB = MathUtils.ProjectPointOnLine(middle, Mathx.SafeNormalize(rectB - rectA), point);
        Vector3 alongAD = MathUtils.ProjectPointOnLine(middle, Mathx.SafeNormalize(rectD - rectA), point);
        float offAB = (alongAB - point).Length();
        float offAD = (alongAD - point).Length();
        return offAB <= fullAD * 0.5f && offAD <= halfAB;
    }

    /// <summary>Whether x and y of the point lie in the rectangle, bounds included; z is ignored.</summary>
    public static bool IsPointInRect(Vector3 point, Rect rect) =>
        point.X >= rect.X && point.X <= rect.XMax && point.Y >= rect.Y && point.Y <= rect.YMax;
}
