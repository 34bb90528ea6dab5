/*
 * Runs golem.dll as a separate headless process on a data folder chosen by the test, then checks
 * its exit code, console output and log files. Both tests go through RunHeadless, which hands the
 * folder over in the GOLEM_DATA_DIR variable of the child alone. xUnit builds a new instance for
 * each test, so each gets its own _root, and Dispose deletes it with whatever the child wrote
 * there.
 */
using System.Diagnostics;

namespace App.Tests;

// The program started as a player would start it, on data folders that can and cannot be used.
public sealed class StartupFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "golem-startup-" + Guid.NewGuid().ToString("N"));

    public StartupFolderTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static (int Code, string Out, string Error) RunHeadless(string dataFolder)
    {
        // A test host that is dotnet itself is reused by its full path; under any other host, the
        // name is left for the system to look up.
        var dotnet = Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "golem.dll"), "--headless", "--seconds", "1" }) start.ArgumentList.Add(a);
        start.Environment["GOLEM_DATA_DIR"] = dataFolder;
        using var process = Process.Start(start)!;
        // Both pipes are drained while the child runs: it would block on a full pipe, and the wait
        // below would then time out.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "the program did not end");
        return (process.ExitCode, output.Result, error.Result);
    }

    [Fact]
    public void A_data_folder_under_a_regular_file_is_named_in_one_line_and_the_game_plays_with_saving_off()
    {
        string file = Path.Combine(_root, "file");
        File.WriteAllText(file, "");
        // A folder below a regular file cannot be created.
        string folder = Path.Combine(file, "golem");

        var (code, output, error) = RunHeadless(folder);

        Assert.Contains("golem: ran 60 frames", output);
        string line = Assert.Single(error.Split('\n'), l => l.Contains(folder, StringComparison.Ordinal));
        Assert.Equal($"[Error] The data folder \"{folder}\" cannot be used: \"{file}\" is a file, not a folder. "
            + "Playing with saving off: nothing of this run is kept.", line);
        Assert.DoesNotContain("Unhandled exception", error);
        Assert.Equal(1, code);
    }

    [Fact]
    public void Each_run_keeps_the_previous_runs_log_as_golem_log_1()
    {
        string folder = Path.Combine(_root, "data");

        Assert.Equal(0, RunHeadless(folder).Code);
        // Read before the second run, which starts a new golem.log.
        string first = File.ReadAllText(Path.Combine(folder, "golem.log"));
        Assert.Equal(0, RunHeadless(folder).Code);

        Assert.Equal(first, File.ReadAllText(Path.Combine(folder, "golem.log.1")));
        Assert.Contains("01a01_title_start", File.ReadAllText(Path.Combine(folder, "golem.log")));
    }
}
