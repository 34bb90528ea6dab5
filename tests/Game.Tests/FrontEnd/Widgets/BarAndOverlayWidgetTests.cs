/*
 * Checks how slider, event and image widgets turn game state into a bar value or a shown or hidden
 * object. Each test makes its own WidgetHost, writes manager or player fields, then calls Refresh,
 * or hides and shows the object, before it reads the result. Sharing one xUnit collection keeps
 * this class from running in parallel with the others in it.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.Widgets;

[Collection(GameStaticsCollection.Name)]
public class BarAndOverlayWidgetTests
{
    /// <summary>
    /// Hit points reach the bar as a fraction of 100, so 45 gives 0.45. The other three gauges come
    /// through unscaled, and 1.5 is not clipped to 1.
    /// </summary>
    [Theory]
    [InlineData("slider_Ingame_Stagebase", 0.25f)]
    [InlineData("slider_Ingame_Fevermodebase", 0.5f)]
    [InlineData("slider_Ingame_Speacialskillbase", 1.5f)]
    [InlineData("slider_Ingame_HPbase", 0.45f)]
    public void A_bar_shows_its_gauge(string name, float expected)
    {
        using var f = new WidgetHost();
        f.Mgr._StageClear = 0.25f;
        f.Mgr._FeverMode = 0.5f;
        f.Mgr._SpeacialSkill = 1.5f;
        f.Player.GameHP = 45;
        var widget = f.Add<Common_Slider>(name);
        Slider bar = widget.Object.Get<Slider>()!;

        widget.Refresh();
        Assert.Equal(expected, bar.Value);

        widget.SetValue(0.1f);
        Assert.Equal(0.1f, bar.Value);
    }

    [Fact]
    public void A_bar_refreshes_whenever_it_is_shown_again()
    {
        using var f = new WidgetHost();
        var widget = f.Add<Common_Slider>("slider_Ingame_Fevermodebase");
        f.Mgr._FeverMode = 0.75f;

        // Add showed the widget before the gauge was set, so 0.75 has to come from this second
        // showing.
        widget.Object.SetActive(false);
        widget.Object.SetActive(true);

        Assert.Equal(0.75f, widget.Object.Get<Slider>()!.Value);
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void The_red_screen_shows_at_thirty_hit_points_or_fewer(int hp, bool shown)
    {
        using var f = new WidgetHost();
        var widget = f.Add<Common_Event>("event_Red_Screen");
        f.Player.GameHP = hp;

        widget.Refresh();

        Assert.Equal(shown, widget.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_lock_icon_shows_while_the_viewed_golem_is_not_owned(bool owned, bool shown)
    {
        using var f = new WidgetHost();
        f.Player._selActiveGolem = 4;
        if (owned) f.Own(4, 1);
        var widget = f.Add<Common_Image>("image_lock_icon");
        // The fire icon is the control: it stays shown whether or not golem 4 is owned.
        var fire = f.Add<Common_Image>("image_fireicon_a01");

        widget.Refresh();
        fire.Refresh();

        Assert.Equal(shown, widget.Object.ActiveSelf);
        Assert.True(fire.Object.ActiveSelf);
    }
}
