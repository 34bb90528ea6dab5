namespace Engine;

/// <summary>
/// Runs the engine loop without a window on a simulated clock, with scripted input and captured log,
/// so tests and benchmarks play the real scene. Services add their own fakes in partial files.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    private readonly bool _ownsDataPath;
    private bool _disposed;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        if (!(Options.FrameDelta > 0f)) throw new ArgumentOutOfRangeException(nameof(options), "A simulated frame must last some time.");
        Clock = new SimulatedClock(Options.StartTime);
        Platform = new HeadlessPlatform();
        _ownsDataPath = Options.DataPath == null;
        var dataPath = Options.DataPath ?? Path.Combine(Path.GetTempPath(), "golem-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dataPath);
        }
        catch (Exception e) when (!_ownsDataPath && e is IOException or UnauthorizedAccessException)
        {
            // A folder given by the caller is the caller's to check and report (DataFolder.Problem); the host runs anyway.
        }
        Context = new EngineContext(new EngineOptions
        {
            ResourceRoot = Options.ResourceRoot,
            DataPath = dataPath,
            DeviceLanguage = Options.DeviceLanguage,
            AppVersion = Options.AppVersion,
            Seed = Options.Seed,
            Clock = Clock,
            Platform = Platform,
        });
        Log = new LogCapture();
        Context.Log.AddSink(Log);
        if (Options.EchoLog) Context.Log.AddSink(new RepeatedLineFilter(new StderrLogSink()));
        EngineContext.MakeCurrent(Context);
        InitStorage();
    }

    public HeadlessOptions Options { get; }
    public EngineContext Context { get; }
    public SimulatedClock Clock { get; }
    public HeadlessPlatform Platform { get; }
    public LogCapture Log { get; }
    public bool QuitRequested => Context.QuitRequested;
    public IReadOnlyList<string> OpenedUrls => Platform.OpenedUrls;

    /// <summary>The in-memory stores; other services' fakes start lazily on first use. Its body is in HeadlessHost.Storage.cs.</summary>
    private partial void InitStorage();

    /// <summary>Builds the scene with callbacks suspended; Start then shows it in one activation event.</summary>
    public HeadlessHost Build(Action buildScene)
    {
        Use();
        buildScene();
        return this;
    }

    public HeadlessHost Start()
    {
        Use();
        Context.StartScene();
        return this;
    }

    public void Step() => Step(Options.FrameDelta);

    public void Step(float rawDelta)
    {
        Use();
        Clock.Advance(TimeSpan.FromSeconds(rawDelta));
        Context.Frame(rawDelta);
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames for so many seconds of real (or, when scaled, game) time.</summary>
    public void RunSeconds(float seconds, bool scaled = false)
    {
        Use();
        double start = scaled ? Context.Time.Now : Context.Time.UnscaledNow;
        while ((scaled ? Context.Time.Now : Context.Time.UnscaledNow) - start + 1e-6 < seconds)
        {
            // Game time stands still at time scale 0: waiting for it would never end.
            if (scaled && Context.Time.Scale == 0f) return;
            Step();
        }
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        Use();
        double end = Context.Time.UnscaledNow + maxSeconds;
        while (!condition())
        {
            if (Context.Time.UnscaledNow >= end) return false;
            Step();
        }
        return true;
    }

    public void Focus(bool hasFocus) => Context.QueueFocus(hasFocus);

    public void Pause(bool paused) => Context.QueuePause(paused);

    private void Use() => EngineContext.MakeCurrent(Context);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        StaticReset.ResetAll();
        if (EngineContext.CurrentOrNull == Context) EngineContext.MakeCurrent(null);
        if (_ownsDataPath)
        {
            try { Directory.Delete(Context.DataPath, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
