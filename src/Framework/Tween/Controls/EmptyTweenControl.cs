using Engine;

namespace zTal.nTween;

/// <summary>A tween-control component without settings; it does nothing by itself.</summary>
public class EmptyTweenControl : Behaviour
{
}
