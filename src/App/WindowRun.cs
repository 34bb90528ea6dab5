using Engine;
using Engine.Raylib;
using Samples;

namespace Golem.App;

/// <summary>Plays in the native window (the game, or a sample), or takes a picture or a frame-time measurement there.</summary>
public static class WindowRun
{
    public const int FrameStatsFrames = 600;

    public static int Run(CommandLine options, string deviceLanguage, SampleInfo? sample = null)
    {
        var folder = DataFolderUse.Check();
        IDisposable? logFile = null;
        try
        {
            return GameWindow.Run(new WindowOptions
            {
                Title = sample == null ? "Golem" : "Golem sample: " + sample.Name,
                ScreenshotPath = options.ScreenshotPath,
                ScreenshotAfter = options.ScreenshotAfter,
                FrameStatsFrames = options.FrameStats ? FrameStatsFrames : 0,
                FrameStatsFrom = sample == null ? GameBoot.StartupSettled : null,
                DataPath = folder.Path,
                DeviceLanguage = deviceLanguage,
            }, context =>
            {
                logFile = folder.Apply(context);
                if (sample != null)
                {
                    // Samples keep their own stores, but their web clients speak real HTTP as the game does.
                    WebService.Of(context).Transport = new HttpClientTransport();
                    sample.Build();
                    return;
                }
                GameBoot.UseDesktopServices(context);
                GameBoot.BuildGame();
            });
        }
        finally
        {
            logFile?.Dispose();
        }
    }
}
