/*
 * Walks through the stages in order, loading each one's layouts onto one shared grid and searching
 * every pair of ends with one shared finder. Problems are collected and asserted only at the end,
 * so a single run reports failures from several stages.
 */
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Field;

// Every stage's shipped layouts on the game's 9 x 15 field: each enabled departure reaches each
// enabled arrival, as a spawned enemy searches it.
[Collection(GameStaticsCollection.Name)]
public sealed class ShippedLayoutPathTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_departure_reaches_every_arrival_of_its_stage()
    {
        GridMapControl grid = FieldGrid.Initialized(9, 15);
        InGameMgr mgr = _game.Mgr;
        mgr._mapControl = grid;
        var finder = Engine.SceneObject.Create("Enemy").AddComponent<GridMapPathFinding>();
        var problems = new List<string>();
        int searches = 0;

        for (int stage = 1; stage <= DEF_Const.def_Stage_Max; stage++)
        {
            // The stage number must be set first, because the two updates below work out the spawn
            // record from it, and that record names the documents to read.
            _game.Player._currentStage = stage;
            mgr.Update_Game_Stage_Settings();
            mgr.Update_Game_Stage_SpawnPos();
            Game_Stage_SpawnPos pos = mgr._game_Stage_SpawnPos;
            mgr._field_Wall = MapLayoutReader.ReadWall(pos.json2wall);
            mgr._field_Obstacle = MapLayoutReader.ReadObstacle(pos.json2obstacle);
            // Clears the marks of the previous stage before setting new ones, which lets one grid
            // serve them all.
            mgr.ApplyFieldLayouts();

            Field_Obstacle_Code layout = mgr._field_Obstacle.Obstacle[0];
            List<FloorPos> departs = layout.GetDepartList(pos.depart_i);
            List<FloorPos> arrives = layout.GetArriveList(pos.arrive_i);
            if (departs.Count == 0 || arrives.Count == 0) problems.Add($"stage {stage}: no departure or no arrival");
            foreach (FloorPos d in departs)
            {
                foreach (FloorPos a in arrives)
                {
                    searches++;
                    bool found = finder.SetMapControl(grid, d, a);
                    // Uses the strict diagonal rule, so a step past a blocked side cell counts as
                    // a problem.
                    string problem = FieldPath.Problem(grid, finder._resultList, new(d.x, d.y), new(a.x, a.y));
                    if (!found || problem.Length > 0)
                        problems.Add($"stage {stage} ({pos.json2wall}, {pos.json2obstacle}): {problem}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
        // Guards against passing because almost nothing was searched.
        Assert.True(searches >= DEF_Const.def_Stage_Max);
        Assert.Empty(_game.Host.Log.Problems);
    }
}
