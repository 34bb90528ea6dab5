/*
 * Lays out the test screen as captions down one canvas, whose texts are filled in when their
 * components start. Headings and greeting get theirs from the language file through LanguageLabel,
 * and the entry list gets its lines from JsonDataManager.
 */
using Engine;
using Samples.Scenery;

namespace Samples.JsonTest;

/// <summary>The test file's entries listed on screen, under headings and over a greeting read from the language file.</summary>
public static class JsonTestScene
{
    public const string DataFile = "samples/Json/TestData.json";

    private static readonly Color Heading = new(0.55f, 0.8f, 1f);

    public static void Build()
    {
        SceneKit.Camera(new System.Numerics.Vector3(0f, 0f, -10f), System.Numerics.Vector3.Zero);
        var canvas = SceneKit.Canvas();
        Labelled(canvas, "Title", "title", 60f, 60f, 44, Color.White);
        Labelled(canvas, "List heading", "listHeading", 190f, 50f, 30, Heading);

        var list = SceneKit.Caption(canvas, "Entries", string.Empty, 250f, 420f, 30);
        var manager = list.Object.AddComponent<JsonDataManager>();
        // JsonDataManager reads both fields in OnStart, so they must be set before it starts.
        manager.showText = list;
        manager.fileName = DataFile;

        Labelled(canvas, "Language heading", "languageHeading", 560f, 50f, 30, Heading);
        Labelled(canvas, "Greeting", "greeting", 620f, 100f, 32, Color.White);
    }

    private static void Labelled(UiRect canvas, string name, string key, float top, float height, int fontSize, Color color)
    {
        // The caption is empty until LanguageLabel writes the key's text, or the key itself, such
        // as "greeting", when the file has none.
        var text = SceneKit.Caption(canvas, name, string.Empty, top, height, fontSize, color);
        var label = text.Object.AddComponent<LanguageLabel>();
        label.key = key;
        label.target = text;
    }
}
