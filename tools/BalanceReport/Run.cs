namespace BalanceReport;

/// <summary>A named run of the report: which stages are played with which golem and level.</summary>
public sealed record Run(string Name, IReadOnlyList<StageJob> Jobs)
{
    public bool IsFirstGolem => Jobs.All(j => j.Golem == Playtest.Curve.FirstGolem && j.Level == Playtest.Curve.FirstLevel);
}
