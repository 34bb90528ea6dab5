namespace Engine;

/// <summary>An element the pointer acts on. It takes presses through the graphics on its object and below.</summary>
public abstract class Widget : Behaviour
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic the window tints for the widget's state.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    /// <summary>The pointer is over this widget (and nothing blocks it).</summary>
    public bool Hovered { get; internal set; }

    /// <summary>A press that began on this widget is held over it.</summary>
    public bool Pressed { get; internal set; }

    /// <summary>Interactable, enabled and shown, and no group above turns interaction off.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (t.Object.Get<AlphaGroup>() is { Enabled: true, Interactable: false }) return false;
            return true;
        }
    }

    /// <summary>A press and a release over this widget while it is interactable.</summary>
    protected internal virtual void OnPointerClick() { }

    protected internal override void OnDeactivated()
    {
        Hovered = false;
        Pressed = false;
        base.OnDeactivated();
    }
}
