using System.Numerics;

namespace Engine.Raylib;

/// <summary>Instances of one mesh with one texture, gathered during a frame and drawn in one call.
/// Each instance is raylib's column-vector model matrix with the colour in its bottom row (see LitShader).</summary>
internal sealed class InstanceBatch
{
    private Matrix4x4[] _items = new Matrix4x4[64];

    public int Count { get; private set; }

    public Matrix4x4[] Items => _items;

    public void Clear() => Count = 0;

    public void Add(Matrix4x4 rowVectorModel, Color color)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = Pack(rowVectorModel, color);
    }

    public static Matrix4x4 Pack(Matrix4x4 rowVectorModel, Color color)
    {
        var m = rowVectorModel;
        m.M14 = color.R;
        m.M24 = color.G;
        m.M34 = color.B;
        m.M44 = color.A;
        return RaylibSpace.ForRaylib(m);
    }
}
