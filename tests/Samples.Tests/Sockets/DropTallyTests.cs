/*
 * Checks how dropped datagrams are counted and reported in the log, with a clock the test sets by
 * hand in milliseconds. The first drop is logged at once; later ones are gathered until a second
 * has passed.
 */
using Engine;
using Samples.Sockets;
using Samples.Tests.Dialogs;

namespace Samples.Tests.Sockets;

[Collection(ProcessStatics.Name)]
public class DropTallyTests
{
    [Fact]
    public void The_first_drop_is_told_at_once_and_the_rest_of_each_second_in_one_line()
    {
        using var host = new HeadlessHost();
        long now = 0;
        var tally = new DropTally(new TransportLog(), () => now);
        string[] Lines() => host.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();

        // The first of the 500 makes the line below, and the other 499 wait for the next report.
        for (int i = 0; i < 500; i++) tally.Count(DropReason.ArrivedTooLong);
        Assert.Equal(["Datagrams dropped: 1 arrived longer than 1400 bytes."], Lines());

        now = 600;
        for (int i = 0; i < 7; i++) tally.Count(DropReason.ArrivedQueueFull);
        tally.ReportIfDue();
        // Only 600 ms have passed since the first line, so nothing new is due.
        Assert.Single(Lines());

        now = 1000;
        tally.ReportIfDue();
        // The second call finds nothing left to tell and adds no line.
        tally.ReportIfDue();
        Assert.Equal("Datagrams dropped: 499 arrived longer than 1400 bytes, 7 arrived with the receive queue full.", Lines()[^1]);

        // Quiet seconds say nothing; the next drop after them is told at once.
        now = 5000;
        tally.ReportIfDue();
        tally.Count(DropReason.SendQueueFull);
        Assert.Equal(3, Lines().Length);
        Assert.Equal("Datagrams dropped: 1 to send with the send queue full.", Lines()[^1]);

        now = 5100;
        tally.Count(DropReason.SendTooLong);
        // ReportNow does not wait for the second to end: only 100 ms have passed since the last
        // line.
        tally.ReportNow();
        Assert.Equal("Datagrams dropped: 1 to send longer than 1400 bytes.", Lines()[^1]);
        Assert.Equal(new DatagramDrops(500, 7, 1, 1), tally.Totals);
        // Reports do not reset the totals: 500 + 7 + 1 + 1 = 509.
        Assert.Equal(509, tally.Totals.Total);
    }
}
