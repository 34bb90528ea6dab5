/*
 * Turns finished stage results into one markdown string; playing the stages and saving the text
 * are left to callers. Write first pairs each run with its own results through Of, and the later
 * sections read only those pairs: the curve table, a land table per run, the field table and the
 * stage table. LandLine builds one summary row, while Stages, End and F format single cells. Each
 * job of each run needs a matching result beforehand, or Of throws before any text is built.
 */
using System.Globalization;
using System.Text;
using Playtest;

namespace BalanceReport;

/// <summary>The report in markdown: how the stages were played, the curve's rules, a summary per land and run, what each land puts on the field, and every stage.</summary>
public static class ReportWriter
{
    /// <summary>
    /// Compared by exact name: only a run called this gets the long description and feeds the
    /// progression side of the curve check.
    /// </summary>
    public const string ProgressionRun = "progression";
    public const string DefaultOut = "tools/BalanceReport/BalanceReport.md";

    public static string Write(IReadOnlyList<Run> runs, IReadOnlyList<StageResult> results)
    {
        // The list is built at once, so a missing result fails here. One result can appear under
        // several runs when they share a job.
        var byRun = runs.Select(run => (run, Results: Of(run, results))).ToList();
        var b = new StringBuilder();
        b.AppendLine("# Balance report").AppendLine();
        b.AppendLine("What the scripted player makes of the stages: each stage is played once, headless, on a new game of its own " +
            "whose simulated clock starts at the same moment, so a run repeats exactly. " +
            $"`dotnet run -c Release --project tools/BalanceReport -- --out {DefaultOut}` writes this file again.").AppendLine();
        b.AppendLine($"The scripted player {ScriptedPlayer.Description}.").AppendLine();
        b.AppendLine("Seconds are seconds of play, from the moment monsters start coming (after the countdown; on stage 1 after the tutorial) " +
            $"to the clear or the fail; a stage neither cleared nor failed after {StageRun.PlayLimit:0} s counts as timed out. " +
            "Reached counts the monsters that got to their arrival cell; cells, the distinct departure cells monsters left from, " +
            "boss soldiers included.").AppendLine();
        foreach (var (run, _) in byRun)
            b.AppendLine(run.Name == ProgressionRun ? $"- {ProgressionRun}: the golem and level a player can have at each stage: {Progression.Description}." : $"- {run.Name}.");
        b.AppendLine();

        // Picked by what the run plays, not by its name: all its jobs must use the first golem at
        // the first level.
        var first = byRun.Where(r => r.run.IsFirstGolem).SelectMany(r => r.Results).ToList();
        var progression = byRun.Where(r => r.run.Name == ProgressionRun).SelectMany(r => r.Results).ToList();
        // With neither kind of run present there is nothing to measure, so the whole section is
        // left out.
        if (first.Count > 0 || progression.Count > 0)
        {
            b.AppendLine("## The curve").AppendLine();
            b.AppendLine("| rule | measured | holds |").AppendLine("|---|---|---|");
            foreach (CurveLine line in Curve.Check(first, progression))
                b.AppendLine($"| {line.Rule} | {line.Measured} | {(line.Holds ? "yes" : "**no**")} |");
            b.AppendLine();
        }

        foreach (var (run, list) in byRun)
        {
            b.AppendLine($"## Lands: {run.Name}").AppendLine();
            b.AppendLine("| land | stages | cleared | bosses cleared | normal s (fewest / median / most) | boss s (median) | hp left (median) | kills (median) | reached (median) | skill fills (fewest / median) | gold |");
            b.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|");
            foreach (var land in list.GroupBy(r => r.Land).OrderBy(g => g.Key))
                b.AppendLine(LandLine(land.Key, land.ToList()));
            b.AppendLine();
        }

        // Only the last run describes the field, so a land missing from it gets no row. Last
        // throws on an empty list, so Write needs at least one run.
        var setups = byRun.Last().Results;
        b.AppendLine("## What each land puts on the field").AppendLine();
        b.AppendLine("| land | monsters | fastest (units/s) | strongest (attack) | lanes | arrival cells | walls and obstacles | normal stages with random departures | with split waves |");
        b.AppendLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var land in setups.GroupBy(r => r.Land).OrderBy(g => g.Key))
        {
            LandSetup most = LandSetup.Of(land);
            // Kinds holds names joined by plus signs: stages with a+b and b+c give "a, b, c", in
            // the order first met.
            string kinds = string.Join(", ", land.SelectMany(r => r.Setup.Kinds.Split('+')).Distinct());
            var random = land.Where(r => !r.Boss && r.Setup.RandomCells).Select(r => r.Stage).ToList();
            // A split wave: its first monster down the first lane, the rest down one other, to as many arrivals as lanes.
            var split = land.Where(r => !r.Boss && !r.Setup.RandomCells && r.Setup.Lanes >= 2).Select(r => r.Stage).ToList();
            b.AppendLine($"| {land.Key} | {kinds} | {F(most.TopSpeed)} | {most.TopAttack} | up to {most.Lanes} | up to {most.Arrivals} | up to {most.Blocks} | " +
                $"{Stages(random)} | {Stages(split)} |");
        }
        b.AppendLine();

        b.AppendLine("## Stages").AppendLine();
        var header = new StringBuilder("| stage | kind | lanes | blocks |");
        var rule = new StringBuilder("|---|---|---|---|");
        foreach (var (run, _) in byRun)
        {
            // Nine columns per run. The rule row below, the filled cells and the blank cells for
            // an unplayed stage must keep the same count, or later runs slide under the wrong
            // headings.
            header.Append($" {run.Name} | end | s | hp | kills | reached | fills (used) | gold | cells |");
            rule.Append("---|---|---|---|---|---|---|---|---|");
        }
        b.AppendLine(header.ToString()).AppendLine(rule.ToString());
        // Stages of all runs merged, so one played in several runs gets a single row and one
        // played in a single run still appears.
        foreach (int stage in byRun.SelectMany(r => r.Results).Select(r => r.Stage).Distinct().Order())
        {
            // Kind, lanes and blocks come from the first run that has the stage and stand for the
            // whole row.
            StageResult any = byRun.SelectMany(r => r.Results).First(r => r.Stage == stage);
            var line = new StringBuilder($"| {stage} | {(any.Boss ? "boss" : "normal")} | {any.Setup.Lanes} | {any.Setup.Blocks} |");
            foreach (var (_, list) in byRun)
            {
                // Null when this run did not play the stage, which prints nine blank cells. If a
                // run plays a stage twice, only its first job shows.
                StageResult? r = list.FirstOrDefault(x => x.Stage == stage);
                line.Append(r == null ? " | | | | | | | | |" :
                    $" golem {r.Golem} L{r.Level} | {End(r.End)} | {F(r.Seconds)} | {r.HitPoints} | {r.Kills} | {r.Reached} | {r.SkillFills} ({r.Skills}) | {r.Gold} | {r.DepartureCells} |");
            }
            b.AppendLine(line.ToString());
        }
        return b.ToString();
    }

    /// <summary>
    /// Count, then lowest and highest: stages 45, 47 and 59 give "3, 45 to 59", so the range may
    /// have gaps.
    /// </summary>
    private static string Stages(List<int> stages) => stages.Count == 0 ? "none" : $"{stages.Count}, {stages.Min()} to {stages.Max()}";

    /// <summary>
    /// Keeps the order of the run's jobs. Stage, golem and level must all match; First throws when
    /// no result does.
    /// </summary>
    private static List<StageResult> Of(Run run, IReadOnlyList<StageResult> results) =>
        run.Jobs.Select(j => results.First(r => r.Stage == j.Stage && r.Golem == j.Golem && r.Level == j.Level)).ToList();

    /// <summary>
    /// Expects a non-empty list, which GroupBy ensures; the minimums and medians over all runs have
    /// no fallback.
    /// </summary>
    private static string LandLine(int land, List<StageResult> runs)
    {
        // A land may have no normal, boss or cleared stages, so each figure drawn from these lists
        // falls back to a dash when its list is empty.
        var normals = runs.Where(r => !r.Boss).ToList();
        var bosses = runs.Where(r => r.Boss).ToList();
        var cleared = runs.Where(r => r.Cleared).ToList();
        string normalSeconds = normals.Count == 0 ? "-" :
            $"{F(normals.Min(r => r.Seconds))} / {F(Curve.Median(normals.Select(r => r.Seconds)))} / {F(normals.Max(r => r.Seconds))}";
        string bossSeconds = bosses.Count == 0 ? "-" : F(Curve.Median(bosses.Select(r => r.Seconds)));
        // Hit points left are taken from cleared stages only, so failed and timed out ones do not
        // pull the median.
        string hp = cleared.Count == 0 ? "-" : F(Curve.Median(cleared.Select(r => (float)r.HitPoints)));
        // Gold is widened to long before summing, so a large total cannot overflow an int.
        return $"| {land} | {runs.Min(r => r.Stage)}-{runs.Max(r => r.Stage)} | {cleared.Count} of {runs.Count} | {bosses.Count(r => r.Cleared)} of {bosses.Count} | " +
            $"{normalSeconds} | {bossSeconds} | {hp} | {F(Curve.Median(runs.Select(r => (float)r.Kills)))} | {F(Curve.Median(runs.Select(r => (float)r.Reached)))} | " +
            $"{runs.Min(r => r.SkillFills)} / {F(Curve.Median(runs.Select(r => (float)r.SkillFills)))} | {runs.Sum(r => (long)r.Gold)} |";
    }

    /// <summary>
    /// Anything but a clear is bold so it stands out in the table; an unlisted value prints its own
    /// name instead of throwing.
    /// </summary>
    private static string End(StageEnd end) => end switch
    {
        StageEnd.Cleared => "cleared",
        StageEnd.Failed => "**failed**",
        StageEnd.TimedOut => "**timed out**",
        _ => end.ToString(),
    };

    /// <summary>
    /// One decimal at most, with a point in any culture: 12.34 gives 12.3 and 12 stays 12.
    /// </summary>
    private static string F(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
