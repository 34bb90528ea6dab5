using System.Numerics;
using Engine;

namespace zTal.nTween;

/// <summary>Scales the target between two local scales by the driver's ratio (unclamped); a ratio that is not a number gives zero.</summary>
public class nTweenScale : Behaviour
{
    public nTweenBase? _tweenBase;
    public Transform? _target;
    public Vector3 _startScale = Vector3.One;
    public Vector3 _endScale = Vector3.Zero;

    public Vector3 StartScale
    {
        get => _startScale;
        set => _startScale = value;
    }

    public Vector3 EndScale
    {
        get => _endScale;
        set => _endScale = value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!_target.IsAlive()) _target = Transform;
        TweenBinding.Bind(this, ref _tweenBase, _target.IsAlive(), OnTweenUpdate);
    }

    private void OnTweenUpdate(float ratio)
    {
        Vector3 scale = Mathx.LerpUnclamped(_startScale, _endScale, ratio);
        _target!.LocalScale = scale.IsNaN() ? Vector3.Zero : scale;
    }
}
