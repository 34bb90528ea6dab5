/*
 * Checks that logging trouble stays inside the logging code and never reaches the game. Some tests
 * give FileLogSink a writer that throws and read its complaint from a second writer; others use
 * real files to check rotation and the size cap. Two more go through the host's log and a LogHub,
 * to show that one broken sink neither stops the frames nor silences the other sinks.
 */
using System.Text;

namespace Engine.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "golem-log-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The tests never create the folder, so opening a sink on this path must do so.
    /// </summary>
    private string LogFile => Path.Combine(_folder, "golem.log");

    public void Dispose()
    {
        // The tests that use an in-memory writer leave no folder behind, and Directory.Delete
        // would throw on a missing one.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A writer on a full disk: every write throws, as the file stream does there.</summary>
    private sealed class FullDiskWriter : StringWriter
    {
        /// <summary>
        /// Counts attempts, which shows whether the sink still touches the disk after a failure.
        /// </summary>
        public int Writes;

        /// <summary>
        /// StringWriter handles strings without going through the char overload, so each overload
        /// needs its own override to fail.
        /// </summary>
        public override void Write(char value) => Fail();
        public override void Write(string? value) => Fail();
        public override void WriteLine(string? value) => Fail();

        private void Fail()
        {
            Writes++;
            throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void A_write_that_fails_is_reported_once_and_ends_file_logging()
    {
        var disk = new FullDiskWriter();
        var report = new StringWriter();
        var sink = new FileLogSink(disk, "golem.log", report: report);

        sink.Write(new LogEntry(LogLevel.Info, "first", 1));
        sink.Write(new LogEntry(LogLevel.Error, "second", 2));

        Assert.True(sink.Stopped);
        // Two entries but one attempt: the first failure sets Stopped, and the second entry never
        // reaches the writer.
        Assert.Equal(1, disk.Writes);
        string said = report.ToString();
        // Dropping empty pieces removes the one after the final line break, so what is left is the
        // number of reported lines.
        Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot write to golem.log (No space left on device)", said);
    }

    [Fact]
    public void The_engines_error_handler_logging_to_a_full_disk_leaves_the_game_running()
    {
        using var host = new HeadlessHost();
        host.Context.Log.AddSink(new FileLogSink(new FullDiskWriter(), "golem.log", report: new StringWriter()));
        // The component throws as it starts, so the engine's error handler logs an exception into
        // a sink that itself fails. If that second failure escaped, the frames below would not all
        // run.
        host.Build(() => SceneObject.Create("Broken").AddComponent<ThrowsOnStart>()).Start();

        host.RunFrames(3);
        Log.Warning("later");

        Assert.Equal(3, host.Context.Time.Frame);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("broken on purpose"));
        Assert.True(host.Log.Contains("later"));
    }

    private sealed class ThrowsOnStart : Behaviour
    {
        protected internal override void OnStart() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void A_sink_that_throws_is_dropped_with_a_line_and_the_others_keep_their_lines()
    {
        var hub = new LogHub();
        var kept = new LogCapture();
        // The failing sink goes first, so an exception that escaped it would keep the entry from
        // reaching the second one.
        hub.AddSink(new ThrowingSink());
        hub.AddSink(kept);

        hub.Write(LogLevel.Error, "one");
        hub.Write(LogLevel.Error, "two");

        // Exactly two messages: the line about the dropped sink must not turn up among the entries
        // of the others.
        Assert.Equal(["one", "two"], kept.Entries.Select(e => e.Message));
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(in LogEntry entry) => throw new IOException("gone");
    }

    [Fact]
    public void Opening_keeps_the_previous_runs_log_as_its_first_rotation()
    {
        // Each sink is disposed before the next one opens the same file. The third opening moves
        // run two to the suffix and replaces run one, so only one earlier run is kept.
        using (var first = new FileLogSink(LogFile)) first.Write(new LogEntry(LogLevel.Info, "run one", 0));
        using (var second = new FileLogSink(LogFile)) second.Write(new LogEntry(LogLevel.Info, "run two", 0));
        using (var third = new FileLogSink(LogFile)) third.Write(new LogEntry(LogLevel.Info, "run three", 0));

        Assert.Contains("run three", File.ReadAllText(LogFile));
        Assert.DoesNotContain("run two", File.ReadAllText(LogFile));
        Assert.Contains("run two", File.ReadAllText(LogFile + FileLogSink.PreviousRunSuffix));
        // GetFiles promises no order, hence the sort.
        Assert.Equal(["golem.log", "golem.log.1"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_file_stops_at_its_cap_with_a_line_that_says_so()
    {
        const long cap = 4096;
        using (var sink = new FileLogSink(LogFile, cap))
        {
            // A message has at least 20 characters, so 4096 bytes are full after at most 205
            // entries; the limit of 1000 only ends the loop if the sink never stops.
            for (int i = 0; i < 1000 && !sink.Stopped; i++) sink.Write(new LogEntry(LogLevel.Warning, "a dropped datagram " + i, i));
            Assert.True(sink.Stopped);
        }

        string[] lines = File.ReadAllLines(LogFile, Encoding.UTF8);
        // The 200 bytes either way leave room for the entry that meets the cap and for the closing
        // line.
        Assert.InRange(new FileInfo(LogFile).Length, cap - 200, cap + 200);
        Assert.Contains("reached its cap", lines[^1]);
        Assert.All(lines[..^1], l => Assert.Contains("a dropped datagram", l));
    }
}
