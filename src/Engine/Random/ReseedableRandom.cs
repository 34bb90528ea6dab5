namespace Engine;

/// <summary>
/// A <see cref="System.Random"/> that can be seeded again, for code that seeds a fresh generator for each
/// pick: reseeding one instance gives the same numbers for the same seed without a new generator each time.
/// </summary>
public sealed class ReseedableRandom : System.Random
{
    private readonly RandomSource _source;

    public ReseedableRandom(int seed) => _source = new RandomSource(seed);

    public ReseedableRandom Reseed(int seed)
    {
        _source.Reseed(seed);
        return this;
    }

    public override int Next() => Next(0, int.MaxValue);

    public override int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return Next(0, maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        return _source.Range(minValue, maxValue);
    }

    public override double NextDouble() => Sample();

    protected override double Sample() => _source.NextUInt() / 4294967296.0;
}
