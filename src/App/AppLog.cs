using Engine;

namespace Golem.App;

/// <summary>Sends a context's log to stderr and to golem.log in the data folder.</summary>
public static class AppLog
{
    public const string FileName = "golem.log";

    public static void Attach(EngineContext ctx)
    {
        try
        {
            ctx.Log.AddSink(new FileLogSink(Path.Combine(ctx.DataPath, FileName)));
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"golem: cannot write the log file: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Console.Error.WriteLine($"golem: cannot write the log file: {e.Message}");
        }
    }
}
