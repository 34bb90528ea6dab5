/*
 * Compares Jps.FindPath with a reference search on many generated grids. CompareWithReference and
 * the corridor test build a JpsParams, run the search and hand the result to Check, which returns
 * a description of the first fault or null. Faults are collected over the whole run and asserted
 * at the end, so a failure lists the seeds or openings needed to repeat it. Randomness comes only
 * from a seeded Random, which makes each search repeatable.
 */
namespace Engine.Tests;

public class JpsRandomGridTests
{
    /// <summary>
    /// These estimates never exceed the true distance, so the path must be the shortest. Manhattan
    /// counts a diagonal step as 2 although its length is √2, and is tested apart.
    /// </summary>
    private static readonly Heuristic[] OptimalHeuristics = [Heuristic.Euclidean, Heuristic.Octile, Heuristic.Chebyshev];

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Paths_are_walkable_and_as_short_as_the_reference(bool crossCorners, bool crossAdjacentPoint) =>
        CompareWithReference(300, 5, 40, 0.35, crossCorners, crossAdjacentPoint);

    // Lines longer than 64 cells make the straight scans cross word boundaries.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Long_runs_on_wide_grids_match_the_reference(bool crossCorners, bool crossAdjacentPoint) =>
        CompareWithReference(40, 60, 150, 0.12, crossCorners, crossAdjacentPoint);

    // A long corridor with one opening in its side wall: a run must stop at the opening wherever it
    // falls in the line, word boundaries included, or the end beyond it is never found.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Runs_find_a_side_opening_anywhere_along_a_long_corridor(bool crossCorners, bool crossAdjacentPoint)
    {
        // Cells 0 to 139 span three 64-bit words, so boundaries at 64 and 128 both lie inside the
        // corridor.
        const int length = 140;
        var failures = new List<string>();
        foreach (var alongRows in new[] { true, false })
        {
            for (var opening = 1; opening < length - 1; opening++)
            {
                // Starting from either end makes the scans run in both directions.
                foreach (var from in new[] { 0, length - 1 })
                {
                    // Swaps the coordinates for columns, so the same corridor is tested along x
                    // and along y.
                    GridPos At(int along, int across) => alongRows ? new(along, across) : new(across, along);
                    var grid = alongRows ? new SearchGrid(length, 3) : new SearchGrid(3, length);
                    for (var i = 0; i < length; i++)
                    {
                        foreach (var across in new[] { 0, 2 })
                        {
                            var cell = At(i, across);
                            // Blocks both side walls except for the one opening. The middle lane
                            // is not touched because new grid cells start walkable.
                            grid.SetWalkable(cell.X, cell.Y, i == opening && across == 2);
                        }
                    }

                    var p = new JpsParams(grid, crossCorners: crossCorners, crossAdjacentPoint: crossAdjacentPoint);
                    // For opening 70 from cell 0 the shortest length is 71 with corners closed, 70
                    // along and 1 sideways, and 69 + √2 when a corner may be crossed.
                    p.Reset(At(from, 1), At(opening, 2));
                    var fault = Check(p, Jps.FindPath(p), ReferencePaths.ShortestLength(p), optimal: true);
                    if (fault is not null)
                    {
                        failures.Add($"{(alongRows ? "row" : "column")} opening {opening} from {from}: {fault}");
                    }
                }
            }
        }

        Assert.Empty(failures);
    }

    /// <summary>
    /// Runs one seeded search per number, checks it against the reference and then demands the same
    /// jump points from the recursive mode. The flags do not affect the random draws, so each flag
    /// pair meets the same grids.
    /// </summary>
    private static void CompareWithReference(int searches, int minSize, int maxSize, double maxBlocked,
        bool crossCorners, bool crossAdjacentPoint)
    {
        var failures = new List<string>();
        for (var seed = 0; seed < searches; seed++)
        {
            var p = RandomSearch(new Random(seed), minSize, maxSize, maxBlocked, crossCorners, crossAdjacentPoint);
            p.Heuristic = OptimalHeuristics[seed % OptimalHeuristics.Length];
            var path = Jps.FindPath(p);
            p.UseRecursive = true;
            var recursivePath = Jps.FindPath(p);

            var fault = Check(p, path, ReferencePaths.ShortestLength(p), optimal: true);
            // Several shortest paths can exist, so this is stricter than equal length. It runs
            // only when the path itself passed, which keeps the first fault in the report.
            if (fault is null && !path.SequenceEqual(recursivePath))
            {
                fault = "recursive mode found another path";
            }

            if (fault is not null)
            {
                failures.Add($"seed {seed}, {p.Grid.Width}x{p.Grid.Height}, {p.Start} -> {p.End}: {fault}");
            }
        }

        Assert.Empty(failures);
    }

    [Fact]
    public void Manhattan_estimate_still_gives_walkable_paths()
    {
        var failures = new List<string>();
        for (var seed = 0; seed < 200; seed++)
        {
            var random = new Random(seed);
            // Arguments are evaluated before the call, so the two flags take the first draws of
            // the seed; moving them would change every grid.
            var p = RandomSearch(random, 5, 40, 0.35, random.Next(2) == 0, random.Next(2) == 0);
            p.Heuristic = Heuristic.Manhattan;
            // The estimate can overshoot and cost the shortest path, so length is not compared;
            // finding a path, or none, must still agree with the reference.
            var fault = Check(p, Jps.FindPath(p), ReferencePaths.ShortestLength(p), optimal: false);
            if (fault is not null)
            {
                failures.Add($"seed {seed}: {fault}");
            }
        }

        Assert.Empty(failures);
    }

    /// <summary>
    /// The order of the draws decides what a seed means, so inserting or moving one changes the
    /// searches behind reported seeds.
    /// </summary>
    private static JpsParams RandomSearch(Random random, int minSize, int maxSize, double maxBlocked,
        bool crossCorners, bool crossAdjacentPoint)
    {
        // The upper bound of Next is exclusive, hence the + 1.
        var width = random.Next(minSize, maxSize + 1);
        var height = random.Next(minSize, maxSize + 1);
        var grid = ReferencePaths.RandomGrid(random, width, height, random.NextDouble() * maxBlocked);
        var start = new GridPos(random.Next(width), random.Next(height));
        var end = new GridPos(random.Next(width), random.Next(height));
        // Only the start is opened. The end may stay blocked, which exercises allowEndBlocked both
        // ways.
        grid.SetWalkable(start.X, start.Y, true);
        var p = new JpsParams(grid, allowEndBlocked: random.Next(2) == 0, crossCorners, crossAdjacentPoint);
        p.Reset(start, end);
        return p;
    }

    /// <summary>Null when the jump points form a walkable path of the expected length, else what is wrong.</summary>
    private static string? Check(JpsParams p, List<GridPos> jumpPoints, double? shortest, bool optimal)
    {
        // A null length means the reference found no way, and the only right answer is an empty
        // list.
        if (shortest is null)
        {
            return jumpPoints.Count == 0 ? null : $"found {jumpPoints.Count} jump points to an unreachable end";
        }

        if (jumpPoints.Count == 0)
        {
            return "no path to a reachable end";
        }

        for (var i = 1; i < jumpPoints.Count; i++)
        {
            var dx = Math.Abs(jumpPoints[i].X - jumpPoints[i - 1].X);
            var dy = Math.Abs(jumpPoints[i].Y - jumpPoints[i - 1].Y);
            // Two neighbouring jump points must differ and lie on one straight or diagonal line:
            // (3, 0) and (2, 2) pass, (2, 1) does not. This comes before Expand, which throws on
            // such a pair.
            if ((dx | dy) == 0 || (dx != 0 && dy != 0 && dx != dy))
            {
                return $"jump points {jumpPoints[i - 1]} and {jumpPoints[i]} are not joined by one run";
            }
        }

        var cells = Jps.Expand(jumpPoints);
        if (cells[0] != p.Start || cells[^1] != p.End)
        {
            return $"path runs {cells[0]} -> {cells[^1]}";
        }

        if (!p.Grid.IsWalkable(p.Start))
        {
            return "start is blocked";
        }

        for (var i = 1; i < cells.Count; i++)
        {
            if (!ReferencePaths.StepAllowed(p, cells[i - 1], cells[i]))
            {
                return $"step {cells[i - 1]} -> {cells[i]} not allowed";
            }

            // The end may be a blocked cell that is enterable only as the goal, so it must not
            // appear earlier in the path.
            if (cells[i] == p.End && i != cells.Count - 1)
            {
                return "path passes through the end";
            }
        }

        var length = ReferencePaths.Length(cells);
        // The tolerance absorbs rounding, as sums of 1 and √2 added in a different order can
        // differ in the last bits.
        if (optimal && Math.Abs(length - shortest.Value) > 1e-9)
        {
            return $"length {length} but shortest is {shortest}";
        }

        return null;
    }
}
