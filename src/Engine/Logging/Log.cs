/*
 * Passes each call to a hub that is looked up anew, so one call site serves both a running context
 * and the time outside it. The fallback hub starts with a stderr sink.
 */
namespace Engine;

/// <summary>The engine log. Lines go to the running context's sinks, or to stderr when no context runs.</summary>
public static class Log
{
    private static readonly LogHub Fallback = CreateFallback();

    /// <summary>
    /// A sink stays with the hub current when it was added; remove it while the same hub is
    /// current, or the removal misses it.
    /// </summary>
    private static LogHub Hub => EngineContext.CurrentOrNull?.Log ?? Fallback;

    public static void Info(string message, object? context = null) => Hub.Write(LogLevel.Info, message, context);

    public static void Warning(string message, object? context = null) => Hub.Write(LogLevel.Warning, message, context);

    public static void Error(string message, object? context = null) => Hub.Write(LogLevel.Error, message, context);

    public static void Exception(Exception e) => Hub.Write(LogLevel.Exception, $"{e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    public static void Exception(string message) => Hub.Write(LogLevel.Exception, message);

    public static void AddSink(ILogSink sink) => Hub.AddSink(sink);

    public static void RemoveSink(ILogSink sink) => Hub.RemoveSink(sink);

    private static LogHub CreateFallback()
    {
        var hub = new LogHub();
        hub.AddSink(new StderrLogSink());
        return hub;
    }
}
