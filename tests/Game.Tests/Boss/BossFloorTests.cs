using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Boss;

// The cells around the boss: the floor probe under it and the soldier cells around its landing cell.
[Collection(GameStaticsCollection.Name)]
public sealed class BossFloorTests : IDisposable
{
    private readonly BossStage _stage = new();
    private InGameMgr Mgr => _stage.Mgr;

    public void Dispose() => _stage.Dispose();

    private ActorBoss StandingBoss()
    {
        ActorBoss boss = _stage.PlaceBoss(3);
        _stage.PhysicsSteps(1);
        boss.mBezierPoints!.SetPause(true);
        return boss;
    }

    [Fact]
    public void The_floor_probe_finds_the_grid_cell_under_the_boss_anywhere_on_the_field()
    {
        ActorBoss boss = StandingBoss();
        foreach ((int x, int y) in new[] { (0, 0), (8, 0), (4, 7), (0, 14), (8, 14), (8, 5), (1, 12) })
        {
            boss.Transform.Position = _stage.Over(x, y);
            _stage.PhysicsSteps(1);
            Assert.Same(_stage.Cell(x, y), boss.ProbeFloor());
        }
        // Beyond the field's edge there is no floor to find.
        boss.Transform.Position = _stage.Over(0, 0) + new System.Numerics.Vector3(-10f, 0f, 0f);
        _stage.PhysicsSteps(1);
        Assert.Null(boss.ProbeFloor());
    }

    [Theory]
    // Around a middle cell, the eight neighbours in their order, taken by picks of 0.
    [InlineData(4, 7, "", 8, "3,7;5,7;4,6;4,8;3,8;3,6;5,6;5,8")]
    // In a corner beside a wall only two cells are free, and a row asking for five gets both.
    [InlineData(0, 0, "1,0", 5, "0,1;1,1")]
    [InlineData(4, 7, "3,7;5,7;4,6", 2, "4,8;3,8")]
    public void Soldiers_take_only_the_free_cells_around_the_landing_cell(int x, int y, string walls, int spawnPoint, string expected)
    {
        ActorBoss boss = StandingBoss();
        foreach (string wall in walls.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            int[] xy = wall.Split(',').Select(int.Parse).ToArray();
            Mgr._mapControl!.SetWallType(xy[0], xy[1], 1);
        }
        _stage.BossRow.spawn_Point = spawnPoint;
        _stage.ScriptPicks();
        boss._curArriveTarget = new FloorPos { x = x, y = y };

        boss.MakeEnemySoldier();
        Assert.Equal(expected, string.Join(";", Mgr._listSolider.Select(c => c._nx + "," + c._ny)));
        Assert.True(Mgr._enemySoliderStart);
    }
}
