/*
 * Measures when the stage's timers place enemies, by stepping the host frame by frame and noting
 * the game time of each placement. The tests set the spawn term, stage type or boss spawn time,
 * start a timer through the manager, then compare the recorded times with the expected ones.
 * Settings come before the start call, as the timers take their interval from them. Pause and
 * close are plain flags on the manager, switched between measuring windows to show what a running
 * timer does when it wakes.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Enemies;

// The stage's spawn timers: waves, the boss wave and the boss soldiers, and how a stage's close
// ends them.
[Collection(GameStaticsCollection.Name)]
public sealed class SpawnTimerTests : IDisposable
{
    private readonly EnemyStage _stage = new();
    private InGameMgr Mgr => _stage.Mgr;

    public SpawnTimerTests()
    {
        _stage.SetLayout([(4, 0)], [(4, 14)]);
        _stage.SetMonsters(["mon_field_a"]);
    }

    public void Dispose() => _stage.Dispose();

    // Runs for the given seconds and returns the game times at which enemies were placed.
    private List<double> PlacementsDuring(float seconds)
    {
        var times = new List<double>();
        // An enemy counts once per placement and is forgotten when it returns to the pool, so a
        // reused enemy counts again. The set is new in each call, so an enemy still placed from an
        // earlier window is recorded again on the first step.
        var seen = new HashSet<ActorEnemy>();
        double end = Time.Now + seconds;
        while (Time.Now < end)
        {
            _stage.Host.Step();
            foreach (ActorEnemy enemy in _stage.Placed)
                if (seen.Add(enemy)) times.Add(Time.Now);
            foreach (ActorEnemy enemy in _stage.Enemies)
                if (enemy._status == EnemyStatus.e.sysNone) seen.Remove(enemy);
        }
        return times;
    }

    /// <summary>
    /// Counts must match exactly, and a time may be up to 0.05 s late but never early, since a
    /// placement is only seen after the frame that made it. Expected values are absolute game
    /// times, so a test that starts late has to add its own start.
    /// </summary>
    private static void AssertTimes(double[] expected, List<double> actual)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (int i = 0; i < expected.Length; i++) Assert.InRange(actual[i], expected[i], expected[i] + 0.05);
    }

    /// <summary>
    /// The type is compared with "normal" regardless of case. At a term of 2 s, 7 s hold waves at
    /// 2, 4 and 6, while any other type, the empty one included, stops after the first.
    /// </summary>
    [Theory]
    [InlineData("normal", 3)]
    [InlineData("Normal", 3)]
    [InlineData("NORMAL", 3)]
    [InlineData("boss", 1)]
    [InlineData("Boss_Field", 1)]
    [InlineData("", 1)]
    public void A_normal_stage_sends_waves_and_any_other_one_wave(string type, int waves)
    {
        Mgr._game_Stage_Settings.stage_Type = type;
        Mgr._game_Stage_Settings.stage_spawn_term = 2f;
        Mgr.CreateEnemyProcess();
        AssertTimes(new[] { 2.0, 4.0, 6.0 }.Take(waves).ToArray(), PlacementsDuring(7f));
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(-1f, 2f)]
    [InlineData(1.5f, 1.5f)]
    public void The_wave_interval_is_the_spawn_term_or_2_s_when_it_is_not_positive(float term, float interval)
    {
        Mgr._game_Stage_Settings.stage_spawn_term = term;
        Mgr.CreateEnemyProcess();
        // The extra 0.2 s lets the second wave in but not a third: at 1.5 s the window is 3.2 s
        // and the waves come at 1.5 and 3.
        AssertTimes([interval, 2 * interval], PlacementsDuring(2 * interval + 0.2f));
    }

    [Fact]
    public void A_pause_skips_the_waves_it_covers_without_shifting_the_cadence()
    {
        Mgr._game_Stage_Settings.stage_spawn_term = 2f;
        Mgr.CreateEnemyProcess();
        List<double> times = PlacementsDuring(1.5f);
        // The pause runs from 1.5 to 2.5 s and swallows the wave due at 2. A frozen timer would
        // have sent that wave at 3; instead the next one comes at 4, on the old beat.
        Mgr._InGamePause = true;
        times.AddRange(PlacementsDuring(1f));
        Mgr._InGamePause = false;
        times.AddRange(PlacementsDuring(2f));
        AssertTimes([4.0], times);
    }

    [Fact]
    public void A_boss_timer_waking_in_a_pause_sends_the_boss_when_the_pause_ends()
    {
        _stage.SetMonsters(["mon_field_a", "boss_010"], [0f, 1f]);
        Mgr._game_Stage_Settings.stage_Type = "boss";
        Mgr._game_Stage_Settings.stage_spawn_term = 2f;
        Mgr.CreateEnemyProcess();
        // The timer wakes at 2 s, inside the 3 s pause. Unlike a normal wave, the boss is held
        // back rather than dropped, and one step after the pause is enough to place it.
        Mgr._InGamePause = true;
        Assert.Empty(PlacementsDuring(3f));
        Mgr._InGamePause = false;
        _stage.Host.Step();
        ActorEnemy boss = Assert.Single(_stage.Placed);
        Assert.Equal(EnemyType.e.Boss, boss._enemyType);
    }

    [Fact]
    public void No_wave_comes_after_the_stage_closes_even_once_the_next_stage_has_its_enemies()
    {
        Mgr._game_Stage_Settings.stage_spawn_term = 2f;
        Mgr.CreateEnemyProcess();
        Assert.Single(PlacementsDuring(3f));

        // The close, as the stage flow does it, then the next stage's enemies and play state.
        Mgr.Enemy_Clear();
        Mgr._closeGame = true;
        // The close flag stays up for one frame, which is when the running timer can see it and
        // when the cleared enemies are gone from both nodes.
        _stage.Host.Step();
        Assert.Empty(LiveEnemies());
        _stage.SetMonsters(["mon_field_a"]);
        Mgr._closeGame = false;
        // Had the old timer survived, its beat would have placed waves at 4, 6 and 8 s, all inside
        // this window.
        Assert.Empty(PlacementsDuring(6f));

        // The next stage's spawning runs alone: a wave every interval, not two.
        double start = Time.Now;
        Mgr.CreateEnemyProcess();
        AssertTimes([start + 2.0, start + 4.0], PlacementsDuring(4.5f));
    }

    /// <summary>
    /// Walks the children of both enemy parents, the field node and the load node, and keeps those
    /// still alive, so a destroyed child that is still listed does not count.
    /// </summary>
    private List<SceneObject> LiveEnemies()
    {
        var alive = new List<SceneObject>();
        for (int i = 0; i < Mgr._nodeActorE!.ChildCount; i++)
            if (Mgr._nodeActorE.GetChild(i).Object.IsAlive()) alive.Add(Mgr._nodeActorE.GetChild(i).Object);
        for (int i = 0; i < Mgr._loadEnemys!.ChildCount; i++)
            if (Mgr._loadEnemys.GetChild(i).Object.IsAlive()) alive.Add(Mgr._loadEnemys.GetChild(i).Object);
        return alive;
    }

    [Theory]
    [InlineData(1.5f, new[] { 1.5, 3.0, 4.5, 6.0 })]
    [InlineData(0f, new[] { 2.0, 4.0, 6.0 })]
    public void Soldiers_come_on_every_soldier_cell_each_interval_for_the_bosss_spawn_time(float term, double[] rounds)
    {
        Mgr._game_Stage_Settings.stage_spawn_term = term;
        // A spawn time of 6 s still includes the round due at exactly 6. The window runs to 8 s to
        // show that no round follows.
        Mgr._game_Contain_Monster_Boss.spawn_Time = 6f;
        // The cells are registered before the start call, which sets the soldiers going for them.
        Mgr.SetEnemySolider(new cInfo(3, 2));
        Mgr.SetEnemySolider(new cInfo(5, 2));
        Mgr.EnemySoliderStart();
        List<double> times = PlacementsDuring(8f);
        // Two cells give two placements per round, so each round time is expected twice.
        AssertTimes(rounds.SelectMany(t => new[] { t, t }).ToArray(), times);
        Assert.Contains(_stage.Enemies, e => e._DepartX == 3 && e._DepartY == 2);
        Assert.Contains(_stage.Enemies, e => e._DepartX == 5 && e._DepartY == 2);
    }

    [Fact]
    public void Closing_the_stage_ends_the_soldier_timers()
    {
        Mgr._game_Stage_Settings.stage_spawn_term = 1f;
        Mgr._game_Contain_Monster_Boss.spawn_Time = 10f;
        Mgr.SetEnemySolider(new cInfo(4, 2));
        Mgr.EnemySoliderStart();
        Assert.Equal(2, PlacementsDuring(2.5f).Count);
        Mgr.Enemy_Clear();
        Mgr._closeGame = true;
        _stage.Host.Step();
        _stage.SetMonsters(["mon_field_a"]);
        Mgr._closeGame = false;
        // The spawn time of 10 s would have allowed rounds throughout these 5 s, so only the close
        // can have ended them.
        Assert.Empty(PlacementsDuring(5f));
    }

    [Fact]
    public void A_soldier_without_a_normal_monster_in_the_pool_is_skipped_with_a_log_line()
    {
        _stage.SetMonsters(["mon_field_e"]);
        Mgr.CreateEnemyProcess(4, 2);
        Assert.Empty(_stage.Enemies);
        Assert.True(_stage.Host.Log.Contains("no normal enemy in the pool"));
    }

    [Fact]
    public void Soldiers_placed_in_the_same_millisecond_draw_the_same_arrival()
    {
        _stage.SetLayout([(4, 0)], [(0, 14), (2, 14), (4, 14), (6, 14), (8, 14)], random: true);
        // No step runs between the four calls, so the clock stands still and each soldier makes
        // the same draw from the five arrival cells. Independent draws would agree only once in
        // 125 times.
        for (int x = 0; x < 4; x++) Mgr.CreateEnemyProcess(x, 2);
        Assert.Equal(4, _stage.Placed.Count);
        Assert.Single(_stage.Placed.Select(e => e._ArriveX).Distinct());
    }
}
