using System.Diagnostics;
using Xunit;
using Xunit.Abstractions;

namespace Tests.Shared;

/// <summary>
/// Runs a test assembly's own window program in a real window (under a virtual display when there is none) and
/// checks that it wrote its picture. False, with a note, when there is neither a display nor xvfb-run.
/// </summary>
public static class WindowProgram
{
    public static bool Run(ITestOutputHelper output, string program, string picture, params string[] args)
    {
        bool hasDisplay = !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "xvfb-run")).FirstOrDefault(File.Exists);
        if (!hasDisplay && xvfb == null)
        {
            output.WriteLine("No display and no xvfb-run: the window test did not run.");
            return false;
        }
        // The runtime this test runs on, so the program runs on the same one.
        var dotnet = Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        var start = new ProcessStartInfo(hasDisplay ? dotnet : xvfb!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (!hasDisplay)
            foreach (var a in new[] { "-a", "-s", "-screen 0 1024x1024x24", dotnet }) start.ArgumentList.Add(a);
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--screenshot");
        start.ArgumentList.Add(picture);
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the window did not close in time");
        output.WriteLine(stdout.Result);
        output.WriteLine(stderr.Result);
        Assert.Equal(0, process.ExitCode);
        Assert.True(File.Exists(picture), "no picture was written");
        return true;
    }
}
