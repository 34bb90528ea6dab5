/*
 * Runs a wave or a single soldier spawn on an EnemyStage and checks which cells the placed enemies
 * received and what was logged. A test sets the departure and arrival cells with SetLayout, queues
 * the random picks with ScriptPicks, then calls CreateActor or CreateEnemyProcess on the manager.
 * Picks are consumed in order, so the script must be in place before the spawn call. Pairs turns
 * the placed enemies back into indices of the two cell arrays, which is what the expected tuples
 * hold.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Enemies;

// One wave: how its enemies get their departure and arrival cells, and what it does without cells.
[Collection(GameStaticsCollection.Name)]
public sealed class WaveTests : IDisposable
{
    private static readonly (int, int)[] ThreeDeparts = [(2, 0), (4, 0), (6, 0)];
    private static readonly (int, int)[] ThreeArrives = [(1, 14), (4, 14), (7, 14)];

    private readonly EnemyStage _stage = new();
    private InGameMgr Mgr => _stage.Mgr;

    public WaveTests() => _stage.SetMonsters(["mon_field_a"]);

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Sorting by object name gives the tuples a fixed order, with the first enemy at index 0. A
    /// departure cell that is not in ThreeDeparts shows up as -1, because Array.IndexOf returns
    /// that for a miss.
    /// </summary>
    private List<(int Depart, int Arrive)> Pairs() =>
        _stage.Placed.OrderBy(e => e.Object.Name)
            .Select(e => (Array.IndexOf(ThreeDeparts, (e._DepartX, e._DepartY)), ArriveIndex(e)))
            .ToList();

    private static int ArriveIndex(ActorEnemy e)
    {
        for (int i = 0; i < ThreeArrives.Length; i++)
            if (ThreeArrives[i] == (e._ArriveX, e._ArriveY)) return i;
        return -1;
    }

    [Fact]
    public void A_normal_wave_sends_the_first_enemy_from_departure_0_to_arrival_0_and_the_others_at_random()
    {
        _stage.SetLayout(ThreeDeparts, ThreeArrives);
        // Picks in order: the first enemy's share roll; then departure, arrival and roll for each other enemy.
        _stage.ScriptPicks(0, 2, 1, 0, 1, 2, 0);
        Mgr.CreateActor(true);
        Assert.Equal([(0, 0), (2, 1), (1, 2)], Pairs());
        Assert.All(_stage.Placed, e => Assert.Equal(EnemyStatus.e.sysActive, e._status));
        Assert.False(_stage.Host.Log.Contains("lstDepart Not lstArrive"));
    }

    [Fact]
    public void With_random_arrivals_the_first_enemy_draws_its_arrival_too()
    {
        _stage.SetLayout(ThreeDeparts, ThreeArrives, random: true);
        // The first enemy keeps departure 0 and takes two picks, arrival 2 and roll 0. The others
        // take three each: 1, 1, 0 gives (1, 1) and 0, 0, 0 gives (0, 0).
        _stage.ScriptPicks(2, 0, 1, 1, 0, 0, 0, 0);
        Mgr.CreateActor(true);
        Assert.Equal([(0, 2), (1, 1), (0, 0)], Pairs());
    }

    [Fact]
    public void More_departures_than_arrivals_log_a_warning_and_make_every_arrival_random()
    {
        // The slice keeps arrivals 0 and 1 at their old places, so ArriveIndex still reports them
        // correctly. Pick 1 then becomes the first enemy's arrival, giving (0, 1) where a fixed
        // arrival would give (0, 0).
        _stage.SetLayout(ThreeDeparts, ThreeArrives[..2]);
        _stage.ScriptPicks(1, 0, 0, 0, 0, 0, 0, 0);
        Mgr.CreateActor(true);
        Assert.True(_stage.Host.Log.Contains("lstDepart Not lstArrive", LogLevel.Warning));
        Assert.Equal(3, _stage.Placed.Count);
        Assert.Equal((0, 1), Pairs()[0]);
    }

    [Fact]
    public void Every_enemy_of_the_boss_wave_draws_its_departure_and_arrival()
    {
        _stage.SetLayout(ThreeDeparts, ThreeArrives);
        // With false, the first enemy takes a departure pick too, so 2, 1, 0 reads as departure 2,
        // arrival 1 and roll 0.
        _stage.ScriptPicks(2, 1, 0, 0, 0, 0, 0, 0, 0);
        Mgr.CreateActor(false);
        Assert.Equal((2, 1), Pairs()[0]);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_wave_without_departure_or_arrival_cells_logs_and_places_nothing(bool departs, bool arrives)
    {
        _stage.SetLayout(departs ? ThreeDeparts : Array.Empty<(int, int)>(), arrives ? ThreeArrives : Array.Empty<(int, int)>());
        Mgr.CreateActor(true);
        Assert.Empty(_stage.Placed);
        Assert.True(_stage.Host.Log.Contains("no wave."));
        Assert.Empty(_stage.Host.Log.Problems);
    }

    [Fact]
    public void A_soldier_without_an_arrival_cell_logs_and_is_not_placed()
    {
        _stage.SetLayout(ThreeDeparts, Array.Empty<(int, int)>());
        // Calls the spawn of one soldier directly, since CreateActor would stop earlier with "no
        // wave." when there are no arrivals.
        Mgr.CreateEnemyProcess(4, 2);
        Assert.Empty(_stage.Placed);
        Assert.True(_stage.Host.Log.Contains("no arrival cell for this stage; no soldier."));
    }

    [Fact]
    public void A_stage_whose_obstacle_document_holds_no_layout_spawns_nothing()
    {
        Mgr._field_Obstacle = new Field_Obstacle();
        Mgr.CreateActor(true);
        Assert.Empty(_stage.Placed);
        Assert.True(_stage.Host.Log.Contains("holds no layout"));
    }

    [Fact]
    public void A_placed_enemy_hangs_under_the_live_enemy_node_turned_half_round_at_scale_one()
    {
        _stage.SetLayout([(4, 0)], [(4, 14)]);
        Mgr.CreateActor(true);
        ActorEnemy enemy = Assert.Single(_stage.Placed);
        Assert.Same(Mgr._nodeActorE, enemy.Transform.Parent);
        Assert.True(enemy.Object.ActiveInHierarchy);
        Assert.Equal(System.Numerics.Vector3.One, enemy.Transform.LocalScale);
        // Compares by angle with a small tolerance, because float rounding can keep equal
        // rotations from matching exactly.
        Assert.True(Mathx.Angle(Mathx.Euler(0f, 180f, 0f), enemy.Transform.Rotation) < 0.01f);
        Assert.True(enemy._pathLine);
        Assert.True(enemy._playMove);
        Assert.Equal(DEF_Const.vec_CirclePos, enemy._magiccircle!.LocalPosition);
        Assert.True(enemy._Projectile!.option_Scale);
    }
}
