using System.Globalization;

namespace Engine.Raylib.Tests;

/// <summary>Runs the test scene in a window, so the demonstration scene stays out of the game:
/// <c>--screenshot FILE --after SECONDS</c> writes a picture, <c>--frame-stats</c> measures frame times of the big scene.</summary>
public static class WindowSceneProgram
{
    public static int Main(string[] args)
    {
        string? screenshot = null;
        var after = 1f;
        var stats = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                case "--after" when i + 1 < args.Length:
                    after = float.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--frame-stats":
                    stats = true;
                    break;
                default:
                    Console.Error.WriteLine($"unknown option '{args[i]}'");
                    return 2;
            }
        }
        var options = new WindowOptions
        {
            Title = "Window test scene",
            ScreenshotPath = screenshot,
            ScreenshotAfter = after,
            FrameStatsFrames = stats ? 600 : 0,
            RememberPlacement = false,
            DataPath = Path.Combine(Path.GetTempPath(), "golem-window-scene"),
            Seed = 7,
        };
        return GameWindow.Run(options, stats ? _ => TestScene.Build(TestScene.BenchShapes, TestScene.BenchWidgets) : _ => TestScene.Build());
    }
}
