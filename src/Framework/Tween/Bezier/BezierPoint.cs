using System.Numerics;
using Engine;

namespace zTal.nTween;

/// <summary>An anchor of a <see cref="BezierCurve"/> with an incoming and an outgoing handle in its own space.</summary>
public class BezierPoint : Behaviour
{
    public enum HandleStyle
    {
        Connected = 0,
        Broken = 1,
        None = 2,
    }

    public HandleStyle handleStyle = HandleStyle.Connected;

    [Kept] private BezierCurve? _curve;
    [Kept] private Vector3 _handle1;
    [Kept] private Vector3 _handle2;
    [Kept] private Vector3 lastPosition;

    /// <summary>The owning curve; setting it leaves the previous curve and joins the new one at its end.</summary>
    public BezierCurve? curve
    {
        get => _curve;
        set
        {
            if (_curve.IsAlive())
            {
                _curve!.RemovePoint(this);
            }
            _curve = value;
            if (_curve.IsAlive())
            {
                _curve!.AddPoint(this);
            }
        }
    }

    public Vector3 position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector3 localPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    /// <summary>The incoming handle; zero means none. A connected point mirrors it into the outgoing handle.</summary>
    public Vector3 handle1
    {
        get => _handle1;
        set
        {
            if (Mathx.ApproxEquals(_handle1, value))
            {
                return;
            }
            _handle1 = value;
            if (handleStyle == HandleStyle.None)
            {
                handleStyle = HandleStyle.Broken;
            }
            else if (handleStyle == HandleStyle.Connected)
            {
                _handle2 = -value;
            }
            MarkCurveDirty();
        }
    }

    /// <summary>The outgoing handle; zero means none. A connected point mirrors it into the incoming handle.</summary>
    public Vector3 handle2
    {
        get => _handle2;
        set
        {
            if (Mathx.ApproxEquals(_handle2, value))
            {
                return;
            }
            _handle2 = value;
            if (handleStyle == HandleStyle.None)
            {
                handleStyle = HandleStyle.Broken;
            }
            else if (handleStyle == HandleStyle.Connected)
            {
                _handle1 = -value;
            }
            MarkCurveDirty();
        }
    }

    public Vector3 globalHandle1
    {
        get => Transform.TransformPoint(_handle1);
        set => handle1 = Transform.InverseTransformPoint(value);
    }

    public Vector3 globalHandle2
    {
        get => Transform.TransformPoint(_handle2);
        set => handle2 = Transform.InverseTransformPoint(value);
    }

    internal bool HasHandle1 => !Mathx.ApproxEquals(_handle1, Vector3.Zero);

    internal bool HasHandle2 => !Mathx.ApproxEquals(_handle2, Vector3.Zero);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_curve.IsAlive() && !_curve!.dirty && !Mathx.ApproxEquals(Transform.Position, lastPosition))
        {
            _curve.SetDirty();
            lastPosition = Transform.Position;
        }
    }

    private void MarkCurveDirty()
    {
        if (_curve.IsAlive())
        {
            _curve!.SetDirty();
        }
    }
}
