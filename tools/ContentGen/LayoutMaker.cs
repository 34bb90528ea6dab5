/*
 * Fills Walls and Obstacles with the layouts of each land by drawing random blocks and keeping
 * those that leave the spawn cells connected. MakeAll makes a land's walls first, because its
 * obstacles are tested against them, and then does the same for the boss pair. The Make methods
 * propose blocks and TryAdd accepts or refuses them. Tries are limited, so a layout may end with
 * fewer blocks than asked for.
 */
namespace ContentGen;

// Places walls and obstacles by the rules of ContentRules, keeping every spawn cell connected
// to every other for each wall and obstacle layout a land can pair.
public sealed class LayoutMaker
{
    /// <summary>
    /// Tries for each wall segment; normal obstacles get this many times their target, while the
    /// boss pillars share one such allowance.
    /// </summary>
    private const int AttemptsPerBlock = 40;

    public List<WallLayout> Walls { get; } = [];
    public List<ObstacleLayout> Obstacles { get; } = [];

    /// <summary>
    /// Appends to both lists, so a second call on the same instance would add each layout again.
    /// </summary>
    public void MakeAll()
    {
        foreach (ThemeStyle theme in ContentRules.Themes)
        {
            var themeWalls = new List<WallLayout>();
            for (int k = 1; k <= ContentRules.WallLayoutsPerTheme; k++)
                themeWalls.Add(MakeWalls(theme, k));
            Walls.AddRange(themeWalls);
            for (int k = 1; k <= ContentRules.ObstacleLayoutsPerTheme; k++)
                Obstacles.Add(MakeObstacles(theme, k, themeWalls));

            WallLayout bossWalls = MakeBossWalls(theme);
            Walls.Add(bossWalls);
            Obstacles.Add(MakeBossObstacles(theme, bossWalls));
        }
    }

    /// <summary>
    /// Variants must differ within a land or two layouts would share a seed: walls use 1 to 4,
    /// obstacles 101 to 108, boss walls 200 and boss obstacles 300. The shift keeps the land number
    /// clear of them.
    /// </summary>
    private static Prng RandomFor(ThemeStyle theme, int variant) =>
        new(ContentRules.Seed ^ ((ulong)theme.Number << 32) ^ (ulong)variant);

    private static WallLayout MakeWalls(ThemeStyle theme, int variant)
    {
        var layout = new WallLayout($"W_{theme.Name}_{variant}");
        Prng rng = RandomFor(theme, variant);
        var spawns = SpawnCells(NormalSpawns());
        for (int s = 0; s < theme.WallSegments; s++)
        {
            for (int attempt = 0; attempt < AttemptsPerBlock; attempt++)
            {
                List<Cell> segment = rng.Next(0, 2) == 0
                    ? VerticalEdgeSegment(rng, theme.WallLength, Inset(theme))
                    : HorizontalEdgeSegment(rng, theme.WallLength, Inset(theme));
                // The break leaves only the attempt loop; a segment that finds no place is skipped
                // and the next one is tried.
                if (TryAdd(layout.Walls, segment, blocked => FieldReach.AllConnected(blocked, spawns), Inset(theme)))
                    break;
            }
        }
        return layout;
    }

    private static ObstacleLayout MakeObstacles(ThemeStyle theme, int variant, List<WallLayout> themeWalls)
    {
        var layout = new ObstacleLayout($"O_{theme.Name}_{variant}");
        AddSpawns(layout, ContentRules.NormalDepartures, ContentRules.NormalArrivals);
        Prng rng = RandomFor(theme, 100 + variant);
        int target = rng.Next(theme.ObstacleMin, theme.ObstacleMax + 1);
        var spawns = SpawnCells(NormalSpawns());
        // The tries are pooled over the layout: a target of 5 allows 200, however they fall among
        // the blocks.
        for (int attempt = 0; layout.Obstacles.Count < target && attempt < target * AttemptsPerBlock; attempt++)
        {
            var block = new List<Cell> { InnerCell(rng, 0, ContentRules.GridColumns - 1) };
            // A second cell, to the right or one row down, is drawn only if two still fit. With a
            // target of 5, a pair may follow 3 placed cells but not 4, so the count never passes
            // the target.
            if (layout.Obstacles.Count + 1 < target && rng.Next(0, 2) == 0)
                block.Add(rng.Next(0, 2) == 0 ? block[0] with { X = block[0].X + 1 } : block[0] with { Y = block[0].Y + 1 });
            // Tested against each wall layout of the land, so the obstacles hold whichever one is
            // loaded with them.
            TryAdd(layout.Obstacles, block, blocked =>
                themeWalls.All(w => FieldReach.AllConnected(Union(blocked, w.Walls), spawns)), Inset(theme));
        }
        return layout;
    }

    private static WallLayout MakeBossWalls(ThemeStyle theme)
    {
        var layout = new WallLayout($"W_{theme.Name}_boss");
        Prng rng = RandomFor(theme, 200);
        var spawns = SpawnCells(BossSpawns());
        // Segments are only vertical and have no inset, so they stand in columns 0 and 8, clear of
        // the boss lane.
        for (int s = 0; s < ContentRules.BossWallSegments; s++)
            for (int attempt = 0; attempt < AttemptsPerBlock; attempt++)
                if (TryAdd(layout.Walls, VerticalEdgeSegment(rng, ContentRules.BossWallLength),
                        blocked => FieldReach.AllConnected(blocked, spawns)))
                    break;
        return layout;
    }

    private static ObstacleLayout MakeBossObstacles(ThemeStyle theme, WallLayout walls)
    {
        var layout = new ObstacleLayout($"O_{theme.Name}_boss");
        AddSpawns(layout, ContentRules.BossDepartures, ContentRules.BossArrivals);
        Prng rng = RandomFor(theme, 300);
        var spawns = SpawnCells(BossSpawns());
        // Column 1, mirrored to column 7 below: the two columns right beside the lane of 2 to 6.
        int outside = ContentRules.BossLaneFirstColumn - 1;
        for (int attempt = 0; layout.Obstacles.Count < ContentRules.BossPillars && attempt < AttemptsPerBlock; attempt++)
        {
            int x = rng.Next(0, 2) == 0 ? outside : ContentRules.GridColumns - 1 - outside;
            var pillar = new List<Cell> { new(x, rng.Next(ContentRules.FirstBlockRow, ContentRules.LastBlockRow + 1)) };
            TryAdd(layout.Obstacles, pillar, blocked => FieldReach.AllConnected(Union(blocked, walls.Walls), spawns));
        }
        return layout;
    }

    // Columns kept open on each side: none, or the edge columns of a land with edge lanes.
    private static int Inset(ThemeStyle theme) => theme.EdgeLanes ? 1 : 0;

    // Adds the block when it stays on the grid inside the open edge columns, overlaps nothing placed yet and
    // keeps the check true.
    private static bool TryAdd(List<Cell> placed, List<Cell> block, Func<HashSet<Cell>, bool> stillValid, int inset = 0)
    {
        // Proposals may run off the grid or into an open edge column, so they are refused here,
        // before the costlier path check. The row limits also keep blocks off the spawn rows.
        if (block.Any(c => c.X < inset || c.X >= ContentRules.GridColumns - inset || c.Y < ContentRules.FirstBlockRow
                           || c.Y > ContentRules.LastBlockRow || placed.Contains(c)))
            return false;
        // The check runs on a copy, so a refused block leaves the placed list as it was.
        var blocked = new HashSet<Cell>(placed);
        blocked.UnionWith(block);
        if (!stillValid(blocked)) return false;
        placed.AddRange(block);
        return true;
    }

    private static List<Cell> VerticalEdgeSegment(Prng rng, int length, int inset = 0)
    {
        int x = rng.Next(0, 2) == 0 ? inset : ContentRules.GridColumns - 1 - inset;
        // Next's upper bound is taken as exclusive: a length of 3 gives starts 3 to 9, and 9 ends
        // on row 11, the last allowed.
        int y = rng.Next(ContentRules.FirstBlockRow, ContentRules.LastBlockRow - length + 2);
        return Enumerable.Range(y, length).Select(row => new Cell(x, row)).ToList();
    }

    private static List<Cell> HorizontalEdgeSegment(Prng rng, int length, int inset = 0)
    {
        int y = rng.Next(ContentRules.FirstBlockRow, ContentRules.LastBlockRow + 1);
        // The segment touches the left or right limit: with inset 1 and length 3 it covers columns
        // 1 to 3 or 5 to 7.
        int x0 = rng.Next(0, 2) == 0 ? inset : ContentRules.GridColumns - inset - length;
        return Enumerable.Range(x0, length).Select(col => new Cell(col, y)).ToList();
    }

    private static Cell InnerCell(Prng rng, int minX, int maxX) =>
        new(rng.Next(minX, maxX + 1), rng.Next(ContentRules.FirstBlockRow, ContentRules.LastBlockRow + 1));

    /// <summary>
    /// Departures go on row 0 and arrivals on the last row, each with the code that the layout
    /// document writes out.
    /// </summary>
    private static void AddSpawns(ObstacleLayout layout, (int X, int Code)[] departures, (int X, int Code)[] arrivals)
    {
        foreach (var (x, code) in departures) layout.Departures.Add((new Cell(x, 0), code));
        foreach (var (x, code) in arrivals) layout.Arrivals.Add((new Cell(x, ContentRules.GridRows - 1), code));
    }

    /// <summary>
    /// Takes in all departure and arrival cells, even those a stage leaves disabled, so a layout
    /// suits any number enabled.
    /// </summary>
    private static IEnumerable<(int X, int Y)> NormalSpawns() =>
        ContentRules.NormalDepartures.Select(d => (d.X, 0))
            .Concat(ContentRules.NormalArrivals.Select(a => (a.X, ContentRules.GridRows - 1)));

    private static IEnumerable<(int X, int Y)> BossSpawns() =>
        ContentRules.BossDepartures.Select(d => (d.X, 0))
            .Concat(ContentRules.BossArrivals.Select(a => (a.X, ContentRules.GridRows - 1)));

    private static List<Cell> SpawnCells(IEnumerable<(int X, int Y)> cells) => cells.Select(c => new Cell(c.X, c.Y)).ToList();

    /// <summary>
    /// Returns a new set because the caller tests the same blocked cells against several wall
    /// layouts; adding in place would pile up the walls of each.
    /// </summary>
    private static HashSet<Cell> Union(HashSet<Cell> a, List<Cell> b)
    {
        var all = new HashSet<Cell>(a);
        all.UnionWith(b);
        return all;
    }
}
