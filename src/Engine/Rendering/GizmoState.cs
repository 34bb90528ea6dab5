using System.Numerics;

namespace Engine;

/// <summary>The drawing colour and placement matrix of <see cref="Gizmos"/> for one engine context.</summary>
public sealed class GizmoState : IEngineSystem
{
    public static GizmoState Of(EngineContext context) => context.GetOrAddSystem(static () => new GizmoState());

    public Color Color { get; set; } = Color.White;

    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    // The state holds until code changes it; nothing happens per frame.
    public void Run(FramePhase phase) { }
}
