using System.Numerics;

namespace Engine;

/// <summary>Primitives given vertex by vertex between <see cref="Begin"/> and <see cref="End"/>, one colour each,
/// shown over the 3D view for the current frame (<see cref="ImmediateLayer"/>).</summary>
public static class ImmediateLines
{
    private static LineMode _mode;
    private static bool _open;
    private static Color _color = Engine.Color.White;
    private static readonly Vector3[] Corners = new Vector3[4];
    private static int _count;

    static ImmediateLines() => StaticReset.Register(() =>
    {
        _open = false;
        _count = 0;
        _color = Engine.Color.White;
    });

    public static void Begin(LineMode mode)
    {
        _mode = mode;
        _open = true;
        _count = 0;
    }

    public static void Color(Color color) => _color = color;

    public static void Vertex(Vector3 vertex)
    {
        if (!_open) return;
        Corners[_count++] = vertex;
        var needed = _mode switch { LineMode.Lines => 2, LineMode.Triangles => 3, _ => 4 };
        if (_count < needed) return;
        var c = Corners;
        var d = needed == 4 ? c[3] : c[needed - 1];
        ImmediateLayer.Of(EngineContext.Current).Add(new ImmediatePrimitive(_mode, _color, c[0], c[1], needed > 2 ? c[2] : c[1], d));
        _count = 0;
    }

    /// <summary>Ends the group; a primitive left incomplete is dropped.</summary>
    public static void End()
    {
        _open = false;
        _count = 0;
    }
}
