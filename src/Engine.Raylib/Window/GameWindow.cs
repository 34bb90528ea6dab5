using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Runs a scene of the engine in a native window: the frame loop, platform events, input, sound and drawing.</summary>
public static class GameWindow
{
    /// <summary>Makes the engine context, lets <paramref name="build"/> attach its services and build the scene (with callbacks
    /// suspended), opens the window and sound, starts the scene and runs until the window closes or the game quits.
    /// Returns the process exit code.</summary>
    public static int Run(WindowOptions options, Action<EngineContext> build)
    {
        var measuring = options.FrameStatsFrames > 0;
        var remember = options.RememberPlacement && options.ScreenshotPath == null && !measuring;
        var context = new EngineContext(new EngineOptions
        {
            // Whole, so nothing the build does depends on the working folder, which opening the window changes.
            DataPath = Path.GetFullPath(options.DataPath ?? DataFolder.Resolve()),
            DeviceLanguage = options.DeviceLanguage,
            AppVersion = options.AppVersion,
            Seed = options.Seed,
        });
        context.Log.AddSink(new RepeatedLineFilter(new StderrLogSink()));
        EngineContext.MakeCurrent(context);
        // The scene's textures and sounds are painted and synthesised on worker threads, and the scene is built on a
        // thread of its own while this one opens the window and the sound device: the three need nothing of each other.
        // This thread leaves the context alone until the build is done.
        DeferredArt.MakeAhead();
        var building = Task.Factory.StartNew(() => build(context), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | (measuring ? 0 : ConfigFlags.VSyncHint));
        // Raylib's own F12 picture goes to the folder the window opens in, so open it in the screenshot folder.
        var screenshots = Path.Combine(context.DataPath, ScreenshotFolder);
        var workingFolder = Directory.GetCurrentDirectory();
        var inScreenshots = EnterFolder(screenshots);
        InitWindow(WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight, options.Title);
        if (inScreenshots) Directory.SetCurrentDirectory(workingFolder);
        SetWindowMinSize(WindowPlacement.MinimumWidth, WindowPlacement.MinimumHeight);
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(measuring ? 0 : 60);
        if (remember) RestorePlacement(context.DataPath);
        var lastPlacement = CurrentPlacement();
        InitAudioDevice();

        IAudioBackend? audio = null;
        WindowRenderer? renderer = null;
        var exitCode = 0;
        try
        {
            building.GetAwaiter().GetResult();
            audio = ChooseAudioBackend();
            AudioSystem.Of(context).Backend = audio;
            renderer = new WindowRenderer(context);
            context.StartScene();
            exitCode = Loop(context, renderer, options, screenshots, ref lastPlacement);
        }
        finally
        {
            // With saving off (an unusable data folder) nothing is written there, the window's place included.
            if (remember && !context.Stores.SavingOff) Save(lastPlacement, context.DataPath);
            renderer?.Dispose();
            if (audio is IDisposable disposable) disposable.Dispose();
            if (IsAudioDeviceReady()) CloseAudioDevice();
            CloseWindow();
            StaticReset.ResetAll();
            EngineContext.MakeCurrent(null);
        }
        return exitCode;
    }

    private static int Loop(EngineContext context, WindowRenderer renderer, WindowOptions options, string screenshots,
        ref WindowPlacement lastPlacement)
    {
        var f12Pictures = 0;
        var stats = options.FrameStatsFrames > 0 ? new FrameStats(options.FrameStatsFrames) : null;
        var startup = stats != null ? new StartupClock() : null;
        var clock = Stopwatch.StartNew();
        var previous = clock.Elapsed.TotalSeconds;
        var focused = true;
        var minimized = false;
        var frames = 0;
        // Whether the frame before this one is measured, and where its time went.
        var measured = false;
        var counting = false;
        var phases = default(FramePhases);
        var processorAtStart = TimeSpan.Zero;
        while (!WindowShouldClose() && !context.QuitRequested)
        {
            var top = Stopwatch.GetTimestamp();
            var now = clock.Elapsed.TotalSeconds;
            var raw = (float)(now - previous);
            previous = now;
            if (measured) stats!.Add(raw * 1000.0, phases);
            measured = counting;
            frames++;

            if (IsWindowFocused() != focused)
            {
                focused = !focused;
                context.QueueFocus(focused);
            }
            if (IsWindowMinimized() != minimized)
            {
                minimized = !minimized;
                context.QueuePause(minimized);
            }
            InputPump.Feed(context.Input, renderer.Letterbox);
            var shot = HandleWindowKeys(context);

            context.FrameUntilRender(raw);
            renderer.Prepare();
            var updated = Stopwatch.GetTimestamp();
            BeginDrawing();
            renderer.DrawScene();
            var sceneDrawn = Stopwatch.GetTimestamp();
            renderer.DrawInterface();
            var interfaceDrawn = Stopwatch.GetTimestamp();
            var shotDue = options.ScreenshotPath != null && context.Time.UnscaledNow >= options.ScreenshotAfter;
            shotDue = shotDue && (options.ScreenshotWhen?.Invoke() ?? true);
            if (shotDue && !Capture(options.ScreenshotPath!))
            {
                EndDrawing();
                Console.Error.WriteLine($"golem: could not write the screenshot to {options.ScreenshotPath}");
                return 1;
            }
            if (shot == F12Picture.Ours) SaveScreenshot(screenshots);
            EndDrawing();
            var presented = Stopwatch.GetTimestamp();
            startup?.MarkFirstFrame();
            if (shot == F12Picture.Raylibs) KeepScreenshot(screenshots, f12Pictures++);
            context.EndFrame();

            if (!IsWindowMinimized() && !IsWindowState(ConfigFlags.BorderlessWindowMode) && !IsWindowFullscreen())
                lastPlacement = CurrentPlacement();
            if (shotDue) return 0;
            if (stats is { IsFull: true })
            {
                stats.ProcessorMilliseconds = (ProcessorTime() - processorAtStart).TotalMilliseconds;
                Console.WriteLine(stats.Summary(GetScreenWidth(), GetScreenHeight()));
                Console.WriteLine(startup!.Summary());
                return 0;
            }
            if (stats != null && !counting && (options.FrameStatsFrom?.Invoke() ?? frames > options.WarmUpFrames))
            {
                counting = true;
                processorAtStart = ProcessorTime();
                startup!.MarkSettled(context.Time.UnscaledNow);
            }
            phases = new FramePhases
            {
                Simulation = Milliseconds(top, updated) + Milliseconds(presented, Stopwatch.GetTimestamp()),
                Scene = Milliseconds(updated, sceneDrawn),
                Interface = Milliseconds(sceneDrawn, interfaceDrawn),
                Present = Milliseconds(interfaceDrawn, presented),
                SceneDrawCalls = renderer.SceneDrawCalls,
            };
        }
        return 0;
    }

    /// <summary>Makes the folder and works in it; false, with a line, when it cannot be made (the data folder is unusable).</summary>
    private static bool EnterFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Directory.SetCurrentDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The screenshot folder \"{folder}\" cannot be made ({e.Message}); F12 keeps no pictures.");
            return false;
        }
    }

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    private static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    /// <summary>Who takes the picture F12 asks for this frame.</summary>
    private enum F12Picture { None, Raylibs, Ours }

    /// <summary>F11 fullscreen, F3 debug layer; whether F12 asks for a screenshot and who takes it.</summary>
    private static F12Picture HandleWindowKeys(EngineContext context)
    {
        if (InputPump.WasPressed(KeyboardKey.F11)) ToggleBorderlessWindowed();
        if (InputPump.WasPressed(KeyboardKey.F3))
        {
            var layer = DebugLayer.Of(context);
            layer.Visible = !layer.Visible;
        }
        // Raylib records an animated picture for Ctrl+F12 instead.
        if (IsKeyDown(KeyboardKey.LeftControl)) return F12Picture.None;
        // Raylib takes its own F12 picture when its key state sees the press; a tap within one poll escapes that
        // state but not the queue of pressed keys, and then the picture is ours to take.
        if (IsKeyPressed(KeyboardKey.F12)) return F12Picture.Raylibs;
        return InputPump.WasPressed(KeyboardKey.F12) ? F12Picture.Ours : F12Picture.None;
    }

    private static void SaveScreenshot(string folder)
    {
        var path = Path.Combine(folder, ScreenshotName(DateTime.Now));
        try
        {
            if (Capture(path)) Log.Info($"Screenshot saved to {path}");
            else Log.Warning($"Could not write the screenshot {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the screenshot: {e.Message}");
        }
    }

    /// <summary>Raylib answers F12 itself (reading the screen and exporting it) under a counter that starts again each run;
    /// the picture is renamed by its time so earlier ones are never overwritten.</summary>
    private static void KeepScreenshot(string folder, int index)
    {
        var raw = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"screenshot{index:000}.png"));
        var kept = Path.Combine(folder, ScreenshotName(DateTime.Now));
        try
        {
            File.Move(raw, kept);
            Log.Info($"Screenshot saved to {kept}");
        }
        catch (IOException e)
        {
            Log.Warning($"Could not keep the screenshot: {e.Message}");
        }
    }

    /// <summary>Reads the frame just drawn (before it is shown) and writes it as a PNG; ExportImage makes no folders.</summary>
    internal static bool Capture(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = LoadImageFromScreen();
        try
        {
            return ExportImage(image, full);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static IAudioBackend ChooseAudioBackend()
    {
        if (IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Info("No sound device: the game plays silently.");
        return new SilentAudioBackend();
    }

    private static WindowPlacement CurrentPlacement()
    {
        var position = GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight());
    }

    private static void RestorePlacement(string dataPath)
    {
        if (WindowPlacement.Load(dataPath) is not { } saved) return;
        var monitor = GetCurrentMonitor();
        var origin = GetMonitorPosition(monitor);
        var fitted = saved.FitTo((int)origin.X, (int)origin.Y, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        SetWindowSize(fitted.Width, fitted.Height);
        SetWindowPosition(fitted.X, fitted.Y);
    }

    private static void Save(WindowPlacement placement, string dataPath)
    {
        try
        {
            placement.Save(dataPath);
        }
        catch (IOException e)
        {
            Log.Warning($"Could not keep the window's place: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning($"Could not keep the window's place: {e.Message}");
        }
    }

    public const string ScreenshotFolder = "screenshots";

    public static string ScreenshotName(DateTime now) =>
        "screenshot-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";
}
