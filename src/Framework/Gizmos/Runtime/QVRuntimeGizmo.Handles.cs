using System.Numerics;
using Engine;

namespace zTal;

public partial class QVRuntimeGizmo
{
    /// <summary>The handle directions and ends for this frame; during a scale drag the dragged ends stretch with it.</summary>
    private void SetAxisInfo()
    {
        if (target == null)
        {
            return;
        }
        float length = handleLength * GetDistanceMultiplier();
        axisInfo.Set(target, length, space);
        if (!isTransforming || type != TransformType.Scale)
        {
            return;
        }
        switch (nearAxis)
        {
            case Axis.Any:
                axisInfo.Set(target, length + totalScaleAmount, space);
                break;
            case Axis.X:
                axisInfo.xAxisEnd += axisInfo.xDirection * totalScaleAmount;
                break;
            case Axis.Y:
                axisInfo.yAxisEnd += axisInfo.yDirection * totalScaleAmount;
                break;
            case Axis.Z:
                axisInfo.zAxisEnd += axisInfo.zDirection * totalScaleAmount;
                break;
        }
    }

    /// <summary>Rebuilds every handle list for the current tool; the lists of the other tools end up empty.</summary>
    private void SetLines()
    {
        SetHandleLines();
        SetHandleTriangles();
        SetHandleSquares();
        SetCircles(axisInfo, circlesLines);
    }

    private void SetHandleLines()
    {
        handleLines.Clear();
        if (target == null || (type != TransformType.Move && type != TransformType.Scale))
        {
            return;
        }
        Vector3 position = target.Position;
        float lineWidth = handleWidth * GetDistanceMultiplier();
        // A signed length lets a shaft reach an end that a scale drag pulled behind the target.
        Vector3 toX = axisInfo.xAxisEnd - position;
        Vector3 toY = axisInfo.yAxisEnd - position;
        Vector3 toZ = axisInfo.zAxisEnd - position;
        float xLength = toX.Length() * AxisDirectionMultiplier(toX, axisInfo.xDirection);
        float yLength = toY.Length() * AxisDirectionMultiplier(toY, axisInfo.yDirection);
        float zLength = toZ.Length() * AxisDirectionMultiplier(toZ, axisInfo.zDirection);
        AddQuads(position, axisInfo.xDirection, axisInfo.yDirection, axisInfo.zDirection, xLength, lineWidth, handleLines.x);
        AddQuads(position, axisInfo.yDirection, axisInfo.xDirection, axisInfo.zDirection, yLength, lineWidth, handleLines.y);
        AddQuads(position, axisInfo.zDirection, axisInfo.xDirection, axisInfo.yDirection, zLength, lineWidth, handleLines.z);
    }

    private void SetHandleTriangles()
    {
        handleTriangles.Clear();
        if (type != TransformType.Move)
        {
            return;
        }
        float size = triangleSize * GetDistanceMultiplier();
        AddTriangles(axisInfo.xAxisEnd, axisInfo.xDirection, axisInfo.yDirection, axisInfo.zDirection, size, handleTriangles.x);
        AddTriangles(axisInfo.yAxisEnd, axisInfo.yDirection, axisInfo.xDirection, axisInfo.zDirection, size, handleTriangles.y);
        AddTriangles(axisInfo.zAxisEnd, axisInfo.zDirection, axisInfo.yDirection, axisInfo.xDirection, size, handleTriangles.z);
    }

    private void SetHandleSquares()
    {
        handleSquares.Clear();
        if (target == null || type != TransformType.Scale)
        {
            return;
        }
        float size = boxSize * GetDistanceMultiplier();
        float width = size * 0.5f;
        AddQuads(axisInfo.xAxisEnd, axisInfo.xDirection, axisInfo.yDirection, axisInfo.zDirection, size, width, handleSquares.x);
        AddQuads(axisInfo.yAxisEnd, axisInfo.yDirection, axisInfo.xDirection, axisInfo.zDirection, size, width, handleSquares.y);
        AddQuads(axisInfo.zAxisEnd, axisInfo.zDirection, axisInfo.xDirection, axisInfo.yDirection, size, width, handleSquares.z);
        // The centre cube scales all axes at once.
        Vector3 centreStart = target.Position - axisInfo.xDirection * width;
        AddQuads(centreStart, axisInfo.xDirection, axisInfo.yDirection, axisInfo.zDirection, size, width, handleSquares.all);
    }

    /// <summary>The rotation rings about the given directions, the near half of each, and the whole ring facing the viewer.</summary>
    private void SetCircles(AxisInfo axisInfo, AxisVectors axisVectors)
    {
        axisVectors.Clear();
        if (target == null || type != TransformType.Rotate)
        {
            return;
        }
        Vector3 position = target.Position;
        float circleLength = handleLength * GetDistanceMultiplier();
        AddCircle(position, axisInfo.xDirection, circleLength, axisVectors.x, true);
        AddCircle(position, axisInfo.yDirection, circleLength, axisVectors.y, true);
        AddCircle(position, axisInfo.zDirection, circleLength, axisVectors.z, true);
        AddCircle(position, Mathx.SafeNormalize(position - Transform.Position), circleLength, axisVectors.all, false);
    }

    /// <summary>A ring of boxes of radius <paramref name="size"/> round the origin, across <paramref name="axisDirection"/>.
    /// With the depth test on, only boxes that start on the camera's side of the target are kept.</summary>
    private void AddCircle(Vector3 origin, Vector3 axisDirection, float size, List<Vector3> resultsBuffer, bool depthTest)
    {
        // No steps, no ring (a step count of 0 would turn every angle into NaN).
        if (circleDetail <= 0 || target == null)
        {
            return;
        }
        Vector3 up = Mathx.SafeNormalize(axisDirection) * size;
        Vector3 forward = Perpendicular(up);
        Vector3 right = Mathx.SafeNormalize(Vector3.Cross(up, forward)) * size;

        Vector3 targetPosition = target.Position;
        Vector3 planeNormal = Mathx.SafeNormalize(Transform.Position - targetPosition);
        float width = handleWidth * GetDistanceMultiplier();
        float step = 360f / circleDetail;

        Vector3 previousPoint = origin + right;
        for (int i = 0; i <= circleDetail; i++)
        {
            float angle = step * i * MathUtils.Deg2Rad;
            Vector3 nextPoint = origin + right * MathF.Cos(angle) + forward * MathF.Sin(angle);
            if (!depthTest || MathUtils.SignedDistancePlanePoint(planeNormal, targetPosition, previousPoint) > 0f)
            {
                Vector3 outward = Mathx.SafeNormalize((previousPoint + nextPoint) / 2f - origin);
                AddQuads(previousPoint, nextPoint, outward, axisDirection, width, resultsBuffer);
            }
            previousPoint = nextPoint;
        }
    }

    /// <summary>A vector across <paramref name="v"/> of the same length, taken from the world axis least along it.</summary>
    private static Vector3 Perpendicular(Vector3 v)
    {
        float length = v.Length();
        Vector3 other = MathF.Abs(v.X) < 0.9f * length ? Vector3.UnitX : Vector3.UnitY;
        return Mathx.SafeNormalize(Vector3.Cross(v, other)) * length;
    }
}
