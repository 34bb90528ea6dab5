/*
 * Notes how many lines Log.Lines holds when it is made and later returns those added since that
 * start with "W ", copied under the lock.
 */
namespace Engine.Tests;

/// <summary>Collects the warning lines logged while it is open.</summary>
sealed class LogCapture : IDisposable
{
    readonly int _start;

    public LogCapture()
    {
        lock (Log.Lines)
            _start = Log.Lines.Count;
    }

    public IReadOnlyList<string> Warnings
    {
        get
        {
            lock (Log.Lines)
                return Log.Lines.Skip(_start).Where(l => l.StartsWith("W ")).ToList();
        }
    }

    public void Dispose() { }
}
