using System.Diagnostics;
using Xunit.Abstractions;
using static Raylib_cs.Raylib;

namespace App.Tests;

/// <summary>The loaded field of one stage of each land, drawn in a real window (under a virtual display when there is none).</summary>
[Trait("Category", "Window")]
public class WindowFieldTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    [InlineData(80)]
    [InlineData(125)]
    [InlineData(199)]
    public void TheLoadedFieldOfEachLandIsDrawn(int stage)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"golem-field-{stage}-{Guid.NewGuid():N}.png");
        if (!Run(stage, shot)) return;
        try
        {
            var image = LoadImage(shot);
            var colours = new HashSet<int>();
            int sky = 0, samples = 0;
            var corner = GetImageColor(image, image.Width / 2, 4);
            for (int y = image.Height / 3; y < image.Height * 9 / 10; y += 6)
            for (int x = 0; x < image.Width; x += 6)
            {
                var c = GetImageColor(image, x, y);
                colours.Add(c.R << 16 | c.G << 8 | c.B);
                if (c.R == corner.R && c.G == corner.G && c.B == corner.B) sky++;
                samples++;
            }
            UnloadImage(image);
            Assert.True(colours.Count > 150, $"only {colours.Count} colours on the field: it looks empty");
            Assert.True(sky < samples / 3, "the lower part of the picture should be field, not sky");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    private bool Run(int stage, string shot)
    {
        var program = typeof(FieldShotProgram).Assembly.Location;
        bool hasDisplay = !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "xvfb-run")).FirstOrDefault(File.Exists);
        if (!hasDisplay && xvfb == null)
        {
            output.WriteLine("No display and no xvfb-run: the window test did not run.");
            return false;
        }
        var dotnet = Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        var start = new ProcessStartInfo(hasDisplay ? dotnet : xvfb!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (!hasDisplay)
            foreach (var a in new[] { "-a", "-s", "-screen 0 1024x1024x24", dotnet }) start.ArgumentList.Add(a);
        foreach (var a in new[] { program, "--stage", stage.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--after", "3.5" })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the window did not close in time");
        output.WriteLine(stdout.Result);
        output.WriteLine(stderr.Result);
        Assert.Equal(0, process.ExitCode);
        Assert.True(File.Exists(shot), "no picture was written");
        return true;
    }
}
