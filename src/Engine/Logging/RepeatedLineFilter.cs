using System.Globalization;

namespace Engine;

/// <summary>
/// Passes lines on to another sink, but a line repeated more than <see cref="LinesPerSecond"/> times within a second
/// is then only counted: while the flood lasts one summary a second says how many were held back, and the next
/// different line (or closing the filter) ends it with a last summary. A flood of warnings thus costs a line a second.
/// </summary>
public sealed class RepeatedLineFilter : ILogSink, IDisposable
{
    public const int LinesPerSecond = 10;

    // How much of the repeated line a summary quotes.
    private const int QuotedLength = 120;

    private readonly ILogSink _inner;
    private readonly TimeProvider _time;
    private LogEntry? _last;
    private long _windowStart;
    private int _inWindow;
    private bool _flooding;
    private long _heldSince;
    private long _held;

    public RepeatedLineFilter(ILogSink inner, TimeProvider? time = null)
    {
        _inner = inner ?? throw new ArgumentNullException(nameof(inner));
        _time = time ?? TimeProvider.System;
    }

    public void Write(in LogEntry entry)
    {
        long now = _time.GetTimestamp();
        if (_last is { } last && Same(last, entry))
        {
            if (_flooding)
            {
                _held++;
                if (_time.GetElapsedTime(_heldSince, now).TotalSeconds >= 1) Summarise(entry.Frame, now);
                return;
            }
            if (_time.GetElapsedTime(_windowStart, now).TotalSeconds >= 1)
            {
                _windowStart = now;
                _inWindow = 0;
            }
            if (++_inWindow > LinesPerSecond)
            {
                _flooding = true;
                _held = 1;
                _heldSince = now;
                return;
            }
            _inner.Write(entry);
            return;
        }
        EndFlood(entry.Frame, now);
        _last = entry;
        _windowStart = now;
        _inWindow = 1;
        _inner.Write(entry);
    }

    /// <summary>Says how many lines a flood still holds back, then closes the sink it writes to.</summary>
    public void Dispose()
    {
        EndFlood(_last?.Frame ?? 0, _time.GetTimestamp());
        (_inner as IDisposable)?.Dispose();
    }

    private void EndFlood(long frame, long now)
    {
        if (!_flooding) return;
        Summarise(frame, now);
        _flooding = false;
    }

    private void Summarise(long frame, long now)
    {
        if (_held > 0 && _last is { } last)
        {
            string message = last.Message.Length <= QuotedLength ? last.Message : last.Message[..QuotedLength] + "...";
            string count = _held.ToString(CultureInfo.InvariantCulture);
            _inner.Write(new LogEntry(last.Level, $"The line \"{message}\" was repeated {count} more times", frame, last.Context));
        }
        _held = 0;
        _heldSince = now;
    }

    private static bool Same(in LogEntry a, in LogEntry b) =>
        a.Level == b.Level && a.Message == b.Message && a.Context == b.Context;
}
