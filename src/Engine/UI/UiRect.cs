using System.Numerics;

namespace Engine;

/// <summary>
/// The placement of an interface element: a rectangle laid out in its parent rectangle by anchors, pivot and size.
/// Layout uses AnchoredPosition, Size, the anchors, the pivot and LocalScale (x, y); LocalPosition and rotation
/// play no part. A UiRect whose parent is not a UiRect lays out against the whole logical screen; a root with an
/// overlay canvas is the whole screen.
/// </summary>
public sealed class UiRect : Transform
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Vector2 _anchoredPosition;
    private Vector2 _size = new(100f, 100f);
    private Vector2 _anchorMin = Centre;
    private Vector2 _anchorMax = Centre;
    private Vector2 _pivot = Centre;

    private bool _layoutDirty = true;
    private Vector2 _localSize;
    private Vector2 _origin;
    private Vector2 _scale = Vector2.One;
    private Rect _rect;

    /// <summary>The pivot's offset from the point the anchors give it in the parent.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => SetLayout(ref _anchoredPosition, value);
    }

    /// <summary>Size added to the span between the anchors (the whole size when both anchors coincide).</summary>
    public Vector2 Size
    {
        get => _size;
        set => SetLayout(ref _size, value);
    }

    /// <summary>Lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayout(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayout(ref _anchorMax, value);
    }

    /// <summary>The point of this rectangle, as a fraction of its size, that the anchored position places; scale acts around it.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayout(ref _pivot, value);
    }

    /// <summary>The rectangle on the canvas in logical pixels (y up, origin bottom left), scale included.</summary>
    public Rect Rect
    {
        get { Refresh(); return _rect; }
    }

    /// <summary>Width and height in this element's own units, before any scale (what text wraps against).</summary>
    public Vector2 LocalSize
    {
        get { Refresh(); return _localSize; }
    }

    /// <summary>The product of the x and y scales of this element and its rectangle ancestors.</summary>
    public Vector2 CanvasScale
    {
        get { Refresh(); return _scale; }
    }

    /// <summary>Where the pivot lies on the canvas.</summary>
    public Vector2 PivotPoint
    {
        get { Refresh(); return _origin; }
    }

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void FillParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    protected internal override void CopyFrom(Transform source)
    {
        base.CopyFrom(source);
        if (source is UiRect r)
        {
            _anchoredPosition = r._anchoredPosition;
            _size = r._size;
            _anchorMin = r._anchorMin;
            _anchorMax = r._anchorMax;
            _pivot = r._pivot;
        }
        InvalidateLayout();
    }

    protected override void OnPlacementChanged() => InvalidateLayout();

    /// <summary>Marks this rectangle and every rectangle below it for layout.</summary>
    internal void InvalidateLayout()
    {
        // A rectangle is laid out only after its parent, so below a stale one everything is stale already.
        if (_layoutDirty) return;
        _layoutDirty = true;
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is UiRect child) child.InvalidateLayout();
    }

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        InvalidateLayout();
    }

    private void Refresh()
    {
        if (!_layoutDirty) return;
        var screen = new Vector2(Screen.Width, Screen.Height);
        var parent = Parent as UiRect;
        if (parent == null && IsScreenCanvas())
        {
            _localSize = screen;
            _origin = _pivot * screen;
            _scale = Vector2.One;
        }
        else
        {
            Vector2 parentMin, parentSize, parentOrigin, parentScale;
            if (parent != null)
            {
                parent.Refresh();
                parentSize = parent._localSize;
                parentMin = -parent._pivot * parentSize;
                parentOrigin = parent._origin;
                parentScale = parent._scale;
            }
            else
            {
                parentSize = screen;
                parentMin = Vector2.Zero;
                parentOrigin = Vector2.Zero;
                parentScale = Vector2.One;
            }
            var anchorLow = parentMin + _anchorMin * parentSize;
            var anchorHigh = parentMin + _anchorMax * parentSize;
            _localSize = anchorHigh - anchorLow + _size;
            var pivotInParent = anchorLow + (anchorHigh - anchorLow) * _pivot + _anchoredPosition;
            _origin = parentOrigin + parentScale * pivotInParent;
            var own = LocalScale;
            _scale = parentScale * new Vector2(own.X, own.Y);
        }
        var a = _origin - _scale * (_pivot * _localSize);
        var b = _origin + _scale * ((Vector2.One - _pivot) * _localSize);
        _rect = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        _layoutDirty = false;
    }

    private bool IsScreenCanvas() => IsAttached && Object.Get<Canvas>() is { IsWorldSpace: false };
}
