namespace Engine;

/// <summary>The scenes of one engine context by name, and the load asked for, done right after the frame's destruction pass.</summary>
internal sealed class SceneLoader : IEngineSystem
{
    private readonly EngineContext _ctx;
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private string? _requested;

    private SceneLoader(EngineContext ctx) => _ctx = ctx;

    public static SceneLoader Of(EngineContext ctx) => ctx.GetOrAddSystem(() => new SceneLoader(ctx));

    public string? Current { get; set; }

    public void Register(string name, Action build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    public Action Builder(string name) => _builders[name];

    public void Request(string name) => _requested = name;

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.BeforeRender || _requested == null) return;
        var name = _requested;
        _requested = null;
        Current = name;
        _ctx.Scene.ReplaceScene(_builders[name]);
    }
}
