using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Enemies;

// End to end on the game's own scene and content: a stage loads through the loading chain, waves
// come at the stage's interval, enemies walk their grid paths to their arrival cells, and their
// arrivals drain the hit points to 0, which is what the frame step's fail check reads.
[Collection(GameStaticsCollection.Name)]
public sealed class StageDrainTests : IDisposable
{
    private const int Stage = 39;
    private readonly HeadlessHost _host = new();
    private InGameMgr _mgr = null!;
    private PoolManger_Enemy _pool = null!;

    public StageDrainTests()
    {
        _host.Build(() =>
        {
            _mgr = GameScene.Build();
        }).Start();
        _pool = PoolManger_Enemy.Instance!;
        // The manager's start-up reads the tables, builds the grid and its flags and loads a new record.
        _host.Step();
        _mgr._savePlayer!._currentStage = Stage;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Waves_walk_their_grid_paths_and_their_arrivals_drain_the_hit_points_to_zero()
    {
        Assert.NotNull(_mgr._pivot_Flag);
        bool loaded = false;
        _mgr.LoadGame(ok => loaded = ok);
        Assert.True(_host.RunUntil(() => loaded, 3f));
        Assert.Equal(2, _pool.itemsToPool.Count);
        _mgr._savePlayer!.GameStartPlay();
        Assert.Equal(100, _mgr._savePlayer.GameHP);

        double start = Time.Now;
        _mgr.CreateEnemyProcess();
        var walking = new Dictionary<ActorEnemy, List<GridPos>>();
        var waveTimes = new List<double>();
        int arrivals = 0;
        bool drained = _host.RunUntil(() =>
        {
            foreach (SceneObject obj in _pool.pooledObjects)
            {
                var enemy = obj.Get<ActorEnemy>()!;
                List<GridPos> path = enemy.Object.Get<GridMapPathFinding>()!._resultList;
                walking.TryGetValue(enemy, out List<GridPos>? walked);
                if (enemy._status == EnemyStatus.e.sysNone && walked != null)
                {
                    // Back in the pool: it stands at its arrival cell, the last cell of its path.
                    Assert.Equal(new GridPos(enemy._ArriveX, enemy._ArriveY), walked[^1]);
                    Vector3 cell = _mgr._mapControl!.GetGroundCell(enemy._ArriveX, enemy._ArriveY)!.Transform.Position;
                    Assert.True(Vector3.Distance(new Vector3(cell.X, ActorEnemy.PathHeight, cell.Z), enemy.Transform.Position) < 0.5f);
                    arrivals++;
                    walking.Remove(enemy);
                }
                else if (enemy._status != EnemyStatus.e.sysNone && !ReferenceEquals(walked, path))
                {
                    // Placed, or arrived and placed again within one frame.
                    if (walked != null) arrivals++;
                    Assert.Equal(new GridPos(enemy._DepartX, enemy._DepartY), path[0]);
                    walking[enemy] = path;
                    if (waveTimes.Count == 0 || Time.Now - waveTimes[^1] > 0.5) waveTimes.Add(Time.Now);
                }
            }
            return _mgr._savePlayer.GameHP <= 0;
        }, 120f);

        Assert.True(drained, "the hit points were never drained");
        Assert.Equal(0, _mgr._savePlayer.GameHP);
        Assert.True(arrivals >= 10);
        // Waves come at the stage's interval.
        float term = _mgr._game_Stage_Settings.stage_spawn_term;
        Assert.InRange(waveTimes[0] - start, term, term + 0.05);
        for (int i = 1; i < waveTimes.Count; i++) Assert.InRange(waveTimes[i] - waveTimes[i - 1], term - 0.05, term + 0.05);
        Assert.True(_pool.pooledObjects.Count < arrivals, "arrived enemies are reused");
        // Every walk, the reused copies' included, meets its timing check: the check expects the 0.3 s wait.
        Assert.Empty(_host.Log.Problems);
    }
}
