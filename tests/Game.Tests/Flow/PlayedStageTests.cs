/*
 * Plays stage 2 on the full scene with golem model 1, driving it only through pointer input. One
 * test holds and drags through ScriptedPlayer until the stage clears. The other fills the skill
 * gauge by hand and swipes up. Both start the stage, then wait for the countdown, because play is
 * off until it ends.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;
using Playtest;

namespace Game.Tests.Flow;

// Whole stages on the real scene with a golem model, played by scripted touches.
[Collection(GameStaticsCollection.Name)]
public class PlayedStageTests
{
    [Fact]
    public void Holding_and_dragging_toward_the_enemies_punches_them_off_until_the_clear_sequence_runs()
    {
        using var scene = new StageScene(golem: 1);
        scene.StartStage(2);
        scene.CountdownEnds();
        var player = new ScriptedPlayer(scene.Host, scene.Golem);
        int topStep = 0;
        bool armed = false, flying = false;

        player.Press();
        double start = scene.Host.Context.Time.Now;
        // The 120 s limit is game time and only stops a stage that never clears; the gauge
        // assertion after the loop then reports how far it got.
        while (scene.Mgr._InGameMode && scene.Host.Context.Time.Now - start < 120)
        {
            player.Frame();
            topStep = Math.Max(topStep, scene.Golem._aniPlayStep);
            // Both flags latch, because arming and flying enemies are passing states that may be
            // over by the time the loop ends.
            armed |= scene.Mgr._crashEffect;
            flying |= scene.Pool.pooledObjects.Any(o => o.IsAlive() && o.Get<ActorEnemy>()!._status == EnemyStatus.e.crashMove);
        }

        Assert.True(scene.Mgr._StageClear >= 1f, $"clear gauge {scene.Mgr._StageClear} after {scene.Host.Context.Time.Now - start:0} s");
        Assert.Equal(InGameMgr.ComboSteps, topStep);
        Assert.True(armed);
        Assert.True(flying);
        Assert.True(scene.Player.GameHP > 0);
        Assert.True(scene.Player._inGameGold > 0);
        Assert.True(player.RightMost - player.LeftMost > 2f);

        player.Release();
        scene.Host.RunSeconds(InGameMgr.ClearFirstWait + InGameMgr.ClearScreenWait);
        Assert.Equal(cSequence.e.Seq_05_00_Result_Clear, scene.Mgr._curSequence);
        Assert.True(scene.Mgr._IsStageClear);
        Assert.False(scene.Mgr._IsStageFail);
    }

    [Fact]
    public void An_upward_swipe_with_a_full_skill_gauge_strikes_the_walking_enemies_all_at_once()
    {
        using var scene = new StageScene(golem: 1);
        // The played golem reaches across the whole field; the one viewed on the golem screen would not.
        scene.Player._data.Single(g => g.uId == 1).level = 10;
        scene.Player._selActiveGolem = 2;
        scene.StartStage(2);
        scene.CountdownEnds();
        Assert.True(scene.Host.RunUntil(() => scene.Walking.Count() >= 3, 10f));
        scene.Host.RunSeconds(1.5f);
        // Walking is a lazy query over strikable enemies, so the list is fixed here; read after
        // the swipe, it would no longer yield the enemies just struck.
        List<ActorEnemy> walking = scene.Walking.ToList();
        scene.Mgr._SpeacialSkill = 1f;

        Vector3 golem = scene.Golem.Transform.Position;
        scene.Host.Swipe(scene.ScreenOf(golem), scene.ScreenOf(golem + new Vector3(0f, 0f, 4f)), 4);

        Assert.True(scene.Mgr._crashALLEnemyPlay);
        Assert.Equal(0f, scene.Mgr._SpeacialSkill);
        Assert.All(walking, e => Assert.False(ActorEye3D.IsStrikable(e)));
        scene.Host.RunSeconds(InGameMgr.StrikeAllTime + 0.1f);
        // Each struck enemy adds one stage_Clear_Gause, so three enemies give three times that
        // value. The skill gauge must still be 0 afterwards, so these kills do not refill it.
        Assert.Equal(walking.Count * scene.Mgr._game_Stage_Settings.stage_Clear_Gause, scene.Mgr._StageClear, 4);
        Assert.Equal(0f, scene.Mgr._SpeacialSkill);
    }
}
