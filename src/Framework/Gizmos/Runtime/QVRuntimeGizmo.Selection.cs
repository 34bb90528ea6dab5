using Engine;

namespace zTal;

public partial class QVRuntimeGizmo
{
    /// <summary>Selects <paramref name="pTarget"/> (or nothing) and wraps it in the pivot object when the handles
    /// stand at the bounds centre.</summary>
    public void SetTargetPivot(Transform? pTarget)
    {
        // Unwrapping a previous target first, so it does not take the place of the one asked for.
        DestroyTargetPivot();
        target = pTarget;
        SetTargetPivot();
    }

    /// <summary>Puts a wrapped target back under its former parent, keeping its world pose, and removes the pivot object.</summary>
    public void DestroyTargetPivot()
    {
        if (pivotTransform == null)
        {
            return;
        }
        if (pivotTransform.IsAlive() && pivotTransform.ChildCount > 0)
        {
            target = pivotTransform.GetChild(0);
            target.SetParent(pivotTransform.Parent, true);
        }
        else
        {
            target = null;
        }
        World.Destroy(pivotTransform.Object);
        pivotTransform = null;
    }

    private void SetSpaceAndType()
    {
        if (usingKeyCode)
        {
            if (Input.KeyDown(SetMoveType))
            {
                type = TransformType.Move;
            }
            else if (Input.KeyDown(SetRotateType))
            {
                type = TransformType.Rotate;
            }
            else if (Input.KeyDown(SetScaleType))
            {
                type = TransformType.Scale;
            }
            if (Input.KeyDown(SetPivotModeToggle))
            {
                pivot = pivot == TransformPivot.Pivot ? TransformPivot.Center : TransformPivot.Pivot;
                SetTargetPivot();
            }
            if (Input.KeyDown(SetSpaceToggle))
            {
                space = space == TransformSpace.Global ? TransformSpace.Local : TransformSpace.Global;
            }
        }
        RefreshSpaceAndTypeRestrict();
    }

    // Scaling is always along the target's own axes.
    private void RefreshSpaceAndTypeRestrict()
    {
        if (type == TransformType.Scale)
        {
            space = TransformSpace.Local;
        }
    }

    /// <summary>A click away from every handle selects the collider under the pointer, or nothing on empty space.</summary>
    private void GetTarget()
    {
        if (nearAxis != Axis.None || !usingMouseClick || !Input.PointerDown(usingMouseIndex))
        {
            return;
        }
        DestroyTargetPivot();
        if (Physics.CastRay(PointerRay(), out RayHit hit))
        {
            target = hit.Transform;
            SetTargetPivot();
        }
        else
        {
            target = null;
        }
    }

    /// <summary>In centre mode, wraps the target in the pivot object placed at its bounds centre, so moves, turns and
    /// scales act about that centre and carry the object along.</summary>
    private void SetTargetPivot()
    {
        DestroyTargetPivot();
        if (target == null || pivot != TransformPivot.Center || target.Object.Get<ShapeRenderer>() is not { } renderer)
        {
            return;
        }
        // The unwrapping above removed any earlier pivot object.
        pivotTransform = SceneObject.Create("TemporaryTransformGizmoPivot").Transform;
        pivotTransform.Position = renderer.WorldBounds.Center;
        pivotTransform.Rotation = target.Rotation;
        pivotTransform.SetParent(target.Parent, true);
        target.SetParent(pivotTransform, true);
        target = pivotTransform;
    }
}
