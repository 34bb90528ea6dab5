using System.Numerics;
using Engine;

namespace zTal;

/// <summary>The three handle directions and the end point of each shaft.</summary>
public struct AxisInfo
{
    public Vector3 xAxisEnd;
    public Vector3 yAxisEnd;
    public Vector3 zAxisEnd;
    public Vector3 xDirection;
    public Vector3 yDirection;
    public Vector3 zDirection;

    /// <summary>Takes the directions from the space (the target's own axes or the world's) and puts each end
    /// <paramref name="handleLength"/> from the target along its direction.</summary>
    public void Set(Transform target, float handleLength, TransformSpace space)
    {
        if (space == TransformSpace.Local)
        {
            xDirection = target.Right;
            yDirection = target.Up;
            zDirection = target.Forward;
        }
        else if (space == TransformSpace.Global)
        {
            xDirection = Vector3.UnitX;
            yDirection = Vector3.UnitY;
            zDirection = Vector3.UnitZ;
        }
        Vector3 position = target.Position;
        xAxisEnd = position + xDirection * handleLength;
        yAxisEnd = position + yDirection * handleLength;
        zAxisEnd = position + zDirection * handleLength;
    }
}
