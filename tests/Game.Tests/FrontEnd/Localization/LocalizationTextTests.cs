/*
 * Checks the components that put a translated text on screen: LocalizationText for interface texts
 * and LocalizationTextMesh for text in the world. Shown adds a text to a running host and steps it
 * once, after which a test reads the value, size, spacing and font the component has set. Content
 * comes from the table loaded at the start, while the font follows the stored preference. A later
 * language change therefore alters the font of the listening texts but not their words.
 */
using Engine;
using Game.Tests.Support;
using Golem;
using Loc = global::Golem.Localization;

namespace Game.Tests.FrontEnd.Localization;

[Collection(GameStaticsCollection.Name)]
public class LocalizationTextTests
{
    /// <summary>
    /// Builds the text into the host that already runs. The single step lets the new component do
    /// its work before the test looks at it.
    /// </summary>
    private static LocalizationText Shown(LanguageHost f, string key)
    {
        LocalizationText text = null!;
        f.Host.Build(() => text = LanguageHost.MakeText(key));
        f.Host.Step();
        return text;
    }

    /// <summary>
    /// Size and spacing fail separately. The row "no_spacing_y" still gets its size of 20 but keeps
    /// a line spacing of 1, and "short_row" has neither and stays at 14 and 1. When both are
    /// missing, the spacing marker is the one that remains visible. A marker takes the place of the
    /// text itself.
    /// </summary>
    [Theory]
    [InlineData("greeting", "Hello", 40, 1.5f)]
    [InlineData("GREETING", "Hello", 40, 1.5f)]
    [InlineData("no_size", "err_Textsize", 14, 1f)]
    [InlineData("no_spacing_y", "err_SpacingX", 20, 1f)]
    [InlineData("bad_spacing", "err_SpacingX", 20, 1f)]
    [InlineData("short_row", "err_SpacingX", 14, 1f)]
    [InlineData("missing", "err_SpacingX", 14, 1f)]
    public void A_text_takes_its_rows_text_size_and_spacing_or_shows_what_is_missing(string key, string value, int size, float spacing)
    {
        using var f = new LanguageHost();
        Text text = Shown(f, key).textToLocalize!;

        Assert.Equal(value, text.Value);
        Assert.Equal(size, text.FontSize);
        Assert.Equal(spacing, text.LineSpacing);
    }

    [Fact]
    public void A_line_break_mark_shows_as_two_lines()
    {
        using var f = new LanguageHost();
        Text text = Shown(f, "two_lines").textToLocalize!;

        Assert.Equal(["First", "Second"], text.Lines);
    }

    /// <summary>
    /// The first row has a Korean device but still gets riffic, because with nothing stored the
    /// preference starts as English. With English stored, loading moves the preference to the
    /// device language and the Korean font follows.
    /// </summary>
    [Theory]
    [InlineData("Korean", null, "riffic")]
    [InlineData("Korean", "English", "NotoSansCJKkr-Black_kor")]
    [InlineData("English", "Korean", "riffic")]
    public void The_font_follows_the_preference_set_at_loading(string device, string? storedLanguage, string font)
    {
        using var f = new LanguageHost(device, language: storedLanguage);
        Text text = Shown(f, "greeting").textToLocalize!;

        Assert.Equal(font, text.Font?.Name);
        Assert.True(text.Font!.Bold);
    }

    [Fact]
    public void Only_the_two_font_paths_load_a_font()
    {
        using var f = new LanguageHost();

        Assert.Equal("riffic", Resources.Load<Font>("Fonts/riffic")?.Name);
        Assert.Equal("NotoSansCJKkr-Black_kor", Resources.Load<Font>("Fonts/NotoSansCJKkr-Black_kor")?.Name);
        // An unknown path gives null rather than a substitute font.
        Assert.Null(Resources.Load<Font>("Fonts/NanumGothic"));
    }

    [Fact]
    public void A_language_change_renders_shown_texts_again_with_the_new_font_and_the_same_text()
    {
        using var f = new LanguageHost(language: "English");
        LocalizationText shown = Shown(f, "greeting");
        LocalizationText hidden = Shown(f, "greeting");
        // A hidden text stops listening, so it keeps its old font through the change below.
        hidden.Object.SetActive(false);

        Loc.TrySetLanguageByIndex(4);

        Assert.Equal("NotoSansCJKkr-Black_kor", shown.textToLocalize!.Font?.Name);
        // The words stay English because the change does not load another language file.
        Assert.Equal("Hello", shown.textToLocalize.Value);
        Assert.Equal("riffic", hidden.textToLocalize!.Font?.Name);
        Assert.False(f.Host.Log.Contains("Failed to broadcast language change"));
    }

    [Fact]
    public void A_text_shown_again_hears_a_language_change_once_and_a_destroyed_one_no_longer_hears_it()
    {
        using var f = new LanguageHost(language: "English");
        LocalizationText again = Shown(f, "greeting");
        LocalizationText destroyed = Shown(f, "greeting");
        // Each round hides and shows the text, so a listener that was not removed on hiding would
        // pile up.
        for (int i = 0; i < 3; i++)
        {
            again.Object.SetActive(false);
            again.Object.SetActive(true);
        }
        World.Destroy(destroyed.Object);
        // The step lets the destruction take effect before the language changes.
        f.Host.Step();
        int heard = 0;
        LanguageChanged count = () => heard++;
        Loc.OnLanguageChanged += count;
        // With the value blanked, "Hello" can return only if the text is rendered again.
        again.textToLocalize!.Value = "";

        Loc.TrySetLanguageByIndex(4);
        Loc.OnLanguageChanged -= count;

        Assert.Equal("NotoSansCJKkr-Black_kor", again.textToLocalize.Font?.Name);
        Assert.Equal("Hello", again.textToLocalize.Value);
        Assert.Equal("riffic", destroyed.textToLocalize!.Font?.Name);
        // The counter listens to the same event, so 1 means that one change sends one broadcast.
        Assert.Equal(1, heard);
        Assert.Empty(f.Host.Log.Problems);
    }

    [Fact]
    public void A_new_key_is_kept_lower_case_and_a_parameter_fills_the_text()
    {
        using var f = new LanguageHost();
        LocalizationText text = Shown(f, "greeting");

        // The row's text has a {0} slot, which the parameter "12" fills. The size is taken anew
        // from the new row as well.
        text.SetLocalizationKey("UNLOCK", "12");
        Assert.Equal("unlock", text.localizationKey);
        Assert.Equal("Opens at stage 12", text.textToLocalize!.Value);
        Assert.Equal(30, text.textToLocalize.FontSize);

        // The slot of this row is never closed, so it cannot be formatted. The raw text is shown
        // instead of an exception ending the call.
        text.SetLocalizationKey("broken", "12");
        Assert.Equal("Opens at {0", text.textToLocalize.Value);

        // A null key is ignored, and the key set before stays in force.
        text.SetLocalizationKey(null);
        Assert.Equal("broken", text.localizationKey);
    }

    [Fact]
    public void A_text_mesh_shows_its_keys_text_and_takes_a_new_key_as_given()
    {
        using var f = new LanguageHost();
        LocalizationTextMesh mesh = null!;
        f.Host.Build(() =>
        {
            var obj = SceneObject.Create("Sign");
            obj.AddComponent<TextMesh>();
            // No key is set here, so "Hello" shows that the component starts with a key of its own
            // that the table knows.
            mesh = obj.AddComponent<LocalizationTextMesh>();
        });
        f.Host.Step();
        Assert.Equal("Hello", mesh.textToLocalize!.Text);

        // Unlike LocalizationText, the mesh keeps the letter case of the key. The text is still
        // found because text look-ups ignore case.
        mesh.SetLocalizationKey("Two_Lines");

        Assert.Equal("Two_Lines", mesh.localizationKey);
        Assert.Equal("First\nSecond", mesh.textToLocalize.Text);
    }
}
