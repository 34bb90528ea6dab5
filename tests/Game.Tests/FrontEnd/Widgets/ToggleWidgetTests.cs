/*
 * Checks that option toggles keep the player record, the saved file and the analytics log in step.
 * ChangeEvent is the handler: it stores the switch, saves, and logs a usage event when an option
 * goes off. It is reached directly, by a click on a shown toggle, or through Refresh, which runs
 * it too. The tests count log lines and search the saved text, so repeated handler runs show up as
 * extra events.
 */
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.Widgets;

[Collection(GameStaticsCollection.Name)]
public class ToggleWidgetTests
{
    /// <summary>
    /// The same toggle logs a different event name in the lobby and in a stage, chosen by
    /// _InGameMode.
    /// </summary>
    [Theory]
    [InlineData("toggle_option_sound", false, "02f02_lobby_option_sound")]
    [InlineData("toggle_option_sound", true, "03e02_ingame_option_sound")]
    [InlineData("toggle_option_Music", false, "02f03_lobby_option_music")]
    [InlineData("toggle_option_Music", true, "03e03_ingame_option_music")]
    [InlineData("toggle_option_Vibration", false, "02f04_lobby_option_vibration")]
    [InlineData("toggle_option_Vibration", true, "03e04_ingame_option_vibration")]
    public void Switching_an_option_off_records_its_event_stores_it_and_saves(string name, bool inStage, string usage)
    {
        using var f = new WidgetHost();
        f.Mgr._InGameMode = inStage;
        var widget = f.Add<Common_Toggle>(name);

        widget.ChangeEvent(false);

        Assert.Equal(1, f.Events(usage));
        Assert.False(Switch(f.Player, name));
        Assert.Contains("\"" + Field(name) + "\":false", f.SavedRecord, StringComparison.Ordinal);

        // Switching on saves again but logs nothing, so the event count stays at 1.
        widget.ChangeEvent(true);

        Assert.Equal(1, f.Events(usage));
        Assert.True(Switch(f.Player, name));
        Assert.Contains("\"" + Field(name) + "\":true", f.SavedRecord, StringComparison.Ordinal);
    }

    [Fact]
    public void Refreshing_with_sound_off_records_the_event_and_saves_without_a_click()
    {
        using var f = new WidgetHost();
        f.Player._sound = false;
        var widget = f.Add<Common_Toggle>("toggle_option_sound");

        // Refresh runs the handler even though the toggle's state was not changed by a click, so
        // two refreshes with sound off log two events.
        widget.Refresh();
        widget.Refresh();

        Assert.Equal(2, f.Events("02f02_lobby_option_sound"));
        Assert.Contains("\"_sound\":false", f.SavedRecord, StringComparison.Ordinal);
    }

    [Fact]
    public void A_shown_toggle_set_to_another_state_runs_its_handler_a_second_time()
    {
        using var f = new WidgetHost();
        f.Player._music = false;
        var widget = f.Add<Common_Toggle>("toggle_option_Music");
        // The toggle is set on without notifying while the record says off, so the two disagree
        // before Refresh.
        widget.GetToggle()!.SetIsOnWithoutNotify(true);

        widget.Refresh();
        Assert.False(widget.GetToggle()!.IsOn);
        // Two events come from one Refresh: moving IsOn to off notifies the listener, and Refresh
        // runs the handler as well.
        Assert.Equal(2, f.Events("02f03_lobby_option_music"));

        // Once hidden, the toggle no longer passes changes on, so switching it on leaves the
        // record's music off.
        widget.Object.SetActive(false);
        widget.GetToggle()!.IsOn = true;
        Assert.False(f.Player._music);
    }

    [Fact]
    public void A_click_on_a_shown_toggle_goes_to_the_handler()
    {
        using var f = new WidgetHost();
        var widget = f.Add<Common_Toggle>("toggle_option_Vibration");
        // The toggle must start on, because setting IsOn to the value it already has would give no
        // change to notify.
        widget.GetToggle()!.SetIsOnWithoutNotify(true);

        widget.GetToggle()!.IsOn = false;

        Assert.False(f.Player._vibration);
        Assert.Equal(1, f.Events("02f04_lobby_option_vibration"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rating_toggle_sets_asking_whatever_its_state(bool on)
    {
        using var f = new WidgetHost();
        var widget = f.Add<Common_Toggle>("toggle_Rateus_Askingoption");

        // The argument makes no difference here: both false and true leave _Askingoption true in
        // the record and in the save.
        widget.ChangeEvent(on);

        Assert.True(f.Player._Askingoption);
        Assert.Contains("\"_Askingoption\":true", f.SavedRecord, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_record_a_refresh_does_nothing()
    {
        using var f = new WidgetHost();
        var widget = f.Add<Common_Toggle>("toggle_option_sound");
        // With the record gone, Refresh must return before it stores, saves or logs a problem; the
        // empty string means no save file text was found.
        f.Mgr._savePlayer = null;

        widget.Refresh();

        Assert.Equal("", f.SavedRecord);
        Assert.Empty(f.Host.Log.Problems);
    }

    /// <summary>
    /// Gives the record's field name for a toggle, as it appears as a key in the saved text. Names
    /// other than sound and music fall through to vibration, so a new option needs its own arm here
    /// and in Switch.
    /// </summary>
    private static string Field(string name) => name switch
    {
        "toggle_option_sound" => "_sound",
        "toggle_option_Music" => "_music",
        _ => "_vibration",
    };

    /// <summary>
    /// Reads the live record, so a test can tell the stored switch apart from the saved text. Its
    /// arms must match those of Field.
    /// </summary>
    private static bool Switch(PlayerSave save, string name) => name switch
    {
        "toggle_option_sound" => save._sound,
        "toggle_option_Music" => save._music,
        _ => save._vibration,
    };
}
