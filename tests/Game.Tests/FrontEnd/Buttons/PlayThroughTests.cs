using Engine;
using Game.Tests.Support;
using Golem;
using Playtest;

namespace Game.Tests.FrontEnd.Buttons;

// A new player goes through the game only by clicking its buttons and holding the pointer on the field:
// consent, the daily bonus, start, the first stage with its tutorial, the clear screen and the next stage, with no
// error logged on the way. Each
// launch is a new host on the same data folder, whose records are files, as two runs of the game would be.
[Collection(GameStaticsCollection.Name)]
public sealed class PlayThroughTests : IDisposable
{
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "golem-launches-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host = null!;
    private InGameMgr _mgr = null!;

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }

    [Fact]
    public void A_new_player_clicks_from_consent_to_a_cleared_first_stage_and_on_to_the_second()
    {
        Launch();
        PlayTheFirstStageToItsClear();

        _host.ClickWhenShown("button_Resultclear_Nextstage", 3f);
        Assert.True(_host.RunUntil(() => _mgr.LoadCurrentStage == 2 && _mgr._InGameMode, 15f), "the second stage did not start");
        // A new record views no golem yet: nothing along the way is an error.
        Assert.Empty(_host.Log.Problems.Select(e => e.Message));
    }

    [Fact]
    public void A_second_launch_on_the_same_data_folder_finds_stage_2_and_all_the_gold_of_the_first()
    {
        Launch();
        long firstStart = _mgr._savePlayer!._firstTime;
        PlayTheFirstStageToItsClear();
        int stageGold = _mgr._savePlayer._inGameGold;
        Assert.True(stageGold > 0, "the stage paid no gold");
        _host.ClickWhenShown("button_Resultclear_Tolobby", 3f);
        Assert.True(_host.RunUntil(() => _host.Ui.IsShown("button_Title_Start"), 5f), "the lobby did not open");
        int gold = _mgr._savePlayer._ownGold;
        Assert.Equal(1, _host.Log.Count("Analytics_Log :: 02a02_lobby_start_first "));

        Launch();
        Assert.True(_host.RunUntil(() => _host.Ui.IsShown("button_Title_Start"), 15f), "the second launch did not reach the lobby");

        PlayerSave record = _mgr._savePlayer!;
        Assert.Equal((2, gold), (record._currentStage, record._ownGold));
        Assert.Equal((false, firstStart), (record._firstUser, record._firstTime));
        Assert.True(record._success_GDPR);
        Assert.False(_host.Log.Contains("01a02_title_start_first"));
    }

    // Stops the running game, if any, and starts it again on the data folder.
    private void Launch()
    {
        _host?.Dispose();
        _host = GameLaunch.Start(_dataPath, out _mgr);
    }

    private void PlayTheFirstStageToItsClear()
    {
        _host.ClickWhenShown("button_GDPR_Accept", 15f);
        Assert.True(_host.RunUntil(() => _host.Ui.IsShown("button_Title_Start"), 10f), "the lobby did not open");
        _host.ClickWhenShown("button_Timebonus_Get", 3f);
        Assert.True(_mgr._savePlayer!._ownGold > 0, "the daily bonus paid nothing");

        _host.ClickWhenShown("button_Title_Start", 3f);
        Assert.True(_host.RunUntil(() => _mgr._InGameMode, 10f), "the countdown did not turn play on");
        Assert.True(_host.RunUntil(() => ScriptedPlayer.Walking().Any(), 30f),
            "no monster came after the tutorial");

        HoldAheadOfTheGolemUntil(() => _host.Ui.IsShown("button_Resultclear_Nextstage"), 180f);
        Assert.Equal(2, _mgr._savePlayer._currentStage);
    }

    // The pointer held a little ahead of the golem, following the lane of the nearest monster.
    private void HoldAheadOfTheGolemUntil(Func<bool> done, float seconds)
    {
        var player = new ScriptedPlayer(_host, _mgr._actroPlay!);
        player.Press();
        double end = _host.Context.Time.UnscaledNow + seconds;
        while (!done())
        {
            Assert.True(_host.Context.Time.UnscaledNow < end, "the stage was not cleared in time");
            player.Frame();
        }
        player.Release();
    }
}
