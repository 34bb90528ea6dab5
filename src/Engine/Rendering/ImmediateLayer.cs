using System.Numerics;

namespace Engine;

/// <summary>What <see cref="ImmediateLines"/> drew this frame: shown over the 3D view whether or not the debug layer is,
/// and cleared at the end of the frame.</summary>
public sealed class ImmediateLayer : IEngineSystem
{
    private readonly List<ImmediatePrimitive> _primitives = new();
    private readonly Vector3[] _corners = new Vector3[4];
    private LineMode _mode;
    private bool _open;
    private int _count;

    public static ImmediateLayer Of(EngineContext context) => context.GetSystem<ImmediateLayer>() ?? Add(context);

    // Apart from Of, so the closure is only made when the layer is missing.
    private static ImmediateLayer Add(EngineContext context) => context.GetOrAddSystem(static () => new ImmediateLayer());

    public IReadOnlyList<ImmediatePrimitive> Primitives => _primitives;

    internal Color Color { get; set; } = Color.White;

    internal void Begin(LineMode mode)
    {
        _mode = mode;
        _open = true;
        _count = 0;
    }

    internal void Vertex(Vector3 vertex)
    {
        if (!_open) return;
        _corners[_count++] = vertex;
        int needed = _mode switch { LineMode.Lines => 2, LineMode.Triangles => 3, _ => 4 };
        if (_count < needed) return;
        var c = _corners;
        _primitives.Add(new ImmediatePrimitive(_mode, Color, c[0], c[1], needed > 2 ? c[2] : c[1], c[needed - 1]));
        _count = 0;
    }

    internal void End()
    {
        _open = false;
        _count = 0;
    }

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.EndOfFrame) _primitives.Clear();
    }
}
