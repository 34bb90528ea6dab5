/*
 * At creation it falls back to its own transform and hooks OnTweenUpdate to the driver, whose
 * reports then write the curve's point as world position.
 */
using Engine;

namespace zTal.nTween;

/// <summary>Places the target at the curve's point for the driver's ratio.</summary>
public class nTweenBezierTransform : Behaviour
{
    public nTweenBase? _tweenBase;
    public Transform? _target;
    public BezierCurve? _bezierCurve;
    public bool _lerpUseTweenPercent = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!_target.IsAlive()) _target = Transform;
        // A missing curve makes Bind disable the tween instead of subscribing it.
        TweenBinding.Bind(this, ref _tweenBase, _target.IsAlive() && _bezierCurve.IsAlive(), OnTweenUpdate);
    }

    private void OnTweenUpdate(float ratio) =>
        _target!.Position = _bezierCurve!.GetTweenPoint(ratio, _lerpUseTweenPercent);
}
