using Engine;
using Game.Tests.Flow;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.Buttons;

// A new player goes through the game only by clicking its buttons and holding the pointer on the field:
// consent, the daily bonus, start, the first stage with its tutorial, the clear screen and the next stage.
[Collection(GameStaticsCollection.Name)]
public sealed class PlayThroughTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private InGameMgr _mgr = null!;

    public PlayThroughTests()
    {
        _host.Build(() => _mgr = GameScene.Build()).Start();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_player_clicks_from_consent_to_a_cleared_first_stage_and_on_to_the_second()
    {
        ClickWhenShown("button_GDPR_Accept", 15f);
        Assert.True(_host.RunUntil(() => _host.Ui.IsShown("button_Title_Start"), 10f), "the lobby did not open");
        ClickWhenShown("button_Timebonus_Get", 3f);
        Assert.True(_mgr._savePlayer!._ownGold > 0, "the daily bonus paid nothing");

        ClickWhenShown("button_Title_Start", 3f);
        Assert.True(_host.RunUntil(() => _mgr._InGameMode, 10f), "the countdown did not turn play on");
        Assert.True(_host.RunUntil(() => ScriptedPlayer.Walking().Any(), 30f),
            "no monster came after the tutorial");

        HoldAheadOfTheGolemUntil(() => _host.Ui.IsShown("button_Resultclear_Nextstage"), 180f);
        Assert.Equal(2, _mgr._savePlayer._currentStage);

        ClickWhenShown("button_Resultclear_Nextstage", 3f);
        Assert.True(_host.RunUntil(() => _mgr.LoadCurrentStage == 2 && _mgr._InGameMode, 15f), "the second stage did not start");
    }

    private void ClickWhenShown(string button, float seconds)
    {
        if (!_host.RunUntil(() => _host.Ui.IsShown(button) && _host.Ui.IsInteractable(button), seconds))
        {
            Assert.Fail(button + " did not show");
        }
        // A popup grows in on its first opening; its buttons take clicks once it has.
        _host.RunSeconds(0.5f);
        Assert.True(_host.Ui.Click(button), button + " did not take the click");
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
