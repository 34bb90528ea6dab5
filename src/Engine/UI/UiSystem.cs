using System.Numerics;

namespace Engine;

/// <summary>
/// The interface's pointer handling for one engine context. A press goes to the topmost pointer-blocking graphic
/// under the pointer (draw order: each overlay canvas walked parent first, children in order, the last on top) and
/// targets the nearest enabled widget on that graphic's object or above it; a release over the same widget, while it
/// is interactable, clicks it. What lies below a blocking graphic gets nothing, whether or not a widget takes the press.
/// While a dropdown's list is open it lies over everything and takes all pointer input and the back key.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    private readonly EngineContext _ctx;
    private readonly List<Canvas> _canvases = new();
    private ITextMeasurer _measurer = EstimatedTextMeasurer.Instance;
    private Widget? _pressTarget;
    private Widget? _hovered;
    private Widget? _pressedShown;
    private Dropdown? _openList;
    private bool _listPressed;
    private bool _listDragged;
    private Vector2 _listPressPoint;
    private int _screenWidth;
    private int _screenHeight;

    public UiSystem(EngineContext ctx)
    {
        _ctx = ctx;
        _screenWidth = ctx.ScreenWidth;
        _screenHeight = ctx.ScreenHeight;
    }

    public static UiSystem Current => For(EngineContext.Current);

    public static UiSystem For(EngineContext ctx) => ctx.GetSystem<UiSystem>() ?? Add(ctx);

    // Apart from For, so the closure is only made when the system is missing.
    private static UiSystem Add(EngineContext ctx) => ctx.GetOrAddSystem(() => new UiSystem(ctx));

    // How far a press in an open list moves before it scrolls the list instead of choosing, in canvas units.
    private const float ListDragDistance = 12f;

    /// <summary>This frame's pointer position lies over a pointer-blocking element of a shown overlay canvas, or a
    /// dropdown's list is open (it takes the whole screen's input).</summary>
    public static bool PointerOverUi => Current._openList != null || Current.HitTest(Input.PointerPosition) != null;

    /// <summary>The dropdown whose list is open, or null.</summary>
    public Dropdown? OpenDropdown => _openList;

    /// <summary>The back key's current press closed an open list (true from that press until the key is released): a
    /// screen's own back-key handling should leave this press alone.</summary>
    public bool BackKeyTaken { get; private set; }

    /// <summary>Measures text for wrapping and preferred sizes; the window sets one backed by its font.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _measurer;
        set => _measurer = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Created canvases, in the order they were created (later ones are drawn over earlier ones).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The widget the current press began on, until the release.</summary>
    public Widget? PressTarget => _pressTarget;

    /// <summary>The current press began on a pointer-blocking element, widget or not: it belongs to the interface from
    /// the frame it went down through the frame it comes up, and play that reads the pointer should leave it alone.</summary>
    public bool PressTaken { get; private set; }

    /// <summary>Clicks delivered so far, and the last widget clicked (for the test driver).</summary>
    internal int ClickCount { get; private set; }

    internal Widget? LastClicked { get; private set; }

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.UiDispatch) Dispatch();
    }

    /// <summary>The topmost pointer-blocking graphic at a canvas point, or null.</summary>
    public UiGraphic? HitTest(Vector2 point)
    {
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (!IsHitTestRoot(canvas)) continue;
            var hit = HitTestTree(canvas.Transform, point);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The nearest enabled, shown widget on the graphic's object or its ancestors.</summary>
    public static Widget? WidgetOf(UiGraphic graphic) => WidgetAt(graphic.Transform);

    internal static Widget? WidgetAt(Transform? start)
    {
        for (var t = start; t != null; t = t.Parent)
            if (t.Object.Get<Widget>() is { IsActiveAndEnabled: true } w) return w;
        return null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void Open(Dropdown dropdown)
    {
        if (_openList != null && _openList != dropdown) _openList.Hide();
        _openList = dropdown;
        _listPressed = false;
    }

    internal void Closed(Dropdown dropdown)
    {
        if (_openList == dropdown) _openList = null;
    }

    private void Dispatch()
    {
        RelayoutOnScreenChange();
        var input = _ctx.Input;
        if (!input.KeyHeld(Key.Back)) BackKeyTaken = false;
        if (_openList != null && !_openList.IsInteractable) _openList.Hide();
        if (_openList != null)
        {
            DispatchOpenList(_openList, input);
            return;
        }
        var hit = HitTest(input.Pointer);
        var under = hit == null ? null : WidgetOf(hit);

        if (input.ButtonDown(0))
        {
            _pressTarget = under;
            PressTaken = hit != null;
        }
        else if (!input.ButtonHeld(0) && !input.ButtonUp(0))
        {
            PressTaken = false;
        }
        Widget? clicked = null;
        if (input.ButtonUp(0))
        {
            if (_pressTarget.IsAlive() && under == _pressTarget && _pressTarget!.IsInteractable) clicked = _pressTarget;
            _pressTarget = null;
        }
        if (!_pressTarget.IsAlive()) _pressTarget = null;

        ShowHover(under);
        ShowPressed(_pressTarget != null && under == _pressTarget && input.ButtonHeld(0) ? _pressTarget : null);

        if (clicked != null) Click(clicked);
    }

    /// <summary>Clicks the widget as a press and release over it would, when it is interactable (a key that stands for
    /// a button uses this); true when it took the click.</summary>
    public bool Click(Widget widget)
    {
        if (!widget.IsInteractable) return false;
        ClickCount++;
        LastClicked = widget;
        try { widget.OnPointerClick(); }
        catch (Exception e) { Log.Exception(e); }
        return true;
    }

    /// <summary>An open list takes everything: the back key and a press outside it close it (the press reaches nothing
    /// else), a press and release on one row chooses it, and a drag or the wheel scrolls it.</summary>
    private void DispatchOpenList(Dropdown list, InputState input)
    {
        ShowHover(null);
        ShowPressed(null);
        _pressTarget = null;
        if (input.KeyDown(Key.Back))
        {
            BackKeyTaken = true;
            list.Hide();
            return;
        }
        var point = input.Pointer;
        bool over = list.ListRect.Contains(point);
        if (input.Scroll != 0f && over) list.ScrollOffset -= input.Scroll * list.RowHeight;
        if (input.ButtonDown(0))
        {
            if (!over)
            {
                list.Hide();
                return;
            }
            _listPressed = true;
            _listDragged = false;
            _listPressPoint = point;
            list.PressedRow = list.RowAt(point);
        }
        else if (_listPressed && input.ButtonHeld(0))
        {
            if (MathF.Abs(point.Y - _listPressPoint.Y) > ListDragDistance) _listDragged = true;
            if (_listDragged)
            {
                list.ScrollOffset += input.PointerDelta.Y;
                list.PressedRow = Dropdown.None;
            }
        }
        list.HoveredRow = _listDragged ? Dropdown.None : list.RowAt(point);
        if (!input.ButtonUp(0) || !_listPressed) return;
        _listPressed = false;
        int row = list.RowAt(point);
        bool chosen = !_listDragged && row != Dropdown.None && row == list.PressedRow;
        list.PressedRow = Dropdown.None;
        if (!chosen) return;
        list.Hide();
        try { list.Value = row; }
        catch (Exception e) { Log.Exception(e); }
    }

    private void ShowHover(Widget? widget)
    {
        if (widget == _hovered) return;
        if (_hovered != null) _hovered.Hovered = false;
        _hovered = widget;
        if (widget != null) widget.Hovered = true;
    }

    private void ShowPressed(Widget? widget)
    {
        if (widget == _pressedShown) return;
        if (_pressedShown != null) _pressedShown.Pressed = false;
        _pressedShown = widget;
        if (widget != null) widget.Pressed = true;
    }

    private void RelayoutOnScreenChange()
    {
        if (_ctx.ScreenWidth == _screenWidth && _ctx.ScreenHeight == _screenHeight) return;
        _screenWidth = _ctx.ScreenWidth;
        _screenHeight = _ctx.ScreenHeight;
        foreach (var canvas in _canvases) (canvas.Transform as UiRect)?.InvalidateLayout();
    }

    /// <summary>A shown, enabled overlay canvas that no other canvas contains (contained ones are walked with their parent).</summary>
    private static bool IsHitTestRoot(Canvas canvas)
    {
        if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled || canvas.IsWorldSpace) return false;
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
            if (t.Object.Get<Canvas>() != null) return false;
        return true;
    }

    /// <summary>Walks in reverse draw order, so the first graphic found is the topmost.</summary>
    private static UiGraphic? HitTestTree(Transform t, Vector2 point)
    {
        var obj = t.Object;
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Get<AlphaGroup>() is { Enabled: true, BlocksPointer: false }) return null;
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitTestTree(t.GetChild(i), point);
            if (hit != null) return hit;
        }
        var graphic = obj.Get<UiGraphic>();
        if (graphic is { Enabled: true, BlocksPointer: true } && t is UiRect rect && rect.Rect.Contains(point)) return graphic;
        return null;
    }
}
