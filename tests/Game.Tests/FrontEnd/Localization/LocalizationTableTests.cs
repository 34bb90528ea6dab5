/*
 * Checks the static look-ups of the language table: texts by key, column values, header positions
 * and the change of language. LanguageHost starts a headless game with small language files, or
 * with none, and the tests then call Localization directly. The table is loaded at the start from
 * the device language, while the stored preference is a separate value that later calls change.
 * The last two tests leave the small files behind and read the shipped ones, the second of them
 * through the real game scene.
 */
using Engine;
using Game.Tests.Support;
using Golem;
using Loc = global::Golem.Localization;

namespace Game.Tests.FrontEnd.Localization;

[Collection(GameStaticsCollection.Name)]
public class LocalizationTableTests
{
    /// <summary>
    /// A failed look-up returns a marker instead of throwing, and each kind of failure has its own.
    /// An unknown key is repeated in the marker in the letter case it was asked for, while an empty
    /// key gets "key ==&gt; None".
    /// </summary>
    [Theory]
    [InlineData("greeting", "Hello")]
    [InlineData("GREETING", "Hello")]
    [InlineData("two_lines", "First\nSecond")]
    [InlineData("Missing_Key", "01_ERROR_LOC : Missing_Key")]
    [InlineData("alone", "LOC_Entry_Length_Over")]
    [InlineData("", "key ==> None")]
    public void A_key_gives_its_text_in_any_letter_case_or_a_marker(string key, string expected)
    {
        using var f = new LanguageHost();

        Assert.Equal(expected, Loc.GetTranslationByKey(key));
    }

    /// <summary>
    /// Only the column ignores letter case here: "textsize" finds 40, but "GREETING" gives ERROR_1
    /// although a text look-up would accept it. ERROR_2 stands both for an unknown column and for a
    /// row too short to reach a known one.
    /// </summary>
    [Theory]
    [InlineData("greeting", "textsize", "40")]
    [InlineData("greeting", "SpacingX", "1.5")]
    [InlineData("GREETING", "Textsize", "ERROR_1")]
    [InlineData("greeting", "Colour", "ERROR_2")]
    [InlineData("short_row", "Textsize", "ERROR_2")]
    public void A_column_value_needs_the_exact_key_and_a_known_column(string key, string column, string expected)
    {
        using var f = new LanguageHost();

        Assert.Equal(expected, Loc.GetTranslationByKey_LocalizationKey(key, column));
    }

    [Fact]
    public void Without_any_language_file_the_table_stays_absent_and_look_ups_give_markers()
    {
        // Null for both languages leaves the host without any language file, so loading finds
        // nothing.
        using var f = new LanguageHost(english: null, korean: null);

        Assert.True(f.Host.Log.Contains("Failed to find any localization data"));
        Assert.Null(Loc.localization);
        Assert.Equal("00_ERROR_LOC : greeting", Loc.GetTranslationByKey("greeting"));
        Assert.Equal("ERROR_0", Loc.GetTranslationByKey_LocalizationKey("greeting", "Textsize"));
        // Even without a table the entry is an object with an empty list, so callers can read its
        // translations without a null check.
        Assert.Empty(Loc.GetLocEntryForKey("greeting").translations);
    }

    /// <summary>
    /// The first row is the first run: nothing is stored, the preference becomes English, yet the
    /// texts are Korean like the device. In the other rows a stored value is replaced by the device
    /// language. French has no file, so its texts come from the English one while the preference
    /// still says French.
    /// </summary>
    [Theory]
    [InlineData("Korean", null, "English", "안녕하세요")]
    [InlineData("Korean", "English", "Korean", "안녕하세요")]
    [InlineData("English", "Korean", "English", "Hello")]
    [InlineData("French", "English", "French", "Hello")]
    public void Texts_come_from_the_device_language_while_the_preference_is_English_on_the_first_run(
        string device, string? storedLanguage, string languageAfter, string greeting)
    {
        using var f = new LanguageHost(device, language: storedLanguage);

        Assert.Equal(languageAfter, f.Language);
        Assert.Equal(greeting, Loc.GetTranslationByKey("greeting"));
        Assert.True(f.Host.Log.Contains("locPrefName) >=====>Language"));
        Assert.Equal(device == "French", f.Host.Log.Contains("no language file for French"));
    }

    [Fact]
    public void Column_positions_ignore_letter_case_but_languages_compare_exactly()
    {
        using var f = new LanguageHost(language: "English");

        Assert.Equal(0, Loc.GetIndexFromPlayerPref_Text("LOCAL_CODE"));
        // Positions count from 0 after the key column, so Text is 0 and Textsize is 1. An unknown
        // row gives -1 even for a known column.
        Assert.Equal(1, Loc.GetIndexFromPlayerPref_Key("local_code", "TEXTSIZE"));
        Assert.Equal(-1, Loc.GetIndexFromPlayerPref_Key("nowhere", "Text"));
        Assert.Equal(4, Loc.GetIndexFromPlayerPref("Korean"));
        Assert.Equal(-1, Loc.GetIndexFromPlayerPref("korean"));
        // This variant takes the language from the preference. "English" is no header value, so
        // the answer is -1 and the log says so.
        Assert.Equal(-1, Loc.GetIndexFromPlayerPrefCombo());
        Assert.True(f.Host.Log.Contains("Failed to get index from player pref"));
    }

    [Fact]
    public void Choosing_a_language_by_its_header_position_sets_the_preference_and_tells_the_listeners()
    {
        using var f = new LanguageHost();
        // No text is listening yet, so the broadcast is logged as failed, but the choice itself
        // still counts and returns true.
        Assert.True(Loc.TrySetLanguageByIndex(4));
        Assert.Equal("Korean", f.Language);
        Assert.True(f.Host.Log.Contains("Language set to Korean"));
        Assert.True(f.Host.Log.Contains("Failed to broadcast language change; are there any active LocalizationTexts in the scene?"));

        int heard = 0;
        LanguageChanged listener = () => heard++;
        Loc.OnLanguageChanged += listener;
        Assert.True(Loc.TrySetLanguageByIndex(0));
        // Removing the listener before the second change leaves the count at 1. It also keeps a
        // static event from holding on to this test's listener.
        Loc.OnLanguageChanged -= listener;
        Assert.True(Loc.TrySetLanguageByIndex(0));

        Assert.Equal(1, heard);
        Assert.Equal(0, Loc.GetIndexFromPlayerPrefCombo());
        // Five columns give the positions 0 to 4, so 5 and -1 are the nearest values outside the
        // range.
        Assert.False(Loc.TrySetLanguageByIndex(5));
        Assert.False(Loc.TrySetLanguageByIndex(-1));
    }

    [Fact]
    public void The_two_shipped_files_hold_the_same_keys_and_every_text_shows_without_a_marker()
    {
        var keysByLanguage = new Dictionary<string, string[]>();
        foreach (string device in new[] { "English", "Korean" })
        {
            string file = Path.Combine(ResourceFiles.LocateDefaultRoot(), "csv", "data", "local_Contain_" + device + ".csv");
            // The header row and rows with an empty key carry no text of their own. Sorting lets
            // the two languages be compared at the end without regard to the order of their rows.
            string[] keys = LanguageFile.Parse(File.ReadAllText(file), ',').Keys
                .Where(k => k != Loc.HeaderKey && k.Length > 0).Order().ToArray();
            keysByLanguage[device] = keys;
            var texts = new List<LocalizationText>();
            // Declared inside the loop, the host is disposed before the next language starts, so
            // each pass loads its own table.
            using var host = new HeadlessHost(new HeadlessOptions { DeviceLanguage = device });
            host.Build(() =>
            {
                SceneObject.Create(nameof(Loc)).AddComponent<Loc>();
                foreach (string key in keys) texts.Add(LanguageHost.MakeText(key));
            }).Start();

            // Failed look-ups leave two families of markers: those with "ERROR" come from the
            // table, those with "err_" from a text that lacks its size or spacing.
            Assert.All(texts, t => Assert.DoesNotContain("ERROR", t.textToLocalize!.Value, StringComparison.Ordinal));
            Assert.All(texts, t => Assert.DoesNotContain("err_", t.textToLocalize!.Value, StringComparison.Ordinal));
            if (device == "Korean") Assert.True(FontGlyphs.Contains('환'));
        }

        // The screens add keys of their own; the 130 the game started with are all there.
        Assert.True(keysByLanguage["English"].Length >= 130);
        // Equal sorted arrays mean that neither language has a key the other lacks.
        Assert.Equal(keysByLanguage["English"], keysByLanguage["Korean"]);
    }

    [Fact]
    public void The_game_scene_loads_the_table_and_keeps_it_for_the_whole_run()
    {
        using var host = new HeadlessHost(new HeadlessOptions { DeviceLanguage = "Korean" });
        host.Build(() => GameScene.Build()).Start();
        host.Step();

        Assert.Equal("환영합니다 수호자님!", Loc.GetTranslationByKey("greeting"));
        // A persistent object outlives a change of scene, and the table's owner has to.
        Assert.True(World.FindFirst<Loc>()!.Object.Persistent);
        Assert.NotNull(Resources.Load<Font>("Fonts/NotoSansCJKkr-Black_kor"));
    }
}
