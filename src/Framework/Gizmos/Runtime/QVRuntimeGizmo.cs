using System.Numerics;
using Engine;

namespace zTal;

/// <summary>
/// For a camera object: click an object in the running scene to select it, then drag its on-screen handles to
/// move, turn or scale it. Keys switch the tool, world or local axes, and the object's own origin or the centre
/// of its rendered bounds as the handles' origin. The handles show in the debug layer.
/// </summary>
public partial class QVRuntimeGizmo : Behaviour
{
    public TransformSpace space = TransformSpace.Global;
    public TransformType type = TransformType.Move;
    public TransformPivot pivot = TransformPivot.Pivot;

    public bool usingMouseClick = true;
    public int usingMouseIndex;
    public bool usingKeyCode = true;
    public Key SetMoveType = Key.W;
    public Key SetRotateType = Key.E;
    public Key SetScaleType = Key.R;
    public Key SetSpaceToggle = Key.X;
    public Key SetPivotModeToggle = Key.Z;

    public Color xColor = new(1f, 0f, 0f, 0.8f);
    public Color yColor = new(0f, 1f, 0f, 0.8f);
    public Color zColor = new(0f, 0f, 1f, 0.8f);
    public Color allColor = new(0.7f, 0.7f, 0.7f, 0.8f);
    public Color selectedColor = new(1f, 1f, 0f, 0.8f);
    public Color hoverColor = new(1f, 0.75f, 0f, 0.8f);

    // Sizes and tolerances per unit of the target's depth in front of the camera.
    public float handleLength = 0.25f;
    public float handleWidth = 0.003f;
    public float triangleSize = 0.03f;
    public float boxSize = 0.03f;
    public int circleDetail = 40;
    public float minSelectedDistanceCheck = 0.04f;

    public float moveSpeedMultiplier = 1f;
    public float scaleSpeedMultiplier = 1f;
    public float rotateSpeedMultiplier = 200f;
    public float allRotateSpeedMultiplier = 20f;

    public AxisVectors handleLines = new();
    public AxisVectors handleTriangles = new();
    public AxisVectors handleSquares = new();
    public AxisVectors circlesLines = new();
    public AxisVectors drawCurrentCirclesLines = new();
    public AxisVectors axisVectorsBuffer = new();

    public bool isTransforming;
    public float totalScaleAmount;
    public Quaternion totalRotationAmount = Quaternion.Identity;
    public Axis nearAxis = Axis.None;
    public AxisInfo axisInfo;
    public Transform? target;
    public Camera? myCamera;

    /// <summary>The temporary object that carries a target about its bounds centre, shared by every gizmo.</summary>
    public static Transform? pivotTransform;

    static QVRuntimeGizmo()
    {
        StaticReset.Register(() => pivotTransform = null);
    }

    public void SetGizmoSpaceAndType(TransformType eType)
    {
        type = eType;
        if (eType == TransformType.Scale)
        {
            space = TransformSpace.Local;
        }
    }

    public void SetGizmoSpaceAndType(TransformSpace eType)
    {
        space = type == TransformType.Scale ? TransformSpace.Local : eType;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        myCamera = Object.Get<Camera>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!myCamera.IsAlive())
        {
            return;
        }
        ForgetDestroyedTarget();
        SetSpaceAndType();
        SetNearAxis();
        GetTarget();
        if (target != null)
        {
            TransformSelected();
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (!myCamera.IsAlive())
        {
            return;
        }
        ForgetDestroyedTarget();
        if (target != null)
        {
            SetAxisInfo();
            SetLines();
        }
    }

    /// <summary>The target's depth along the view direction, at least 0.01; every size and tolerance is multiplied by it.</summary>
    private float GetDistanceMultiplier()
    {
        if (target == null)
        {
            return 0f;
        }
        return MathF.Max(0.01f, MathF.Abs(MathUtils.MagnitudeInDirection(target.Position - Transform.Position, Transform.Forward, true)));
    }

    // A destroyed target counts as none, as the engine's liveness test has it.
    private void ForgetDestroyedTarget()
    {
        if (target != null && target.IsDestroyed)
        {
            target = null;
        }
    }

    private Ray PointerRay() => myCamera!.ScreenPointToRay(Input.PointerPosition);
}
