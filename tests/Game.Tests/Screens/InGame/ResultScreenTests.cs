/*
 * Checks the screens that end a stage: clear, fail and the golem unlock popup. Some tests reach
 * them through play, by filling the clear gauge or emptying the hit points, while others switch to
 * them directly with the player record already prepared. Button presses are partly real clicks and
 * partly imitated by setting the flags a press leaves behind and refreshing the current screen.
 * Assertions then read the manager's screen state, the player record, the saved file and the text
 * on the interface.
 */
using System.Globalization;
using Engine;
using Game.Tests.Flow;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Screens.InGame;

[Collection(GameStaticsCollection.Name)]
public class ResultScreenTests
{
    [Theory]
    [InlineData(9, 10, 0)]
    [InlineData(10, 11, 2)]
    [InlineData(DEF_Const.def_Stage_Max, DEF_Const.def_Stage_Max, 2)]
    public void A_clear_opens_the_clear_screen_which_advances_the_stage_saves_and_unlocks_the_next_golem_at_its_stage(int cleared, int next, int unlocked)
    {
        // Owning golem 1 leaves golem 2 as the next to unlock. Clearing stage 9 leads to 10 and
        // unlocks nothing, clearing 10 leads to 11 and unlocks it, and clearing the last stage
        // keeps the number where it is yet still unlocks golem 2.
        using var scene = new StageScene(golem: 1);
        scene.Player._currentStage = cleared;
        scene.Play();
        scene.Host.Audio.Clear();

        // Filling the gauge lets the manager end the stage by itself, so its two waits are part of
        // what is tested; the extra 0.1 s steps past the second one.
        scene.Mgr._StageClear = 1f;
        scene.Host.RunSeconds(InGameMgr.ClearFirstWait + InGameMgr.ClearScreenWait + 0.1f);
        // Looks in the list of open screens because the unlock popup, when there is one, becomes
        // the current sequence on top of the clear screen.
        Assert.Contains(scene.Mgr._openGUIList, e => e.seq == cSequence.e.Seq_05_00_Result_Clear);
        Assert.Equal(next, scene.Player._currentStage);
        // Loads the record back from the store, which proves that the new stage was written to the
        // save and not just changed in memory.
        Assert.Equal(next, scene.Host.FullStore.Load<PlayerSave>(DEF_Const.def_GameSaveFile)!._currentStage);
        Assert.True(scene.Played(nameof(Sound_Controller.EFFECT_SOUND_KIND.snd_Fx_023_Ingame_Win)));
        Assert.True(scene.Played(nameof(Sound_Controller.VOICE_SOUND_KIND.snd_Voice_006_Ingame_Win)));
        // With no unlock the clear screen itself stays current, and golem 2 must still be missing
        // from the owned ones.
        if (unlocked == 0)
        {
            Assert.Equal(cSequence.e.Seq_05_00_Result_Clear, scene.Mgr._curSequence);
            Assert.Null(scene.Mgr.FindOwnedGolem(2));
            return;
        }
        Assert.Equal(cSequence.e.Seq_05_00_Result_Golemunlock, scene.Mgr._curSequence);
        Assert.Equal(unlocked, scene.Screen<Sequence_05_Result_Golemunlock>()._paramIndex);
        Assert.NotNull(scene.Mgr.FindOwnedGolem(unlocked));
    }

    [Theory]
    [InlineData(100, 4, 2)]
    [InlineData(90, 4, 2)]
    [InlineData(89, 3, 1)]
    [InlineData(80, 3, 1)]
    [InlineData(79, 2, 1)]
    [InlineData(60, 2, 1)]
    [InlineData(59, 1, 0)]
    [InlineData(40, 1, 0)]
    [InlineData(39, 0, 0)]
    public void The_clear_is_graded_by_the_hit_points_left_and_a_boundary_earns_the_higher_grade(int hp, int picture, int effect)
    {
        using var scene = new StageScene();
        var clear = scene.Screen<Sequence_05_Result_Clear>();
        scene.Player._currentStage = 3;
        // Set before the screen change, because the grade is taken from the hit points when the
        // clear screen opens. The rows pair each boundary with the value just below it: 80 earns
        // picture 3, 79 earns picture 2.
        scene.Player.GameHP = hp;

        scene.Mgr.Sequence_Change(cSequence.e.Seq_05_00_Result_Clear);
        // Comparing the whole list of active entries also proves that no second grade picture is
        // left on.
        Assert.Equal([picture], Shown(clear.mClearStep));
        Assert.Equal([effect], Shown(clear.mClearStepEffect));
        // The grade's glow lights the earned stars only: grade picture n earns n + 1 stars.
        Transform glows = clear.mClearStepEffect[effect];
        // The lit children must be exactly the first ones, without gaps: picture 2 expects indices
        // 0, 1 and 2, so a glow with a fourth child must keep that one dark.
        Assert.Equal(Enumerable.Range(0, picture + 1), Enumerable.Range(0, glows.ChildCount).Where(i => glows.GetChild(i).Object.ActiveSelf));
    }

    [Theory]
    [InlineData(6, false, true)]
    [InlineData(6, true, false)]
    [InlineData(7, false, false)]
    [InlineData(DEF_Const.def_Stage_Max, false, false)]
    public void A_clear_of_a_rating_stage_asks_for_a_rating_unless_the_player_declined(int cleared, bool declined, bool asked)
    {
        using var scene = new StageScene();
        scene.Player._currentStage = cleared;
        scene.Player._Askingoption = declined;

        scene.Mgr.Sequence_Change(cSequence.e.Seq_05_00_Result_Clear);
        // Follows the stage number through the screen, which advances it up to the maximum and
        // then counts one back. Clearing 6 gives 7 - 1 = 6, while clearing the last stage gives
        // one less than the maximum, because the number could not advance.
        int evaluated = Math.Min(cleared + 1, DEF_Const.def_Stage_Max) - 1;
        Assert.Equal(asked, scene.Mgr._openGUIList.Any(e => e.seq == cSequence.e.Seq_70_02_Popup_RateUS));
        // The log line depends on the stage alone: it is expected for stage 6 even when the player
        // declined and no popup opens.
        Assert.Equal(cleared == 6, scene.Logged("스테이지 클리어 평가하기 출력 : " + evaluated.ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void The_earned_gold_shows_tripled_once_the_video_has_rewarded_and_the_video_button_works_once_per_showing()
    {
        using var scene = new StageScene();
        var clear = scene.Screen<Sequence_05_Result_Clear>();
        scene.Player._currentStage = 3;
        scene.Player._inGameGold = 120;
        const string earned = nameof(GameValue.e.value_Resultclear_Earnedcoinnow);
        const string video = nameof(GameButton.e.button_Resultclear_Adsget);

        scene.Mgr.Sequence_Change(cSequence.e.Seq_05_00_Result_Clear);
        Assert.Equal("120", scene.Host.Ui.TextOf(earned));
        Assert.True(scene.Host.Ui.IsInteractable(video));

        // The video button's press, then its reward.
        clear.mCurReward = true;
        scene.Mgr.Sequence_CurrentGUI_Refresh();
        // The press alone locks the button and leaves the amount at 120; the tripling waits for
        // the reward flag set below.
        Assert.False(scene.Host.Ui.IsInteractable(video));
        Assert.Equal("120", scene.Host.Ui.TextOf(earned));
        scene.Mgr.mStageClearAdsEnable = true;
        scene.Mgr.Sequence_CurrentGUI_Refresh();
        // 120 earned, times 3.
        Assert.Equal("360", scene.Host.Ui.TextOf(earned));

        // Leaving the screen must reset both flags, otherwise the next showing would start with a
        // locked button or a tripled amount.
        scene.Mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);
        Assert.False(clear.mCurReward);
        Assert.False(scene.Mgr.mStageClearAdsEnable);
    }

    [Fact]
    public void Leaving_for_the_next_stage_pays_the_gold_and_the_clear_screen_shows_what_was_earned_until_the_stage_shows()
    {
        using var scene = new StageScene();
        scene.Player._currentStage = 3;
        scene.Player._inGameGold = 120;
        // Remembered before the screen opens, so the payment can be checked as a difference
        // whatever the record starts with.
        int gold = scene.Player._ownGold;
        scene.Mgr.Sequence_Change(cSequence.e.Seq_05_00_Result_Clear);

        scene.Host.ClickWhenShown(nameof(GameButton.e.button_Resultclear_Nextstage), 3f);
        // One frame lets the click take effect, and the clear screen is still the current one at
        // that point, so its texts can be read after the payment.
        scene.Host.Step();
        Assert.Equal(cSequence.e.Seq_05_00_Result_Clear, scene.Mgr._curSequence);
        Assert.Equal(gold + 120, scene.Player._ownGold);
        // The total is written with group separators, so 1120 would read 1,120, and the invariant
        // culture keeps the expectation independent of the machine's settings.
        Assert.Equal((gold + 120).ToString("N0", CultureInfo.InvariantCulture), scene.Host.Ui.TextOf(nameof(GameValue.e.value_Resultclear_Earnedcoin)));
        Assert.Equal("120", scene.Host.Ui.TextOf(nameof(GameValue.e.value_Resultclear_Earnedcoinnow)));
    }

    [Fact]
    public void The_fail_screen_offers_revive_until_pressed_and_its_continue_replays_the_stage_keeping_gold_and_gauges()
    {
        using var scene = new StageScene();
        var fail = scene.Screen<Sequence_05_Result_Fail>();
        const string revive = nameof(GameButton.e.button_Resultfail_Revive);
        const string resume = nameof(GameButton.e.button_Resultfail_Continue);
        scene.StartStage(5);
        scene.Play();
        scene.Player._inGameGold = 120;
        // A partly filled gauge, different from both 0 and 1, shows later whether the continue
        // kept it or started it over.
        scene.Mgr._StageClear = 0.6f;
        scene.Host.Audio.Clear();
        // Hit points at zero make the manager open the fail screen within the next frame.
        scene.Player.GameHP = 0;
        scene.Host.Step();
        Assert.Equal(cSequence.e.Seq_05_00_Result_Fail, scene.Mgr._curSequence);
        Assert.True(scene.Played(nameof(Sound_Controller.EFFECT_SOUND_KIND.snd_Fx_024_Ingame_Lose)));
        Assert.True(scene.Played(nameof(Sound_Controller.VOICE_SOUND_KIND.snd_Voice_007_Ingame_Lose)));
        Assert.Equal((true, false), (scene.Host.Ui.IsShown(revive), scene.Host.Ui.IsShown(resume)));

        // The revive button's press shows the continue button at once, whatever the video does.
        fail.mCurReward = true;
        scene.Mgr.Sequence_CurrentGUI_Refresh();
        Assert.Equal((false, true), (scene.Host.Ui.IsShown(revive), scene.Host.Ui.IsShown(resume)));

        // The continue button's action.
        scene.Mgr.Update_Game_Contain_Monster();
        scene.Mgr.mNoLoadDefault = true;
        scene.Mgr.CurPlayStage(null);
        scene.CountdownEnds();
        // Gold and clear gauge survive the continue, while the hit points that were 0 are back at
        // 100.
        Assert.Equal((120, 0.6f, 100), (scene.Player._inGameGold, scene.Mgr._StageClear, scene.Player.GameHP));
        Assert.True(scene.Host.RunUntil(scene.AnyEnemyWalking, 10f));

        // A second defeat must offer the revive again, so the press from the first one may not
        // carry over to this showing.
        scene.Player.GameHP = 0;
        scene.Host.Step();
        Assert.Equal((true, false), (scene.Host.Ui.IsShown(revive), scene.Host.Ui.IsShown(resume)));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(4, 2)]
    [InlineData(7, 5)]
    public void The_unlock_popup_shows_the_unlocked_golems_picture_and_name_only(int golem, int preview)
    {
        using var scene = new StageScene();
        var unlock = scene.Screen<Sequence_05_Result_Golemunlock>();
        scene.Mgr.Sequence_Change(cSequence.e.Seq_05_00_Result_Clear);

        scene.Mgr.Sequence_Current_Popup(cSequence.e.Seq_05_00_Result_Golemunlock, false, golem, "");
        Assert.Equal([preview], Shown(unlock._previewImage.ToArray()));
        string key = scene.Mgr.GetActorPlayerInfo(golem)!.local_Name_id;
        Assert.Equal(Localization.GetTranslationByKey(key), scene.Host.Ui.TextOf(nameof(GameText.e.text_Golemunlock_Golemname)));
    }

    /// <summary>
    /// Returns the indices of the active entries in ascending order, so an assertion on the result
    /// covers both what is shown and what is hidden. Nothing active gives an empty array.
    /// </summary>
    private static int[] Shown(Transform[] entries) =>
        Enumerable.Range(0, entries.Length).Where(i => entries[i].Object.ActiveSelf).ToArray();
}
