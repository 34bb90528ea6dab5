/*
 * Subscribes to a driver at creation through TweenBinding.Bind and, on each report, samples the
 * curve and writes X and Y to the anchored position.
 */
using System.Numerics;
using Engine;

namespace zTal.nTween;

/// <summary>Places the target rectangle's anchored position at the curve's point for the driver's ratio.</summary>
public class nTweenBezierRecttransform : Behaviour
{
    public nTweenBase? _tweenBase;
    public UiRect? _target;
    public BezierCurve? _bezierCurve;
    public bool _lerpUseTweenPercent = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A plain Transform casts to null here, so Bind then switches the tween off.
        if (!_target.IsAlive()) _target = Transform as UiRect;
        TweenBinding.Bind(this, ref _tweenBase, _target.IsAlive() && _bezierCurve.IsAlive(), OnTweenUpdate);
    }

    private void OnTweenUpdate(float ratio)
    {
        Vector3 p = _bezierCurve!.GetTweenPoint(ratio, _lerpUseTweenPercent);
        _target!.AnchoredPosition = new Vector2(p.X, p.Y);
    }
}
