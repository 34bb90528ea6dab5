using System.Globalization;
using Engine;
using Golem;

namespace Game.Tests.Content;

// The shipped tables as the game caches them, with small look-ups for the validator.
public sealed class ShippedContent
{
    public ShippedContent()
    {
        foreach (string table in Support.GameHost.AllTables)
            Tables[table] = CSVReader.FindData(table) ?? [];
    }

    public Dictionary<string, List<Dictionary<string, object>>> Tables { get; } = new();

    public List<Dictionary<string, object>> this[string table] => Tables[table];

    public static string Text(Dictionary<string, object> row, string column) =>
        row.TryGetValue(column, out object? v) ? CSVReader.ToText(v) : "";

    public Dictionary<string, object>? Row(string table, string keyColumn, string key) =>
        Tables[table].FirstOrDefault(r => Text(r, keyColumn) == key);

    public static bool IsInt(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    public static float Float(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : float.NaN;

    // The raw text of a resource, as the reader gets it.
    public static string Raw(string path) => Resources.Load<TextResource>(path)?.Text ?? "";
}
