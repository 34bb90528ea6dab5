using System.Globalization;

namespace Playtest;

/// <summary>
/// The rules the difficulty curve must keep, checked on two runs of the scripted player: the first golem at level 1,
/// and the golem and level a player can have at each stage (Progression). Each rule looks only at the stages the
/// runs played, so a run of a few stages checks what those stages can show.
/// </summary>
public static class Curve
{
    public const int FirstGolem = 1;
    public const int FirstLevel = 1;
    // From this stage on the first golem at level 1 must fail at least half of the stages.
    public const int HardFrom = 120;
    public const double HardFailShare = 0.5;
    public const double ProgressionClearShare = 0.9;
    // The skill gauge fills in every stage from this one on (the tutorial teaches the skill on stage 1).
    public const int SkillFrom = 2;
    // Stages from this one on send monsters from two departure cells or more.
    public const int TwoCellsFrom = 3;
    public const float ShortestNormal = 40f;
    public const float LongestNormal = 120f;
    public const float LowestMedian = 60f;
    public const float HighestMedian = 90f;

    public static List<CurveLine> Check(IReadOnlyList<StageResult> firstGolem, IReadOnlyList<StageResult> progression)
    {
        var lines = new List<CurveLine>();

        var landOne = firstGolem.Where(r => r.Land == 1).ToList();
        if (landOne.Count > 0)
            lines.Add(new("the first golem at level 1 clears every stage of land 1",
                $"{Count(landOne, r => r.Cleared)} of {landOne.Count} cleared{Missed(landOne, r => !r.Cleared)}",
                landOne.All(r => r.Cleared)));

        var hard = firstGolem.Where(r => r.Stage >= HardFrom).ToList();
        if (hard.Count > 0)
        {
            int failed = Count(hard, r => !r.Cleared);
            lines.Add(new($"the first golem at level 1 fails at least half of the stages from {HardFrom} on",
                $"{failed} of {hard.Count} failed ({Percent(failed, hard.Count)})", failed >= HardFailShare * hard.Count));
        }

        if (progression.Count > 0)
        {
            int cleared = Count(progression, r => r.Cleared);
            var bosses = progression.Where(r => r.Boss).ToList();
            lines.Add(new("the golem and level a player can have clear at least 90 % of the stages, bosses included",
                $"{cleared} of {progression.Count} cleared ({Percent(cleared, progression.Count)}), bosses {Count(bosses, r => r.Cleared)} of {bosses.Count}" +
                Missed(progression, r => !r.Cleared), cleared >= ProgressionClearShare * progression.Count));
        }

        var skilled = progression.Where(r => r.Stage >= SkillFrom).ToList();
        if (skilled.Count > 0)
            lines.Add(new($"the skill gauge fills at least once in every stage from stage {SkillFrom} on",
                $"fewest fills {skilled.Min(r => r.SkillFills)}, median {Median(skilled.Select(r => (float)r.SkillFills)):0.#}{Missed(skilled, r => r.SkillFills < 1)}",
                skilled.All(r => r.SkillFills >= 1)));

        var spread = progression.Where(r => r.Stage >= TwoCellsFrom).ToList();
        if (spread.Count > 0)
            lines.Add(new($"from stage {TwoCellsFrom} on monsters leave from at least two departure cells",
                $"fewest cells {spread.Min(r => r.DepartureCells)}{Missed(spread, r => r.DepartureCells < 2)}",
                spread.All(r => r.DepartureCells >= 2)));

        // A boss wave is the boss alone, so only a normal stage's random flag spreads its monsters.
        var landOneNormals = progression.Where(r => r.Land == 1 && !r.Boss).ToList();
        if (landOneNormals.Count > 0)
        {
            StageResult? first = landOneNormals.FirstOrDefault(r => r.Setup.RandomCells);
            lines.Add(new("random departures appear within land 1",
                first == null ? "none in land 1" : $"from stage {first.Stage}", first != null));
        }

        var normals = progression.Where(r => !r.Boss && r.Cleared).ToList();
        if (normals.Count > 0)
        {
            float median = Median(normals.Select(r => r.Seconds));
            bool inRange = normals.All(r => r.Seconds >= ShortestNormal && r.Seconds <= LongestNormal);
            lines.Add(new($"a cleared normal stage lasts {ShortestNormal:0} to {LongestNormal:0} s of play, median {LowestMedian:0} to {HighestMedian:0} s",
                $"{normals.Min(r => r.Seconds):0} to {normals.Max(r => r.Seconds):0} s, median {median:0} s" +
                Missed(normals, r => r.Seconds < ShortestNormal || r.Seconds > LongestNormal),
                inRange && median >= LowestMedian && median <= HighestMedian));
        }

        var bossRuns = progression.Where(r => r.Boss && r.Cleared).ToList();
        if (bossRuns.Count > 0)
        {
            var shorter = bossRuns.Where(b => !(b.Seconds > LandMedian(normals, b.Land))).ToList();
            lines.Add(new("a cleared boss stage lasts longer than the median cleared normal stage of its land",
                $"boss stages {bossRuns.Min(r => r.Seconds):0} to {bossRuns.Max(r => r.Seconds):0} s" +
                (shorter.Count == 0 ? "" : "; shorter: " + string.Join(", ", shorter.Select(r => r.Stage))),
                shorter.Count == 0));
        }

        var lands = progression.GroupBy(r => r.Land).OrderBy(g => g.Key).Select(g => (Land: g.Key, Setup: LandSetup.Of(g))).ToList();
        if (lands.Count > 1)
        {
            var news = new List<string>();
            bool allNew = true;
            for (int i = 1; i < lands.Count; i++)
            {
                string brought = lands[i].Setup.NewAgainst(lands[i - 1].Setup);
                allNew &= brought.Length > 0;
                news.Add($"land {lands[i].Land}: {(brought.Length > 0 ? brought : "nothing new")}");
            }
            lines.Add(new("each land brings something the last did not have", string.Join("; ", news), allNew));
        }
        return lines;
    }

    public static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0) return float.NaN;
        int mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2f;
    }

    private static float LandMedian(List<StageResult> normals, int land) =>
        Median(normals.Where(r => r.Land == land).Select(r => r.Seconds));

    private static int Count(IEnumerable<StageResult> runs, Func<StageResult, bool> which) => runs.Count(which);

    // The stages that break a rule, named when there are few enough to read.
    private static string Missed(IEnumerable<StageResult> runs, Func<StageResult, bool> breaks)
    {
        var stages = runs.Where(breaks).Select(r => r.Stage).ToList();
        if (stages.Count == 0) return "";
        return stages.Count <= 12 ? "; not: " + string.Join(", ", stages) : $"; not: {stages.Count} stages";
    }

    private static string Percent(int part, int whole) =>
        (100.0 * part / whole).ToString("0", CultureInfo.InvariantCulture) + " %";
}
