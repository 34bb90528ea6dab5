using Engine;

namespace Golem.App;

/// <summary>Runs the game's loop on a simulated clock without a window.</summary>
public static class HeadlessRun
{
    public static int Run(float seconds, string deviceLanguage)
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            DeviceLanguage = deviceLanguage,
            DataPath = DataFolder.Resolve(),
            EchoLog = true,
            Seed = Environment.TickCount,
            StartTime = DateTime.Now,
        });
        using var logFile = AppLog.Attach(host.Context);
        host.Build(GameBoot.BuildGame).Start();
        host.RunSeconds(seconds);
        int problems = host.Log.Problems.Count();
        Console.WriteLine($"golem: ran {host.Context.Time.Frame} frames ({seconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} s) headless");
        return problems == 0 ? 0 : 1;
    }
}
