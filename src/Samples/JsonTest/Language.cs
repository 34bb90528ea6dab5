using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Samples.JsonTest;

/// <summary>Texts by key from the language file, held by one object that outlives scene changes.</summary>
public sealed class Language : Behaviour
{
    /// <summary>Where the language file lies among the resources.</summary>
    public const string ResourcePath = "samples/Text/Language";

    private static Language? _instance;

    static Language() => StaticReset.Register(() => _instance = null);

    public JsonObject? LanguageText;

    /// <summary>The one instance; the first read makes its object and loads the file.</summary>
    public static Language Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            var obj = SceneObject.Create("Language");
            _instance = obj.AddComponent<Language>();
            _instance.InitLanguage();
            World.MarkPersistent(obj);
            return _instance;
        }
    }

    public void InitLanguage()
    {
        var text = Resources.Load<TextResource>(ResourcePath);
        if (text == null)
        {
            Log.Error($"No language file at '{ResourcePath}'.");
            return;
        }
        try
        {
            LanguageText = JsonText.ParseObject(text.Text);
        }
        catch (JsonException e)
        {
            Log.Error($"The language file '{ResourcePath}' is not a JSON object: {e.Message}");
        }
    }

    /// <summary>The text of the key; the key itself when the file has no text for it.</summary>
    public string GetLanguage(string key)
    {
        if (LanguageText == null || LanguageText.Count == 0) InitLanguage();
        return LanguageText?[key] is JsonValue value && value.TryGetValue(out string? text) ? text : key;
    }
}
