using System.Numerics;

namespace Engine;

/// <summary>Lines drawn in a colour and through a placement matrix, shown in the debug layer for the current frame.</summary>
public static class Gizmos
{
    private static GizmoState State => GizmoState.Of(EngineContext.Current);

    public static Color Color
    {
        get => State.Color;
        set => State.Color = value;
    }

    /// <summary>Row-vector placement (world = point * Matrix) applied to every point drawn.</summary>
    public static Matrix4x4 Matrix
    {
        get => State.Matrix;
        set => State.Matrix = value;
    }

    public static void DrawLine(Vector3 from, Vector3 to)
    {
        var state = State;
        DebugDraw.Line(Vector3.Transform(from, state.Matrix), Vector3.Transform(to, state.Matrix), state.Color);
    }

    public static void DrawRay(Vector3 from, Vector3 direction) => DrawLine(from, from + direction);
}
