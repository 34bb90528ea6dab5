namespace Engine;

/// <summary>
/// One running engine: its scene, clocks, input, log, resources, random source, stores and services.
/// The statics (Time, Input, World, ...) reach the context current on this thread.
/// </summary>
public sealed partial class EngineContext
{
    [ThreadStatic] private static EngineContext? _threadCurrent;
    private static EngineContext? _processCurrent;

    private readonly List<IEngineSystem> _systems = new();
    private IEngineSystem[] _systemSnapshot = [];

    public EngineContext(EngineOptions options)
    {
        Options = options;
        Scene = new SceneRegistry(this);
        Steps = new StepScheduler(this);
        Files = new ResourceFiles(options.ResourceRoot ?? ResourceFiles.LocateDefaultRoot());
        Templates = new TemplateRegistry(this);
        Random = new RandomSource(options.Seed);
        Clock = options.Clock;
        Platform = options.Platform;
        DeviceLanguage = options.DeviceLanguage;
        AppVersion = options.AppVersion;
        DataPath = options.DataPath ?? Engine.DataFolder.Resolve();
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Log.FrameSource = () => Time.Frame;
    }

    /// <summary>The context of this thread, else the one made current last on any thread (worker threads log there).</summary>
    public static EngineContext Current => _threadCurrent ?? _processCurrent ?? throw new InvalidOperationException("No engine context is running.");

    public static EngineContext? CurrentOrNull => _threadCurrent ?? _processCurrent;

    public static void MakeCurrent(EngineContext? ctx)
    {
        _threadCurrent = ctx;
        _processCurrent = ctx;
    }

    public EngineOptions Options { get; }
    internal SceneRegistry Scene { get; }
    internal StepScheduler Steps { get; }
    public TimeState Time { get; } = new();
    public InputState Input { get; } = new();
    public LogHub Log { get; } = new();
    public ResourceFiles Files { get; }
    public TemplateRegistry Templates { get; }
    internal Dictionary<Type, Func<string, object?>> Providers { get; } = new();
    public RandomSource Random { get; }
    public StoreSet Stores { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    public IClock Clock { get; set; }
    public IPlatform Platform { get; set; }
    public string DeviceLanguage { get; set; }
    public string AppVersion { get; set; }
    public string DataPath { get; set; }
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public int AntiAliasing { get; set; }
    public bool QuitRequested { get; set; }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    public T GetOrAddSystem<T>(Func<T> make) where T : class, IEngineSystem
    {
        var found = GetSystem<T>();
        if (found != null) return found;
        var made = make();
        _systems.Add(made);
        _systemSnapshot = _systems.ToArray();
        return made;
    }

    /// <summary>Builds objects that are templates: kept outside the scene and never called back.</summary>
    public void BuildAssets(Action build)
    {
        Scene.BeginAssets();
        try { build(); }
        finally { Scene.EndAssets(); }
    }

    /// <summary>Starts the scene: one activation event over everything built so far.</summary>
    public void StartScene() => Scene.StartScene();

    internal void RunSystems(FramePhase phase)
    {
        var systems = _systemSnapshot;
        for (int i = 0; i < systems.Length; i++)
        {
            try { systems[i].Run(phase); }
            catch (Exception e) { Engine.Log.Exception(e); }
        }
    }
}
