/*
 * Runs the whole game scene headlessly and checks that labels, level effects and store buttons
 * follow the player record while their screen is open. Each test brings a LobbyScene to the lobby,
 * changes the record through a rewarded video or by writing to it directly, then lets the host
 * step before it reads the interface. That step is needed because a screen may take up the change
 * only in its next frame.
 */
using System.Globalization;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Screens.Lobby;

// The screens that show the player's gold, golem levels or owned golems show them anew as soon as they change,
// whatever changed them: a video's reward, a clear, a cheat.
[Collection(GameStaticsCollection.Name)]
public sealed class HoldingsRefreshTests
{
    [Fact]
    public void The_golem_screen_shows_the_gold_its_video_paid()
    {
        using var scene = new LobbyScene(record: r =>
        {
            r._ownGold = 500;
            r._currentStage = 60;
            r._data.Add(new Golem_Data(1) { level = 1 });
        }).RunToLobby();
        // Pending ad loads are completed first, so that the watch button has a video to play.
        scene.Host.Ads.FinishLoads();
        Assert.True(scene.Host.Ui.Click(nameof(GameButton.e.button_Title_Golemselect)));
        Assert.Equal("500", Credit(scene));

        Assert.True(scene.Host.Ui.Click(nameof(GameButton.e.button_Activation_Watchad)));
        Assert.True(scene.Host.RunUntil(() => scene.Host.Ads.Rewards == 1, 10f), "the video paid nothing");
        scene.Host.Step();

        Assert.Equal(cSequence.e.Seq_03_02_Golem_Activation, scene.Current);
        // N0 with the invariant culture groups thousands by commas, so a total of 1500 would read
        // "1,500". The sum starts from the 500 stored above, so a reward paid twice would fail
        // here.
        Assert.Equal((500 + InGameMgr.LevelUpVideoGold).ToString("N0", CultureInfo.InvariantCulture), Credit(scene));
    }

    [Fact]
    public void The_golem_screen_shows_a_level_and_the_lobby_the_gold_that_something_else_changed()
    {
        using var scene = new LobbyScene(record: r => r._data.Add(new Golem_Data(1) { level = 2 })).RunToLobby();
        // The field is written directly, without a game method that could tell the screen about
        // it.
        scene.Player._ownGold = 1234;
        scene.Host.Step();
        Assert.Equal("1,234", scene.Host.Ui.TextOf(nameof(GameValue.e.value_Title_Coin)));

        scene.Mgr.Sequence_Change(cSequence.e.Seq_03_02_Golem_Activation);
        // The level rises from 2 to 5 after the screen opened, so two lit effects would mean a
        // stale screen.
        scene.Player._data[0].level = 5;
        scene.Host.Step();

        Assert.Equal(5, scene.Screen<Sequence_03_02_Golem_Activation>()._levelUPEffect.Count(m => m.Object.ActiveSelf));
    }

    [Fact]
    public void The_store_takes_a_golem_pack_off_sale_when_the_golem_becomes_owned_while_it_is_open()
    {
        using var scene = new LobbyScene().RunToLobby();
        Assert.True(scene.Host.Ui.Click(nameof(GameButton.e.button_Title_Shop)));
        Assert.True(scene.Host.Ui.IsInteractable(nameof(GameButton.e.button_Shop_Pricemiddler)));

        // Owning golem 2 closes the middle right pack. No purchase runs here, so the button can
        // only react to the record.
        scene.Player._data.Add(new Golem_Data(2));
        scene.Host.Step();

        Assert.False(scene.Host.Ui.IsInteractable(nameof(GameButton.e.button_Shop_Pricemiddler)));
    }

    private static string? Credit(LobbyScene scene) => scene.Host.Ui.TextOf(nameof(GameValue.e.value_Activation_Credit));
}
