/*
 * Checks RepeatedLineFilter, which sits in front of another sink and holds back a line that
 * repeats too fast, writing a count in its place. A hand-moved clock drives it and a LogCapture
 * collects what gets through, so the timing is exact and nothing waits. Held-back lines are
 * reported as time passes, when a different line arrives, or when the filter is disposed.
 */
namespace Engine.Tests.Logging;

public sealed class RepeatedLineFilterTests
{
    /// <summary>A clock the test moves by hand.</summary>
    private sealed class HandClock : TimeProvider
    {
        public long Ticks;
        /// <summary>
        /// One timestamp unit is one TimeSpan tick of 100 ns, so Advance(0.2) adds 2,000,000 units
        /// and elapsed times come out in true seconds.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
        public override long GetTimestamp() => Ticks;
        public void Advance(double seconds) => Ticks += (long)(seconds * TimeSpan.TicksPerSecond);
    }

    private readonly HandClock _clock = new();
    private readonly LogCapture _out = new();

    private RepeatedLineFilter Filter() => new(_out, _clock);

    private static LogEntry Line(string message) => new(LogLevel.Warning, message, 0);

    /// <summary>
    /// Builds a new array on each read, so it has to be read after the last write or dispose of
    /// interest.
    /// </summary>
    private string[] Written => _out.Entries.Select(e => e.Message).ToArray();

    [Fact]
    public void A_flood_of_one_line_is_counted_and_summarised_about_once_a_second()
    {
        var filter = Filter();
        // 250,000 lines in 8 s, as the dropped datagrams came.
        for (int i = 0; i < 250_000; i++)
        {
            filter.Write(Line("Dropped a datagram"));
            _clock.Advance(8.0 / 250_000);
        }
        // A different line ends the flood and brings out the count still held, which is why the
        // sum below can be complete.
        filter.Write(Line("Something else"));

        string[] written = Written;
        // The first lines of the flood pass, then come about eight summaries for the 8 s, a last
        // one for the remainder and the other line.
        Assert.InRange(written.Length, RepeatedLineFilter.LinesPerSecond + 8, RepeatedLineFilter.LinesPerSecond + 11);
        Assert.All(written[..RepeatedLineFilter.LinesPerSecond], m => Assert.Equal("Dropped a datagram", m));
        // A summary ends in "15 more times", so the third word from the end is the count.
        long summarised = written.Where(m => m.StartsWith("The line \"Dropped a datagram\" was repeated", StringComparison.Ordinal))
            .Sum(m => long.Parse(m.Split(' ')[^3], System.Globalization.CultureInfo.InvariantCulture));
        // Lines passed plus lines counted must equal lines sent: none lost and none counted twice.
        Assert.Equal(250_000 - RepeatedLineFilter.LinesPerSecond, summarised);
        Assert.Equal("Something else", written[^1]);
    }

    [Fact]
    public void A_line_repeated_slowly_or_other_lines_in_between_pass_as_they_are()
    {
        var filter = Filter();
        for (int i = 0; i < 30; i++)
        {
            filter.Write(Line("tick"));
            // Five lines a second is under the limit, so all 30 pass.
            _clock.Advance(0.2);
        }
        // The clock stands still here and each text comes 15 times, above the limit of 10, yet all
        // pass: only repeats in direct succession count.
        for (int i = 0; i < 30; i++) filter.Write(Line(i % 2 == 0 ? "ping" : "pong"));

        Assert.Equal(60, Written.Length);
    }

    [Fact]
    public void Closing_the_filter_says_what_a_flood_still_held_back()
    {
        var filter = Filter();
        for (int i = 0; i < 25; i++) filter.Write(Line("again"));

        filter.Dispose();

        // With the clock standing still, 10 of the 25 lines pass and 15 are held until Dispose.
        Assert.Equal("The line \"again\" was repeated 15 more times", Written[^1]);
    }
}
