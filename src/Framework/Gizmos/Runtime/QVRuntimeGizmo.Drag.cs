/*
 * Turns pointer movement into changes of the target's position, scale or rotation. A press on a
 * hovered handle starts a stepwise routine that fixes the plane and the axis once, then each pass
 * hands the movement since the last pass to Apply. The running totals and isTransforming are
 * shared with the handle building and drawing code, which uses them to stretch, turn and colour
 * the handles during the drag.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace zTal;

public partial class QVRuntimeGizmo
{
    /// <summary>Pressing on a hovered handle starts a drag with the current tool.</summary>
    private void TransformSelected()
    {
        if (nearAxis != Axis.None && Input.PointerDown(usingMouseIndex))
        {
            // The tool is passed by value, so the drag keeps the operation it started with even if
            // type changes before the release.
            StartStep(TransformSelected(type));
        }
    }

    /// <summary>One pass a frame until the button is released: the pointer's movement on the plane facing the camera
    /// through the target's start moves, scales or turns the target along the dragged handle.</summary>
    private IEnumerator TransformSelected(TransformType transType)
    {
        totalScaleAmount = 0f;
        isTransforming = true;
        totalRotationAmount = Quaternion.Identity;

        // Plane and axis are taken once and stay fixed for the whole drag. Successive pointer
        // positions are thus comparable although the target moves, and a local axis does not shift
        // while the target turns about it.
        Vector3 originalTargetPosition = target!.Position;
        Vector3 planeNormal = Mathx.SafeNormalize(Transform.Position - originalTargetPosition);
        Vector3 axis = AxisOf(nearAxis);
        Vector3 projectedAxis = Mathx.SafeNormalize(MathUtils.ProjectVectorOnPlane(planeNormal, axis));
        Vector3 previousMousePosition = Vector3.Zero;
        bool hasPrevious = false;

        while (true)
        {
            // A target destroyed or unwrapped away meanwhile ends the drag as a release does.
            if (Input.PointerUp(usingMouseIndex) || target is not { IsDestroyed: false })
            {
                // The totals must return to neutral here, or the next drag's state would be the
                // first thing to clear them.
                totalRotationAmount = Quaternion.Identity;
                totalScaleAmount = 0f;
                isTransforming = false;
                yield break;
            }

            // The first pass, and a pass after a pointer ray parallel to the plane, only record where the pointer is.
            Ray ray = PointerRay();
            bool crosses = MathUtils.TryLinePlaneIntersect(out Vector3 mousePosition, ray.Origin, ray.Direction, originalTargetPosition, planeNormal);
            if (crosses && hasPrevious)
            {
                Apply(transType, target, axis, projectedAxis, planeNormal, mousePosition - previousMousePosition);
            }
            previousMousePosition = mousePosition;
            // After a miss the stored position is no usable reference, so the next crossing
            // records a new one instead of applying a jump.
            hasPrevious = crosses;
            yield return null;
        }
    }

    private void Apply(TransformType transType, Transform dragged, Vector3 axis, Vector3 projectedAxis, Vector3 planeNormal, Vector3 drag)
    {
        switch (transType)
        {
            case TransformType.Move:
            {
                // Movement is measured along the axis as it appears on the drag plane, but applied
                // along the real axis in world space.
                float moveAmount = MathUtils.MagnitudeInDirection(drag, projectedAxis, true) * moveSpeedMultiplier;
                dragged.Translate(axis * moveAmount, Space.World);
                break;
            }
            case TransformType.Scale:
            {
                Vector3 direction = nearAxis == Axis.Any ? Transform.Right : projectedAxis;
                float scaleAmount = MathUtils.MagnitudeInDirection(drag, direction, true) * scaleSpeedMultiplier;
                if (nearAxis == Axis.Any)
                {
                    // Growth is shared out by the current proportions: a scale of (3, 0, 4) has
                    // shares (0.6, 0, 0.8), so an amount of 5 gives (6, 0, 8).
                    dragged.LocalScale += Mathx.SafeNormalize(dragged.LocalScale).Abs() * scaleAmount;
                }
                else
                {
                    // LocalScale counts along the target's own axes, so a local handle's world
                    // direction is turned back first. In global space the world axis picks the
                    // component directly: the X handle changes LocalScale.X however the target is
                    // turned.
                    Vector3 localAxis = space == TransformSpace.Local ? dragged.InverseTransformDirection(axis) : axis;
                    dragged.LocalScale += localAxis * scaleAmount;
                }
                totalScaleAmount += scaleAmount;
                break;
            }
            case TransformType.Rotate when nearAxis == Axis.Any:
            {
                // Free rotation ignores the plane movement and reads the mouse axes: vertical
                // motion turns about this object's right axis, horizontal motion about its up
                // axis.
                Vector3 rotation = Transform.TransformDirection(new Vector3(Input.Axis("Mouse Y"), -Input.Axis("Mouse X"), 0f));
                Vector3 euler = rotation * allRotateSpeedMultiplier;
                dragged.Rotate(euler, Space.World);
                totalRotationAmount = Mathx.Mul(totalRotationAmount, Mathx.Euler(euler));
                break;
            }
            case TransformType.Rotate:
            {
                Vector3 rotationAxis = MathUtils.IsParallel(axis, planeNormal, 0.0001f) ? planeNormal : Vector3.Cross(axis, planeNormal);
                // Rings grow with the distance multiplier, so dividing by it makes a drag across
                // the same share of a ring turn the target equally, near or far.
                float rotateAmount = MathUtils.MagnitudeInDirection(drag, rotationAxis, true) * rotateSpeedMultiplier / GetDistanceMultiplier();
                dragged.Rotation = Mathx.Mul(Mathx.AngleAxis(rotateAmount, axis), dragged.Rotation);
                totalRotationAmount = Mathx.Mul(totalRotationAmount, Mathx.Euler(axis * rotateAmount));
                break;
            }
        }
    }

    /// <summary>
    /// Any yields (1, 1, 1), which is not unit length; the scale and rotate branches for Any do not
    /// use it.
    /// </summary>
    private Vector3 AxisOf(Axis axis) => axis switch
    {
        Axis.X => axisInfo.xDirection,
        Axis.Y => axisInfo.yDirection,
        Axis.Z => axisInfo.zDirection,
        Axis.Any => Vector3.One,
        _ => Vector3.Zero,
    };
}
