using Engine;

namespace zTal.nTween;

/// <summary>Drives a slider's value and/or an image's fill amount by the driver's ratio (unclamped; not a number gives 0).</summary>
public class nTweenSlider : Behaviour
{
    public nTweenBase? _tweenBase;
    public Slider? _targetSlider;
    public Image? _targetImage;
    public float _startValue;
    public float _endValue;

    public float StartValue
    {
        get => _startValue;
        set => _startValue = value;
    }

    public float EndValue
    {
        get => _endValue;
        set => _endValue = value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!_tweenBase.IsAlive())
        {
            _tweenBase = Object.Get<nTweenBase>();
        }
        // Only a tween with neither target looks on its own object, so a configured one is never replaced.
        if (!_targetSlider.IsAlive() && !_targetImage.IsAlive())
        {
            _targetSlider = Object.Get<Slider>();
            if (!_targetSlider.IsAlive())
            {
                _targetImage = Object.Get<Image>();
            }
        }
        if (!_tweenBase.IsAlive() || (!_targetSlider.IsAlive() && !_targetImage.IsAlive()))
        {
            Enabled = false;
            return;
        }
        _tweenBase!.OnUpdateCallback += OnTweenUpdate;
    }

    private void OnTweenUpdate(float ratio)
    {
        float v = Mathx.LerpUnclamped(_startValue, _endValue, ratio);
        if (float.IsNaN(v))
        {
            v = 0f;
        }
        if (_targetSlider.IsAlive())
        {
            _targetSlider!.Value = v;
        }
        if (_targetImage.IsAlive())
        {
            _targetImage!.FillAmount = v;
        }
    }
}
