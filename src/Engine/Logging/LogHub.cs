namespace Engine;

/// <summary>Fans log lines out to sinks; safe to call from any thread.</summary>
/// <remarks>
/// A sink that throws is taken out with one line on the standard error stream, so a broken sink (a full disk
/// under the log file) never turns a log line, or the engine's own error handler, into a crash.
/// </remarks>
public sealed class LogHub
{
    private readonly object _gate = new();
    private ILogSink[] _sinks = [];

    public Func<long> FrameSource { get; set; } = static () => 0;

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks = [.. _sinks, sink];
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks = _sinks.Where(s => s != sink).ToArray();
    }

    public void Write(LogLevel level, string message, object? context = null)
    {
        var entry = new LogEntry(level, message, FrameSource(), context?.ToString());
        var sinks = Volatile.Read(ref _sinks);
        lock (_gate)
        {
            foreach (var sink in sinks)
            {
                try
                {
                    sink.Write(entry);
                }
                catch (Exception e)
                {
                    RemoveSink(sink);
                    Stderr.TryWriteLine($"log: the {sink.GetType().Name} failed ({e.Message}) and gets no more lines");
                }
            }
        }
    }
}
