/*
 * Checks how a window placement is read from text, stored in a folder and fitted to a monitor.
 */
namespace Engine.Raylib.Tests;

public class WindowPlacementTests
{
    /// <summary>
    /// Spaces and a line break around the text and negative positions are accepted; a missing
    /// number, a fraction, empty text and null give no placement.
    /// </summary>
    [Theory]
    [InlineData("10,20,450,800", true)]
    [InlineData(" -5,0,300,600\n", true)]
    [InlineData("10,20,450", false)]
    [InlineData("a,b,c,d", false)]
    [InlineData("1.5,2,3,4", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Parse_accepts_only_four_integers(string? text, bool valid) =>
        Assert.Equal(valid, WindowPlacement.Parse(text).HasValue);

    [Fact]
    public void Save_and_load_round_trip_through_the_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "golem-placement-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The folder does not exist yet: Load must answer null instead of throwing, and Save
            // must then create it.
            Assert.Null(WindowPlacement.Load(folder));
            new WindowPlacement(12, 34, 500, 900).Save(folder);
            Assert.Equal(new WindowPlacement(12, 34, 500, 900), WindowPlacement.Load(folder));
            // No temporary file may be left next to the saved one.
            Assert.False(File.Exists(Path.Combine(folder, WindowPlacement.FileName + ".tmp")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    // a window left on a monitor that is gone comes back; a huge one shrinks to the monitor; a tiny one grows to the minimum
    [InlineData(3000, 200, 450, 800, 1920 - 450, 200, 450, 800)]
    [InlineData(100, 100, 4000, 4000, 0, 0, 1920, 1080)]
    [InlineData(-500, -500, 100, 100, 0, 0, 270, 480)]
    public void FitTo_keeps_the_window_reachable(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        // The monitor is 1920 by 1080 at the origin. A window at x = 3000 moves back to 1470, the
        // last place where its 450 still fit. One of 4000 by 4000 is cut to the monitor's size,
        // which leaves 0, 0 as its position.
        var fitted = new WindowPlacement(x, y, w, h).FitTo(0, 0, 1920, 1080);
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh), fitted);
    }
}
