using Engine;

namespace Golem.App;

/// <summary>Sends a context's log to stderr and to golem.log in the data folder.</summary>
public static class AppLog
{
    public const string FileName = "golem.log";

    /// <summary>The file sink, for the caller to close at exit; null when the file cannot be written.</summary>
    public static FileLogSink? Attach(EngineContext ctx)
    {
        try
        {
            var sink = new FileLogSink(Path.Combine(ctx.DataPath, FileName));
            ctx.Log.AddSink(sink);
            return sink;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"golem: cannot write the log file: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Console.Error.WriteLine($"golem: cannot write the log file: {e.Message}");
        }
        return null;
    }
}
