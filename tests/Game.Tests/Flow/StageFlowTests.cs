/*
 * Follows a stage through its life: start, load, play, clear or fail, next, restart, give up and
 * pause. Most tests reach a state by writing the manager's gauges or the player's hit points
 * directly, then run the headless host for a set time and read which screen is open. The loaded
 * stage number, the current screen and the log are the main evidence. StageScene's StartStage
 * waits for a load, while its Play opens the in-game screen and waits out the countdown without
 * starting a stage.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class StageFlowTests
{
    [Fact]
    public void A_full_clear_gauge_closes_the_stage_at_once_and_opens_one_clear_screen_45_seconds_later()
    {
        using var scene = new StageScene();
        var clear = ShownCounter.On(scene, cSequence.e.Seq_05_00_Result_Clear);
        scene.Play();
        scene.Mgr._StageClear = 1f;

        scene.Host.Step();
        Assert.False(scene.Mgr._InGameMode);
        Assert.True(scene.Mgr._closeGame);
        // Together with the next run this brackets the wait: the clear screen is still closed
        // after about 4.4 s and open by about 4.6 s.
        scene.Host.RunSeconds(4.4f);
        Assert.Equal(0, clear.Shown);
        Assert.True(scene.Mgr._IsStageClear);
        Assert.Equal(DEF_Const.vec_StartPos, scene.Golem.Transform.LocalPosition);
        scene.Host.RunSeconds(0.2f);
        Assert.Equal(1, clear.Shown);
        Assert.True(scene.Mgr.stage_Clear_Lock);

        // Six more seconds exceed the whole wait, so a sequence started a second time would show
        // up here as a second opening.
        scene.Host.RunSeconds(6f);
        Assert.Equal(1, clear.Shown);
        Assert.Equal(cSequence.e.Seq_05_00_Result_Clear, scene.Mgr._curSequence);
    }

    [Fact]
    public void The_golem_keeps_its_clear_pose_when_an_idle_step_ends_after_it()
    {
        using var scene = new StageScene();
        scene.Play();
        scene.Mgr._StageClear = 1f;

        // This frame starts an idle step, whose end falls after the clear pose 0.5 s later.
        scene.Host.Step();
        // Running just past IdleDelay lets the idle step end after the clear pose was set, which
        // is the moment the pose could be lost.
        scene.Host.RunSeconds(InGameMgr.IdleDelay + 0.2f);
        Assert.True(scene.Golem._animator!.GetBool(ActorPlayer.ParamStageClear));
    }

    [Fact]
    public void Hit_points_at_0_open_the_fail_screen_in_the_same_frame()
    {
        using var scene = new StageScene();
        scene.Play();
        scene.Player.GameHP = 0;

        scene.Host.Step();
        Assert.Equal(cSequence.e.Seq_05_00_Result_Fail, scene.Mgr._curSequence);
        Assert.False(scene.Mgr._InGameMode);
        Assert.True(scene.Mgr._IsStageFail);
    }

    [Fact]
    public void A_frame_with_a_full_clear_gauge_and_no_hit_points_ends_the_stage_once_as_cleared()
    {
        using var scene = new StageScene();
        var fail = ShownCounter.On(scene, cSequence.e.Seq_05_00_Result_Fail);
        var clear = ShownCounter.On(scene, cSequence.e.Seq_05_00_Result_Clear);
        scene.Play();
        scene.Mgr._StageClear = 1f;
        scene.Player.GameHP = 0;

        // Five seconds outlast the clear wait, so the clear screen has opened, and a fail screen,
        // which would open in the first frame, has been counted too.
        scene.Host.RunSeconds(5f);
        Assert.Equal(0, fail.Shown);
        Assert.Equal(1, clear.Shown);
        Assert.False(scene.Mgr._IsStageFail);
    }

    /// <summary>
    /// 80 is twice 40 and gets the popup; 81 is its nearest neighbour without one.
    /// </summary>
    [Theory]
    [InlineData(80, true)]
    [InlineData(81, false)]
    public void Every_40th_stage_starts_behind_the_game_loading_popup_and_the_others_once_loaded(int stage, bool behindPopup)
    {
        using var scene = new StageScene();
        scene.Mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);
        cSequence.e before = scene.Mgr._curSequence;
        scene.Player._currentStage = stage;

        scene.Mgr.Game_Start(null);
        // Read before any frame runs. The popup is opened by the call itself, whereas an ordinary
        // start leaves the old screen up until the stage has loaded.
        Assert.Equal(behindPopup ? cSequence.e.Seq_70_07_Popup_Game_Loading : before, scene.Mgr._curSequence);
        scene.Host.RunSeconds(InGameMgr.GameLoadingWait + 0.1f);
        Assert.Equal(cSequence.e.Seq_04_00_Ingame, scene.Mgr._curSequence);
        Assert.Equal(stage, scene.Mgr.LoadCurrentStage);
    }

    [Fact]
    public void After_next_the_in_game_screen_shows_over_the_new_stages_field_walls_and_obstacles()
    {
        using var scene = new StageScene();
        scene.StartStage(5);
        scene.CountdownEnds();
        string before = FieldAsShown(scene);
        scene.Mgr._StageClear = 1f;
        Assert.True(scene.Host.RunUntil(() => scene.Mgr._curSequence == cSequence.e.Seq_05_00_Result_Clear, 6f));
        scene.Host.Step();

        Assert.True(scene.Host.Ui.Click(nameof(GameButton.e.button_Resultclear_Nextstage)));
        Assert.True(scene.Host.RunUntil(() => scene.Mgr._curSequence == cSequence.e.Seq_04_00_Ingame, 3f));
        // Taken as soon as the in-game screen is current and compared again 2 s later. Equal
        // strings mean the new field was complete when the screen opened, not built afterwards in
        // view.
        string shownWith = FieldAsShown(scene);
        scene.Host.RunSeconds(2f);

        Assert.Equal(6, scene.Mgr.LoadCurrentStage);
        Assert.NotEqual(before, FieldAsShown(scene));
        Assert.Equal(FieldAsShown(scene), shownWith);
    }

    // What the field shows: the marked cells, and the wall and obstacle decorations in place.
    private static string FieldAsShown(StageScene scene)
    {
        IEnumerable<string> marks = scene.Mgr._mapControl!._ground!
            .Where(c => c.Transform.Find(FieldBuilder.MarkName)!.Object.ActiveSelf)
            .Select(c => $"{c.x},{c.y}:{(c.IsWall ? "W" : c.IsObstacle ? "O" : "S" + c._nSType)}");
        IEnumerable<string> decorations = new[] { scene.Mgr._nodeDeco_Wall!, scene.Mgr._nodeDeco_Obstcle! }
            .SelectMany(node => Enumerable.Range(0, node.ChildCount).Select(i => node.GetChild(i).Object))
            .Where(o => o.IsAlive() && o.ActiveInHierarchy)
            .Select(o => o.Name);
        return string.Join(" ", marks) + " | " + string.Join(" ", decorations);
    }

    [Theory]
    [InlineData("start again", cSequence.e.Seq_04_00_Ingame)]
    [InlineData("popup over the golem screen", cSequence.e.Seq_04_00_Ingame)]
    [InlineData("back to the lobby", cSequence.e.Seq_03_00_Title)]
    public void While_a_start_waits_for_its_stage_a_second_start_does_nothing_and_leaving_drops_it(string meanwhile, cSequence.e after)
    {
        using var scene = new StageScene();
        scene.Mgr.Sequence_Change(cSequence.e.Seq_03_02_Golem_Activation);
        scene.Player._currentStage = 4;

        scene.Mgr.NextPlayStage(null);
        scene.Host.Step();
        // After one frame the stage is still loading, so the golem screen stays, and what comes
        // next really does happen during the wait.
        Assert.Equal(cSequence.e.Seq_03_02_Golem_Activation, scene.Mgr._curSequence);
        switch (meanwhile)
        {
            case "start again": scene.Mgr.Game_Start(null); break;
            case "popup over the golem screen": scene.Mgr.Sequence_Current_Popup(cSequence.e.Seq_70_04_Option, false, 0, ""); break;
            case "back to the lobby": scene.Mgr.Sequence_Change(cSequence.e.Seq_03_00_Title); break;
        }
        scene.Host.RunSeconds(2f);

        // The entry without a parent is the base screen. _curSequence would not do here, since a
        // popup may lie over it.
        Assert.Equal(after, scene.Mgr._openGUIList.Find(e => e._parent == cSequence.e.None)!.seq);
        // One start line is expected in each case, the lobby one included: leaving comes after the
        // start was logged, and the stage still loads to 4. Only the opening of the in-game screen
        // is dropped.
        Assert.Equal(1, scene.Host.Log.Entries.Count(e => e.Message == "StartGame ==> Game Start Play"));
        Assert.Equal(4, scene.Mgr.LoadCurrentStage);
        if (after == cSequence.e.Seq_03_00_Title) Assert.False(scene.Mgr._deadLock_loadingGameStage);
    }

    // Giving up while the field still loads: from the lobby the start waits there, on a 40th stage behind the
    // game-loading popup. The lobby stays, and nothing of the start (screen, camera, golem, events) follows.
    [Theory]
    [InlineData(5)]
    [InlineData(40)]
    public void A_give_up_before_the_stage_has_loaded_leaves_the_start_with_nothing_to_do(int stage)
    {
        using var scene = new StageScene();
        // A connection time of now keeps the daily bonus popup away; with it open, the check below
        // for a single open screen would fail.
        scene.Player._connectTime = DateValue.Now();
        scene.Mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);
        scene.Player._currentStage = stage;
        // A known position, so that an abandoned start which still placed the golem would be
        // noticed.
        scene.Golem.Transform.LocalPosition = Vector3.Zero;
        bool called = false;

        scene.Mgr.Game_Start(_ => called = true);
        scene.Host.RunSeconds(0.5f);
        // Makes sure the give-up below comes before the load is done; otherwise the test would
        // prove nothing about a waiting start.
        Assert.NotEqual(stage, scene.Mgr.LoadCurrentStage);
        scene.Mgr.Stage2Lobby();
        // Only lines logged after this point are examined, which leaves out what the start wrote
        // before it was given up.
        int linesBefore = scene.Host.Log.Entries.Count;
        scene.Host.RunSeconds(InGameMgr.GameLoadingWait + 0.5f);

        Assert.Equal(cSequence.e.Seq_03_00_Title, Assert.Single(scene.Mgr._openGUIList).seq);
        Assert.False(called);
        Assert.False(scene.Mgr._inGameStart);
        Assert.Equal(Vector3.Zero, scene.Golem.Transform.LocalPosition);
        IEnumerable<LogEntry> after = scene.Host.Log.Entries.Skip(linesBefore);
        Assert.DoesNotContain(after, e => e.Message.Contains("03a01_ingame_start") || e.Message.Contains("camera_into_ingame"));
        // Dropping a start is a normal path, so it may log no warning or error either.
        Assert.DoesNotContain(after, e => e.Level != LogLevel.Info);

        // The next start is a whole one.
        scene.Mgr.Game_Start(_ => called = true);
        Assert.True(scene.Host.RunUntil(() => called && scene.Mgr._curSequence == cSequence.e.Seq_04_00_Ingame, InGameMgr.GameLoadingWait + 0.5f));
    }

    [Fact]
    public void Two_next_clicks_start_one_stage()
    {
        using var scene = new StageScene();
        scene.Player._currentStage = 3;

        scene.Mgr.NextPlayStage(null);
        scene.Host.Step();
        // The second click comes one frame after the first, while the stage still loads. Both ask
        // for the stage in _currentStage, so 3 is expected and not 4.
        scene.Mgr.NextPlayStage(null);
        scene.Host.RunSeconds(2f);

        Assert.Equal(1, scene.Host.Log.Entries.Count(e => e.Message == "StartGame ==> Game Start Play"));
        Assert.Equal(3, scene.Mgr.LoadCurrentStage);
    }

    [Fact]
    public void The_continue_keeps_the_gauges_and_stage_gold_with_100_hit_points_and_the_restart_resets_them()
    {
        using var scene = new StageScene();
        scene.StartStage(5);
        scene.Play();
        scene.Mgr._StageClear = 0.6f;
        scene.Mgr._SpeacialSkill = 0.5f;
        scene.Player._inGameGold = 120;
        scene.Player.GameHP = 0;
        scene.Host.Step();
        Assert.Equal(cSequence.e.Seq_05_00_Result_Fail, scene.Mgr._curSequence);

        // The fail screen's continue; the fever gauge is the combat's own.
        scene.Mgr._FeverMode = 0.3f;
        scene.Mgr.Update_Game_Contain_Monster();
        // Set before CurPlayStage, which then leaves gauges and gold alone: 0.6, 0.5 and 120
        // survive, and only the hit points go from 0 to 100.
        scene.Mgr.mNoLoadDefault = true;
        scene.Mgr.CurPlayStage(null);
        scene.Host.RunSeconds(1f);
        Assert.Equal((0.6f, 0.5f, 120, 100, 0.3f), Kept(scene));
        // The pool must hold one item for each monster row refreshed above.
        Assert.Equal(scene.Mgr._game_Contain_Monster.Count, scene.Pool.itemsToPool.Count);

        scene.Play();
        scene.Player.GameHP = 0;
        scene.Host.Step();
        // The fail screen's restart.
        scene.Mgr._FeverMode = 0.3f;
        scene.Player.GameStartPlay();
        // Zero matches no stage, so CurPlayStage has to load stage 5 again instead of carrying on
        // with the loaded one.
        scene.Mgr.LoadCurrentStage = 0;
        scene.Mgr.CurPlayStage(null);
        scene.Host.RunSeconds(2f);
        Assert.Equal((0f, 0f, 0, 100, 0.3f), Kept(scene));
        Assert.Equal(5, scene.Mgr.LoadCurrentStage);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stage_200_started_again_after_its_clear_still_has_its_monsters(bool byNext)
    {
        using var scene = new StageScene();
        scene.StartStage(DEF_Const.def_Stage_Max);
        int monsters = scene.Pool.itemsToPool.Count;
        Assert.True(monsters > 0);
        scene.Play();
        scene.Mgr._StageClear = 1f;
        scene.Host.RunSeconds(5f);
        // The clear screen may have a golem's unlock popup over it.
        Assert.Contains(scene.Mgr._openGUIList, entry => entry.seq == cSequence.e.Seq_05_00_Result_Clear);
        // The clear empties the pool's list, so the next start has to fill it again even though
        // the stage number is unchanged.
        Assert.Empty(scene.Pool.itemsToPool);

        // Two ways to the same stage: straight from the clear screen, or by closing the game and
        // starting from the lobby.
        if (byNext)
        {
            scene.Mgr.NextPlayStage(null);
        }
        else
        {
            scene.Mgr.Game_Close();
            scene.Mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);
            scene.Mgr.Game_Start(null);
        }
        scene.Host.RunSeconds(1f);
        Assert.Equal(monsters, scene.Pool.itemsToPool.Count);

        scene.Play();
        scene.Mgr.CreateEnemyProcess();
        // A filled list alone does not show that the stage is playable; an enemy must also come
        // alive from it.
        Assert.True(scene.Host.RunUntil(() => scene.Pool.pooledObjects.Any(o => o.IsAlive()), 10f));
    }

    [Fact]
    public void Giving_up_makes_the_next_start_reload_the_stage()
    {
        using var scene = new StageScene();
        scene.StartStage(7);
        scene.Play();
        // The daily bonus was collected just now, so the lobby opens without its popup.
        scene.Player._connectTime = DateValue.Now();

        scene.Mgr.Stage2Lobby();
        // With the loaded stage back at 0, the StartStage(7) below can return only after a load
        // has set it to 7 again.
        Assert.Equal(0, scene.Mgr.LoadCurrentStage);
        Assert.Equal(cSequence.e.Seq_03_00_Title, scene.Mgr._curSequence);
        Assert.False(scene.Mgr._InGameMode);
        scene.StartStage(7);
        Assert.True(scene.Logged("Load Step01 ==> Update_Game_Stage_Settings"));
    }

    [Fact]
    public void The_previous_stage_of_stage_1_is_stage_1()
    {
        using var scene = new StageScene();
        scene.Player._currentStage = 1;

        scene.Mgr.PrevPlayStage(null);
        // The step back stops at 1, yet the start itself goes ahead: the loading flag is up at
        // once and the hit points are full.
        Assert.Equal(1, scene.Player._currentStage);
        Assert.True(scene.Mgr._deadLock_loadingGameStage);
        Assert.Equal(DEF_Const.def_GameHP, scene.Player.GameHP);
    }

    [Fact]
    public void The_game_pause_holds_the_boss_paths_of_live_enemies_and_skips_enemies_without_one()
    {
        using var scene = new StageScene();
        var walker = SceneObject.Create("Walker", scene.Mgr._nodeActorE);
        var boss = SceneObject.Create("Boss", scene.Mgr._nodeActorE);
        var path = boss.AddComponent<BezierPoints>();

        scene.Mgr.GamePause(true);
        Assert.True(path._movPause);
        // Cleared by hand to show that a second pause is ignored while the game is already paused:
        // the call must not set the flag again.
        path._movPause = false;
        scene.Mgr.GamePause(true);
        Assert.False(path._movPause);
        scene.Mgr.GamePause(false);
        Assert.False(scene.Mgr._InGamePause);
        // The walker has no BezierPoints; its part is to sit among the paused enemies, where a
        // missing path must not throw.
        Assert.NotNull(walker);
    }

    private static (float Clear, float Skill, int Gold, int HP, float Fever) Kept(StageScene scene) =>
        (scene.Mgr._StageClear, scene.Mgr._SpeacialSkill, scene.Player._inGameGold, scene.Player.GameHP, scene.Mgr._FeverMode);

    // Counts how often a screen is shown.
    private sealed class ShownCounter : Behaviour
    {
        public int Shown;

        public static ShownCounter On(StageScene scene, cSequence.e screen) =>
            scene.Mgr._canvasUI!.Transform.Find(screen.ToString())!.Object.AddComponent<ShownCounter>();

        protected override void OnActivated() => Shown++;
    }
}
