using System.Text.Json;
using Engine;

namespace Samples.JsonTest;

/// <summary>Loads a JSON file from the streaming-assets folder when it starts and lists its entries in a text.</summary>
public sealed class JsonDataManager : Behaviour
{
    public Text? showText;

    /// <summary>The file's name within the streaming-assets folder.</summary>
    public string fileName = string.Empty;

    private MyData? loadedData;

    protected override void OnStart()
    {
        LoadJsonDateText();
        showAllJsonData();
    }

    public void LoadJsonDateText()
    {
        var path = Path.Combine(App.StreamingAssetsPath, fileName);
        if (!File.Exists(path))
        {
            Log.Error($"Cannot load the data file '{path}': place it in the project's streaming-assets folder and give it the suffix \".json\".");
            return;
        }
        try
        {
            loadedData = JsonMapper.FromJson<MyData>(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            Log.Error($"The data file '{path}' is not valid JSON for the test: {e.Message}");
            return;
        }
        Log.Info("Data loaded, dictionary contains");
    }

    /// <summary>One line per item, codes and items in file order: the code, then the item's position.</summary>
    public void showAllJsonData()
    {
        if (showText == null) return;
        showText.Value = string.Empty;
        if (loadedData == null) return;
        foreach (var code in loadedData.code ?? [])
        foreach (var item in code?.items ?? [])
        {
            if (item == null) continue;
            showText.Value = showText.Value + code!.local_code + "  :  " + item.posx + ", " + item.posy + ", " + item.posz + "\n";
        }
    }
}
