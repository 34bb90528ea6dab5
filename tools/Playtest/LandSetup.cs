using System.Globalization;

namespace Playtest;

/// <summary>What a land's stages put on the field at most: the fastest and the strongest monster, lanes, arrival cells and blocked cells.</summary>
public sealed record LandSetup(float TopSpeed, int TopAttack, int Lanes, int Arrivals, int Blocks)
{
    public static LandSetup Of(IEnumerable<StageResult> runs)
    {
        var setups = runs.Select(r => r.Setup).ToList();
        return new(setups.Max(s => s.TopSpeed), setups.Max(s => s.TopAttack), setups.Max(s => s.Lanes),
            setups.Max(s => s.Arrivals), setups.Max(s => s.Blocks));
    }

    /// <summary>What this land has more of than the one before, or an empty text.</summary>
    public string NewAgainst(LandSetup last)
    {
        var news = new List<string>();
        if (TopSpeed > last.TopSpeed) news.Add(string.Create(CultureInfo.InvariantCulture, $"faster monsters ({last.TopSpeed:0.#} to {TopSpeed:0.#})"));
        if (TopAttack > last.TopAttack) news.Add($"tougher monsters (attack {last.TopAttack} to {TopAttack})");
        if (Lanes > last.Lanes) news.Add($"more lanes ({last.Lanes} to {Lanes})");
        if (Arrivals > last.Arrivals) news.Add($"more arrival cells ({last.Arrivals} to {Arrivals})");
        if (Blocks > last.Blocks) news.Add($"more walls and obstacles ({last.Blocks} to {Blocks})");
        return string.Join(", ", news);
    }
}
