/*
 * Collects rows and joins them into comma-separated text. Add checks the width and formats each
 * cell straight away, so a bad value throws at the row that brought it and ToText only joins
 * finished strings.
 */
using System.Globalization;
using System.Text;

namespace ContentGen;

// A table as the game reads it: a header line, then one line per row; LF endings, no quoting.
public sealed class CsvTable(params string[] header)
{
    private readonly List<string[]> _rows = [];

    public string[] Header { get; } = header;

    public void Add(params object[] cells)
    {
        if (cells.Length != Header.Length)
            throw new InvalidOperationException($"row of {cells.Length} cells for {Header.Length} columns");
        _rows.Add(cells.Select(Format).ToArray());
    }

    public string ToText()
    {
        var sb = new StringBuilder();
        sb.Append(string.Join(',', Header)).Append('\n');
        foreach (string[] row in _rows) sb.Append(string.Join(',', row)).Append('\n');
        return sb.ToString();
    }

    /// <summary>
    /// With no quoting, text that is empty, padded or holds a comma, quote or backslash is refused,
    /// as are other types such as double. 0.0500m prints as 0.05.
    /// </summary>
    public static string Format(object value) => value switch
    {
        decimal d => d.ToString("0.####", CultureInfo.InvariantCulture),
        int i => i.ToString(CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        string s when s.Length > 0 && !s.Contains(',') && !s.Contains('"') && !s.Contains('\\') && s.Trim() == s => s,
        _ => throw new InvalidOperationException($"cell '{value}' cannot be written"),
    };
}
