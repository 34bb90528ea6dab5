/*
 * Checks the popups that can lie over the lobby or a stage: store, options, exit and pause. The
 * tests open them through the manager, mostly with Sequence_Current_Popup, and close them with
 * Sequence_Current_Close, then read buttons, toggles and visible objects. Several open the same
 * popup more than once, because its state must be worked out at each opening and not kept from the
 * last. The options and the pause also change the static Time.Scale, which has to be back at 1
 * after they close.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Screens.Lobby;

// The store's sold-out packs, the options' switches and clock, the exit popup's forms and the pause popup.
[Collection(GameStaticsCollection.Name)]
public sealed class PopupTests
{
    private const string Upper = nameof(GameButton.e.button_Shop_Priceupper);
    private const string MiddleLeft = nameof(GameButton.e.button_Shop_Pricemiddlel);
    private const string MiddleRight = nameof(GameButton.e.button_Shop_Pricemiddler);

    /// <summary>
    /// Each case gives the owned golem (0 for none), the flag for all golems, and whether the
    /// upper, middle left and middle right packs can be clicked. Golem 2 closes only the middle
    /// right pack, golem 3 only the upper one, and the flag only the middle left one.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, true, true)]
    [InlineData(2, false, true, true, false)]
    [InlineData(3, false, false, true, true)]
    [InlineData(0, true, true, false, true)]
    public void The_store_keeps_the_packs_already_had_out_of_reach_each_time_it_opens(int golem, bool allGolems, bool upper, bool middleLeft, bool middleRight)
    {
        using var scene = new LobbyScene(record: r =>
        {
            if (golem > 0) r._data.Add(new Golem_Data(golem));
            r.mProduct_Wyrdholm_Assamble = allGolems;
        }).RunToLobby();

        // The second round catches a button state that is right at the first opening but lost or
        // reversed at the next.
        for (int opening = 0; opening < 2; opening++)
        {
            scene.Mgr.Sequence_Current_Popup(cSequence.e.Seq_03_03_Store, false, 0, "");
            Assert.Equal(upper, scene.Host.Ui.IsInteractable(Upper));
            Assert.Equal(middleLeft, scene.Host.Ui.IsInteractable(MiddleLeft));
            Assert.Equal(middleRight, scene.Host.Ui.IsInteractable(MiddleRight));
            // The bottom left pack stays on sale in all the cases, whatever is owned.
            Assert.True(scene.Host.Ui.IsInteractable(nameof(GameButton.e.button_Shop_Pricebottoml)));
            scene.Mgr.Sequence_Current_Close(cSequence.e.None);
        }
    }

    [Fact]
    public void The_options_show_the_stored_switches_and_a_click_stores_the_new_state()
    {
        // Only sound is stored as off, so the toggles below differ and a popup that mixed up the
        // two fields would fail.
        using var scene = new LobbyScene(record: r => r._sound = false).RunToLobby();

        scene.Mgr.Sequence_Current_Popup(cSequence.e.Seq_70_04_Option, false, 0, "");

        Assert.False(scene.Find(nameof(GameToggle.e.toggle_option_sound)).Get<Toggle>()!.IsOn);
        Assert.True(scene.Find(nameof(GameToggle.e.toggle_option_Music)).Get<Toggle>()!.IsOn);
        // Nothing has been clicked yet, so this entry comes from the opening alone.
        Assert.True(scene.Host.Log.Contains("02f02_lobby_option_sound"));
        Assert.Equal(1f, Time.Scale);

        scene.Host.RunSeconds(0.5f); // the panel grows in the first time
        Assert.True(scene.Host.Ui.Click(nameof(GameToggle.e.toggle_option_Music)));

        Assert.False(scene.Player._music);
        // The saved file must agree with the record in memory, so the click itself has to save.
        Assert.False(scene.Host.FullStore.Load<PlayerSave>(DEF_Const.def_GameSaveFile)!._music);
        Assert.True(scene.Host.Log.Contains("02f03_lobby_option_music"));
    }

    [Fact]
    public void The_options_stop_the_clock_only_in_a_stage_and_always_restart_it()
    {
        using var scene = new LobbyScene().RunToLobby();
        // The flag alone makes the popup act as in a stage; no stage has to be started.
        scene.Mgr._InGameMode = true;

        scene.Mgr.Sequence_Current_Popup(cSequence.e.Seq_70_04_Option, false, 0, "");
        Assert.Equal(0f, Time.Scale);
        scene.Mgr.Sequence_Current_Close(cSequence.e.None);
        Assert.Equal(1f, Time.Scale);

        scene.Mgr._InGameMode = false;
        // Half speed is neither stopped nor normal, so it shows that opening outside a stage
        // leaves the clock alone. Closing then sets it to 1, not back to 0.5.
        Time.Scale = 0.5f;
        scene.Mgr.Sequence_Current_Popup(cSequence.e.Seq_70_04_Option, false, 0, "");
        Assert.Equal(0.5f, Time.Scale);
        scene.Mgr.Sequence_Current_Close(cSequence.e.None);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void The_exit_popup_chooses_its_form_anew_each_time_it_opens()
    {
        using var scene = new LobbyScene().RunToLobby();

        // Going from true to false and back to true shows that neither form leaves its objects
        // visible in the other. The flag reaches the popup as the boolean parameter of the opening
        // call.
        foreach (bool quit in new[] { true, false, true })
        {
            scene.Mgr.Sequence_Current_Popup(cSequence.e.Seq_70_01_Popup_Exitgame, quit, 0, "");
            Assert.Equal(quit, scene.Shown("AppExit"));
            Assert.Equal(!quit, scene.Shown("AppGameClose"));
            Assert.Equal(quit, scene.Shown(nameof(GameButton.e.button_Exitgame_Quit)));
            Assert.Equal(!quit, scene.Shown(nameof(GameButton.e.button_Exitgame_Giveup)));
            scene.Mgr.Sequence_Current_Close(cSequence.e.None);
        }
    }

    [Fact]
    public void A_pause_stops_the_clock_shows_its_thanks_after_an_interstitial_once_and_resumes()
    {
        using var scene = new LobbyScene().RunToLobby();
        scene.Mgr.Sequence_Change(cSequence.e.Seq_04_00_Ingame);
        // Stands for an interstitial just seen. ShowPause clears the flag, so the first pause
        // shows Body02 and the second, with no new ad, shows Body01.
        scene.Mgr.mLookAds = true;

        scene.Mgr.ShowPause(false);
        Assert.Equal(cSequence.e.Seq_70_06_Pause, scene.Current);
        Assert.Equal(0f, Time.Scale);
        Assert.True(scene.Shown("Body02"));
        Assert.False(scene.Shown("Body01"));
        Assert.False(scene.Mgr.mLookAds);

        // Closing the pause must bring back both the running clock and the stage screen below it.
        scene.Mgr.Sequence_Current_Close(cSequence.e.Seq_70_06_Pause);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(cSequence.e.Seq_04_00_Ingame, scene.Current);

        scene.Mgr.ShowPause(false);
        Assert.True(scene.Shown("Body01"));
        Assert.False(scene.Shown("Body02"));
    }
}
