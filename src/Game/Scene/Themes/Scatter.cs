namespace Golem;

// A small fixed pseudo-random sequence, so each land's dressing comes out the same on every run
// without drawing from the game's random source.
public sealed class Scatter(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    public float Range(float lo, float hi) => lo + (hi - lo) * Next();
}
