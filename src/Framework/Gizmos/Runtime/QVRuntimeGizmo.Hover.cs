using System.Numerics;
using Engine;

namespace zTal;

public partial class QVRuntimeGizmo
{
    /// <summary>Finds the handle under the pointer from last frame's handle lists; frozen while a drag runs.</summary>
    private void SetNearAxis()
    {
        if (isTransforming)
        {
            return;
        }
        nearAxis = Axis.None;
        if (target == null)
        {
            return;
        }
        float m = GetDistanceMultiplier();
        float lineTolerance = m * (minSelectedDistanceCheck + handleWidth);
        if (type == TransformType.Move || type == TransformType.Scale)
        {
            float tipTolerance;
            axisVectorsBuffer.Clear();
            if (type == TransformType.Scale)
            {
                axisVectorsBuffer.Add(handleSquares);
                tipTolerance = m * (minSelectedDistanceCheck + boxSize);
            }
            else
            {
                axisVectorsBuffer.Add(handleTriangles);
                tipTolerance = m * (minSelectedDistanceCheck + triangleSize);
            }
            HandleNearest(axisVectorsBuffer, tipTolerance);
            if (nearAxis != Axis.None)
            {
                return;
            }
            HandleNearest(handleLines, lineTolerance);
        }
        else if (type == TransformType.Rotate)
        {
            HandleNearest(circlesLines, lineTolerance);
        }
    }

    /// <summary>The nearest axis within the tolerance (ties to the earlier axis); the all-axes handle first when scaling,
    /// and for rotating the disc inside the rings when no ring is near.</summary>
    private void HandleNearest(AxisVectors axisVectors, float tolerance)
    {
        float xClosest = ClosestDistanceFromMouseToLines(axisVectors.x);
        float yClosest = ClosestDistanceFromMouseToLines(axisVectors.y);
        float zClosest = ClosestDistanceFromMouseToLines(axisVectors.z);
        float allClosest = ClosestDistanceFromMouseToLines(axisVectors.all);

        if (type == TransformType.Scale && allClosest <= tolerance)
        {
            nearAxis = Axis.Any;
        }
        else if (xClosest <= tolerance && xClosest <= yClosest && xClosest <= zClosest)
        {
            nearAxis = Axis.X;
        }
        else if (yClosest <= tolerance && yClosest <= xClosest && yClosest <= zClosest)
        {
            nearAxis = Axis.Y;
        }
        else if (zClosest <= tolerance && zClosest <= xClosest && zClosest <= yClosest)
        {
            nearAxis = Axis.Z;
        }
        else if (type == TransformType.Rotate && target != null)
        {
            Ray ray = PointerRay();
            Vector3 targetPosition = target.Position;
            Vector3 facing = Mathx.SafeNormalize(Transform.Position - targetPosition);
            float radius = handleLength * GetDistanceMultiplier();
            // A ray that never meets the disc's plane is not inside the disc, wherever the target stands.
            if (MathUtils.TryLinePlaneIntersect(out Vector3 onDisc, ray.Origin, ray.Direction, targetPosition, facing)
                && (targetPosition - onDisc).LengthSquared() <= radius * radius)
            {
                nearAxis = Axis.Any;
            }
        }
    }

    /// <summary>The pointer ray's smallest distance to the segments of consecutive point pairs of the list.</summary>
    private float ClosestDistanceFromMouseToLines(List<Vector3> lines)
    {
        Ray ray = PointerRay();
        float closest = float.MaxValue;
        for (int i = 0; i + 1 < lines.Count; i += 2)
        {
            IntersectPoints points = MathUtils.ClosestPointsOnSegmentToLine(lines[i], lines[i + 1], ray.Origin, ray.Direction);
            float distance = Vector3.Distance(points.first, points.second);
            if (distance < closest)
            {
                closest = distance;
            }
        }
        return closest;
    }
}
