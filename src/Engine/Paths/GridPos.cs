using System.Globalization;

namespace Engine;

/// <summary>A cell of a search grid: column x from 0, row y from 0.</summary>
public readonly record struct GridPos(int X, int Y)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y})");
}
