using System.Numerics;

namespace Engine;

/// <summary>
/// A polyline through world points, drawn as thin unlit bars: one child object with a box shape per segment,
/// made, placed or hidden after the frame steps whenever the points change.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    public const string SegmentName = "Line Segment";

    [Kept] private List<Vector3> _points = new();
    [Kept] private List<ShapeRenderer> _segments = new();
    [Kept] private float _width = 0.1f;
    [Kept] private Color _color = Color.White;
    private bool _dirty = true;

    /// <summary>Thickness of the bars in world units.</summary>
    public float Width
    {
        get => _width;
        set
        {
            _width = value;
            _dirty = true;
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            _dirty = true;
        }
    }

    /// <summary>Growing adds points at the origin; shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _points.Count;
        set
        {
            int n = Math.Max(0, value);
            if (n < _points.Count) _points.RemoveRange(n, _points.Count - n);
            while (_points.Count < n) _points.Add(Vector3.Zero);
            _dirty = true;
        }
    }

    public Vector3 GetPosition(int index) => _points[index];

    public void SetPosition(int index, Vector3 position)
    {
        _points[index] = position;
        _dirty = true;
    }

    /// <summary>The segments as drawn now (hidden ones included), for inspection.</summary>
    public IReadOnlyList<ShapeRenderer> Segments => _segments;

    protected internal override void OnStart() => Sync();

    protected internal override void OnLateFrame()
    {
        if (_dirty) Sync();
    }

    private void Sync()
    {
        _dirty = false;
        int needed = Math.Max(0, _points.Count - 1);
        while (_segments.Count < needed) _segments.Add(MakeSegment());
        var scale = Vector3.Max(Vector3.Abs(Transform.WorldScale), new Vector3(1e-6f));
        for (int i = 0; i < _segments.Count; i++)
        {
            var segment = _segments[i];
            if (!segment.IsAlive()) continue;
            bool shown = i < needed && _points[i] != _points[i + 1];
            segment.Object.SetActive(shown);
            if (!shown) continue;
            var a = _points[i];
            var b = _points[i + 1];
            segment.Transform.SetPositionAndRotation((a + b) * 0.5f, Mathx.LookRotation(b - a, UpFor(b - a)));
            // The bars live under this object; undo its scale so they keep their world size.
            segment.Size = new Vector3(_width, _width, Vector3.Distance(a, b) + _width) / scale;
            segment.SharedMaterial!.Color = _color;
        }
    }

    // A vertical bar needs another up direction to be turned along its length.
    private static Vector3 UpFor(Vector3 along) =>
        MathF.Abs(Vector3.Dot(Mathx.SafeNormalize(along), Vector3.UnitY)) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;

    private ShapeRenderer MakeSegment()
    {
        var shape = SceneObject.Create(SegmentName, Transform).AddComponent<ShapeRenderer>();
        shape.Kind = PrimitiveShape.Box;
        shape.Unlit = true;
        shape.Materials = [new Material(SegmentName, _color)];
        return shape;
    }
}
