using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>What the debug overlay shows: timed lines, this frame's immediate primitives and texts. Hidden unless switched on
/// (F3 in the window); recorded either way so tests can read it. While shown, every behaviour that draws for it
/// (overrides <see cref="Behaviour.OnDebugDraw"/>) is asked to, once per frame just before drawing.</summary>
public sealed class DebugLayer : IEngineSystem
{
    private readonly EngineContext _context;
    private readonly List<DebugLine> _lines = new();
    private readonly List<ImmediatePrimitive> _immediate = new();
    private readonly List<DebugLabel> _labels = new();

    // Which behaviour types draw for the layer, so the pass skips the rest without reflection.
    private static readonly ConcurrentDictionary<Type, bool> Draws = new();

    private DebugLayer(EngineContext context) => _context = context;

    public static DebugLayer Of(EngineContext context) => context.GetSystem<DebugLayer>() ?? Add(context);

    // Apart from Of, so the closure is only made when the layer is missing.
    private static DebugLayer Add(EngineContext context) => context.GetOrAddSystem(() => new DebugLayer(context));

    public bool Visible { get; set; }

    public IReadOnlyList<DebugLine> Lines => _lines;

    public IReadOnlyList<ImmediatePrimitive> Immediate => _immediate;

    /// <summary>This frame's texts, drawn over the interface.</summary>
    public IReadOnlyList<DebugLabel> Labels => _labels;

    internal double Now => _context.Time.UnscaledNow;

    internal void Add(in DebugLine line) => _lines.Add(line);

    internal void Add(in ImmediatePrimitive primitive) => _immediate.Add(primitive);

    internal void Add(in DebugLabel label) => _labels.Add(label);

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.BeforeRender && Visible) AskBehavioursToDraw();
        if (phase != FramePhase.EndOfFrame) return;
        // A line with no duration lives through the frame that drew it.
        var now = Now;
        var kept = 0;
        for (var i = 0; i < _lines.Count; i++)
            if (_lines[i].Until > now) _lines[kept++] = _lines[i];
        _lines.RemoveRange(kept, _lines.Count - kept);
        _immediate.Clear();
        _labels.Clear();
    }

    private void AskBehavioursToDraw()
    {
        // By index over the count at the start: components added while drawing wait for the next frame.
        var components = _context.Scene.Components;
        var n = components.Count;
        for (var i = 0; i < n && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !DrawsForLayer(b.GetType())) continue;
            if (b.IsDestroyed || !b.Created || !b.IsActiveAndEnabled || b.Object.IsAsset) continue;
            try { b.OnDebugDraw(false); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private static bool DrawsForLayer(Type type)
    {
        if (Draws.TryGetValue(type, out var draws)) return draws;
        var method = type.GetMethod(nameof(Behaviour.OnDebugDraw), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        draws = method != null && method.DeclaringType != typeof(Behaviour) && method.GetBaseDefinition().DeclaringType == typeof(Behaviour);
        Draws[type] = draws;
        return draws;
    }
}
