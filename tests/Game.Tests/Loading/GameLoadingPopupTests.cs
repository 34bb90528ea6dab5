/*
 * Checks the change from the loading popup to the in-game screen when a stage opens a new land.
 * The test builds three hidden screens on a canvas, registers them, shows the title with the popup
 * over it and starts the timed popup step. It then looks just before and just after the wait ends.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Loading;

// The game-loading popup of a new land closes after its wait and shows the stage.
[Collection(GameStaticsCollection.Name)]
public sealed class GameLoadingPopupTests
{
    [Fact]
    public void After_its_wait_the_popup_closes_and_the_in_game_screen_is_shown()
    {
        using var host = new HeadlessHost();
        InGameMgr mgr = null!;
        var screens = new Dictionary<cSequence.e, SceneObject>();
        host.Build(() =>
        {
            mgr = TestManager.Create();
            var canvas = SceneObject.Create<UiRect>("Canvas");
            canvas.AddComponent<Canvas>();
            mgr._canvasUI = canvas;
            screens[cSequence.e.Seq_03_00_Title] = Screen<Sequence_03_00_Title>(canvas, cSequence.e.Seq_03_00_Title);
            screens[cSequence.e.Seq_04_00_Ingame] = Screen<Sequence_04_00_Ingame>(canvas, cSequence.e.Seq_04_00_Ingame);
            screens[cSequence.e.Seq_70_07_Popup_Game_Loading] = Screen<Sequence_70_07_Popup_Game_Loading>(canvas, cSequence.e.Seq_70_07_Popup_Game_Loading);
        }).Start();
        mgr.RegisterScreens();
        mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);
        // The flag has to stay set for the whole wait and is cleared when the popup closes.
        mgr.mNewTheme = true;
        mgr.Sequence_Current_Popup(cSequence.e.Seq_70_07_Popup_Game_Loading, false, 0, "");

        mgr.StartStep(mgr.GameLoadingPopupStep(2.5f));
        // The wait is 2.5 seconds: at 2.4 the popup is still current, and the further 0.2 makes
        // 2.6, just past the end.
        host.RunSeconds(2.4f);
        Assert.Equal(cSequence.e.Seq_70_07_Popup_Game_Loading, mgr._curSequence);
        Assert.True(mgr.mNewTheme);

        host.RunSeconds(0.2f);
        Assert.Equal(cSequence.e.Seq_04_00_Ingame, mgr._curSequence);
        Assert.False(mgr.mNewTheme);
        Assert.True(screens[cSequence.e.Seq_04_00_Ingame].ActiveSelf);
        Assert.False(screens[cSequence.e.Seq_70_07_Popup_Game_Loading].ActiveSelf);
        Assert.False(screens[cSequence.e.Seq_03_00_Title].ActiveSelf);
        // The list must hold the in-game screen alone; a title or popup entry left in it would
        // still count as open.
        Assert.Equal([cSequence.e.Seq_04_00_Ingame], mgr._openGUIList.Select(entry => entry.seq));
    }

    /// <summary>
    /// The node bears the id's name and starts hidden, so a screen found active later was opened by
    /// the manager.
    /// </summary>
    private static SceneObject Screen<T>(SceneObject canvas, cSequence.e id) where T : Sequence_Base, new()
    {
        var screen = SceneObject.Create<UiRect>(id.ToString(), canvas.Transform);
        screen.AddComponent<T>();
        screen.SetActive(false);
        return screen;
    }
}
