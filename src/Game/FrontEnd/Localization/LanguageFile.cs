using System.Text;

namespace Golem;

/// <summary>Reads a language file: one row a line, fields split by one character; a field in double quotes may hold
/// that character (a price such as "12,000원"), and two double quotes inside it stand for one.</summary>
public static class LanguageFile
{
    /// <summary>The line break the files write inside a value.</summary>
    public const string LineBreakMark = "<n>";

    private const char Quote = '"';

    /// <summary>
    /// Every row by its lower-cased key, holding the row's other fields with line-break marks turned into line
    /// breaks. When a key occurs again, the first row keeps it.
    /// </summary>
    public static Dictionary<string, LocEntry> Parse(string text, char separator)
    {
        var table = new Dictionary<string, LocEntry>(StringComparer.Ordinal);
        foreach (string line in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            List<string> fields = Fields(line, separator);
            var values = new string[fields.Count - 1];
            for (int i = 1; i < fields.Count; i++)
                values[i - 1] = fields[i].Replace(LineBreakMark, "\n", StringComparison.Ordinal);
            table.TryAdd(fields[0].ToLowerInvariant(), new LocEntry(values));
        }
        return table;
    }

    /// <summary>The fields of one line, quotes taken off; a quote left open runs to the end of the line.</summary>
    public static List<string> Fields(string line, char separator)
    {
        var fields = new List<string>();
        var field = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (quoted)
            {
                if (c != Quote) field.Append(c);
                else if (i + 1 < line.Length && line[i + 1] == Quote) field.Append(line[++i]);
                else quoted = false;
            }
            else if (c == Quote && field.Length == 0) quoted = true;
            else if (c == separator)
            {
                fields.Add(field.ToString());
                field.Clear();
            }
            else field.Append(c);
        }
        fields.Add(field.ToString());
        return fields;
    }
}
