namespace Engine;

/// <summary>Maps a tween's progress in [0, 1] to its eased progress; each curve starts at 0 and ends at exactly 1.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Mathx.Clamp01(t);
        return ease switch
        {
            Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            _ => t,
        };
    }
}
