using System.Globalization;
using Engine;

namespace Golem;

/// <summary>
/// Checks a language table as it is loaded, with one warning line per fault naming the file, the line and the value:
/// a missing header row or column, a last line without its line end (the file was cut short), a line that is not
/// UTF-8 text, a row with more or fewer fields than the header, a key given twice (the first row keeps it), and a size
/// or spacing that is no number (the text then shows its marker, as for a missing value) or lies outside what can be
/// drawn (the nearest usable value is kept in the table). A key the game asks for that the file lacks is reported
/// where it is asked for (Localization).
/// </summary>
public static class LanguageCheck
{
    public const int SmallestSize = 8;
    public const int LargestSize = 300;
    public const float LargestSpacing = 10f;

    public static void Run(string file, string text, char separator, Dictionary<string, LocEntry> table)
    {
        if (!table.TryGetValue(Localization.HeaderKey, out LocEntry header))
        {
            Log.Warning(file + " has no header row (" + Localization.HeaderKey + "); no text can be shown");
            return;
        }
        int size = Column(file, header, Localization.SizeColumn);
        int spacing = Column(file, header, Localization.SpacingXColumn);
        Column(file, header, Localization.TextColumn);

        var firstLine = new Dictionary<string, int>(StringComparer.Ordinal);
        string[] lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        // Text that ends in a line end splits into a last empty line; without one, the last line was cut off.
        int cutLine = lines[^1].Length > 0 ? lines.Length - 1 : -1;
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            string[] fields = lines[i].Split(separator);
            string key = fields[0].ToLowerInvariant();
            string where = file + " line " + N(i + 1) + " (" + fields[0] + ")";
            if (lines[i].Contains('\uFFFD')) Log.Warning(where + " is not UTF-8 text");
            if (!firstLine.TryAdd(key, i + 1))
            {
                Log.Warning(where + " repeats the key of line " + N(firstLine[key]) + "; the first is kept");
                continue;
            }
            string count = fields.Length - 1 == header.translations.Length
                ? ""
                : " has " + (fields.Length == 2 ? "1 value" : N(fields.Length - 1) + " values") + " where the header has " + N(header.translations.Length);
            if (i == cutLine) Log.Warning(where + " ends the file without a line end: the file is cut short" + (count.Length > 0 ? ", and it" + count : ""));
            else if (count.Length > 0) Log.Warning(where + count);
            if (key == Localization.HeaderKey) continue;
            string[] values = table[key].translations;
            if (size >= 0 && size < values.Length) Size(where, values, size);
            if (spacing >= 0 && spacing < values.Length) Spacing(where, values, spacing);
        }
    }

    private static int Column(string file, LocEntry header, string name)
    {
        int at = Array.FindIndex(header.translations, v => string.Equals(v, name, StringComparison.OrdinalIgnoreCase));
        if (at < 0) Log.Warning(file + " has no column " + name + " in its header row");
        return at;
    }

    private static void Size(string where, string[] values, int at)
    {
        if (!int.TryParse(values[at], NumberStyles.Integer, CultureInfo.InvariantCulture, out int size))
        {
            Log.Warning(where + ": " + Localization.SizeColumn + " \"" + values[at] + "\" is not a whole number");
            return;
        }
        int usable = Math.Clamp(size, SmallestSize, LargestSize);
        if (usable == size) return;
        values[at] = N(usable);
        Log.Warning(where + ": " + Localization.SizeColumn + " " + N(size) + " is outside " + N(SmallestSize) + ".." + N(LargestSize) + "; " + values[at] + " is used");
    }

    private static void Spacing(string where, string[] values, int at)
    {
        if (!float.TryParse(values[at], NumberStyles.Float, CultureInfo.InvariantCulture, out float spacing) || !float.IsFinite(spacing))
        {
            Log.Warning(where + ": " + Localization.SpacingXColumn + " \"" + values[at] + "\" is not a number");
            return;
        }
        float usable = Math.Clamp(spacing, 0f, LargestSpacing);
        if (usable == spacing) return;
        string given = values[at];
        values[at] = usable.ToString(CultureInfo.InvariantCulture);
        Log.Warning(where + ": " + Localization.SpacingXColumn + " " + given + " is outside 0.." + N((int)LargestSpacing) + "; " + values[at] + " is used");
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
