namespace Golem;

/// <summary>Reads a language file: one row a line, fields split by one character, no quoting.</summary>
public static class LanguageFile
{
    /// <summary>The line break the files write inside a value.</summary>
    public const string LineBreakMark = "<n>";

    /// <summary>
    /// Every row by its lower-cased key, holding the row's other fields with line-break marks turned into line
    /// breaks. When a key occurs again, the first row keeps it.
    /// </summary>
    public static Dictionary<string, LocEntry> Parse(string text, char separator)
    {
        var table = new Dictionary<string, LocEntry>(StringComparer.Ordinal);
        foreach (string line in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            string[] fields = line.Split(separator);
            var values = new string[fields.Length - 1];
            for (int i = 1; i < fields.Length; i++)
                values[i - 1] = fields[i].Replace(LineBreakMark, "\n", StringComparison.Ordinal);
            table.TryAdd(fields[0].ToLowerInvariant(), new LocEntry(values));
        }
        return table;
    }
}
