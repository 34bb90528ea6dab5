using System.Globalization;
using System.Text.RegularExpressions;
using Engine;

namespace Golem;

// The process-wide cache of data tables: each a list of rows mapping column names to values
// (int, float or text). Filled at start-up, never cleared while the game runs.
public static partial class CSVReader
{
    public const string SPLIT_RE = ",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))";
    public const string LINE_SPLIT_RE = "\\r\\n|\\n\\r|\\n|\\r";
    public static readonly char[] TRIM_CHARS = ['"'];

    private static Dictionary<string, List<Dictionary<string, object>>>? _data;

    // The files checked in this run, so a file read twice (by the scene's builders, then at start-up) is reported once.
    private static readonly HashSet<string> Checked = [];

    static CSVReader() => StaticReset.Register(() =>
    {
        _data = null;
        Checked.Clear();
    });

    [GeneratedRegex(SPLIT_RE)]
    private static partial Regex CellSplit();

    [GeneratedRegex(LINE_SPLIT_RE)]
    private static partial Regex LineSplit();

    public static void Inited() => _data ??= [];

    public static void ReadCSV(string csvFile)
    {
        FileReadCSV(csvFile);
        FindData(csvFile);
    }

    // A table already cached stays; it is neither read nor replaced again.
    public static void FileReadCSV(string csvFile)
    {
        _data ??= [];
        if (_data.ContainsKey(csvFile)) return;
        _data[csvFile] = Read(DEF_Const.def_Local_Dir + csvFile);
    }

    public static List<Dictionary<string, object>> Read(string file)
    {
        TextResource? resource = Resources.Load<TextResource>(file);
        if (resource == null)
        {
            Log.Error("Not Load CSV ==> " + file);
            return [];
        }
        return Parse(resource.Text, Checked.Add(file) ? file + ".csv" : null);
    }

    public static List<Dictionary<string, object>>? FindData(string csvFile) =>
        _data != null && _data.TryGetValue(csvFile, out var table) ? table : null;

    // The parse step of Read, on text already loaded.
    public static List<Dictionary<string, object>> Parse(string text) => Parse(text, null);

    // With a file name each row is also checked (TableCheck), its lines naming the file.
    private static List<Dictionary<string, object>> Parse(string text, string? checkedFile)
    {
        var table = new List<Dictionary<string, object>>();
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        string[] lines = LineSplit().Split(text);
        // Text without a final line end was cut off, unless it ends in the empty line after a last line end.
        bool cutShort = checkedFile != null && text.Length > 0 && !text.EndsWith('\n') && !text.EndsWith('\r');
        if (lines.Length < 2)
        {
            if (cutShort) TableCheck.HeaderCutShort(checkedFile!);
            return table;
        }

        string[] header = Cells(lines[0]);
        for (int i = 1; i < lines.Length; i++)
        {
            string[] cells = Cells(lines[i]);
            if (cells.Length == 0 || cells[0].Length == 0) continue;
            int n = Math.Min(header.Length, cells.Length);
            var row = new Dictionary<string, object>(n);
            for (int j = 0; j < n; j++) row[header[j]] = ConvertCell(cells[j]);
            if (checkedFile != null) TableCheck.Row(checkedFile, i + 1, header.Length, cells, lines[i], cutShort && i == lines.Length - 1, row);
            table.Add(row);
        }
        return table;
    }

    // A small table of every kind of cell, parsed once off the main thread so the first real table meets a ready reader.
    private const string PreparationTable = "u_ID,count,rate,name\r\nrow_01,1,0.5,\"a, b\"\nrow_02,-2,1e3,text\n";

    public static void Prepare() => Parse(PreparationTable);

    // Without a quote on the line every comma splits, as the cell pattern does; the pattern's look-ahead costs a
    // scan of the rest of the line at each comma, so it is kept for the lines that need it.
    public static string[] Cells(string line) => line.Contains('"') ? CellSplit().Split(line) : line.Split(',');

    // How the loaders read any value back: its text, numbers in their default invariant form.
    public static string ToText(object value) => value switch
    {
        int i => i.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString(CultureInfo.InvariantCulture),
        _ => (string)value,
    };

    private static object ConvertCell(string cell)
    {
        string value = cell.Trim(TRIM_CHARS).Replace("\\", "");
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) return i;
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) return f;
        return value;
    }
}
