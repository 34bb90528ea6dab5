using System.Diagnostics;
using Xunit;
using Xunit.Abstractions;

namespace Tests.Shared;

/// <summary>
/// Runs a test assembly's own window program in a real window and checks that it wrote its picture. Without a display
/// each run gets a virtual display of its own, so runs may go side by side. False, with a note, when there is neither
/// a display nor Xvfb.
/// </summary>
public static class WindowProgram
{
    private const string Screen = "1024x1024x24";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static bool Run(ITestOutputHelper output, string program, string picture, params string[] args)
    {
        var run = Start(program, picture, args);
        if (run == null)
        {
            output.WriteLine(NotRun);
            return false;
        }
        run.GetAwaiter().GetResult().Check(output, picture);
        return true;
    }

    public const string NotRun = "No display and no Xvfb: the window test did not run.";

    /// <summary>Starts the program with <c>--screenshot</c> <paramref name="picture"/>; null when there is no display to run it on.</summary>
    public static Task<WindowRun>? Start(string program, string picture, params string[] args)
    {
        bool hasDisplay = !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var xvfb = hasDisplay ? null : OnPath("Xvfb");
        if (!hasDisplay && xvfb == null) return null;
        return Task.Run(() => RunOn(xvfb, program, picture, args));
    }

    private static WindowRun RunOn(string? xvfb, string program, string picture, string[] args)
    {
        using var display = xvfb == null ? null : VirtualDisplay.Open(xvfb, Screen);
        // The runtime this test runs on, so the program runs on the same one.
        var dotnet = Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (display != null) start.Environment["DISPLAY"] = display.Name;
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--screenshot");
        start.ArgumentList.Add(picture);
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new WindowRun(null, stdout.Result, stderr.Result);
        }
        return new WindowRun(process.ExitCode, stdout.Result, stderr.Result);
    }

    private static string? OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    /// <summary>An Xvfb server of this run's own; the server picks a free display number and reports it.</summary>
    private sealed class VirtualDisplay : IDisposable
    {
        private readonly Process _server;

        private VirtualDisplay(Process server, string name)
        {
            _server = server;
            Name = name;
        }

        public string Name { get; }

        public static VirtualDisplay Open(string xvfb, string screen)
        {
            var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var server = Process.Start(start)!;
            // Its diagnostics are drained so a chatty server never blocks on a full pipe.
            _ = server.StandardError.ReadToEndAsync();
            var number = server.StandardOutput.ReadLineAsync();
            if (!number.Wait(Limit) || string.IsNullOrWhiteSpace(number.Result))
            {
                Stop(server);
                throw new InvalidOperationException("Xvfb did not report its display.");
            }
            return new VirtualDisplay(server, ":" + number.Result.Trim());
        }

        public void Dispose() => Stop(_server);

        private static void Stop(Process server)
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}

/// <summary>How a window program ended: its exit code (null when it ran past the limit) and what it printed.</summary>
public sealed record WindowRun(int? ExitCode, string Output, string Errors)
{
    public void Check(ITestOutputHelper output, string picture)
    {
        output.WriteLine(Output);
        output.WriteLine(Errors);
        Assert.True(ExitCode != null, "the window did not close in time");
        Assert.Equal(0, ExitCode);
        Assert.True(File.Exists(picture), "no picture was written");
    }
}
