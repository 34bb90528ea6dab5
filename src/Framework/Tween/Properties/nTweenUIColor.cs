/*
 * At creation it takes a graphic from its own object when none is set and hooks into the driver;
 * each report then overwrites the graphic's colour.
 */
using Engine;

namespace zTal.nTween;

/// <summary>Blends a graphic's colour between two colours by the driver's ratio, clamped to the range.</summary>
public class nTweenUIColor : Behaviour
{
    public nTweenBase? _tweenBase;
    public UiGraphic? _target;
    /// <summary>
    /// Both colours default to white, so an unconfigured tween paints its graphic white at each
    /// report.
    /// </summary>
    public Color _startColor = Color.White;
    public Color _endColor = Color.White;

    public Color StartColor
    {
        get => _startColor;
        set => _startColor = value;
    }

    public Color EndColor
    {
        get => _endColor;
        set => _endColor = value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!_target.IsAlive()) _target = Object.Get<UiGraphic>();
        TweenBinding.Bind(this, ref _tweenBase, _target.IsAlive(), OnTweenUpdate);
    }

    private void OnTweenUpdate(float ratio) => _target!.Color = Color.Lerp(_startColor, _endColor, ratio);
}
