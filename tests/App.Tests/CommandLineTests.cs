/*
 * Checks the program's options from text to effect: how arguments parse, how samples are listed
 * and found by name, and what a short headless run leaves behind. The parsing and listing tests
 * look at return values and string writers. The two headless tests play half a second with
 * GOLEM_DATA_DIR pointing at a temporary folder, then judge the run by its exit code and its log
 * file.
 */
using Golem.App;

namespace App.Tests;

/// <summary>
/// The data folder variable belongs to the whole process, and xUnit runs the classes of one
/// collection one after another, so they do not see each other's setting.
/// </summary>
[Collection(HeadlessGameCollection.Name)]
public class CommandLineTests
{
    /// <summary>
    /// Each row pairs arguments with the exact error text, or null when they are accepted, so
    /// rewording a message means changing its rows. An option is not taken as another's value: in
    /// --screenshot --after 2 the file name counts as missing.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--help" }, null)]
    [InlineData(new[] { "--headless", "--seconds", "2" }, null)]
    [InlineData(new[] { "--headless", "--seconds", "0.5" }, null)]
    [InlineData(new[] { "--headless" }, "--headless needs --seconds N")]
    [InlineData(new[] { "--seconds", "2" }, "--seconds goes with --headless")]
    [InlineData(new[] { "--headless", "--seconds", "soon" }, "--seconds needs a number of seconds")]
    [InlineData(new[] { "--headless", "--seconds", "-1" }, "--seconds needs a number of seconds")]
    [InlineData(new[] { "--fly" }, "unknown option '--fly'")]
    [InlineData(new[] { "--screenshot", "shot.png" }, null)]
    [InlineData(new[] { "--screenshot", "shot.png", "--after", "1.5" }, null)]
    [InlineData(new[] { "--frame-stats" }, null)]
    [InlineData(new[] { "--screenshot" }, "--screenshot needs a file name")]
    [InlineData(new[] { "--screenshot", "--after", "2" }, "--screenshot needs a file name")]
    [InlineData(new[] { "--after", "2" }, "--after goes with --screenshot")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "x" }, "--after needs a number of seconds")]
    [InlineData(new[] { "--headless", "--seconds", "1", "--frame-stats" }, "--screenshot and --frame-stats need the window, not --headless")]
    [InlineData(new[] { "--screenshot", "a.png", "--frame-stats" }, "--screenshot and --frame-stats go one at a time")]
    [InlineData(new[] { "--sample", "astar-grid" }, null)]
    [InlineData(new[] { "--sample", "astar-grid", "--screenshot", "a.png", "--after", "2" }, null)]
    [InlineData(new[] { "--headless", "--seconds", "1", "--sample", "json-loading" }, null)]
    [InlineData(new[] { "--sample" }, "--sample needs a name (see golem --list-samples)")]
    [InlineData(new[] { "--sample", "--after", "2" }, "--sample needs a name (see golem --list-samples)")]
    [InlineData(new[] { "--list-samples" }, null)]
    [InlineData(new[] { "--list-samples", "--sample", "astar-grid" }, "--list-samples goes alone")]
    [InlineData(new[] { "--replace-separator" }, null)]
    [InlineData(new[] { "--replace-separator", "copy.csv" }, null)]
    [InlineData(new[] { "--replace-separator", "copy.csv", "--help" }, "--replace-separator goes alone, with its file")]
    [InlineData(new[] { "--headless", "--seconds", "1", "--replace-separator" }, "--replace-separator goes alone, with its file")]
    public void OptionsParseOrSayWhatIsWrong(string[] args, string? error)
    {
        var cl = CommandLine.Parse(args);
        Assert.Equal(error, cl.Error);
    }

    [Fact]
    public void ScreenshotWaitsThreeSecondsUnlessToldOtherwise()
    {
        Assert.Equal(3f, CommandLine.Parse(["--screenshot", "a.png"]).ScreenshotAfter);
        // 0.25 has an exact float value, so no tolerance is needed.
        Assert.Equal(0.25f, CommandLine.Parse(["--screenshot", "a.png", "--after", "0.25"]).ScreenshotAfter);
    }

    [Fact]
    public void HeadlessRunRunsTheLoopForTheGivenTimeAndSucceeds()
    {
        // The new GUID keeps a log from another run from satisfying the check below.
        var data = Path.Combine(Path.GetTempPath(), "golem-app-" + Guid.NewGuid().ToString("N"));
        Environment.SetEnvironmentVariable("GOLEM_DATA_DIR", data);
        try
        {
            Assert.Equal(0, HeadlessRun.Run(0.5f, "English"));
            Assert.True(File.Exists(Path.Combine(data, AppLog.FileName)));
        }
        finally
        {
            // Null removes the variable, and doing so first means a failing delete cannot leave it
            // set. The delete throws if the folder does not exist, so it relies on the run having
            // created it.
            Environment.SetEnvironmentVariable("GOLEM_DATA_DIR", null);
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void SampleOptionsAreReadAndDocumented()
    {
        Assert.Equal("sat-cubes", CommandLine.Parse(["--sample", "sat-cubes"]).SampleName);
        Assert.True(CommandLine.Parse(["--list-samples"]).ListSamples);
        Assert.Contains("--sample NAME", CommandLine.Usage);
        Assert.Contains("--list-samples", CommandLine.Usage);
    }

    [Fact]
    public void SampleListHasOneLinePerSampleWithItsDescription()
    {
        var output = new StringWriter();
        SampleList.Write(output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Zip stops at the shorter sequence, so without this count a missing line at the end would
        // go unnoticed.
        Assert.Equal(Samples.SampleCatalog.All.Count, lines.Length);
        foreach (var (sample, line) in Samples.SampleCatalog.All.Zip(lines))
        {
            // The added space makes the name match whole: a line for 'sat-cubes' would not pass
            // for a sample named 'sat'.
            Assert.StartsWith(sample.Name + " ", line);
            // Splitting on the line feed leaves a carriage return behind where line ends have
            // both, hence the trim.
            Assert.EndsWith(sample.Description, line.TrimEnd('\r'));
        }
    }

    [Fact]
    public void AnUnknownSampleIsRefusedWithTheList()
    {
        var error = new StringWriter();

        Assert.Null(SampleList.Find("no-such-sample", error));
        Assert.Contains("there is no sample named 'no-such-sample'", error.ToString());
        Assert.Contains("astar-grid", error.ToString());
        // Look-up ignores case and returns the catalog's own instance, not an equal one.
        Assert.Same(Samples.SampleCatalog.Find("astar-grid"), SampleList.Find("ASTAR-GRID", TextWriter.Null));
    }

    [Fact]
    public void HeadlessRunPlaysASampleInsteadOfTheGame()
    {
        var data = Path.Combine(Path.GetTempPath(), "golem-app-" + Guid.NewGuid().ToString("N"));
        Environment.SetEnvironmentVariable("GOLEM_DATA_DIR", data);
        try
        {
            Assert.Equal(0, HeadlessRun.Run(0.5f, "English", Samples.SampleCatalog.Find("json-loading")));
            // The exit code alone would not tell the sample from the game, so the log must hold
            // the text expected from the sample.
            Assert.Contains("Data loaded, dictionary contains", File.ReadAllText(Path.Combine(data, AppLog.FileName)));
        }
        finally
        {
            Environment.SetEnvironmentVariable("GOLEM_DATA_DIR", null);
            Directory.Delete(data, true);
        }
    }
}
