/*
 * Presses buttons through their click handler in the real game scene and checks effects that
 * depend on state, timing or repetition: payouts, videos, interstitials, loading waits and popup
 * forms. Each test puts values straight into the player record or the game manager, calls Press,
 * and reads the result from the same objects, the host's log or its advert records. Press makes a
 * button of the given name whatever screen is showing, so a test switches screens only where the
 * outcome depends on it.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.Buttons;

[Collection(GameStaticsCollection.Name)]
public sealed class ButtonCommandTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and each theory row, so every case gets its own
    /// scene, and Dispose ends it.
    /// </summary>
    private readonly ButtonScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_click_while_a_developer_window_button_is_held_does_nothing_not_even_the_click_sound()
    {
        _scene.Mgr.mdebugGuiPanel = true;
        // Drops the sounds made while the scene started, so that the empty list below speaks for
        // the click alone.
        _scene.Host.Audio.Clear();

        _scene.Press("button_Title_Option");

        Assert.False(_scene.Host.Log.Contains("ClickEvent  ==>"));
        Assert.Empty(_scene.Host.Audio.Events);
        Assert.NotEqual(cSequence.e.Seq_70_04_Option, _scene.Mgr._curSequence);
    }

    [Fact]
    public void A_click_logs_plays_the_click_sound_and_runs_its_action()
    {
        _scene.Host.Audio.Clear();

        _scene.Press("button_Title_Option");

        Assert.True(_scene.Host.Log.Contains("ClickEvent  ==>  button_Title_Option"));
        Assert.Contains(_scene.Host.Audio.Events, e => e.Kind == AudioEventKind.OneShot);
        Assert.Equal(cSequence.e.Seq_70_04_Option, _scene.Mgr._curSequence);
    }

    /// <summary>
    /// The stage gold is 120: with the video watched 3 x 120 = 360 is paid, without it 120.
    /// </summary>
    [Theory]
    [InlineData(true, 360)]
    [InlineData(false, 120)]
    public void Leaving_the_clear_screen_pays_the_stage_gold_three_times_after_its_video(bool watched, int paid)
    {
        // Both buttons run in one scene, so gold, stage and video flag are set again on each pass;
        // the first press has already emptied the stage gold and paid it out.
        foreach (string button in new[] { "button_Resultclear_Tolobby", "button_Resultclear_Nextstage" })
        {
            _scene.Player._ownGold = 0;
            _scene.Player._inGameGold = 120;
            _scene.Player._currentStage = 3;
            _scene.Mgr.mStageClearAdsEnable = watched;

            _scene.Press(button);

            Assert.Equal((paid, 0), (_scene.Player._ownGold, _scene.Player._inGameGold));
        }
    }

    [Fact]
    public void A_clear_video_still_loading_when_the_clear_screen_is_left_pays_nothing_and_the_next_clear_pays_once()
    {
        // The video needs 3 seconds to load, so both presses below come while it is still loading.
        // The 8 seconds run afterwards outlast the load, which shows that the finished video is
        // not played once the screen has been left.
        _scene.Host.Ads.Rewarded.LoadSeconds = 3;
        AdmobManager.RequestRewardBasedVideoAd();
        _scene.Mgr.Sequence_Change(cSequence.e.Seq_05_00_Result_Clear);
        _scene.Player._ownGold = 0;
        _scene.Player._inGameGold = 120;

        _scene.Press("button_Resultclear_Adsget");
        _scene.Press("button_Resultclear_Tolobby");
        _scene.Host.RunSeconds(8f);
        Assert.DoesNotContain(_scene.Host.Ads.Shown, c => c.Format == AdFormat.Rewarded);
        Assert.False(_scene.Mgr.mStageClearAdsEnable);

        _scene.Mgr.Sequence_Change(cSequence.e.Seq_05_00_Result_Clear);
        _scene.Player._inGameGold = 120;
        _scene.Press("button_Resultclear_Tolobby");

        // Two clears of 120 give 240. Had the abandoned video left its flag set, the second clear
        // would have paid 360 and the total would be 480. The next line reads the same sum back
        // from the saved files.
        Assert.Equal(240, _scene.Player._ownGold);
        Assert.Equal(240, _scene.Stored!._ownGold);
    }

    [Theory]
    [InlineData(cSequence.e.Seq_03_00_Title, "button_Title_Start")]
    [InlineData(cSequence.e.Seq_03_02_Golem_Activation, "button_Activation_Start")]
    public void A_40th_stage_shows_its_loading_popup_for_2_5_seconds_from_either_start_button(cSequence.e from, string start)
    {
        _scene.Player._currentStage = 40;
        _scene.Mgr.Sequence_Change(from);

        _scene.Press(start);
        // Press steps the host before the click and not after it, so the wait starts whole here.
        // The popup must still be up 0.1 seconds before its end, and the further 0.2 seconds pass
        // the end by 0.1.
        _scene.Host.RunSeconds(InGameMgr.GameLoadingWait - 0.1f);
        Assert.Equal(cSequence.e.Seq_70_07_Popup_Game_Loading, _scene.Mgr._curSequence);
        _scene.Host.RunSeconds(0.2f);

        Assert.Equal(cSequence.e.Seq_04_00_Ingame, _scene.Mgr._curSequence);
        Assert.Equal(40, _scene.Mgr.LoadCurrentStage);
        // The popup's own step closed it: nothing had closed it before.
        Assert.False(_scene.Host.Log.Contains("Sequence_Current_Close", LogLevel.Error));
    }

    [Fact]
    public void Every_third_exit_from_the_golem_screen_shows_an_interstitial_and_the_count_starts_again()
    {
        // Compared as a difference, since the scene may have shown interstitials before the test
        // begins.
        int before = _scene.Interstitials;
        _scene.Press("button_Activation_Back");
        _scene.Press("button_Activation_Back");
        Assert.Equal((before, 2), (_scene.Interstitials, _scene.Mgr.mActivation_Back_Count));

        _scene.Press("button_Activation_Back");

        Assert.Equal((before + 1, 0), (_scene.Interstitials, _scene.Mgr.mActivation_Back_Count));
        Assert.Equal(cSequence.e.Seq_03_00_Title, _scene.Mgr._curSequence);
    }

    /// <summary>
    /// The rows pair each end with a free step: right from 7 stays at 7 and from 3 goes to 4, left
    /// from 1 stays at 1 and from 4 goes to 3.
    /// </summary>
    [Theory]
    [InlineData("button_Activation_Statuscontrolr", 7, 7)]
    [InlineData("button_Activation_Statuscontrolr", 3, 4)]
    [InlineData("button_Activation_Statuscontroll", 1, 1)]
    [InlineData("button_Activation_Statuscontroll", 4, 3)]
    public void The_golem_screen_arrows_step_the_viewed_golem_within_one_to_seven(string arrow, int from, int to)
    {
        _scene.Player._selActiveGolem = from;

        _scene.Press(arrow);

        Assert.Equal(to, _scene.Player._selActiveGolem);
    }

    [Fact]
    public void The_rating_popup_rates_by_opening_the_store_page_and_closing_and_later_only_closes()
    {
        _scene.Mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);
        _scene.Mgr.Sequence_Current_Popup(cSequence.e.Seq_70_02_Popup_RateUS, false, 0, "");
        _scene.Press("button_Rateus_Rate");
        Assert.Equal([Settings.Get("StorePageAddress")], _scene.Host.OpenedUrls);
        Assert.Equal(cSequence.e.Seq_03_00_Title, _scene.Mgr._curSequence);

        _scene.Mgr.Sequence_Current_Popup(cSequence.e.Seq_70_02_Popup_RateUS, false, 0, "");
        _scene.Press("button_Rateus_Later");
        // Still the one address opened by the Rate press above, so Later has opened nothing.
        Assert.Single(_scene.Host.OpenedUrls);
        Assert.Equal(cSequence.e.Seq_03_00_Title, _scene.Mgr._curSequence);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_options_exit_offers_quitting_in_the_lobby_and_giving_up_in_a_stage(bool inStage, bool quitForm)
    {
        _scene.Mgr.Sequence_Change(inStage ? cSequence.e.Seq_04_00_Ingame : cSequence.e.Seq_03_00_Title);

        // The stage mode is set in the callback, which runs after Press has stepped the host and
        // right before the click, so the click sees exactly this row's value.
        _scene.Press("button_Option_Exit", () => _scene.Mgr._InGameMode = inStage);

        Assert.Equal(cSequence.e.Seq_70_01_Popup_Exitgame, _scene.Mgr._curSequence);
        // True is the quitting form of the popup, false the giving-up form.
        Assert.Equal(quitForm, _scene.Mgr.Sequence_CurrentGUI()!._paramCheck);
        Assert.True(_scene.Host.Log.Contains(inStage ? "03e05_ingame_option_Exit" : "02f05_lobby_option_Exit"));
    }

    [Fact]
    public void The_golem_screen_video_button_counts_the_video_before_it_plays_and_its_reward_pays_gold()
    {
        _scene.Player._selActiveGolem = 1;
        _scene.Player._ownGold = 0;

        _scene.Press("button_Activation_Watchad");
        // Read before the host steps, so the count has to rise in the click itself. The gold comes
        // only after the video was shown and closed as watched to the end.
        Assert.Equal(1, _scene.Player._data.Single(g => g.uId == 1).mAdsRewardLevelCount);
        _scene.Host.Step();
        _scene.Host.Ads.CloseShows(watchedToEnd: true);
        _scene.Host.Step();

        Assert.Equal(InGameMgr.LevelUpVideoGold, _scene.Player._ownGold);
    }

    [Fact]
    public void Without_the_second_network_the_golem_screen_video_button_logs_and_does_nothing_more()
    {
        // DestroyNow removes the object at once, so the click already finds the second network
        // gone. The same press on golem 1 would otherwise raise its video count to 1; here the
        // counts must stay 0.
        World.DestroyNow(_scene.Mgr._facebookCtrl!.Object);
        _scene.Player._selActiveGolem = 1;

        _scene.Press("button_Activation_Watchad");

        Assert.True(_scene.Host.Log.Contains("NO FACEBOOK"));
        Assert.All(_scene.Player._data, g => Assert.Equal(0, g.mAdsRewardLevelCount));
    }
}
