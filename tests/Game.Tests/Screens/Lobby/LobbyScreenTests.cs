/*
 * Checks what the lobby does each time it is shown, and the two popups tied to it: the daily bonus
 * and the request for a rating. The tests start a LobbyScene with a prepared record and then call
 * the manager's own operations, or click, to move between screens. Results are read from the
 * interface, the player record and, for the rating toggle, the saved file. Time matters in two
 * places: the bonus depends on the stored connect time and the rating on the days since the first
 * start.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Screens.Lobby;

// The lobby's own work when it opens and while it is shown, and the daily bonus popup it may open.
[Collection(GameStaticsCollection.Name)]
public sealed class LobbyScreenTests
{
    /// <summary>
    /// A due bonus comes from a stored connect time of 0; otherwise the record holds the present
    /// time. The popup opens over the lobby, so the start button stays shown in both cases and only
    /// the current screen differs.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_the_lobby_offers_the_daily_bonus_only_when_it_is_due(bool due)
    {
        using var scene = new LobbyScene(bonusDue: due).RunToLobby();

        Assert.Equal(due ? cSequence.e.Seq_70_03_Timebonus : cSequence.e.Seq_03_00_Title, scene.Current);
        Assert.True(scene.Shown("button_Title_Start"));
        Assert.Equal("1", scene.Host.Ui.TextOf(nameof(GameValue.e.value_Title_Stagenum)));
        if (!due) return;
        int bonus = scene.Mgr.GetTimeBonusGold();
        Assert.Equal(bonus.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), scene.Host.Ui.TextOf(nameof(GameValue.e.value_Timebonus_Coin)));
        Assert.True(scene.Host.Ui.IsInteractable(nameof(GameButton.e.button_Timebonus_Adsdouble)));

        // A rewarded video triples the offer and is not offered again today.
        scene.Mgr.ReciveWatchAD(RewardType.WatchAD_LevelUp2);
        // The expected text builds on the amount read before the video: a bonus of 500 must now
        // read "1,500".
        Assert.Equal((bonus * 3).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), scene.Host.Ui.TextOf(nameof(GameValue.e.value_Timebonus_Coin)));
        Assert.False(scene.Host.Ui.IsInteractable(nameof(GameButton.e.button_Timebonus_Adsdouble)));
    }

    [Fact]
    public void Showing_the_lobby_resets_the_stage_values_and_shows_only_the_chosen_golem()
    {
        using var scene = new LobbyScene(record: r =>
        {
            r._data.Add(new Golem_Data(2) { level = 1 });
            r._selChoiceGolem = 2;
        }).RunToLobby();
        // A value other than zero is needed here, or the reset checked below would prove nothing.
        scene.Player._inGameGold = 300;

        // The lobby is already open, so leaving it and coming back makes its opening work run
        // again.
        scene.Mgr.Sequence_Change(cSequence.e.Seq_03_02_Golem_Activation);
        scene.Mgr.Sequence_Change(cSequence.e.Seq_03_00_Title);

        Assert.Equal(0, scene.Player._inGameGold);
        // The list holds the loaded golems' transforms. Exactly one may be active, and it must be
        // both the manager's playing actor and the golem the record chose, number 2.
        var shown = scene.Mgr._loadPlayerList.Where(m => m.Object.ActiveSelf).ToList();
        Assert.Single(shown);
        Assert.Same(scene.Mgr._actroPlay!.Transform, shown[0]);
        Assert.Equal(scene.Mgr.GetActorPlayerInfo(2)!.golem_Name, shown[0].Object.Name);
    }

    /// <summary>
    /// The cases cover even days within the range (2, 4, 10), an odd day (3), an even day past ten
    /// (12), and an even day on which the player has already rated (4, true).
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(4, false, true)]
    [InlineData(10, false, true)]
    [InlineData(3, false, false)]
    [InlineData(12, false, false)]
    [InlineData(4, true, false)]
    public void Leaving_the_daily_bonus_asks_for_a_rating_on_even_days_up_to_ten(int days, bool rated, bool asks)
    {
        using var scene = new LobbyScene(bonusDue: true).RunToLobby();
        // The first start is set to now, so the days counted from it equal the clock's advance
        // below.
        scene.Player._firstTime = DateValue.Now();
        scene.Player._Askingoption = rated;
        // The extra hour keeps the elapsed time past the full day: 2 days and 1 hour still counts
        // as 2 when cut to whole days.
        scene.Host.Clock.AdvanceWall(TimeSpan.FromDays(days) + TimeSpan.FromHours(1));

        // The collect button closes the popup, then pays.
        scene.Mgr.Sequence_Current_Close(cSequence.e.None);
        scene.Mgr.Call_Popup_Timebonus_Get(ENUM_REWARDTYPE.e.NONE);

        Assert.Equal(asks ? cSequence.e.Seq_70_02_Popup_RateUS : cSequence.e.Seq_03_00_Title, scene.Current);
    }

    [Fact]
    public void Switching_the_rating_toggle_on_closes_the_popup_for_good()
    {
        using var scene = new LobbyScene().RunToLobby();
        // Opened directly, so that this test does not hang on the rule about days.
        scene.Mgr.Sequence_Current_Popup(cSequence.e.Seq_70_02_Popup_RateUS, false, 0, "");
        Assert.Equal(cSequence.e.Seq_70_02_Popup_RateUS, scene.Current);
        scene.Host.RunSeconds(0.5f); // the panel grows in the first time

        Assert.True(scene.Host.Ui.Click(nameof(GameToggle.e.toggle_Rateus_Askingoption)));

        Assert.Equal(cSequence.e.Seq_03_00_Title, scene.Current);
        Assert.True(scene.Player._Askingoption);
        // Loading the record from the store shows that the choice was saved and not just changed
        // in memory.
        Assert.True(scene.Host.FullStore.Load<PlayerSave>(DEF_Const.def_GameSaveFile)!._Askingoption);
    }
}
