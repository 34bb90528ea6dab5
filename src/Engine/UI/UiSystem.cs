using System.Numerics;

namespace Engine;

/// <summary>
/// The interface's pointer handling for one engine context. A press goes to the topmost pointer-blocking graphic
/// under the pointer (draw order: each overlay canvas walked parent first, children in order, the last on top) and
/// targets the nearest enabled widget on that graphic's object or above it; a release over the same widget, while it
/// is interactable, clicks it. What lies below a blocking graphic gets nothing, whether or not a widget takes the press.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    private readonly EngineContext _ctx;
    private readonly List<Canvas> _canvases = new();
    private ITextMeasurer _measurer = EstimatedTextMeasurer.Instance;
    private Widget? _pressTarget;
    private Widget? _hovered;
    private Widget? _pressedShown;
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

    /// <summary>This frame's pointer position lies over a pointer-blocking element of a shown overlay canvas.</summary>
    public static bool PointerOverUi => Current.HitTest(Input.PointerPosition) != null;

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

    private void Dispatch()
    {
        RelayoutOnScreenChange();
        var input = _ctx.Input;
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
