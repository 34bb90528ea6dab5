/*
 * Turns the command line into checked settings, and those into the runs to play. Parse starts from
 * the defaults in the property initializers and overwrites what the arguments name; bad input
 * throws ArgumentException, which the program prints with Usage before it ends with code 2. Runs
 * then pairs each chosen stage with a golem and level, and the jobs of its runs go to the worker
 * pool.
 */
using System.Globalization;
using Golem;
using Playtest;

namespace BalanceReport;

/// <summary>The report's command line.</summary>
public sealed class ReportOptions
{
    public const string WorkerOption = "--worker";
    public const string ResourcesOption = "--resources";

    public const string Usage = """
        BalanceReport [options]   play stages headless with the scripted player and print the balance report
          --golem N --level L     play golem N at level L
          --progression           play the golem and level a player can have at each stage
                                  (with neither: both runs the curve is checked on, golem 1 at level 1 and the progression)
          --stages A-B            the stages to play (default 1-200), or one stage A
          --jobs N                worker processes playing at once (default: one a processor)
          --resources DIR         the resources to play (default: the checkout's resources folder)
          --out FILE              write the report to FILE instead of the standard output
          --worker                play the jobs read from the standard input (the report starts its workers so)
        """;

    public bool Help { get; private set; }
    public bool Worker { get; private set; }
    public bool Progression { get; private set; }
    /// <summary>
    /// Null when no fixed golem was asked for. Parse lets Golem and Level through only as a pair,
    /// both set or both null.
    /// </summary>
    public int? Golem { get; private set; }
    public int? Level { get; private set; }
    public int FirstStage { get; private set; } = 1;
    public int LastStage { get; private set; } = StageFacts.Stages;
    public int Jobs { get; private set; } = Environment.ProcessorCount;
    /// <summary>
    /// Null when the current directory is not inside a checkout.
    /// </summary>
    public string? Resources { get; private set; } = CheckoutResources();
    public string? Out { get; private set; }

    public static ReportOptions Parse(string[] args)
    {
        var o = new ReportOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i on to the value, so the loop does not read it as an option. When there is
            // none, i has not moved and the message still names the option.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--help" or "-h": o.Help = true; break;
                case WorkerOption: o.Worker = true; break;
                case "--progression": o.Progression = true; break;
                case "--golem": o.Golem = Number(Value(), 1, DEF_Const.def_golem_max); break;
                case "--level": o.Level = Number(Value(), 1, InGameMgr.GolemMaxLevel); break;
                case "--jobs": o.Jobs = Number(Value(), 1, 256); break;
                // Made absolute at once, so the path no longer depends on the current directory.
                case ResourcesOption: o.Resources = Path.GetFullPath(Value()); break;
                case "--out": o.Out = Value(); break;
                case "--stages":
                    string[] range = Value().Split('-');
                    o.FirstStage = Number(range[0], 1, StageFacts.Stages);
                    // The first stage is the lower bound for the last, so 7-3 is refused and the
                    // range is never empty; a single number such as 5 plays stage 5 alone.
                    o.LastStage = range.Length > 1 ? Number(range[1], o.FirstStage, StageFacts.Stages) : o.FirstStage;
                    break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        // Checked after the loop, so the two options may come in either order.
        if (o.Golem.HasValue != o.Level.HasValue) throw new ArgumentException("--golem and --level go together");
        return o;
    }

    /// <summary>The runs asked for, in the report's order.</summary>
    public List<Run> Runs()
    {
        // Range takes a count, not an end: stages 3-7 give 7 - 3 + 1 = 5.
        var stages = Enumerable.Range(FirstStage, LastStage - FirstStage + 1).ToList();
        var runs = new List<Run>();
        // With neither option both runs are made. Giving a golem together with --progression also
        // makes both, the fixed golem first.
        bool both = !Progression && Golem == null;
        if (Golem != null || both)
        {
            int golem = Golem ?? Curve.FirstGolem, level = Level ?? Curve.FirstLevel;
            runs.Add(new Run($"golem {golem} at level {level}", stages.Select(s => new StageJob(s, golem, level)).ToList()));
        }
        if (Progression || both)
        {
            // Written with its namespace because the Progression property hides the type's name
            // here. The plan is indexed from stage 1 whatever the chosen range, so stage s is at s
            // - 1.
            var plan = Playtest.Progression.Plan(Resources);
            runs.Add(new Run(ReportWriter.ProgressionRun, stages.Select(s => new StageJob(s, plan[s - 1].Golem, plan[s - 1].Level)).ToList()));
        }
        return runs;
    }

    /// <summary>
    /// Both bounds are allowed values. Text that is no integer, or too large for an int, fails with
    /// the same message as a number out of range.
    /// </summary>
    private static int Number(string text, int lowest, int highest)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < lowest || n > highest)
            throw new ArgumentException($"'{text}' is not a number from {lowest} to {highest}");
        return n;
    }

    // The resources folder of the checkout the report runs in, so a regenerated table plays without a rebuild;
    // outside a checkout, the copy beside the program.
    private static string? CheckoutResources()
    {
        // Climbs from the current directory to the root, where Parent is null, and takes the
        // nearest folder that holds the solution file.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Golem.slnx")))
                return Path.Combine(dir.FullName, "resources");
        return null;
    }
}
