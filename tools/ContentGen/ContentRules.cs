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
    // (codes 2..6 = e01..e05). The first ones enabled spread across the field: the left and right
    // edges, then the middle, then between; departure k and arrival k make lane k.
    public static readonly (int X, int Code)[] NormalDepartures = [(0, 2), (8, 3), (4, 4), (2, 5)];
    public static readonly (int X, int Code)[] NormalArrivals = [(0, 2), (8, 3), (4, 4), (2, 5), (6, 6)];

    // Boss layouts: one departure in the middle of row 0, three arrivals (the edges and the middle);
    // the lane of columns 2..6 stays free of walls and obstacles so a knocked-back boss always lands
    // on open floor.
    public static readonly (int X, int Code)[] BossDepartures = [(4, 2)];
    public static readonly (int X, int Code)[] BossArrivals = [(0, 2), (4, 3), (8, 4)];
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
    // From the second land on the edge columns are open straight lanes: the two edge lanes are equally
    // long, so the monsters a split wave sends down them arrive on both sides of the field at once.
    public static readonly ThemeStyle[] Themes =
    [
        //   number, name,     wall segments, wall length, obstacles min..max, edge lanes
        new(1, "Field",   2, 3, 3, 5, false),
        new(2, "Forest",  3, 3, 4, 6, true),
        new(3, "Desert",  3, 4, 5, 7, true),
        new(4, "Winter",  4, 3, 6, 8, true),
        new(5, "Dungeon", 4, 4, 7, 9, true),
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
    // Every land's monsters walk faster and hit harder than the last land's. From the second land the
    // split waves and edge lanes want the golem on both edges at once; the faster the monsters, the
    // more often it cannot cross in time, and what slips past must be caught by the skill, so the level
    // (how often the skill is ready) decides the later lands.
    public static readonly MonsterKind[] NormalKinds =
    [
        //  key,              template name,           type,     speed, attack, gold
        new("mon_field_a",   "Enemy_Field_Slime",     "Normal", 1.0m,  4,  15),
        new("mon_field_b",   "Enemy_Field_Rabbit",    "Normal", 1.5m,  4,  18),
        new("mon_field_e",   "Enemy_Field_Boar",      "Strong", 0.8m,  8,  45),
        new("mon_forest_a",  "Enemy_Forest_Mushroom", "Normal", 3.9m,  5,  30),
        new("mon_forest_b",  "Enemy_Forest_Wolf",     "Normal", 4.3m,  5,  36),
        new("mon_forest_e",  "Enemy_Forest_Treant",   "Strong", 3.6m,  9,  90),
        new("mon_desert_a",  "Enemy_Desert_Scarab",   "Normal", 4.5m,  6,  45),
        new("mon_desert_b",  "Enemy_Desert_Lizard",   "Normal", 5.0m,  6,  54),
        new("mon_desert_e",  "Enemy_Desert_Mummy",    "Strong", 4.2m, 11, 135),
        new("mon_winter_a",  "Enemy_Winter_Penguin",  "Normal",10.0m,  8,  60),
        new("mon_winter_b",  "Enemy_Winter_Fox",      "Normal",10.5m,  8,  72),
        new("mon_winter_e",  "Enemy_Winter_Yeti",     "Strong", 9.7m, 14, 180),
        new("mon_dungeon_a", "Enemy_Dungeon_Skeleton","Normal",11.5m,  9,  75),
        new("mon_dungeon_b", "Enemy_Dungeon_Bat",     "Normal",12.0m,  9,  90),
        new("mon_dungeon_e", "Enemy_Dungeon_Knight",  "Strong",11.2m, 16, 225),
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

    // A boss walks each path in 10 s whatever its length, so a knock-back of more rows gives the golem
    // longer between strikes: hit points and rows set how long a boss stage lasts, longer than a normal one.
    public static int BossHp(int stage) => 11 + ThemeOf(stage) + (IsLordStage(stage) ? 3 : 0);
    public static int BossKnockBackRows(int stage) => (IsLordStage(stage) ? 4 : 3) + (ThemeOf(stage) >= 4 ? 1 : 0);
    public static int BossSoldiersPerKnockBack(int stage) => 2 + ThemeOf(stage) / 2 + (IsLordStage(stage) ? 1 : 0);

    // Each knock-back calls its soldiers twice, a spawn interval apart (a little slack keeps the float sum of
    // two intervals inside the time).
    public static decimal BossSoldierSeconds(int stage) => 2 * BossSpawnTerm(stage) + 0.4m;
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

    // The content check's bound: a clear gauge fills within this many knock-outs.
    public const int MostKills = 60;
    // The tutorial's stage stays short.
    public const int FirstStageKills = 14;

    // Knock-outs needed to fill the clear gauge: 24 at stage 2, rising to 60 late; never fewer than fill
    // the first golem's skill gauge once with two to spare, so the skill is usable from stage 2 on.
    public static int KillsToClear(int stage)
    {
        if (stage == 1) return FirstStageKills;
        int kills = (int)Math.Round(24 + 30 * GameProgress(stage) + 8 * ThemeProgress(stage), MidpointRounding.AwayFromZero);
        return Math.Clamp(kills, KillsToFillSkill(1) + 2, MostKills);
    }

    // Seconds of waves a normal stage aims at: 62 at the start of a land, 82 at its end. From the fourth
    // land the skill's pauses (2 s each, no waves) add about twenty seconds, so the waves aim at less.
    public static double WaveSeconds(int stage) => (ThemeOf(stage) >= 4 ? 42 : 62) + 20 * ThemeProgress(stage);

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

    // Seconds between waves: what spreads the stage's knock-outs over the seconds it aims at.
    public static decimal SpawnTerm(int stage) =>
        Round1(Math.Clamp(WaveSeconds(stage) * DeparturesPerWave(stage) / KillsToClear(stage), 1.2, 4.0));

    // Monsters per wave (= departure cells enabled): 1 on the first two stages, then 2, and 3 in the
    // second half of every land from the second on.
    public static int DeparturesPerWave(int stage) =>
        stage <= 2 ? 1 : ThemeOf(stage) >= 2 && ThemeProgress(stage) >= 0.5 ? 3 : 2;

    // Arrival cells enabled: one on the first two stages (a single lane), as many as departures for a split
    // wave, else one more than departures so the waves fan out.
    public static int ArrivalsEnabled(int stage) =>
        stage <= 2 ? 1 : SplitWaves(stage) ? DeparturesPerWave(stage) : Math.Min(NormalArrivals.Length, DeparturesPerWave(stage) + 1);

    // A split wave sends its first monster down lane 0 and the others down one random lane, so the golem is
    // wanted at two places at once; it needs as many arrivals as departures and the random flag off.
    // From the second land on.
    public static bool SplitWaves(int stage) => ThemeOf(stage) >= 2;

    // Random departures: every monster of a wave after the first leaves from a random departure cell and
    // the whole wave walks to one random arrival cell. The spawner takes any stage whose departure and
    // arrival counts differ as random, so the flag says so wherever they differ.
    public static bool RandomSpawn(int stage) => ArrivalsEnabled(stage) != DeparturesPerWave(stage);

    // Main kind: A and B of the land take turns every five stages.
    public static char MainKind(int stage) => (stage - FirstStageOf(ThemeOf(stage))) / 5 % 2 == 0 ? 'a' : 'b';

    // Elite share: from the sixth stage of a land, 0.10 rising to 0.40 by its end (steps of 0.05).
    public static decimal EliteShare(int stage)
    {
        if (stage - FirstStageOf(ThemeOf(stage)) < 5) return 0m;
        double share = 0.1 + 0.3 * ThemeProgress(stage);
        return Math.Round((decimal)share / 0.05m, MidpointRounding.AwayFromZero) * 0.05m;
    }

    // ---- Golem levels ---------------------------------------------------------------------------
    // Levels 1 to 10, shared by every golem. A level makes the skill gauge fill faster, by a constant
    // ratio per level: 20 knock-outs at level 1, one at level 10.
    public const int Levels = 10;
    public const double FirstSkillGauge = 0.05;
    public const double LastSkillGauge = 1.0;

    public static decimal SkillGaugePerKill(int level) =>
        Math.Round((decimal)(FirstSkillGauge * Math.Pow(LastSkillGauge / FirstSkillGauge, (level - 1) / (double)(Levels - 1))), 3,
            MidpointRounding.AwayFromZero);

    public static int KillsToFillSkill(int level)
    {
        float step = (float)SkillGaugePerKill(level), sum = 0f;
        int kills = 0;
        while (sum < 1f) { sum += step; kills++; }
        return kills;
    }

    // The stage by which the gold of clearing every earlier stage once buys one golem up to each level from
    // level 1; a level's price is the gold of the stages between its stage and the next level's.
    public static readonly int[] LevelStages = [1, 6, 14, 24, 36, 50, 66, 84, 104, 126];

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
