/*
 * Fills a 256 by 256 lattice with seeded random values and reads it back as smooth noise. Fractal
 * sums several calls of At, which blends the four lattice values around a point, and Cell wraps
 * the coordinates so the pattern repeats. Use the constructor: a default instance has no lattice
 * to read.
 */
namespace Engine;

/// <summary>Smoothly interpolated lattice noise in 0..1 that repeats every <c>period</c> cells, so textures tile.</summary>
public readonly struct ValueNoise
{
    private readonly float[] _lattice;

    public ValueNoise(int seed)
    {
        var random = new ArtRandom(seed);
        _lattice = new float[256 * 256];
        for (var i = 0; i < _lattice.Length; i++) _lattice[i] = random.NextFloat();
    }

    public float At(float x, float y, int period)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var a = Lerp(Cell(x0, y0, period), Cell(x0 + 1, y0, period), fx);
        var b = Lerp(Cell(x0, y0 + 1, period), Cell(x0 + 1, y0 + 1, period), fx);
        return Lerp(a, b, fy);
    }

    /// <summary>Octaves of <see cref="At"/> summed and rescaled to 0..1.</summary>
    public float Fractal(float x, float y, int octaves, int period)
    {
        float sum = 0, weight = 1, total = 0, frequency = 1;
        for (var i = 0; i < octaves; i++)
        {
            // The period doubles along with the frequency, so the octaves all repeat over the same
            // span: period 8 becomes 8, 16, 32.
            sum += At(x * frequency, y * frequency, period * (int)frequency) * weight;
            total += weight;
            weight *= 0.5f;
            frequency *= 2;
        }
        return sum / total;
    }

    private float Cell(int x, int y, int period)
    {
        // Below 1, Wrap could divide by zero; above 256, the index would leave its lattice row.
        var p = Math.Clamp(period, 1, 256);
        return _lattice[Wrap(y, p) * 256 + Wrap(x, p)];
    }

    /// <summary>
    /// C# remainders keep the sign, so the period is added back: -1 with period 8 gives 7.
    /// </summary>
    private static int Wrap(int v, int period) => ((v % period) + period) % period;

    /// <summary>
    /// The slope is 0 at both ends, which hides creases where cells meet.
    /// </summary>
    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
