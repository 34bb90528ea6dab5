using System.Numerics;

namespace Engine;

/// <summary>Primitives given vertex by vertex between <see cref="Begin"/> and <see cref="End"/>, one colour each,
/// shown over the 3D view for the current frame (<see cref="ImmediateLayer"/>).</summary>
/// <remarks>The group being built lives in the current context's layer, so hosts on other threads never share it.</remarks>
public static class ImmediateLines
{
    public static void Begin(LineMode mode) => ImmediateLayer.Of(EngineContext.Current).Begin(mode);

    public static void Color(Color color) => ImmediateLayer.Of(EngineContext.Current).Color = color;

    public static void Vertex(Vector3 vertex) => ImmediateLayer.Of(EngineContext.Current).Vertex(vertex);

    /// <summary>Ends the group; a primitive left incomplete is dropped.</summary>
    public static void End() => ImmediateLayer.Of(EngineContext.Current).End();
}
