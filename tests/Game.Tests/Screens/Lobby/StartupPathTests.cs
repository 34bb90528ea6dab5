/*
 * Follows the start of the game from the splash through the title loading to the lobby, and the
 * points where it can wait or be cut off. A LobbyScene builds the real scene from a stored record,
 * and the tests advance the host until an expected screen is current, with a time limit so that a
 * stuck start fails. Without stored consent, the title loading stays as the base screen under the
 * consent popup until the player accepts.
 */
using Engine;
using Game.Tests.Support;
using Golem;
using zTal.nTween;

namespace Game.Tests.Screens.Lobby;

// From the splash through the title loading to the lobby, with and without a stored consent.
[Collection(GameStaticsCollection.Name)]
public sealed class StartupPathTests
{
    [Fact]
    public void With_consent_stored_the_splash_hands_over_and_the_stage_loads_before_the_lobby_opens()
    {
        using var scene = new LobbyScene();
        scene.Host.Step();
        Assert.Equal(cSequence.e.Seq_01_Splash, scene.Current);
        Assert.True(scene.Host.RunUntil(() => scene.Current == cSequence.e.Seq_02_00_Title_Loading, 5f));
        scene.RunToLobby();

        Assert.Equal(cSequence.e.Seq_03_00_Title, scene.Current);
        // The loaded stage must match the record by the time the lobby is open, and the single log
        // entry shows that the loading began only once.
        Assert.Equal(scene.Player._currentStage, scene.Mgr.LoadCurrentStage);
        Assert.Equal(1, scene.Host.Log.Count("Game Loading ===> !!"));
        Assert.False(scene.Screen<Sequence_70_02_Popup_GDPR>().Object.ActiveSelf);
        // The version object has done its work by now and must be gone; in the test of the hidden
        // title loading it is never made.
        Assert.False(scene.Mgr._curVersion.IsAlive());
        Assert.False(scene.Mgr._loadDeco_Wall!.Object.ActiveSelf);
    }

    [Fact]
    public void A_splash_tween_set_elsewhere_still_ends_in_the_title_loading()
    {
        using var scene = new LobbyScene();
        bool foreign = false;
        scene.Host.Step();
        var splash = scene.Screen<Sequence_01_Splash>();
        var tween = splash.Object.Get<nTweenBase>()!;
        // Leaving the splash lets the test put its own callback on the tween. Showing the splash
        // again must replace that callback, or the start would end in the foreign one and never
        // reach the title loading.
        scene.Mgr.Sequence_Change(cSequence.e.Seq_03_03_Store);
        tween.OnEndCallback = () => foreign = true;

        scene.Mgr.Sequence_Change(cSequence.e.Seq_01_Splash);

        Assert.True(scene.Host.RunUntil(() => scene.Current == cSequence.e.Seq_02_00_Title_Loading, 5f));
        Assert.False(foreign);
    }

    [Fact]
    public void Without_consent_the_consent_popup_waits_and_accepting_stores_it_and_opens_the_lobby()
    {
        using var scene = new LobbyScene(consent: false);
        Assert.True(scene.Host.RunUntil(() => scene.Current == cSequence.e.Seq_70_02_Popup_GDPR, LobbyScene.StartupSeconds));
        Assert.Equal(cSequence.e.Seq_02_00_Title_Loading, scene.BaseScreen);

        // Three seconds without an answer show that the popup does not give way with time.
        scene.Host.RunSeconds(3f);
        Assert.Equal(cSequence.e.Seq_70_02_Popup_GDPR, scene.Current);
        // A refusal changes neither the screen nor the stored consent; the start simply keeps
        // waiting.
        scene.Mgr.Call_Popup_GDPR(false);
        scene.Host.RunSeconds(1f);
        Assert.Equal(cSequence.e.Seq_70_02_Popup_GDPR, scene.Current);
        Assert.False(scene.Player._success_GDPR);

        // The accept button closes the popup first, then reports the consent.
        scene.Mgr.Sequence_Current_Close(cSequence.e.None);
        scene.Mgr.Call_Popup_GDPR(true);
        scene.RunToLobby();

        Assert.Equal(cSequence.e.Seq_03_00_Title, scene.Current);
        Assert.True(scene.Host.FullStore.Load<PlayerSave>(DEF_Const.def_GameSaveFile)!._success_GDPR);
    }

    [Fact]
    public void Hidden_within_its_delay_the_title_loading_never_starts_the_version_check()
    {
        using var scene = new LobbyScene();
        Assert.True(scene.Host.RunUntil(() => scene.Current == cSequence.e.Seq_02_00_Title_Loading, 5f));

        // The switch comes as soon as the title loading is current, within its delay. The second
        // that follows gives a start that was not cancelled time to show itself in the log.
        scene.Mgr.Sequence_Change(cSequence.e.Seq_03_03_Store);
        scene.Host.RunSeconds(1f);

        Assert.False(scene.Host.Log.Contains("Game Loading ===> !!"));
        Assert.Null(scene.Mgr._curVersion);
    }

    [Fact]
    public void ShowGDPR_opens_the_consent_popup_and_answers_yes_at_once()
    {
        using var scene = new LobbyScene().RunToLobby();
        bool? answer = null;

        scene.Mgr.ShowGDPR(yes => answer = yes);

        // No step runs in between, so the answer has to come inside the call. It would still be
        // null if the callback had not run.
        Assert.True(answer);
        Assert.Equal(cSequence.e.Seq_70_02_Popup_GDPR, scene.Current);
    }
}
