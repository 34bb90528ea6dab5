namespace Engine;

/// <summary>Advances the running tweens of one engine context in game time, after the frame's timed steps.</summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly EngineContext _context;
    private readonly List<TweenHandle> _running = new();

    public TweenSystem(EngineContext context) => _context = context;

    /// <summary>The system of the given context, added on first use.</summary>
    public static TweenSystem Of(EngineContext context) =>
        context.GetSystem<TweenSystem>() ?? AddSystem(context);

    // Apart, so that the lambda's closure is made only when the system is added, not at every look-up.
    private static TweenSystem AddSystem(EngineContext context) => context.GetOrAddSystem(() => new TweenSystem(context));

    /// <summary>Tweens still held, including any stopped since the last advance.</summary>
    public int Count => _running.Count;

    internal void Add(TweenHandle tween)
    {
        tween.Listed = true;
        _running.Add(tween);
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Tweens) return;
        float delta = _context.Time.Delta;
        // Tweens started by a completion wait for the next frame.
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var tween = _running[i];
            if (tween.Running) tween.Advance(delta);
        }
        _running.RemoveAll(static t =>
        {
            if (t.Running) return false;
            t.Listed = false;
            return true;
        });
    }
}
