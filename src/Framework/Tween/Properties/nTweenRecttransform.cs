/*
 * At creation it finds a rectangle and a driver; each driver report then sets the anchored
 * position from endpoints read afresh, so changes made mid-run show at the next report.
 */
using System.Numerics;
using Engine;

namespace zTal.nTween;

/// <summary>Moves the target rectangle's anchored position between two points by the driver's ratio (unclamped).</summary>
public class nTweenRecttransform : Behaviour
{
    public nTweenBase? _tweenBase;
    public UiRect? _target;
    public Vector3 _startPosition;
    public Vector3 _endPosition;

    public Vector3 StartPosition
    {
        get => _startPosition;
        set => _startPosition = value;
    }

    public Vector3 EndPosition
    {
        get => _endPosition;
        set => _endPosition = value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!_target.IsAlive()) _target = Transform as UiRect;
        TweenBinding.Bind(this, ref _tweenBase, _target.IsAlive(), OnTweenUpdate);
    }

    private void OnTweenUpdate(float ratio)
    {
        // Ratio 1.2 from X 0 to 100 gives 120, passing the end; Z is dropped below.
        Vector3 p = Mathx.LerpUnclamped(_startPosition, _endPosition, ratio);
        _target!.AnchoredPosition = new Vector2(p.X, p.Y);
    }
}
