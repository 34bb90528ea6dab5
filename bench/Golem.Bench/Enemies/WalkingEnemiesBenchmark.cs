using BenchmarkDotNet.Attributes;
using Engine;

namespace Golem.Bench.Enemies;

// One headless frame of the game's 9 x 15 field with its manager, enemy pool and monster templates,
// with 0 or 100 enemies walking their grid paths from the far row to the near one. Every 300
// frames the walkers are sent back to the start of their paths, before any of them arrives.
[MemoryDiagnoser]
public class WalkingEnemiesBenchmark
{
    private const int RewindEvery = 300;

    [Params(0, 100)]
    public int Enemies;

    private HeadlessHost _host = null!;
    private readonly List<ActorEnemy> _walkers = [];
    private int _frames;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        InGameMgr mgr = null!;
        PoolManger_Enemy pool = null!;
        _host.Build(() =>
        {
            EnemyTemplates.Register(Resources.Templates);
            mgr = SceneObject.Create("InGameMgr").AddComponent<InGameMgr>();
            // Its start-up needs the whole scene; its operations and timed steps work without it.
            mgr.Enabled = false;
            mgr._nodeActorE = SceneObject.Create("_nodeActorE", mgr.Transform).Transform;
            mgr._loadEnemys = SceneObject.Create("_loadEnemys", mgr.Transform).Transform;
            mgr._nodeGames = SceneObject.Create("_nodeGames", mgr.Transform).Transform;
            mgr._nodeFloor = SceneObject.Create("_nodeFloor", mgr.Transform).Transform;
            FieldBuilder.BuildFloor(mgr._nodeFloor);
            pool = SceneObject.Create("PoolManger_Enemy").AddComponent<PoolManger_Enemy>();
        }).Start();
        mgr._savePlayer = new PlayerSave { GameHP = 100 };
        mgr._mapControl = mgr._nodeFloor!.Object.Get<GridMapControl>()!;
        mgr._mapControl.Initialized();
        mgr._pivot_Flag = mgr._mapControl.MakeTargetFlag(mgr._nodeGames!);
        CSVReader.Inited();
        CSVReader.ReadCSV("game_Contain_Monster");
        mgr._game_Stage_Monster._stage_Monster_name.Add("mon_field_a");
        mgr.Update_Game_Contain_Monster();

        for (int i = 0; i < Enemies; i++)
        {
            var enemy = (ActorEnemy)pool.GetPoolEnemy(EnemyType.e.Normal)!;
            enemy._status = EnemyStatus.e.sysActive;
            var depart = new FloorPos { x = i % 9, y = 0 };
            var arrive = new FloorPos { x = (i * 4) % 9, y = 14 };
            mgr.CreateActor_N2(enemy.Transform, depart, arrive);
            _walkers.Add(enemy);
        }
        _host.RunFrames(60);
        Rewind();
        _host.RunFrames(RewindEvery);
        if (_walkers.Any(w => w._status != EnemyStatus.e.move)) throw new InvalidOperationException("a walker stopped walking");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _host.Step();
        if (++_frames % RewindEvery == 0) Rewind();
    }

    private void Rewind()
    {
        foreach (ActorEnemy enemy in _walkers) enemy._actorEvent!.SetDespot();
    }
}
