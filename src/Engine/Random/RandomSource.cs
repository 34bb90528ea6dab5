/*
 * Expands the seed into four state words, which each NextUInt call advances. Ranges, floats and
 * points all draw from that state, so results depend on the order of calls. Reseed replaces the
 * whole state and so replays the sequence.
 */
using System.Numerics;

namespace Engine;

/// <summary>A seeded generator (xoshiro128**) that gives the same numbers on every platform and runtime.</summary>
public sealed class RandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public RandomSource(int seed) => Reseed(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        // Cast through uint so a negative seed is not sign-extended: -1 becomes 4294967295.
        ulong x = (ulong)(uint)seed;
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>An integer in [lo, hi); lo when the range is empty.</summary>
    public int Range(int lo, int hi)
    {
        // An empty range draws nothing, so the sequence does not advance.
        if (hi <= lo) return lo;
        // Widened first, as hi - lo can overflow int: int.MinValue to int.MaxValue spans
        // 4294967295.
        ulong span = (ulong)((long)hi - lo);
        return (int)(lo + (long)(NextUInt() % span));
    }

    /// <summary>A float in [lo, hi], both ends included.</summary>
    public float Range(float lo, float hi) => lo + (hi - lo) * Value;

    /// <summary>A uniform value in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    public Vector2 PointInUnitCircle
    {
        get
        {
            while (true)
            {
                // Redrawing points outside the circle keeps the spread even, so the number of
                // draws varies.
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    public Vector3 PointOnUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                float l2 = p.LengthSquared();
                // Also rejects points near the centre, where normalizing would divide by almost
                // zero.
                if (l2 is > 1e-6f and <= 1f) return p / MathF.Sqrt(l2);
            }
        }
    }

    private static ulong SplitMix(ref ulong x)
    {
        // Advances the caller's x, so successive calls mix different values.
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
