using System.Text;
using Engine;

namespace Golem;

/// <summary>
/// The process-wide text table, loaded once when this component is created from the language file of the
/// device's language, and the look-ups every localized text goes through. The "Language" preference picks fonts.
/// </summary>
public class Localization : Behaviour
{
    public const string locPrefName = "Language";
    public const string FilePrefix = "csv/data/local_Contain_";
    public const string FallbackLanguage = "English";

    /// <summary>The header row's key: the row that names the columns.</summary>
    public static readonly string HeaderKey = nameof(NameTitle_CSV.e.local_code).ToLowerInvariant();

    public const string TextColumn = "Text";
    public const string SizeColumn = "Textsize";
    public const string SpacingXColumn = "SpacingX";
    public const string SpacingYColumn = "SpacingY";

    public const string NoTableMarker = "ERROR_0";
    public const string NoKeyMarker = "ERROR_1";
    public const string NoColumnMarker = "ERROR_2";

    public string language_editor = "";
    [NotKept] public TextResource? localizationText;
    public string translationSeparatorChar = ",";

    /// <summary>Lower-cased key to row; null until a language file was loaded.</summary>
    public static Dictionary<string, LocEntry>? localization;

    /// <summary>Heard by every shown localized text. Kept in a list rather than a delegate chain, so that a text shown
    /// again (and so listening again) allocates nothing once the list has room.</summary>
    public static event LanguageChanged? OnLanguageChanged
    {
        add
        {
            if (value != null) Listeners.Add(value);
        }
        remove
        {
            // As a delegate chain removes: the last one added that is equal.
            if (value == null) return;
            int at = Listeners.LastIndexOf(value);
            if (at >= 0) Listeners.RemoveAt(at);
        }
    }

    private static readonly List<LanguageChanged> Listeners = [];

    // The language file loaded, and the keys asked for that it lacks, each reported once.
    private static string _file = "";
    private static readonly HashSet<string> MissingKeys = new(StringComparer.Ordinal);

    static Localization() => StaticReset.Register(() =>
    {
        localization = null;
        Listeners.Clear();
        _file = "";
        MissingKeys.Clear();
    });

    protected override void OnCreated()
    {
        LocalizationFonts.Register();
        string device = App.DeviceLanguage;
        Log.Info("Localization : device language " + device);
        Preferences.SetString(locPrefName, string.IsNullOrEmpty(Preferences.GetString(locPrefName)) ? FallbackLanguage : device);
        Log.Info("locPrefName) >=====>" + locPrefName);

        localizationText = LoadLanguageFile(device, out string path);
        if (localizationText == null || string.IsNullOrEmpty(localizationText.Text))
        {
            Log.Error("Failed to find any localization data");
            return;
        }
        char separator = string.IsNullOrEmpty(translationSeparatorChar) ? ',' : translationSeparatorChar[0];
        localization = LanguageFile.Parse(localizationText.Text, separator);
        _file = path + ".csv";
        LanguageCheck.Run(_file, localizationText.Text, separator, localization);
        FontGlyphs.Add(localizationText.Text);
        World.MarkPersistent(Object);
    }

    // A language the game has no file for reads the English one.
    private static TextResource? LoadLanguageFile(string language, out string path)
    {
        path = FilePrefix + language;
        TextResource? file = Resources.Load<TextResource>(path);
        if (file != null || language == FallbackLanguage) return file;
        Log.Warning("Localization : no language file for " + language + "; using " + FallbackLanguage);
        path = FilePrefix + FallbackLanguage;
        return Resources.Load<TextResource>(path);
    }

    public static void SetLanguage(string language) => Preferences.SetString(locPrefName, language);

    public static string GetLocalLanguage() => Preferences.GetString(locPrefName).Trim().Normalize(NormalizationForm.FormC);

    public static LocEntry GetLocEntryForKey(string? key) =>
        localization != null && key != null && localization.TryGetValue(key.ToLowerInvariant(), out LocEntry entry)
            ? entry
            : new LocEntry([]);

    /// <summary>The key's text in the "Text" column, or a marker text saying what was missing.</summary>
    public static string GetTranslationByKey(string? key)
    {
        if (string.IsNullOrEmpty(key)) return "key ==> None";
        if (localization == null)
        {
            LogMissingTable();
            return "00_ERROR_LOC : " + key;
        }
        if (!localization.TryGetValue(key.ToLowerInvariant(), out LocEntry entry))
        {
            if (MissingKeys.Add(key.ToLowerInvariant())) Log.Warning(_file + " has no row for the key " + key);
            return "01_ERROR_LOC : " + key;
        }
        int index = GetIndexFromPlayerPref_Text(HeaderKey);
        string[] values = entry.translations;
        return index < 0 || index >= values.Length ? "LOC_Entry_Length_Over" : values[index];
    }

    /// <summary>
    /// The row's value in the named column. The key is looked up as given (callers lower-case it). Markers: no table
    /// "ERROR_0", no such row "ERROR_1", no such column or a row too short for it "ERROR_2".
    /// </summary>
    public static string GetTranslationByKey_LocalizationKey(string? localizationKey, string entryKey)
    {
        if (localization == null)
        {
            LogMissingTable();
            return NoTableMarker;
        }
        if (localizationKey == null || !localization.TryGetValue(localizationKey, out LocEntry entry)) return NoKeyMarker;
        int index = GetIndexFromPlayerPref_Key(HeaderKey, entryKey);
        string[] values = entry.translations;
        return index < 0 || index >= values.Length ? NoColumnMarker : values[index];
    }

    public static bool IsErrorMarker(string value) => value is NoTableMarker or NoKeyMarker or NoColumnMarker;

    /// <summary>In the row of <paramref name="Key"/>, the first position holding <paramref name="entryKey"/>, both without regard to letter case; -1 when absent.</summary>
    public static int GetIndexFromPlayerPref_Key(string Key, string entryKey)
    {
        if (localization == null || !localization.TryGetValue(Key.ToLowerInvariant(), out LocEntry entry)) return -1;
        string[] values = entry.translations;
        for (int i = 0; i < values.Length; i++)
            if (string.Equals(values[i], entryKey, StringComparison.OrdinalIgnoreCase)) return i;
        Log.Warning("Failed to get index from player pref");
        return -1;
    }

    public static int GetIndexFromPlayerPref_Text(string entryKey) => GetIndexFromPlayerPref_Key(entryKey, TextColumn);

    /// <summary>The position of <paramref name="playerPrefLanguage"/> among the header row's values, compared exactly; -1 when absent.</summary>
    public static int GetIndexFromPlayerPref(string playerPrefLanguage)
    {
        int index = Array.IndexOf(HeaderValues(), playerPrefLanguage);
        if (index < 0) Log.Warning("Failed to get index from player pref");
        return index;
    }

    public static int GetIndexFromPlayerPrefCombo() => GetIndexFromPlayerPref(Preferences.GetString(locPrefName));

    /// <summary>Chooses the header row's value at <paramref name="languageIndex"/> as the language and tells the listeners.</summary>
    public static bool TrySetLanguageByIndex(int languageIndex)
    {
        string[] header = HeaderValues();
        if (languageIndex < 0 || languageIndex >= header.Length) return false;
        SetLanguage(header[languageIndex]);
        Log.Info("Language set to " + Preferences.GetString(locPrefName));
        if (Listeners.Count > 0) TellListeners();
        else Log.Warning("Failed to broadcast language change; are there any active LocalizationTexts in the scene?");
        return true;
    }

    // Those listening when the change began hear it, in the order they began to listen, as a delegate chain calls.
    private static void TellListeners()
    {
        LanguageChanged[] listeners = [.. Listeners];
        foreach (LanguageChanged listener in listeners) listener();
    }

    /// <summary>The header row's values: the names of the language file's columns (empty without a table).</summary>
    public static string[] HeaderValues() =>
        localization != null && localization.TryGetValue(HeaderKey, out LocEntry header) ? header.translations : [];

    private static void LogMissingTable() => Log.Warning("Localization : the text table is not loaded");
}
