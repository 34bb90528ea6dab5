using System.Globalization;
using Engine;

namespace Golem;

// Reads one selected row the way the loaders do: every cell back as text, numbers parsed again.
// A missing or unparsable cell marks the row faulty, so the loader can keep its record as it was.
public sealed class RowReader(string table, string key, Dictionary<string, object> row)
{
    private string? _fault;

    public string Text(string column)
    {
        if (row.TryGetValue(column, out object? value)) return CSVReader.ToText(value);
        _fault ??= column;
        return "";
    }

    public int Int(string column)
    {
        if (int.TryParse(Text(column), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return n;
        _fault ??= column;
        return 0;
    }

    public short Int16(string column)
    {
        if (short.TryParse(Text(column), NumberStyles.Integer, CultureInfo.InvariantCulture, out short n)) return n;
        _fault ??= column;
        return 0;
    }

    public float Float(string column)
    {
        if (float.TryParse(Text(column), NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) return f;
        _fault ??= column;
        return 0f;
    }

    // True when every cell read so far was present and parsed; otherwise logs the table's error line.
    public bool Complete()
    {
        if (_fault == null) return true;
        Log.Error($"Error CSV ==> {table} : {key} {_fault}");
        return false;
    }

    // The first row whose key column reads back as the key; logs and gives none when the table
    // fails its test or has no such row.
    public static RowReader? Select(string table, string keyColumn, string key)
    {
        List<Dictionary<string, object>>? rows = CSVReader.FindData(table);
        if (!HasIdColumn(rows))
        {
            Log.Error("Error CSV ==> " + table);
            return null;
        }
        foreach (Dictionary<string, object> r in rows!)
            if (r.TryGetValue(keyColumn, out object? v) && CSVReader.ToText(v) == key)
                return new RowReader(table, key, r);
        Log.Error("not Data Error ==> " + key);
        return null;
    }

    // The loaders' table test: some row has a u_ID column.
    public static bool HasIdColumn(List<Dictionary<string, object>>? rows)
    {
        if (rows == null) return false;
        foreach (Dictionary<string, object> r in rows)
            if (r.ContainsKey("u_ID")) return true;
        return false;
    }
}
