using Engine;

namespace zTal.nTween;

/// <summary>Scene data for the tween mover: a version text, an ease and a curve. It does nothing by itself.</summary>
public class TweenControl : Behaviour
{
    public string version = string.Empty;
    public Ease ease = Ease.Linear;
    public Curve curve = Curve.Default;
}
