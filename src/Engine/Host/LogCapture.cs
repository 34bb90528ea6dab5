/*
 * Collects log entries in a list behind one lock; the searches run on a copy taken through
 * Entries, so writing may go on meanwhile.
 */
namespace Engine;

/// <summary>Keeps every log line of a run for tests to read.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly object _gate = new();
    private readonly List<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries
    {
        // Each read copies the whole list, so keep the result when looping by index.
        get { lock (_gate) return _entries.ToArray(); }
    }

    public void Write(in LogEntry entry)
    {
        lock (_gate) _entries.Add(entry);
    }

    public bool Contains(string text, LogLevel? level = null) =>
        Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal) && (level == null || e.Level == level));

    public int Count(string text) => Entries.Count(e => e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Filters the copy made when the property is read; entries logged later need a new read.
    /// </summary>
    public IEnumerable<LogEntry> Problems => Entries.Where(e => e.Level is LogLevel.Error or LogLevel.Exception);

    public void Clear()
    {
        lock (_gate) _entries.Clear();
    }
}
