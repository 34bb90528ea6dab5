using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Writes log lines to a file, flushing each so a crash keeps what led to it. Opening the file keeps the previous
/// run's as "&lt;file&gt;.1". The file stops growing at its size cap with a line that says so, and a write that
/// fails (a full disk) is reported once on the standard error stream and ends file logging: the game goes on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string PreviousRunSuffix = ".1";
    public const long DefaultCapBytes = 5L * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _name;
    private readonly long _capBytes;
    private readonly TextWriter? _report;
    private TextWriter? _writer;
    private long _written;

    public FileLogSink(string path, long capBytes = DefaultCapBytes) : this(Open(path), path, capBytes)
    {
    }

    /// <summary>
    /// Lines go to <paramref name="writer"/>, named <paramref name="name"/> in the line about a failure, which goes to
    /// <paramref name="report"/> (by default the standard error stream).
    /// </summary>
    public FileLogSink(TextWriter writer, string name, long capBytes = DefaultCapBytes, TextWriter? report = null)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capBytes);
        _writer = writer;
        _name = name;
        _capBytes = capBytes;
        _report = report;
    }

    /// <summary>True once the file takes no more lines: it failed, reached its cap, or was closed.</summary>
    public bool Stopped => _writer == null;

    public void Write(in LogEntry entry)
    {
        if (_writer == null) return;
        string line = Stamp() + " " + entry;
        long bytes = Utf8.GetByteCount(line) + Utf8.GetByteCount(_writer.NewLine);
        try
        {
            if (_written + bytes > _capBytes)
            {
                _writer.WriteLine(Stamp() + " " + new LogEntry(LogLevel.Warning, CapLine(), entry.Frame));
                Stop();
                return;
            }
            _writer.WriteLine(line);
            _written += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Stop();
            string failure = $"log: cannot write to {_name} ({e.Message}); file logging stops, the standard error stream goes on";
            if (_report != null) _report.WriteLine(failure);
            else Stderr.TryWriteLine(failure);
        }
    }

    public void Dispose() => Stop();

    private string CapLine() =>
        $"The log file reached its cap of {(_capBytes / (1024.0 * 1024.0)).ToString("0.#", CultureInfo.InvariantCulture)} MB;"
        + " later lines go to the standard error stream only.";

    private void Stop()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write that failed has already been reported; closing fails the same way.
        }
    }

    private static string Stamp() => DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    // The previous run's log is kept; when it cannot be moved, this run's lines replace it.
    private static StreamWriter Open(string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        try
        {
            if (File.Exists(full)) File.Move(full, full + PreviousRunSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stderr.TryWriteLine($"log: cannot keep the previous log as {full + PreviousRunSuffix} ({e.Message})");
        }
        return new StreamWriter(new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read), Utf8) { AutoFlush = true };
    }
}
