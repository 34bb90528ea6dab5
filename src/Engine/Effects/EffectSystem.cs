namespace Engine;

/// <summary>Ages and emits the particles of every shown effect in the animation phase, on game time.</summary>
public sealed class EffectSystem : IEngineSystem
{
    private readonly EngineContext _ctx;
    private readonly ComponentRoster<ParticleEffect> _effects = new();
    private int _seeded;

    private EffectSystem(EngineContext ctx) => _ctx = ctx;

    internal static EffectSystem Of(EngineContext ctx) =>
        ctx.GetSystem<EffectSystem>() ?? AddSystem(ctx);

    // Apart, so that the lambda's closure is made only when the system is added, not at every look-up.
    private static EffectSystem AddSystem(EngineContext ctx) => ctx.GetOrAddSystem(() => new EffectSystem(ctx));

    internal void Add(ParticleEffect effect) => _effects.Add(effect);

    /// <summary>A seed for the next effect that starts: from the engine seed and how many started before, so runs repeat.</summary>
    internal int NextSeed() => unchecked(_ctx.Random.Seed * (int)0x9E3779B1 + ++_seeded * 0x3C6EF372);

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Animation) return;
        float delta = _ctx.Time.Delta;
        _effects.BeginRun();
        try
        {
            int n = _effects.Count;
            for (int i = 0; i < n; i++)
            {
                var e = _effects[i];
                if (!ComponentRoster<ParticleEffect>.Runs(e)) continue;
                try { e.Simulate(delta); }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }
        finally
        {
            _effects.EndRun();
        }
    }
}
