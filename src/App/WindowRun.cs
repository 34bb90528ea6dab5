using Engine;
using Engine.Raylib;

namespace Golem.App;

/// <summary>Plays in the native window, or takes a picture or a frame-time measurement there.</summary>
public static class WindowRun
{
    public const int FrameStatsFrames = 600;

    public static int Run(CommandLine options, string deviceLanguage)
    {
        FileLogSink? logFile = null;
        try
        {
            return GameWindow.Run(new WindowOptions
            {
                ScreenshotPath = options.ScreenshotPath,
                ScreenshotAfter = options.ScreenshotAfter,
                FrameStatsFrames = options.FrameStats ? FrameStatsFrames : 0,
                DataPath = DataFolder.Resolve(),
                DeviceLanguage = deviceLanguage,
            }, context =>
            {
                logFile = AppLog.Attach(context);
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
