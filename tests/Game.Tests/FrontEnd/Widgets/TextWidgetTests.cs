/*
 * Checks which text a text widget takes from the golem row held by the manager, and when showing
 * it triggers a refresh. The tests load the localization table through WidgetHost, put keys into
 * the row, and compare the text before and after. LoadTexts has to run before the widgets are
 * added and refreshed, since the expected strings come from that table.
 */
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.Widgets;

[Collection(GameStaticsCollection.Name)]
public class TextWidgetTests
{
    [Theory]
    [InlineData("text_Activation_Golemname", "Tyrant")]
    [InlineData("text_Activation_Infomation", "An ancient war machine.\nIts rampage flattens every lane.")]
    [InlineData("text_lock_icon", "Unlocks at stage 12")]
    [InlineData("text_tutorial_reducehp", "own key")]
    public void Golem_screen_texts_follow_the_managers_golem_row(string name, string expected)
    {
        using var f = new WidgetHost();
        f.LoadTexts();
        f.Mgr._Game_Golem_Contain.local_Name_id = "golem_name_03";
        f.Mgr._Game_Golem_Contain.local_Info_id = "golem_info_03";
        f.Mgr._Game_Golem_Contain.golem_Unlock_Stage = "12";
        var widget = f.Add<Common_Text>(name);
        // The text is read before Refresh because the "own key" row expects it unchanged; that
        // marker is never compared with the widget itself.
        string ownKey = widget.GetText()!.Value;

        widget.Refresh();

        Assert.Equal(expected == "own key" ? ownKey : expected, widget.GetText()!.Value);
        Assert.DoesNotContain("ERROR", widget.GetText()!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void Showing_a_text_refreshes_it_only_after_start_up_with_a_golem_row_loaded()
    {
        using var f = new WidgetHost();
        f.LoadTexts();
        f.Mgr._Game_Golem_Contain.local_Name_id = "golem_name_02";
        var widget = f.Add<Common_Text>("text_Activation_Golemname");
        string unrefreshed = widget.GetText()!.Value;

        // The start-up flag alone is not enough: the first hide and show leaves the text as it
        // was, and only with bLoaded set as well does the second one give "Ember".
        f.Mgr._appProcSuccess = true;
        widget.Object.SetActive(false);
        widget.Object.SetActive(true);
        Assert.Equal(unrefreshed, widget.GetText()!.Value);

        f.Mgr.bLoaded = true;
        widget.Object.SetActive(false);
        widget.Object.SetActive(true);
        Assert.Equal("Ember", widget.GetText()!.Value);
    }
}
