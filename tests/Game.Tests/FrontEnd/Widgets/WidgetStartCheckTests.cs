/*
 * Checks how widgets compare their object's name with the names in their id set when they start. A
 * name that differs only in letter case logs an error but still resolves to the id, while an
 * unknown name logs the error and resolves to none. The tests add widgets through WidgetHost,
 * whose Add runs the start, and then read the log and GetEnum.
 */
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.Widgets;

[Collection(GameStaticsCollection.Name)]
public class WidgetStartCheckTests
{
    [Fact]
    public void A_name_in_another_letter_case_fails_the_start_check_yet_looks_up_as_its_id()
    {
        using var f = new WidgetHost();
        var exact = f.Add<Common_Button>("button_Title_Start");
        // The log is checked before the second widget is added, so the later error can only come
        // from the name in the wrong case.
        Assert.Empty(f.Host.Log.Problems);

        var wrongCase = f.Add<Common_Button>("Button_title_START");

        Assert.True(f.Host.Log.Contains("Common_Button : Not Enum Diefine ===>  Button_title_START", LogLevel.Error));
        Assert.Equal(GameButton.e.button_Title_Start, exact.GetEnum());
        Assert.Equal(GameButton.e.button_Title_Start, wrongCase.GetEnum());
    }

    [Fact]
    public void Every_bound_class_but_the_toggle_checks_its_name_at_start()
    {
        using var f = new WidgetHost();
        Assert.Equal(GameValue.e.value_Title_Coin, f.Add<Common_Value>("Value_Title_Coin").GetEnum());
        Assert.Equal(GameText.e.text_lock_icon, f.Add<Common_Text>("Text_Lock_Icon").GetEnum());
        Assert.Equal(GameSlider.e.slider_Ingame_HPbase, f.Add<Common_Slider>("SLIDER_Ingame_HPbase").GetEnum());
        f.Add<Common_Image>("Image_lock_icon");
        f.Add<Common_Event>("Event_Red_Screen");
        // The toggle's name is in the wrong case too, but it is missing from the expected errors
        // below: it resolves its id without a complaint.
        Assert.Equal(GameToggle.e.toggle_option_sound, f.Add<Common_Toggle>("Toggle_Option_Sound").GetEnum());

        string[] errors = f.Host.Log.Problems.Select(e => e.Message).ToArray();
        // The comparison is exact and ordered, so the errors must follow the order in which the
        // widgets were added, and an extra one from the toggle would fail it.
        Assert.Equal(
        [
            "Common_Value : Not Enum Diefine ===>  Value_Title_Coin",
            "Common_Text : Not Enum Diefine ===>  Text_Lock_Icon",
            "Common_Slider : Not Enum Diefine ===>  SLIDER_Ingame_HPbase",
            "Common_Image : Not Enum Diefine ===>  Image_lock_icon",
            "Common_Event : Not Enum Diefine ===>  Event_Red_Screen",
        ], errors);
    }

    [Fact]
    public void A_widget_named_outside_its_set_has_no_id_and_does_not_stop_the_others_refreshing()
    {
        using var f = new WidgetHost();
        f.Player._ownGold = 321;
        var stray = f.Add<Common_Value>("value_Nowhere");
        var coin = f.Add<Common_Value>("value_Title_Coin");
        // Set after Add, so the text would change if Refresh wrote anything for a widget without
        // an id.
        stray.GetText()!.Value = "kept";

        // The stray widget goes first, so an exception from it would end the loop before the coin
        // widget is refreshed.
        foreach (Common_Base widget in new Common_Base[] { stray, coin }) widget.Refresh();

        Assert.True(f.Host.Log.Contains("Common_Value : Not Enum Diefine ===>  value_Nowhere", LogLevel.Error));
        Assert.Equal(GameValue.e.none, stray.GetEnum());
        Assert.Equal("kept", stray.GetText()!.Value);
        Assert.Equal("321", coin.GetText()!.Value);
    }
}
