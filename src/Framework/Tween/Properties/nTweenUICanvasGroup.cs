/*
 * At creation it finds an alpha group on its own object if none is set and joins the driver, whose
 * reports then write the blended alpha.
 */
using Engine;

namespace zTal.nTween;

/// <summary>Fades a group's alpha between two values by the driver's ratio, clamped to the range.</summary>
public class nTweenUICanvasGroup : Behaviour
{
    public nTweenBase? _tweenBase;
    public AlphaGroup? _target;
    public float _startAlpha;
    public float _endAlpha = 1f;

    public float StartAlpha
    {
        get => _startAlpha;
        set => _startAlpha = value;
    }

    public float EndAlpha
    {
        get => _endAlpha;
        set => _endAlpha = value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!_target.IsAlive()) _target = Object.Get<AlphaGroup>();
        TweenBinding.Bind(this, ref _tweenBase, _target.IsAlive(), OnTweenUpdate);
    }

    /// <summary>
    /// From 0 to 1, a ratio of 1.2 still gives 1, so overshoot is lost here.
    /// </summary>
    private void OnTweenUpdate(float ratio) => _target!.Alpha = Mathx.Lerp(_startAlpha, _endAlpha, ratio);
}
