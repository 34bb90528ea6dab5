/*
 * Drives the enemy pool through EnemyStage, which turns monster rows into templates and scripts
 * the random picks. A request names a kind, an index, or nothing, in which case a roll against the
 * stage's shares chooses the template. The pool then hands out an idle copy of that kind, or makes
 * one if there is none. A copy counts as idle while its _status is sysNone, so the tests set that
 * field by hand to mark copies busy or free.
 */
using System.Globalization;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Enemies;

// The enemy pool: draws by the stage's monster shares, copies on demand, reuse of idle enemies.
[Collection(GameStaticsCollection.Name)]
public sealed class EnemyPoolTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one gets a fresh stage, pool and
    /// set of tables.
    /// </summary>
    private readonly EnemyStage _stage = new();
    private PoolManger_Enemy Pool => _stage.Pool;

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(1, EnemyType.e.Normal)]
    [InlineData(20, EnemyType.e.Normal)]
    [InlineData(21, EnemyType.e.Strong)]
    [InlineData(50, EnemyType.e.Strong)]
    [InlineData(51, EnemyType.e.Boss)]
    [InlineData(100, EnemyType.e.Boss)]
    public void A_roll_picks_the_template_whose_running_share_first_reaches_it(int roll, EnemyType.e kind)
    {
        _stage.SetMonsters(["mon_field_a", "mon_field_e", "boss_010"], [0.2f, 0.3f, 0.5f]);
        // Positions count from 0 and rolls from 1, so roll 20 is scripted as 19. The running
        // shares are 20, 50 and 100: roll 20 is still within the first, while 21 passes it and is
        // first reached by 50.
        _stage.ScriptPicks(roll - 1);
        var enemy = (ActorEnemy)Pool.GetPoolEnemy()!;
        Assert.Equal(kind, enemy._enemyType);
    }

    [Theory]
    [InlineData(90, EnemyType.e.Normal)]
    [InlineData(91, EnemyType.e.Strong)]
    [InlineData(100, EnemyType.e.Strong)]
    public void Rolls_beyond_shares_that_fall_short_take_template_0(int roll, EnemyType.e kind)
    {
        // The shares run to 40 and then 90, so rolls 91 to 100 reach neither and take template 0,
        // here the strong mon_field_e. Roll 90 still belongs to template 1.
        _stage.SetMonsters(["mon_field_e", "mon_field_a"], [0.4f, 0.5f]);
        _stage.ScriptPicks(roll - 1);
        Assert.Equal(kind, ((ActorEnemy)Pool.GetPoolEnemy()!)._enemyType);
    }

    [Fact]
    public void Copies_are_made_on_demand_named_in_order_and_an_idle_one_is_handed_out_again()
    {
        _stage.SetMonsters(["mon_field_a", "mon_field_e"]);
        var first = (ActorEnemy)Pool.GetPoolEnemy(EnemyType.e.Normal)!;
        // Handing a copy out does not make it busy; until its status changes, the same one is
        // returned again.
        Assert.Same(first, Pool.GetPoolEnemy(EnemyType.e.Normal));
        // Marked busy, so the next request for a normal enemy has to make another copy.
        first._status = EnemyStatus.e.sysActive;
        var strong = (ActorEnemy)Pool.GetPoolEnemy(EnemyType.e.Strong)!;
        var second = (ActorEnemy)Pool.GetPoolEnemy(EnemyType.e.Normal)!;

        Assert.Equal(["Actor_1", "Actor_2", "Actor_3"], Pool.pooledObjects.Select(o => o.Name));
        Assert.Equal("Actor_2", strong.Object.Name);
        Assert.NotSame(first, second);
        Assert.Equal("mon_field_a", second.monster_data!.u_ID);
        // A copy is handed out hidden; showing it is left to the caller.
        Assert.False(second.Object.ActiveSelf);
        Assert.Equal(int.Parse(_stage.Mgr._game_Contain_Monster[0].Monster_Attack, CultureInfo.InvariantCulture), second.monster_Attack);
        Assert.Equal(1f, second.monster_Speed);

        first._status = EnemyStatus.e.sysNone;
        // All three copies are idle by now, and a request with kind None gets the one made first.
        Assert.Same(first, Pool.GetPoolEnemy(EnemyType.e.None));
    }

    [Fact]
    public void Copies_made_ahead_are_handed_out_as_copies_made_on_demand_were()
    {
        _stage.SetMonsters(["mon_field_a", "mon_field_e"]);
        ActorEnemy aheadNormal = Pool.MakeAhead(EnemyType.e.Normal)!;
        ActorEnemy aheadStrong = Pool.MakeAhead(EnemyType.e.Strong)!;
        // The stage has no boss template, so there is nothing to copy.
        Assert.Null(Pool.MakeAhead(EnemyType.e.Boss));
        // Copies made ahead wait outside pooledObjects and join it only when handed out, yet
        // CopiesOf already counts them.
        Assert.Empty(Pool.pooledObjects);
        Assert.Equal((2, 1), (Pool.CopiesMadeAhead, Pool.CopiesOf(EnemyType.e.Normal)));

        // Asked for in the opposite order to their making, so that the names can show which order
        // counts: strong was made second but becomes Actor_1.
        var strong = (ActorEnemy)Pool.GetPoolEnemy(EnemyType.e.Strong)!;
        var first = (ActorEnemy)Pool.GetPoolEnemy(EnemyType.e.Normal)!;
        Assert.Same(first, Pool.GetPoolEnemy(EnemyType.e.Normal));
        first._status = EnemyStatus.e.sysActive;
        // The one normal copy made ahead is busy, so this one is made on demand and must match it
        // in row and naming.
        var second = (ActorEnemy)Pool.GetPoolEnemy(EnemyType.e.Normal)!;

        Assert.Same(aheadStrong, strong);
        Assert.Same(aheadNormal, first);
        Assert.NotSame(first, second);
        Assert.Equal(["Actor_1", "Actor_2", "Actor_3"], Pool.pooledObjects.Select(o => o.Name));
        Assert.Equal("Actor_1", strong.Object.Name);
        Assert.Equal(("mon_field_a", "mon_field_a"), (first.monster_data!.u_ID, second.monster_data!.u_ID));
        Assert.False(first.Object.ActiveSelf);
        Assert.Equal(0, Pool.CopiesMadeAhead);
    }

    [Fact]
    public void Two_templates_of_one_kind_mix_and_the_first_one_is_copied()
    {
        _stage.SetMonsters(["mon_field_a", "mon_field_b"], [0.5f, 0.5f]);
        // Both rows are of the normal kind and a copy is looked up by kind, so index 1 still
        // yields mon_field_a. Index 7 lies beyond the two templates and gets the same idle copy.
        var enemy = (ActorEnemy)Pool.GetPoolEnemyIndex(1)!;
        Assert.Equal("mon_field_a", enemy.monster_data!.u_ID);
        Assert.Same(enemy, Pool.GetPoolEnemyIndex(7));
    }

    [Fact]
    public void The_boss_template_leaves_the_pool_once_the_boss_is_made()
    {
        // SetMonsters leaves out a share of 0, so the boss, at index 1, is the only entry in the
        // share list.
        _stage.SetMonsters(["mon_field_a", "boss_010"], [0f, 1f]);
        var boss = (ActorEnemy)Pool.GetPoolEnemy(EnemyType.e.Boss)!;
        Assert.Equal("boss_010", boss.monster_data!.u_ID);
        Assert.Single(Pool.itemsToPool);

        boss._status = EnemyStatus.e.sysActive;
        // With the only boss busy and its template gone, no second boss can be made; once idle
        // again, the same one comes back.
        Assert.Null(Pool.GetPoolEnemy(EnemyType.e.Boss));
        boss._status = EnemyStatus.e.sysNone;
        Assert.Same(boss, Pool.GetPoolEnemy(EnemyType.e.Boss));
        // Draws by share now fall to the last template left, the normal monster.
        _stage.ScriptPicks(99);
        Assert.Equal(EnemyType.e.Normal, ((ActorEnemy)Pool.GetPoolEnemy()!)._enemyType);
    }

    [Fact]
    public void Without_templates_the_pool_hands_out_nothing_and_the_wave_ends_with_a_log_line()
    {
        // SetMonsters is not called, so the pool has no templates, while the spawn cells exist and
        // cannot be the reason for the empty wave.
        _stage.SetLayout([(2, 0), (6, 0)], [(2, 14), (6, 14)]);
        Assert.Null(Pool.GetPoolEnemy());
        Assert.Null(Pool.GetPoolEnemy(EnemyType.e.Normal));
        _stage.Mgr.CreateActor(true);
        Assert.Empty(Pool.pooledObjects);
        Assert.Single(_stage.Host.Log.Entries, e => e.Message.Contains("no idle enemy in the pool"));
    }

    [Fact]
    public void Clearing_destroys_the_copies_and_forgets_the_templates()
    {
        _stage.SetMonsters(["mon_field_a"]);
        // Both objects are held here because clearing empties the lists through which they could
        // be found.
        SceneObject copy = Pool.GetPoolEnemy(EnemyType.e.Normal)!.Object;
        SceneObject ahead = Pool.MakeAhead(EnemyType.e.Normal)!.Object;
        Pool.ClearPooledObject();
        Assert.Empty(Pool.itemsToPool);
        Assert.Empty(Pool.pooledObjects);
        Assert.Equal(0, Pool.CopiesMadeAhead);
        // The lists are empty at once; the objects themselves are checked after a frame has run.
        _stage.Host.Step();
        Assert.False(copy.IsAlive());
        Assert.False(ahead.IsAlive());
    }
}
