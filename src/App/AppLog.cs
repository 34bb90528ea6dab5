using Engine;

namespace Golem.App;

/// <summary>Sends a context's log to golem.log in the data folder (the previous run's kept as golem.log.1).</summary>
public static class AppLog
{
    public const string FileName = "golem.log";

    /// <summary>The file's sink, for the caller to close at exit; null when the file cannot be written.</summary>
    public static IDisposable? Attach(EngineContext ctx)
    {
        try
        {
            var sink = new RepeatedLineFilter(new FileLogSink(Path.Combine(ctx.DataPath, FileName)));
            ctx.Log.AddSink(sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"golem: cannot write the log file: {e.Message}");
        }
        return null;
    }
}
