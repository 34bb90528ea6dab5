/*
 * Checks the dropdown that picks the language, first in a small headless scene and then in the
 * game's own developer popup. WithDropdown builds a canvas with one dropdown on it, and DropdownOf
 * fetches that dropdown from the running host. The tests choose an option and read the effect back
 * from the stored language, the log and the fonts of texts. The options are the header values of
 * the language table, so an option's index is also a column position.
 */
using System.Numerics;
using Engine;
using Game.Tests.Screens.Lobby;
using Game.Tests.Support;
using Golem;
using Loc = global::Golem.Localization;

namespace Game.Tests.FrontEnd.Localization;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that because the
/// language table and its listeners are static.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LocalizationDropdownTests
{
    private const string Name = "Languages";

    /// <summary>A language host whose scene holds a dropdown carrying the component, on a canvas.</summary>
    private static LanguageHost WithDropdown(string device = "English", string? language = null) => new(device, language: language, buildScene: () =>
    {
        var canvas = SceneObject.Create<UiRect>("Canvas");
        canvas.AddComponent<Canvas>();
        var face = SceneObject.Create<UiRect>(Name, canvas.Transform);
        ((UiRect)face.Transform).Size = new Vector2(400f, 80f);
        face.AddComponent<Image>();
        face.AddComponent<Dropdown>();
        face.AddComponent<LocalizationDropdown>();
    });

    private static Dropdown DropdownOf(LanguageHost f) => f.Host.Ui.Find(Name)!.Get<Dropdown>()!;

    [Fact]
    public void The_options_are_the_header_rows_values_with_the_stored_language_chosen()
    {
        using var f = WithDropdown("Korean", language: "Korean");
        var dropdown = DropdownOf(f);
        Assert.Equal(new[] { "Text", "Textsize", "SpacingX", "SpacingY", "Korean" }, dropdown.Options);
        // The five header values count from 0, so Korean is 4. Showing the stored language at the
        // start is not a choice, hence no "Language set to" entry.
        Assert.Equal(4, dropdown.Value);
        Assert.False(f.Host.Log.Contains("Language set to"));
    }

    [Fact]
    public void A_stored_language_that_is_no_column_leaves_nothing_chosen()
    {
        using var f = WithDropdown();
        Assert.Equal("English", f.Language);
        // The header holds "Text" but no "English", so the stored language matches no option.
        Assert.Equal(Dropdown.None, DropdownOf(f).Value);
        Assert.True(f.Host.Log.Contains("Failed to get index from player pref"));
    }

    [Fact]
    public void Picking_an_option_makes_it_the_language_once_and_the_texts_take_its_font()
    {
        using var f = WithDropdown();
        var text = LanguageHost.MakeText("greeting");
        Assert.Equal(LocalizationFonts.LatinName, text.Get<Text>()!.Font!.Name);

        Assert.True(f.Host.Ui.Choose(Name, 4));
        Assert.Equal("Korean", f.Language);
        Assert.Equal(LocalizationFonts.KoreanName, text.Get<Text>()!.Font!.Name);
        // Choosing the option that is already chosen still succeeds but does not set the language
        // again, so the log keeps a single entry.
        Assert.True(f.Host.Ui.Choose(Name, 4));
        Assert.Single(f.Host.Log.Entries, e => e.Message == "Language set to Korean");
    }

    [Fact]
    public void An_index_that_is_no_language_is_an_error_and_changes_nothing()
    {
        using var f = WithDropdown("Korean", language: "Korean");
        var component = f.Host.Ui.Find(Name)!.Get<LocalizationDropdown>()!;
        // The direct call goes past the dropdown, whose options end at index 4.
        component.OnLanguageIndexChanged(9);
        Assert.True(f.Host.Log.Contains("Dropdown value does not correspond to a supported language", LogLevel.Error));
        Assert.Equal("Korean", f.Language);
    }

    [Fact]
    public void A_hidden_dropdown_no_longer_chooses_the_language()
    {
        using var f = WithDropdown();
        var dropdown = DropdownOf(f);
        dropdown.Object.SetActive(false);
        // The value is set from code because a hidden dropdown cannot be tapped. Index 4 would be
        // Korean if the component still listened.
        dropdown.Value = 4;
        Assert.Equal("English", f.Language);
    }

    [Fact]
    public void In_the_game_the_developer_popup_offers_the_language_setting()
    {
        using var scene = new LobbyScene().RunToLobby();
        scene.Mgr.Sequence_Current_Popup(cSequence.e.Seq_70_04_Option, false, 0, "");
        scene.Host.RunSeconds(0.5f);
        Assert.True(scene.Host.Ui.Click(nameof(GameButton.e.button_Option_Developer)));
        scene.Host.RunSeconds(0.5f);

        var dropdown = scene.Find(ScreenLayouts.DevLanguageChoice).Get<Dropdown>()!;
        Assert.Equal(Loc.HeaderValues(), dropdown.Options);
        Assert.Equal(Dropdown.None, dropdown.Value);
        Assert.True(scene.Host.Ui.Click(ScreenLayouts.DevLanguageChoice));
        Assert.True(dropdown.IsOpen);

        // A tap beside the list closes it and leaves the popup as it was.
        scene.Host.Ui.Tap(new Vector2(30f, 1250f));
        Assert.False(dropdown.IsOpen);
        Assert.Equal(cSequence.e.Seq_70_04_Option_Dev, scene.Current);

        // Option 0 is the header value "Text", which is stored as the language name just as it
        // stands.
        Assert.True(scene.Host.Ui.Choose(ScreenLayouts.DevLanguageChoice, 0));
        Assert.Equal("Text", scene.Host.Preferences.GetString(Loc.locPrefName));
        Assert.Equal("Text", scene.Host.Ui.TextOf(ScreenLayouts.DevLanguageChoice));
    }
}
