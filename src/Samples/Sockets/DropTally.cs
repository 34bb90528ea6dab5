using System.Globalization;

namespace Samples.Sockets;

/// <summary>
/// Counts the datagrams a transport lets go and reports them in at most one log line a second: the first drop at
/// once, the ones after it together once the second is over. A flood of bad datagrams thus costs a line a second,
/// not a line each. Safe to call from any thread.
/// </summary>
internal sealed class DropTally
{
    private const long ReportSpacingMilliseconds = 1000;

    private static readonly int Reasons = Enum.GetValues<DropReason>().Length;

    private readonly object _gate = new();
    private readonly TransportLog _log;
    private readonly Func<long> _milliseconds;
    private readonly long[] _totals = new long[Reasons];
    private readonly long[] _unreported = new long[Reasons];
    private long _lastReport;
    private bool _reportedOnce;

    /// <param name="milliseconds">A steady clock; the system's tick count unless a test gives its own.</param>
    public DropTally(TransportLog log, Func<long>? milliseconds = null)
    {
        _log = log;
        _milliseconds = milliseconds ?? (static () => Environment.TickCount64);
    }

    public DatagramDrops Totals
    {
        get
        {
            lock (_gate)
                return new DatagramDrops(_totals[(int)DropReason.ArrivedTooLong], _totals[(int)DropReason.ArrivedQueueFull],
                    _totals[(int)DropReason.SendTooLong], _totals[(int)DropReason.SendQueueFull]);
        }
    }

    public void Count(DropReason reason)
    {
        lock (_gate)
        {
            _totals[(int)reason]++;
            _unreported[(int)reason]++;
            ReportIfDue();
        }
    }

    /// <summary>Reports what is waiting once a second has passed since the last report.</summary>
    public void ReportIfDue()
    {
        lock (_gate)
        {
            long now = _milliseconds();
            if (_reportedOnce && now - _lastReport < ReportSpacingMilliseconds) return;
            Report(now);
        }
    }

    /// <summary>Reports what is waiting whenever the last report was, for a transport that stops.</summary>
    public void ReportNow()
    {
        lock (_gate) Report(_milliseconds());
    }

    private void Report(long now)
    {
        if (Array.TrueForAll(_unreported, static n => n == 0)) return;
        var parts = new List<string>(Reasons);
        for (int r = 0; r < Reasons; r++)
        {
            if (_unreported[r] == 0) continue;
            parts.Add(_unreported[r].ToString(CultureInfo.InvariantCulture) + " " + Describe((DropReason)r));
            _unreported[r] = 0;
        }
        _lastReport = now;
        _reportedOnce = true;
        _log.Warning("Datagrams dropped: " + string.Join(", ", parts) + ".");
    }

    private static string Describe(DropReason reason) => reason switch
    {
        DropReason.ArrivedTooLong => $"arrived longer than {TransportUDP.s_mtu} bytes",
        DropReason.ArrivedQueueFull => "arrived with the receive queue full",
        DropReason.SendTooLong => $"to send longer than {TransportUDP.s_mtu} bytes",
        DropReason.SendQueueFull => "to send with the send queue full",
        _ => throw new ArgumentOutOfRangeException(nameof(reason)),
    };
}
