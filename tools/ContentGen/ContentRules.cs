namespace ContentGen;

// Every design rule of the generated content lives in this file: themes, the difficulty curve,
// monster kinds per theme, bosses, stage composition and the shape of the map layouts.
// The rest of the generator only applies these rules and writes files.
// All numbers are starting points for play-testing; change them here and re-run the generator.
public static class ContentRules
{
    public const int StageCount = 200;
    public const ulong Seed = 0x601E_2025_0001UL;

    // ---- Field grid ------------------------------------------------------------------------
    // Row 0 is the far end where monsters depart; the last row is the golem's end where they
    // arrive (a boss knocked back moves to a lower row).
    public const int GridColumns = 9;
    public const int GridRows = 15;

    // Departure cells of every normal layout (codes 2..5 = columns s01..s04) and arrival cells
    // (codes 2..6 = e01..e05).
    public static readonly (int X, int Code)[] NormalDepartures = [(1, 2), (3, 3), (5, 4), (7, 5)];
    public static readonly (int X, int Code)[] NormalArrivals = [(0, 2), (2, 3), (4, 4), (6, 5), (8, 6)];

    // Boss layouts: one departure in the middle of row 0, three arrivals; the lane of columns
    // 2..6 stays free of walls and obstacles so a knocked-back boss always lands on open floor.
    public static readonly (int X, int Code)[] BossDepartures = [(4, 2)];
    public static readonly (int X, int Code)[] BossArrivals = [(2, 2), (4, 3), (6, 4)];
    public const int BossLaneFirstColumn = 2;
    public const int BossLaneLastColumn = 6;

    // Rows next to the spawn rows stay open: enemies leave cleanly and the golem has room.
    public const int FirstBlockRow = 3;
    public const int LastBlockRow = 11;

    public const int WallLayoutsPerTheme = 4;
    public const int ObstacleLayoutsPerTheme = 8;

    // ---- Themes ------------------------------------------------------------------------------
    // Five lands of forty stages. Stage 40k opens a new land behind the loading popup:
    // 1-39 Field, 40-79 Forest, 80-119 Desert, 120-159 Winter, 160-200 Dungeon.
    public static readonly ThemeStyle[] Themes =
    [
        //   number, name,     wall segments, wall length, obstacles min..max
        new(1, "Field",   2, 3, 3, 5),
        new(2, "Forest",  3, 3, 4, 6),
        new(3, "Desert",  3, 4, 5, 7),
        new(4, "Winter",  4, 3, 6, 8),
        new(5, "Dungeon", 4, 4, 7, 9),
    ];

    public static int ThemeOf(int stage) => Math.Min(5, 1 + stage / 40);
    public static int FirstStageOf(int theme) => theme == 1 ? 1 : 40 * (theme - 1);
    public static int LastStageOf(int theme) => theme == 5 ? StageCount : 40 * theme - 1;

    // Position of a stage within its land, 0 at the first stage and 1 at the last.
    public static double ThemeProgress(int stage)
    {
        int t = ThemeOf(stage);
        return (double)(stage - FirstStageOf(t)) / (LastStageOf(t) - FirstStageOf(t));
    }

    // Position of a stage in the whole game, 0 at stage 1 and 1 at stage 200.
    public static double GameProgress(int stage) => (stage - 1) / (double)(StageCount - 1);

    // ---- Monster kinds -----------------------------------------------------------------------
    // Per land: A (Normal), B (Normal, fast) and E (Strong elite). Monster_Speed is added to the
    // walker's base speed of 2; Monster_Attack is taken from the player's 100 hit points on arrival.
    public static readonly MonsterKind[] NormalKinds =
    [
        //  key,              template name,           type,     speed, attack, gold
        new("mon_field_a",   "Enemy_Field_Slime",     "Normal", 1.0m,  5,  15),
        new("mon_field_b",   "Enemy_Field_Rabbit",    "Normal", 1.5m,  4,  18),
        new("mon_field_e",   "Enemy_Field_Boar",      "Strong", 0.8m, 10,  45),
        new("mon_forest_a",  "Enemy_Forest_Mushroom", "Normal", 1.3m,  7,  30),
        new("mon_forest_b",  "Enemy_Forest_Wolf",     "Normal", 1.8m,  6,  36),
        new("mon_forest_e",  "Enemy_Forest_Treant",   "Strong", 1.1m, 14,  90),
        new("mon_desert_a",  "Enemy_Desert_Scarab",   "Normal", 1.6m,  9,  45),
        new("mon_desert_b",  "Enemy_Desert_Lizard",   "Normal", 2.1m,  8,  54),
        new("mon_desert_e",  "Enemy_Desert_Mummy",    "Strong", 1.4m, 18, 135),
        new("mon_winter_a",  "Enemy_Winter_Penguin",  "Normal", 1.9m, 11,  60),
        new("mon_winter_b",  "Enemy_Winter_Fox",      "Normal", 2.4m, 10,  72),
        new("mon_winter_e",  "Enemy_Winter_Yeti",     "Strong", 1.7m, 22, 180),
        new("mon_dungeon_a", "Enemy_Dungeon_Skeleton","Normal", 2.2m, 13,  75),
        new("mon_dungeon_b", "Enemy_Dungeon_Bat",     "Normal", 2.7m, 12,  90),
        new("mon_dungeon_e", "Enemy_Dungeon_Knight",  "Strong", 2.0m, 26, 225),
    ];

    public static string KindKey(int theme, char kind) =>
        $"mon_{Themes[theme - 1].Name.ToLowerInvariant()}_{kind}";

    // ---- Bosses ------------------------------------------------------------------------------
    // Every tenth stage is a boss stage. The Lords guard the first stage of each new land
    // (40, 80, 120, 160) and the final stage 200; the other bosses are Chiefs.
    public static bool IsBossStage(int stage) => stage % 10 == 0;
    public static bool IsLordStage(int stage) => stage % 40 == 0;

    public static string BossTemplate(int stage) =>
        $"Boss_{Themes[ThemeOf(stage) - 1].Name}_{(IsLordStage(stage) ? "Lord" : "Chief")}";

    public static int BossHp(int stage) => 3 + ThemeOf(stage) + (IsLordStage(stage) ? 3 : 0);
    public static int BossKnockBackRows(int stage) => IsLordStage(stage) ? 3 : 2;
    public static int BossSoldiersPerKnockBack(int stage) => 2 + ThemeOf(stage) / 2 + (IsLordStage(stage) ? 1 : 0);
    public static decimal BossSoldierSeconds(int stage) => 3m + 0.5m * ThemeOf(stage);
    public static int BossGold(int stage) => 200 * ThemeOf(stage) * (IsLordStage(stage) ? 3 : 1);
    public const decimal BossSpeed = 1m;
    public const int BossAttack = 100;

    // The soldiers a boss calls: the land's A and B kinds take turns from one boss stage to the next.
    public static char BossSoldierKind(int stage) => stage / 10 % 2 == 0 ? 'a' : 'b';

    // Soldier interval of a boss stage (also the wait before the boss walks in); always > 0.
    public static decimal BossSpawnTerm(int stage) => Round1(Math.Max(1.2, 2.2 - 0.2 * (ThemeOf(stage) - 1)));

    // ---- Normal stages: the difficulty curve --------------------------------------------------
    // Each measure rises with the whole game (D) and again within a land (r); r falls back to 0
    // when a new land starts, so every land opens easier than the previous one ended.

    // Knock-outs needed to fill the clear gauge: 10 at stage 1, 26 at 39, 16 at 41, 50 at 199.
    public static int KillsToClear(int stage) =>
        (int)Math.Round(10 + 30 * GameProgress(stage) + 10 * ThemeProgress(stage), MidpointRounding.AwayFromZero);

    // What one knock-out adds to the clear gauge: 1/kills rounded up to four decimals, raised by
    // 0.0001 while the game's float sum of that many knock-outs stays below 1 (40 x 0.025 does).
    public static decimal ClearGaugePerKill(int kills)
    {
        decimal step = Math.Ceiling(10000m / kills) / 10000m;
        while (FloatSum((float)step, kills) < 1f) step += 0.0001m;
        return step;
    }

    private static float FloatSum(float step, int count)
    {
        float sum = 0f;
        for (int i = 0; i < count; i++) sum += step;
        return sum;
    }

    // Seconds between waves: 3.0 at the start, 1.4 at the end.
    public static decimal SpawnTerm(int stage) =>
        Round1(Math.Max(1.4, 3.0 - 1.2 * GameProgress(stage) - 0.4 * ThemeProgress(stage)));

    // Monsters per wave (= departure cells enabled): 1 for the first stages, up to 4 late.
    public static int DeparturesPerWave(int stage) =>
        stage <= 5 ? 1 : Math.Min(4, 1 + (int)Math.Floor(2 * GameProgress(stage) + 1.5 * ThemeProgress(stage)));

    // Arrival cells enabled: as many as departures while the first wave pairs them in order,
    // then one more so the monsters fan out.
    public static int ArrivalsEnabled(int stage) =>
        stage <= 10 ? DeparturesPerWave(stage) : Math.Min(NormalArrivals.Length, DeparturesPerWave(stage) + 1);

    public static bool RandomSpawn(int stage) => stage >= 11;

    // Main kind: A and B of the land take turns every five stages.
    public static char MainKind(int stage) => (stage - FirstStageOf(ThemeOf(stage))) / 5 % 2 == 0 ? 'a' : 'b';

    // Elite share: from the sixth stage of a land, 0.10 rising to 0.40 by its end (steps of 0.05).
    public static decimal EliteShare(int stage)
    {
        if (stage - FirstStageOf(ThemeOf(stage)) < 5) return 0m;
        double share = 0.1 + 0.3 * ThemeProgress(stage);
        return Math.Round((decimal)share / 0.05m, MidpointRounding.AwayFromZero) * 0.05m;
    }

    // ---- Map layouts per stage ------------------------------------------------------------------
    public static string WallLayout(int stage) => IsBossStage(stage)
        ? $"W_{Themes[ThemeOf(stage) - 1].Name}_boss"
        : $"W_{Themes[ThemeOf(stage) - 1].Name}_{1 + stage % WallLayoutsPerTheme}";

    public static string ObstacleLayout(int stage) => IsBossStage(stage)
        ? $"O_{Themes[ThemeOf(stage) - 1].Name}_boss"
        : $"O_{Themes[ThemeOf(stage) - 1].Name}_{1 + stage % ObstacleLayoutsPerTheme}";

    // One decoration per land and kind draws the wall and obstacle cells of the loaded layouts.
    public const string WallDecoration = "deco_Wall_auto";
    public const string ObstacleDecoration = "deco_Obstacle_auto";

    // Boss arenas: short walls on the outer columns and a few pillars beside the lane.
    public const int BossWallSegments = 2;
    public const int BossWallLength = 3;
    public const int BossPillars = 3;

    private static decimal Round1(double value) => Math.Round((decimal)value, 1, MidpointRounding.AwayFromZero);
}
