/*
 * Plays the game or one sample for a set stretch of simulated time, then turns the problems logged
 * on the way into the process's exit code.
 */
using Engine;
using Samples;

namespace Golem.App;

/// <summary>Runs the game's loop (or a sample's) on a simulated clock without a window.</summary>
public static class HeadlessRun
{
    public static int Run(float seconds, string deviceLanguage, SampleInfo? sample = null)
    {
        var folder = DataFolderUse.Check();
        using var host = new HeadlessHost(new HeadlessOptions
        {
            DeviceLanguage = deviceLanguage,
            DataPath = folder.Path,
            EchoLog = true,
            Seed = Environment.TickCount,
            StartTime = DateTime.Now,
        });
        // Declared after the host, so it is disposed before it; null when the folder is unusable,
        // which using accepts.
        using var logFile = folder.Apply(host.Context);
        host.Build(sample?.Build ?? GameBoot.BuildGame).Start();
        host.RunSeconds(seconds);
        int problems = host.Log.Problems.Count();
        Console.WriteLine($"golem: ran {host.Context.Time.Frame} frames ({seconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} s) headless");
        return problems == 0 ? 0 : 1;
    }
}
