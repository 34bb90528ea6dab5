using Engine;

namespace zTal.nTween;

/// <summary>
/// Blends a graphic's colour by the driver's ratio (clamped) and, as a root follower, pushes the colour to the
/// images below it.
/// </summary>
public class nTweenGUI_FadeInOut : Behaviour
{
    public nTweenBase? _tweenBase;
    public UiGraphic? _target;
    public Color _startColor = Color.White;
    public Color _endColor = Color.White;
    public bool _RootFollower;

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

    private void OnTweenUpdate(float ratio)
    {
        Color color = Color.Lerp(_startColor, _endColor, ratio);
        _target!.Color = color;
        if (_RootFollower)
        {
            PushDown(_target.Transform, color);
        }
    }

    // A child with two or more children passes the colour on first; a child with exactly one keeps it to itself.
    private static void PushDown(Transform parent, Color color)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.ChildCount >= 2)
            {
                PushDown(child, color);
            }
            var image = child.Object.Get<Image>();
            if (image != null)
            {
                image.Color = color;
            }
        }
    }
}
