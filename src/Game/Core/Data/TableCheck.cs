using System.Globalization;
using Engine;

namespace Golem;

// Checks each row of a table as it is read, with one warning line per fault naming the file, the line and the
// value: a row with more or fewer cells than the header (kept as read: a loader that needs a missing cell fails on
// it), a last line without its line end (the file was cut short), a line that is not UTF-8 text, and a number of a
// column in TableRules that does not parse or lies outside what the game can use (clamped to the nearest bound, so
// the loaders read a usable value).
internal static class TableCheck
{
    public static void Row(string file, int line, int headerCells, string[] cells, string rawLine, bool cutShort, Dictionary<string, object> row)
    {
        string where = file + " line " + N(line) + " (" + cells[0] + ")";
        if (rawLine.Contains('\uFFFD')) Log.Warning(where + " is not UTF-8 text");
        string count = cells.Length == headerCells ? "" : " has " + Cells(cells.Length) + " where the header has " + N(headerCells);
        if (cutShort) Log.Warning(where + " ends the file without a line end: the file is cut short" + (count.Length > 0 ? ", and it" + count : ""));
        else if (count.Length > 0) Log.Warning(where + count);
        if (!TableRules.Numbers.TryGetValue(Path.GetFileNameWithoutExtension(file), out TableRules.NumberRule[]? rules)) return;
        foreach (TableRules.NumberRule rule in rules)
            if (row.TryGetValue(rule.Column, out object? value)) Check(where, rule, value, row);
    }

    /// <summary>A table of a header alone that lacks its line end: everything after the header was cut off.</summary>
    public static void HeaderCutShort(string file) => Log.Warning(file + " line 1 (the header) ends the file without a line end: the file is cut short");

    private static void Check(string where, TableRules.NumberRule rule, object value, Dictionary<string, object> row)
    {
        string text = CSVReader.ToText(value);
        if (value is string || value is float f && !float.IsFinite(f))
        {
            Log.Warning(where + ": " + rule.Column + " \"" + text + "\" is not a number");
            return;
        }
        double number = value is int i ? i : (float)value;
        bool outside = number < rule.Min || number > rule.Max;
        if (!outside && (!rule.Whole || number == Math.Truncate(number))) return;
        string fault = where + ": " + rule.Column + " " + text + " " + (outside ? "is outside " + N(rule.Min) + ".." + N(rule.Max) : "is not a whole number");
        if (rule.IsKey)
        {
            Log.Warning(fault + "; no loader selects the row by it");
            return;
        }
        double usable = Math.Clamp(rule.Whole ? Math.Truncate(number) : number, rule.Min, rule.Max);
        object kept = rule.Whole ? (int)usable : (float)usable;
        row[rule.Column] = kept;
        Log.Warning(fault + "; " + CSVReader.ToText(kept) + " is used");
    }

    private static string N(double n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Cells(int n) => n == 1 ? "1 cell" : N(n) + " cells";
}
