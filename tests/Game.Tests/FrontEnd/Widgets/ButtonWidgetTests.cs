/*
 * Checks when button widgets listen for clicks and when they let themselves be pressed. Showing a
 * widget attaches its listener and makes it interactable, while Refresh sets the state of the
 * golem screen's buttons from the player's golems and gold and leaves other buttons alone. Each
 * test works on a fresh WidgetHost, whose Add has already shown and started the widget.
 */
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.Widgets;

[Collection(GameStaticsCollection.Name)]
public class ButtonWidgetTests
{
    [Fact]
    public void A_shown_button_listens_and_turns_interactable_again_each_time_it_is_shown()
    {
        using var f = new WidgetHost();
        var widget = f.Add<Common_Button>("button_Title_Shop");
        var button = widget.GetButton()!;
        Assert.Equal(1, button.OnClick.ListenerCount);

        widget.NoActiveButton();
        Assert.False(button.Interactable);
        Assert.Equal(0, button.OnClick.ListenerCount);

        // Hiding after NoActiveButton must not upset the count, and showing must add exactly one
        // listener, or a click would run the handler twice.
        widget.Object.SetActive(false);
        Assert.Equal(0, button.OnClick.ListenerCount);
        widget.Object.SetActive(true);
        Assert.True(button.Interactable);
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    /// <summary>
    /// Gold equal to the price is enough (500 for 500) and 499 is not; level 10 blocks level-up and
    /// the ad whatever the gold. The start button needs only ownership, so level 10 with no gold
    /// still passes. The unowned rows have a price of 0, so cost cannot be what blocks them.
    /// </summary>
    [Theory]
    [InlineData("button_Activation_Levelup", true, 9, 500, 500, true)]
    [InlineData("button_Activation_Levelup", true, 10, 99999, 500, false)]
    [InlineData("button_Activation_Levelup", true, 3, 499, 500, false)]
    [InlineData("button_Activation_Levelup", false, 1, 99999, 0, false)]
    [InlineData("button_Activation_Watchad", true, 2, 800, 500, true)]
    [InlineData("button_Activation_Watchad", true, 10, 99999, 500, false)]
    [InlineData("button_Activation_Watchad", false, 1, 99999, 0, false)]
    [InlineData("button_Activation_Start", true, 10, 0, 500, true)]
    [InlineData("button_Activation_Start", false, 1, 99999, 0, false)]
    public void The_golem_screen_buttons_follow_the_viewed_golem(string name, bool owned, int level, int gold, int price, bool interactable)
    {
        using var f = new WidgetHost();
        f.Player._selActiveGolem = 3;
        if (owned) f.Own(3, level);
        // Golem 1 is owned in every row, so an unowned row fails only if the button looks at golem
        // 3 and not at just any owned golem.
        f.Own(1, 1);
        f.Player._ownGold = gold;
        f.Mgr._game_Golem_Level.golem_Upgrade_Gold = price;
        var widget = f.Add<Common_Button>(name);

        widget.Refresh();

        Assert.Equal(interactable, widget.GetButton()!.Interactable);
    }

    [Fact]
    public void Other_buttons_keep_their_state_on_refresh()
    {
        using var f = new WidgetHost();
        var widget = f.Add<Common_Button>("button_Title_Start");
        widget.GetButton()!.Interactable = false;

        widget.Refresh();

        Assert.False(widget.GetButton()!.Interactable);
    }
}
