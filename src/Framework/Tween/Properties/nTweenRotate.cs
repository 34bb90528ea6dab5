/*
 * At creation it finds a target and hooks into the driver, whose reports then set the local Euler
 * angles from the two stored values.
 */
using System.Numerics;
using Engine;

namespace zTal.nTween;

/// <summary>Turns the target's local Euler angles between two values by the driver's ratio (unclamped).</summary>
public class nTweenRotate : Behaviour
{
    public nTweenBase? _tweenBase;
    public Transform? _target;
    public Vector3 _startRotate;
    public Vector3 _endRotate;

    public Vector3 StartRotate
    {
        get => _startRotate;
        set => _startRotate = value;
    }

    public Vector3 EndRotate
    {
        get => _endRotate;
        set => _endRotate = value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!_target.IsAlive()) _target = Transform;
        TweenBinding.Bind(this, ref _tweenBase, _target.IsAlive(), OnTweenUpdate);
    }

    /// <summary>
    /// Angles blend per component, not by the shortest arc: 350 to 10 at 0.5 gives 180.
    /// </summary>
    private void OnTweenUpdate(float ratio) =>
        _target!.LocalEulerAngles = Mathx.LerpUnclamped(_startRotate, _endRotate, ratio);
}
