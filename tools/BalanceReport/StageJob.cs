using System.Globalization;

namespace BalanceReport;

/// <summary>One stage for a worker to play with one golem at one level; a line of text between the processes.</summary>
public sealed record StageJob(int Stage, int Golem, int Level)
{
    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{Stage} {Golem} {Level}");

    public static StageJob Parse(string line)
    {
        int[] n = line.Split(' ').Select(t => int.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToArray();
        if (n.Length != 3) throw new FormatException($"not a stage job: '{line}'");
        return new StageJob(n[0], n[1], n[2]);
    }
}
