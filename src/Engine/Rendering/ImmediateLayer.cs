namespace Engine;

/// <summary>What <see cref="ImmediateLines"/> drew this frame: shown over the 3D view whether or not the debug layer is,
/// and cleared at the end of the frame.</summary>
public sealed class ImmediateLayer : IEngineSystem
{
    private readonly List<ImmediatePrimitive> _primitives = new();

    public static ImmediateLayer Of(EngineContext context) => context.GetSystem<ImmediateLayer>() ?? Add(context);

    // Apart from Of, so the closure is only made when the layer is missing.
    private static ImmediateLayer Add(EngineContext context) => context.GetOrAddSystem(static () => new ImmediateLayer());

    public IReadOnlyList<ImmediatePrimitive> Primitives => _primitives;

    internal void Add(in ImmediatePrimitive primitive) => _primitives.Add(primitive);

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.EndOfFrame) _primitives.Clear();
    }
}
