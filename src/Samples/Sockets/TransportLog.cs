using Engine;

namespace Samples.Sockets;

/// <summary>
/// Writes a transport's log lines to the engine context it was made in, from whichever thread: the dispatch thread
/// has no context of its own, and another host may have become current meanwhile.
/// </summary>
internal sealed class TransportLog
{
    private readonly LogHub? _hub = EngineContext.CurrentOrNull?.Log;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception e) => Write(LogLevel.Exception, $"{e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    private void Write(LogLevel level, string message)
    {
        if (_hub != null) _hub.Write(level, message);
        else if (level == LogLevel.Info) Log.Info(message);
        else if (level == LogLevel.Warning) Log.Warning(message);
        else Log.Error(message);
    }
}
