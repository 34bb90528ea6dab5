/*
 * Adds a summary column that divides the simulated seconds of one operation, supplied by the
 * caller's function, by the measured mean wall time. BenchmarkDotNet reads the properties to place
 * and label the column, then asks GetValue for each case's cell.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Golem.Bench.Stage;

// How many times faster than real time a benchmark runs: the simulated seconds one operation plays,
// over its mean wall time.
public sealed class RealTimeColumn(Func<BenchmarkCase, double> simulatedSeconds) : IColumn
{
    public string Id => nameof(RealTimeColumn);
    public string ColumnName => "x real time";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Simulated seconds played per wall-clock second";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var stats = summary[benchmarkCase]?.ResultStatistics;
        // A case without results, or with a zero mean, shows a dash instead of dividing by it.
        if (stats == null || stats.Mean <= 0) return "-";
        // Mean is in nanoseconds. A 1/60 s frame measured at 50,000 ns gives 0.01667 / 0.00005,
        // shown as 333.
        double wallSeconds = stats.Mean / 1e9;
        return (simulatedSeconds(benchmarkCase) / wallSeconds).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
