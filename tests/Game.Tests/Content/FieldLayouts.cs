/*
 * Turns a layout document into lists of grid entries and decides whether cells of the grid can
 * reach each other. Walls and Obstacles both go through ReadLayout, which takes the raw text from
 * ShippedContent and adds a line for each fault to the problems list the caller handed in. Null
 * means the document is missing or does not hold exactly one layout; after other reported faults
 * the lists still come back, so a caller must look at the problems too. AllConnected is static and
 * works only on the cells passed to it.
 */
using System.Text.Json;

namespace Game.Tests.Content;

// Reads a layout document strictly (exact keys, integers only) and answers reachability under the
// enemies' path rule: eight neighbours, a diagonal step only when both cells beside it are open.
public sealed class FieldLayouts(List<string> problems)
{
    // The scene's field grid: 9 columns, 15 rows; row 0 is the far end.
    public const int Columns = 9;
    /// <summary>
    /// With these sizes x runs from 0 to 8 and y from 0 to 14.
    /// </summary>
    public const int Rows = 15;

    /// <summary>
    /// An extra key is caught by comparing with this list, case included; a lacking one is caught
    /// when Int fails to read it.
    /// </summary>
    private static readonly string[] EntryKeys = ["x", "y", "nMType", "nSType", "sParam"];

    public sealed record Entry(int X, int Y, int MType, int SType, int Param);

    public List<Entry>? Walls(string name) => ReadLayout(name, "wall", ["lstWalls"])?["lstWalls"];

    public Dictionary<string, List<Entry>>? Obstacles(string name) => ReadLayout(name, "Obstacle", ["lstSpawns", "lstObstacles"]);

    private Dictionary<string, List<Entry>>? ReadLayout(string name, string listKey, string[] entryLists)
    {
        string text = ShippedContent.Raw("json/" + name);
        if (text.Length == 0) { problems.Add($"layout {name} is missing"); return null; }
        using JsonDocument doc = JsonDocument.Parse(text);
        if (!doc.RootElement.TryGetProperty(listKey, out JsonElement list) || list.ValueKind != JsonValueKind.Array
            || list.GetArrayLength() != 1)
        {
            problems.Add($"{name}: '{listKey}' must hold exactly one layout");
            return null;
        }
        JsonElement layout = list[0];
        if (Int(layout, "MapWID", name) != Columns || Int(layout, "MapHGT", name) != Rows)
            problems.Add($"{name}: MapWID/MapHGT differ from the {Columns} x {Rows} grid");
        var result = new Dictionary<string, List<Entry>>();
        foreach (string key in entryLists)
        {
            var entries = new List<Entry>();
            if (!layout.TryGetProperty(key, out JsonElement items) || items.ValueKind != JsonValueKind.Array)
            {
                problems.Add($"{name}: '{key}' is missing");
                items = default;
            }
            else
            {
                foreach (JsonElement item in items.EnumerateArray())
                {
                    foreach (JsonProperty p in item.EnumerateObject())
                        if (!EntryKeys.Contains(p.Name)) problems.Add($"{name}: unknown key '{p.Name}'");
                    // A field that is no integer becomes -1, so a bad x such as 2.5 is reported
                    // twice: as not an integer and as lying outside the grid.
                    var e = new Entry(Int(item, "x", name), Int(item, "y", name), Int(item, "nMType", name),
                        Int(item, "nSType", name), Int(item, "sParam", name));
                    if (e.X < 0 || e.Y < 0 || e.X >= Columns || e.Y >= Rows) problems.Add($"{name}: {e} lies outside the grid");
                    entries.Add(e);
                }
            }
            // A missing list is stored as an empty one, so the lookup by key in Walls cannot fail.
            result[key] = entries;
        }
        return result;
    }

    private int Int(JsonElement obj, string key, string name)
    {
        if (obj.TryGetProperty(key, out JsonElement v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)) return n;
        problems.Add($"{name}: '{key}' is not an integer");
        return -1;
    }

    /// <summary>
    /// Floods the grid from the first cell and asks whether the others were reached. An empty list,
    /// or a listed cell that is itself blocked, gives false.
    /// </summary>
    public static bool AllConnected(HashSet<(int X, int Y)> blocked, List<(int X, int Y)> cells)
    {
        if (cells.Count == 0 || cells.Any(blocked.Contains)) return false;
        bool Open((int X, int Y) c) => c.X >= 0 && c.Y >= 0 && c.X < Columns && c.Y < Rows && !blocked.Contains(c);
        var seen = new HashSet<(int, int)> { cells[0] };
        var queue = new Queue<(int X, int Y)>([cells[0]]);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
            {
                var n = (c.X + dx, c.Y + dy);
                if ((dx, dy) == (0, 0) || !Open(n)) continue;
                // A step from (0,0) to (1,1) needs both (1,0) and (0,1) open, so a path cannot
                // squeeze between two blocked cells that touch at a corner.
                if (dx != 0 && dy != 0 && (!Open((c.X + dx, c.Y)) || !Open((c.X, c.Y + dy)))) continue;
                // Add returns false for a cell already seen, so none is queued twice and the loop
                // ends.
                if (seen.Add(n)) queue.Enqueue(n);
            }
        }
        return cells.All(c => seen.Contains(c));
    }
}
