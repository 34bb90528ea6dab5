/*
 * Drives the Animator and KeyframeAnimation components of one engine context. Components register
 * through Add, Animator doing so in OnCreated, and Run ticks them when the animation phase comes.
 * All animators go before all keyframe animations, and an exception from one component is logged
 * without stopping the rest.
 */
namespace Engine;

/// <summary>Advances animators and keyframe animations in the animation phase of each frame, in creation order.</summary>
public sealed class AnimationSystem : IEngineSystem
{
    private readonly EngineContext _ctx;
    private readonly ComponentRoster<Animator> _animators = new();
    private readonly ComponentRoster<KeyframeAnimation> _animations = new();

    private AnimationSystem(EngineContext ctx) => _ctx = ctx;

    internal static AnimationSystem Of(EngineContext ctx) =>
        ctx.GetSystem<AnimationSystem>() ?? AddSystem(ctx);

    // Apart, so that the lambda's closure is made only when the system is added, not at every look-up.
    private static AnimationSystem AddSystem(EngineContext ctx) => ctx.GetOrAddSystem(() => new AnimationSystem(ctx));

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Add(KeyframeAnimation animation) => _animations.Add(animation);

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Animation) return;
        float delta = _ctx.Time.Delta;
        float realDelta = _ctx.Time.UnscaledDelta;

        // Both rosters are opened before either loop, because a tick can run game code that
        // creates components of either kind; the finally block closes them however the loops end.
        _animators.BeginRun();
        _animations.BeginRun();
        try
        {
            RunAnimators(delta);
            RunAnimations(delta, realDelta);
        }
        finally
        {
            _animators.EndRun();
            _animations.EndRun();
        }
    }

    private void RunAnimators(float delta)
    {
        // The count is read once, so animators appended during the loop are not reached by it.
        int n = _animators.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _animators[i];
            if (!ComponentRoster<Animator>.Runs(a)) continue;
            try { a.Tick(delta); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private void RunAnimations(float delta, float realDelta)
    {
        int n = _animations.Count;
        for (int i = 0; i < n; i++)
        {
            var k = _animations[i];
            if (!ComponentRoster<KeyframeAnimation>.Runs(k)) continue;
            // Real-time animations take the unscaled delta and so keep moving while the time scale
            // is 0.
            try { k.Tick(k.UseRealTime ? realDelta : delta); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
