namespace Engine;

/// <summary>
/// An element that hands pointer events to the callbacks of its entries: press and release, click, and drag while
/// a press that began on it moves. A click arrives in the interface pass, before the release of the same frame.
/// </summary>
public sealed class PointerEventTrigger : Widget
{
    private bool _pressed;

    /// <summary>One callback for one kind of event; several entries may share a kind.</summary>
    public sealed class Entry
    {
        public Entry(PointerEventKind kind) => Kind = kind;

        public PointerEventKind Kind { get; }

        public UiEvent<PointerEventData> Callback { get; } = new();
    }

    /// <summary>The entries, run in list order; listeners are not copied with the object.</summary>
    public List<Entry> Triggers { get; } = new();

    protected internal override void OnPointerClick() => Raise(PointerEventKind.PointerClick);

    protected internal override void OnFrame()
    {
        bool justPressed = Input.PointerDown(0) && UiSystem.Current.PressTarget == this;
        if (justPressed)
        {
            _pressed = true;
            Raise(PointerEventKind.PointerDown);
        }
        if (!_pressed) return;
        // Whatever the pointer did before the press is no drag.
        if (!justPressed && Input.PointerHeld(0) && Input.PointerDelta != System.Numerics.Vector2.Zero) Raise(PointerEventKind.Drag);
        if (Input.PointerUp(0))
        {
            _pressed = false;
            Raise(PointerEventKind.PointerUp);
        }
    }

    protected internal override void OnDeactivated()
    {
        _pressed = false;
        base.OnDeactivated();
    }

    private void Raise(PointerEventKind kind)
    {
        if (Triggers.Count == 0) return;
        var data = new PointerEventData(kind, Input.PointerPosition, Input.PointerDelta, 0);
        // A callback may change the entries.
        foreach (var entry in Triggers.ToArray())
            if (entry.Kind == kind) entry.Callback.Invoke(data);
    }
}
