namespace ContentGen;

// SplitMix64: a tiny generator whose sequence never depends on the runtime version.
public sealed class Prng(ulong seed)
{
    private ulong _state = seed;

    public int Next(int minInclusive, int maxExclusive)
    {
        _state += 0x9E3779B97F4A7C15UL;
        ulong z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return minInclusive + (int)(z % (ulong)(maxExclusive - minInclusive));
    }
}
