using Engine;

namespace BezierTools;

/// <summary>Moves its object back and forth along a spline, by curve parameter or by travelled length.</summary>
public sealed class SplineWalker : Behaviour
{
    public BezierData? spline;
    public bool byLength;

    /// <summary>Seconds for one way along the spline.</summary>
    public float period = 4f;

    protected override void OnFrame()
    {
        if (spline == null || !(period > 0f)) return;
        float phase = (float)(Time.Now / period % 2.0);
        float t = phase <= 1f ? phase : 2f - phase;
        Transform.Position = byLength ? spline.PositionNormalizeT(t) : spline.Position(t);
    }
}
