namespace zTal.nTween;

/// <summary>One ease curve: t elapsed, b start, c change, d duration; b at t 0 and b + c at t d.</summary>
public interface ITween
{
    float ease(float t, float b, float c, float d);
}
