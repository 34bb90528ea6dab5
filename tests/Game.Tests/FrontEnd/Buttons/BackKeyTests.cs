/*
 * Drives the Esc key through the headless lobby scene and checks which button or action it
 * triggers on each screen. Open brings the scene to a screen with its popups, a test then presses
 * the key through the host, and the outcome is read from the current screen and the "BackKey" log
 * lines collected by BackKeyLines. The table covers the plain presses; the separate tests cover a
 * held key, a tap inside one frame, an open dropdown and an advert on top.
 */
using Engine;
using Game.Tests.Screens.Lobby;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.Buttons;

// Esc on every screen and popup: the screen shown, the popups open over it (the last on top), what Esc did
// (the button it pressed or the screen's own action, none when it did nothing) and the top screen after it.
[Collection(GameStaticsCollection.Name)]
public sealed class BackKeyTests
{
    private const cSequence.e Lobby = cSequence.e.Seq_03_00_Title;
    /// <summary>
    /// In expressions inside this class the name Golem means this screen id, not the namespace of
    /// the same name.
    /// </summary>
    private const cSequence.e Golem = cSequence.e.Seq_03_02_Golem_Activation;
    private const cSequence.e Stage = cSequence.e.Seq_04_00_Ingame;
    private const cSequence.e Clear = cSequence.e.Seq_05_00_Result_Clear;
    private const cSequence.e Fail = cSequence.e.Seq_05_00_Result_Fail;
    private const cSequence.e Options = cSequence.e.Seq_70_04_Option;
    private const cSequence.e Exit = cSequence.e.Seq_70_01_Popup_Exitgame;

    /// <summary>
    /// A button name in the third column means Esc pressed that button; "exit popup" and "pause
    /// popup" are the screen's own actions. Null means that no line is logged and the top screen
    /// stays. The third column is compared with the log text, so it must match it exactly.
    /// </summary>
    public static TheoryData<cSequence.e, cSequence.e[], string?, cSequence.e> Screens => new()
    {
        { Lobby, [], "exit popup", Exit },
        { Lobby, [Exit], nameof(GameButton.e.button_Exitgame_Resume), Lobby },
        { Lobby, [cSequence.e.Seq_03_03_Store], nameof(GameButton.e.button_Shop_Close), Lobby },
        { Lobby, [Options], nameof(GameButton.e.button_Option_Close), Lobby },
        { Lobby, [Options, cSequence.e.Seq_70_04_Option_Dev], nameof(GameButton.e.button_Dev_Back), Options },
        { Lobby, [cSequence.e.Seq_70_05_Popup_Notice], nameof(GameButton.e.button_Notice_Close), Lobby },
        { Lobby, [cSequence.e.Seq_70_02_Popup_RateUS], nameof(GameButton.e.button_Rateus_Later), Lobby },
        { Lobby, [cSequence.e.Seq_70_03_Timebonus], nameof(GameButton.e.button_Timebonus_Get), Lobby },
        { Lobby, [cSequence.e.Seq_70_01_Popup_Update], nameof(GameButton.e.button_Update_Close), cSequence.e.Seq_70_01_Popup_Update },
        { Lobby, [cSequence.e.Seq_70_07_Popup_Game_Loading], null, cSequence.e.Seq_70_07_Popup_Game_Loading },
        { Lobby, [cSequence.e.Seq_03_04_ReceivedItem], null, cSequence.e.Seq_03_04_ReceivedItem },
        { Golem, [], nameof(GameButton.e.button_Activation_Back), Lobby },
        { Golem, [Options], nameof(GameButton.e.button_Option_Close), Golem },
        { Stage, [], "pause popup", cSequence.e.Seq_70_06_Pause },
        { Stage, [cSequence.e.Seq_70_06_Pause], nameof(GameButton.e.button_Pause_Resume), Stage },
        { Stage, [Options], nameof(GameButton.e.button_Option_Close), Stage },
        { Stage, [Options, Exit], nameof(GameButton.e.button_Exitgame_Backtogame), Options },
        { Stage, [Options, cSequence.e.Seq_70_04_Option_Dev], nameof(GameButton.e.button_Dev_Back), Options },
        { Clear, [], null, Clear },
        { Clear, [cSequence.e.Seq_05_00_Result_Golemunlock], nameof(GameButton.e.button_Golemunlock_Start), Clear },
        { Fail, [], null, Fail },
        { cSequence.e.Seq_01_Splash, [], null, cSequence.e.Seq_01_Splash },
        { cSequence.e.Seq_02_00_Title_Loading, [cSequence.e.Seq_70_02_Popup_GDPR], null, cSequence.e.Seq_70_02_Popup_GDPR },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Esc_presses_the_top_screens_back_or_close_button(cSequence.e screen, cSequence.e[] popups, string? did, cSequence.e after)
    {
        using var scene = Open(screen, popups);
        // Confirms the starting point first: with popups the last one opened must be current,
        // otherwise a wrong set-up could look like a wrong Esc result.
        Assert.Equal(popups.Length > 0 ? popups[^1] : screen, scene.Current);

        scene.Host.Key(Key.Back);

        // The line names the screen that was on top before the press. For the lobby with Options
        // and Option_Dev open it is "BackKey ==> Seq_70_04_Option_Dev : button_Dev_Back", and the
        // screen afterwards is Options.
        Assert.Equal(did == null ? [] : [$"BackKey ==> {(popups.Length > 0 ? popups[^1] : screen)} : {did}"], BackKeyLines(scene));
        Assert.Equal(after, scene.Current);
        // Closing the update popup is the one row that must ask the host to quit; for the others a
        // quit request fails the test.
        Assert.Equal(did == nameof(GameButton.e.button_Update_Close), scene.Host.QuitRequested);
    }

    // The title loading is reached on a first start, where it waits under the consent popup.
    private static LobbyScene Open(cSequence.e screen, cSequence.e[] popups)
    {
        if (screen == cSequence.e.Seq_02_00_Title_Loading)
        {
            var first = new LobbyScene(consent: false);
            // RunUntil gives false if the consent popup has not come up within the startup limit,
            // so the set-up fails here and not later in the test.
            Assert.True(first.Host.RunUntil(() => first.Current == cSequence.e.Seq_70_02_Popup_GDPR, LobbyScene.StartupSeconds));
            first.Host.RunSeconds(0.5f);
            return first;
        }
        var scene = new LobbyScene(record: r => r._Askingoption = true).RunToLobby();
        scene.Mgr.Sequence_Change(screen);
        if (screen == Stage) scene.Mgr._InGameMode = true;
        // Outside a stage the exit popup offers quitting, in a stage giving up.
        foreach (cSequence.e popup in popups) scene.Mgr.Sequence_Current_Popup(popup, popup == Exit && screen != Stage, 2, "");
        scene.Host.RunSeconds(0.5f);
        return scene;
    }

    [Fact]
    public void Holding_esc_in_the_lobby_opens_the_exit_popup_once_and_logs_one_line()
    {
        using var scene = new LobbyScene().RunToLobby();

        scene.Host.KeyDown(Key.Back);
        // With the key down for 30 frames, a handler that acted on the held state would fire again
        // and again, and its next Esc would close the popup it had just opened. The step after the
        // release covers the frame that sees the key go up.
        scene.Host.RunFrames(30);
        scene.Host.KeyUp(Key.Back);
        scene.Host.Step();

        Assert.Equal(Exit, scene.Current);
        // The popup has two forms, and outside a stage the quitting one must be shown and the
        // other hidden.
        Assert.True(scene.Shown("AppExit"));
        Assert.False(scene.Shown("AppGameClose"));
        Assert.Single(BackKeyLines(scene));
        Assert.Equal(0, scene.Host.Log.Count("Sequence_Current_NewOpen_N"));
    }

    [Fact]
    public void An_esc_tap_within_one_frame_opens_the_exit_popup()
    {
        using var scene = new LobbyScene().RunToLobby();

        // Both key changes arrive before the next step, so by the time a frame runs the key is up
        // again. A check of the held state alone would miss this tap.
        scene.Host.KeyDown(Key.Back);
        scene.Host.KeyUp(Key.Back);
        scene.Host.Step();

        Assert.Equal(Exit, scene.Current);
    }

    [Fact]
    public void Esc_over_an_open_dropdown_list_closes_the_list_and_leaves_the_popup_open()
    {
        using var scene = Open(Lobby, [Options, cSequence.e.Seq_70_04_Option_Dev]);
        var dropdown = scene.Find(ScreenLayouts.DevLanguageChoice).Get<Dropdown>()!;
        Assert.True(scene.Host.Ui.Click(ScreenLayouts.DevLanguageChoice));
        Assert.True(dropdown.IsOpen);

        // The open list takes this first Esc, so no "BackKey" line appears and the popup stays.
        // The second press below finds the list closed and goes back to Options.
        scene.Host.Key(Key.Back);

        Assert.False(dropdown.IsOpen);
        Assert.Equal(cSequence.e.Seq_70_04_Option_Dev, scene.Current);
        Assert.Empty(BackKeyLines(scene));

        scene.Host.Key(Key.Back);
        Assert.Equal(Options, scene.Current);
    }

    [Fact]
    public void Esc_leaves_the_game_alone_while_an_advert_covers_it()
    {
        using var scene = new LobbyScene().RunToLobby();
        // An endless advert cannot close by itself before the key is pressed. The order matters
        // too: the load is finished and stepped before the show is asked for, and one more step
        // runs before Esc.
        scene.Host.Ads.Interstitial.ShowSeconds = double.PositiveInfinity;
        scene.Host.Ads.FinishLoads();
        scene.Host.Step();
        AdmobManager.Instance.ShowInterstitial();
        scene.Host.Step();

        scene.Host.Key(Key.Back);

        Assert.Equal(Lobby, scene.Current);
        Assert.Empty(BackKeyLines(scene));
    }

    /// <summary>
    /// Gives the logged Esc actions in order. An empty list means that Esc did nothing on the
    /// game's side, which the null rows, the dropdown test and the advert test rely on.
    /// </summary>
    private static List<string> BackKeyLines(LobbyScene scene) =>
        scene.Host.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("BackKey", StringComparison.Ordinal)).ToList();
}
