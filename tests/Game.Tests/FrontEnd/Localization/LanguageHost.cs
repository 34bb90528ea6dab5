/*
 * Writes the given tables into a temporary folder of its own and starts a HeadlessHost that reads
 * its resources from there. Files and stored language must be in place before the scene is built,
 * because the Localization component loads from them. Tests then read the log or add texts with
 * MakeText, and Dispose removes the folder.
 */
using Engine;
using Golem;
using Loc = global::Golem.Localization;

namespace Game.Tests.FrontEnd.Localization;

// A headless host whose resources hold only the given language files, with the text table loaded by a
// Localization component the way the game's scene loads it.
public sealed class LanguageHost : IDisposable
{
    /// <summary>
    /// Other tests rely on these exact rows, which include a key alone, a missing size, an
    /// unreadable spacing, an unclosed placeholder, a blank line and a key repeated in capitals.
    /// </summary>
    public const string English =
        "local_code,Text,Textsize,SpacingX,SpacingY,Korean\r\n" +
        "greeting,Hello,40,1.5,0\r\n" +
        "two_lines,First<n>Second,30,1,0\r\n" +
        "alone\r\n" +
        "no_size,Sized,,1,0\r\n" +
        "short_row,Short\r\n" +
        "no_spacing_y,Level,20,1\r\n" +
        "bad_spacing,Level,20,wide,0\r\n" +
        "unlock,Opens at stage {0},30,1,0\r\n" +
        "broken,Opens at {0,30,1,0\r\n" +
        "\r\n" +
        "GREETING,Second row,10,2,0\r\n";

    public const string Korean =
        "local_code,Text,Textsize,SpacingX,SpacingY,Korean\n" +
        "greeting,안녕하세요,44,1,0\n";

    private readonly string _root = Path.Combine(Path.GetTempPath(), "golem-language-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A null table leaves its file unwritten, and a null language leaves the preference unset, so
    /// only the device language is given.
    /// </summary>
    public LanguageHost(string device = "English", string? english = English, string? korean = Korean,
        string? language = null, Action? buildScene = null)
    {
        Directory.CreateDirectory(Path.Combine(_root, "csv", "data"));
        if (english != null) File.WriteAllText(Path.Combine(_root, "csv/data/local_Contain_English.csv"), english);
        if (korean != null) File.WriteAllText(Path.Combine(_root, "csv/data/local_Contain_Korean.csv"), korean);
        Host = new HeadlessHost(new HeadlessOptions { ResourceRoot = _root, DeviceLanguage = device });
        if (language != null) Host.Preferences.SetString(Loc.locPrefName, language);
        Host.Build(() =>
        {
            // Localization is added before buildScene runs, so texts created there come after it.
            SceneObject.Create(nameof(Loc)).AddComponent<Loc>();
            buildScene?.Invoke();
        }).Start();
    }

    public HeadlessHost Host { get; }

    public string Language => Host.Preferences.GetString(Loc.locPrefName);

    /// <summary>A text element with a localized text for <paramref name="key"/>, wide enough for its lines.</summary>
    public static LocalizationText MakeText(string key, Transform? parent = null)
    {
        var obj = SceneObject.Create<UiRect>("Label_" + key, parent);
        // Kept inactive until the Text and the key are set, so that LocalizationText does not
        // become active without them.
        obj.SetActive(false);
        ((UiRect)obj.Transform).Size = new System.Numerics.Vector2(2000f, 400f);
        obj.AddComponent<Text>();
        var local = obj.AddComponent<LocalizationText>();
        local.localizationKey = key;
        obj.SetActive(true);
        return local;
    }

    public void Dispose()
    {
        // The host stops first, so it is no longer using the folder when that is deleted.
        Host.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
