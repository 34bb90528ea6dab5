/*
 * Checks the numbers that value widgets write into their texts, and when they leave a text alone.
 * Each test fills the player record or the manager's rows, adds a widget by name, and refreshes it
 * or shows it again. The name decides which number is read; numbers are written with a comma
 * between thousands. A missing record or an unmet condition leaves the earlier text in place,
 * which is why the tests plant a marker text first.
 */
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.Widgets;

[Collection(GameStaticsCollection.Name)]
public class ValueWidgetTests
{
    /// <summary>
    /// Owned gold of 12345 shows as "12,345" and the gold of the current run, 56, as "56", so the
    /// different amounts reveal a widget reading the wrong field. The last three rows expect the
    /// planted text to survive.
    /// </summary>
    [Theory]
    [InlineData("value_Title_Stagenum", "7")]
    [InlineData("value_Ingame_Stagenumber", "7")]
    [InlineData("value_Title_Coin", "12,345")]
    [InlineData("value_Activation_Credit", "12,345")]
    [InlineData("value_Resultclear_Earnedcoin", "12,345")]
    [InlineData("value_Shop_Earnedcoin", "12,345")]
    [InlineData("value_Ingame_Credit", "56")]
    [InlineData("value_Resultclear_Earnedcoinnow", "56")]
    [InlineData("value_Timebonus_Coin", "9,000")]
    [InlineData("value_Timebonus_Multiplynum", "as laid out")]
    [InlineData("value_Shop_Amount_01", "as laid out")]
    [InlineData("value_Activation_Levelupnum", "as laid out")]
    public void A_value_shows_its_number_with_its_thousands_apart_or_keeps_its_text(string name, string expected)
    {
        using var f = new WidgetHost();
        f.Player._currentStage = 7;
        f.Player._ownGold = 12345;
        f.Player._inGameGold = 56;
        var widget = f.Add<Common_Value>(name);
        widget.GetText()!.Value = "as laid out";

        widget.Refresh();

        Assert.Equal(expected, widget.GetText()!.Value);
    }

    [Fact]
    public void The_level_up_price_shows_once_the_viewed_golem_is_owned()
    {
        using var f = new WidgetHost();
        f.Mgr._game_Golem_Level.golem_Upgrade_Gold = 1500;
        var widget = f.Add<Common_Value>("value_Activation_Levelupnum");
        // No actor is active yet, so the first Refresh must leave the dash even though a price is
        // already set.
        widget.GetText()!.Value = "-";

        widget.Refresh();
        Assert.Equal("-", widget.GetText()!.Value);

        // Setting the active actor is the only change between the two refreshes, so it is what
        // lets the price 1500 through as "1,500".
        f.Mgr.mActiveActor = new Golem_Data(1);
        widget.Refresh();
        Assert.Equal("1,500", widget.GetText()!.Value);
    }

    [Fact]
    public void The_video_reward_reloads_the_stage_theme_and_shows_a_thousand_per_theme_number()
    {
        using var f = new WidgetHost();
        // Stage 60 leads to the row stage_060, that row to theme_02, and the text then reads
        // "1,000". The rows are checked too, because the widget replaces what the manager held.
        f.Player._currentStage = 60;
        var widget = f.Add<Common_Value>("value_Activation_Watchadnum");

        widget.Refresh();

        Assert.Equal("stage_060", f.Mgr._game_Stage_Settings.u_ID);
        Assert.Equal("theme_02", f.Mgr._game_Stage_Theme.u_ID);
        Assert.Equal("1,000", widget.GetText()!.Value);
    }

    [Fact]
    public void A_value_refreshes_when_shown_again_and_not_without_a_record()
    {
        using var f = new WidgetHost();
        var widget = f.Add<Common_Value>("value_Title_Coin");
        f.Player._ownGold = 40;
        widget.Object.SetActive(false);
        widget.Object.SetActive(true);
        Assert.Equal("40", widget.GetText()!.Value);

        // Taking the record away must neither throw nor blank the text, so "40" stays from the
        // earlier showing.
        f.Mgr._savePlayer = null;
        widget.Refresh();
        Assert.Equal("40", widget.GetText()!.Value);
    }
}
