/*
 * Passes a band around one frequency: Tune sets the coefficients, then Process takes samples one
 * at a time in order, remembering the last two inputs and outputs between calls.
 */
namespace Engine;

/// <summary>Band-pass biquad used to shape a buzzing source into vowels.</summary>
internal struct FormantFilter
{
    private float _b0, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public void Tune(float centreHz, float q, int sampleRate)
    {
        var w = MathF.Tau * centreHz / sampleRate;
        var alpha = MathF.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        _b0 = alpha / a0;
        _b2 = -alpha / a0;
        _a1 = -2 * MathF.Cos(w) / a0;
        _a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        // A band-pass of this form has no _x1 term, its coefficient being zero.
        var y = _b0 * x + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
