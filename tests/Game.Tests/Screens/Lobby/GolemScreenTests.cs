/*
 * Checks what the golem screen shows for a prepared player record. OpenGolemScreen starts a lobby
 * with that record and opens the screen; a test then picks another golem to view by setting the
 * selection, updating the manager's actor and refreshing the screen, in that order. Level marks,
 * lock, price and buttons are read from the interface afterwards.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Screens.Lobby;

// The golem screen's refresh: the golem it opens on, its level marks, its level-up price and its video offer.
[Collection(GameStaticsCollection.Name)]
public sealed class GolemScreenTests
{
    /// <summary>
    /// The callback fills the record before the lobby starts, so the game loads with those golems
    /// and that stage. The returned scene belongs to the caller, who has to dispose of it.
    /// </summary>
    private static LobbyScene OpenGolemScreen(Action<PlayerSave> record)
    {
        var scene = new LobbyScene(record: record).RunToLobby();
        scene.Mgr.Sequence_Change(cSequence.e.Seq_03_02_Golem_Activation);
        return scene;
    }

    /// <summary>
    /// Counts the active marks, which the tests expect to equal the viewed golem's level, or 0 for
    /// a golem that is not owned.
    /// </summary>
    private static int MarksShown(LobbyScene scene) =>
        scene.Screen<Sequence_03_02_Golem_Activation>()._levelUPEffect.Count(m => m.Object.ActiveSelf);

    [Fact]
    public void It_opens_on_the_chosen_golem_whichever_was_viewed_last()
    {
        using var scene = OpenGolemScreen(r => r._data.Add(new Golem_Data(1) { level = 4 }));
        // Leaves golem 5 as the last one viewed, then goes by way of the title so that the screen
        // is opened anew and has to return to golem 1.
        scene.Player._selActiveGolem = 5;
        scene.Mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);

        scene.Mgr.Sequence_Change(cSequence.e.Seq_03_02_Golem_Activation);

        Assert.Equal(1, scene.Player._selActiveGolem);
        Assert.Same(scene.Player._data[0], scene.Mgr.mActiveActor);
        // Ten marks exist and four are lit, so the count below reflects the level and not the size
        // of the list.
        Assert.Equal(10, scene.Screen<Sequence_03_02_Golem_Activation>()._levelUPEffect.Count);
        Assert.Equal(4, MarksShown(scene));
        Assert.False(scene.Shown(nameof(GameImasge.e.image_lock_icon)));
    }

    [Fact]
    public void A_golem_not_owned_shows_no_marks_and_its_lock_but_still_its_upgrade_price()
    {
        using var scene = OpenGolemScreen(r => r._data.Add(new Golem_Data(1) { level = 4 }));
        scene.Player._selActiveGolem = 7;
        // Setting the selection alone is not enough here: the manager's current golem data is
        // switched by this call, and the price is compared with that data.
        scene.Mgr.Update_ActorPlayer(7);

        scene.Mgr.Sequence_CurrentGUI_Refresh();

        Assert.Equal(0, MarksShown(scene));
        Assert.True(scene.Shown(nameof(GameImasge.e.image_lock_icon)));
        Assert.Equal(scene.Mgr._game_Golem_Level.golem_Upgrade_Gold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), scene.Host.Ui.TextOf(nameof(GameValue.e.value_Activation_Levelupnum)));
        // Guards the comparison above, which would also pass if the price data and the text were
        // both zero.
        Assert.NotEqual("0", scene.Host.Ui.TextOf(nameof(GameValue.e.value_Activation_Levelupnum)));
        Assert.False(scene.Host.Ui.IsInteractable(nameof(GameButton.e.button_Activation_Watchad)));
        Assert.False(scene.Host.Ui.IsInteractable(nameof(GameButton.e.button_Activation_Start)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void An_allowed_golem_offers_three_videos_whatever_its_gold(int videos, bool offered)
    {
        using var scene = OpenGolemScreen(r =>
        {
            // No gold rules out a paid level-up, so the video button's state can depend on the
            // number of videos already used: 0 and 2 still offer one, 3 does not.
            r._ownGold = 0;
            r._currentStage = 60;
            r._data.Add(new Golem_Data(1) { level = 10 });
            r._data.Add(new Golem_Data(2) { level = 1, mAdsRewardLevelCount = videos });
        });
        scene.Player._selActiveGolem = 2;
        scene.Mgr.Update_ActorPlayer(2);

        scene.Mgr.Sequence_CurrentGUI_Refresh();

        // Makes sure the golem is allowed at this stage; otherwise a disabled video button could
        // come from the lock and not from the count.
        Assert.False(scene.Mgr._Game_Golem_Contain.player_lock);
        Assert.Equal(offered, scene.Host.Ui.IsInteractable(nameof(GameButton.e.button_Activation_Watchad)));
        Assert.False(scene.Host.Ui.IsInteractable(nameof(GameButton.e.button_Activation_Levelup)));
        // Golem 2 is at level 1 while golem 1 is at level 10, so a single mark proves that the
        // viewed golem is the one displayed.
        Assert.Equal(1, MarksShown(scene));
    }
}
