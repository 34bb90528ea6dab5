using System.Numerics;

namespace Engine;

/// <summary>
/// Base of a debug window: a titled frame that lays its content out in rows from the top down and sizes itself to
/// it. While its object is shown it draws on every pass of the debug layer; a draggable window follows the pointer
/// held on its title bar.
/// </summary>
public abstract class GuiWindow : Behaviour, IGuiDrawer
{
    public const float TitleHeight = 26f;
    public const float RowHeight = 26f;
    public const float Padding = 6f;

    private float _cursor;

    /// <summary>The window being drawn, during its content.</summary>
    public static GuiWindow? Current { get; private set; }

    public abstract string WindowLabel { get; }

    /// <summary>Top-left corner of the window on the canvas (y up).</summary>
    public Vector2 TopLeft { get; set; } = new(12f, Screen.LogicalHeight - 12f);

    public float Width { get; set; } = 460f;

    /// <summary>Width of the label in front of a number field.</summary>
    public float LabelWidth { get; set; } = 100f;

    /// <summary>Width of a number field's box.</summary>
    public float NumberWidth { get; set; } = 60f;

    public bool Draggable { get; set; }

    /// <summary>The frame as the last pass sized it.</summary>
    public Rect WindowRect { get; private set; }

    /// <summary>The facility's button-click hook: raised with the label of each button clicked in the window.</summary>
    public event Action<string>? ButtonClicked;

    protected abstract void DrawContent();

    void IGuiDrawer.OnGui()
    {
        var gui = GuiSystem.Of(EngineContext.Current);
        int frame = gui.CommandCount;
        gui.Add(new GuiCommand(GuiCommandKind.Window, WindowRect, WindowLabel, GuiStyle.Default));
        var title = new Rect(TopLeft.X, TopLeft.Y - TitleHeight, Width, TitleHeight);
        if (gui.Drag(title, out var delta) && Draggable) TopLeft += delta;

        _cursor = TopLeft.Y - TitleHeight - Padding;
        Current = this;
        try { DrawContent(); }
        finally { Current = null; }

        float height = TopLeft.Y - _cursor + Padding;
        WindowRect = new Rect(TopLeft.X, TopLeft.Y - height, Width, height);
        gui.Replace(frame, new GuiCommand(GuiCommandKind.Window, WindowRect, WindowLabel, GuiStyle.Default));
    }

    public void Label(string text) => Gui.Label(NextRow(), text, GuiStyle.Default);

    public bool Button(string label) => Gui.Button(NextRow(), label);

    public bool Foldout(bool open, string label) => Gui.Foldout(NextRow(), open, label);

    /// <summary>A labelled number field on one row.</summary>
    public float NumberField(string label, float value)
    {
        var row = NextRow();
        Gui.Label(row with { Width = LabelWidth }, label, GuiStyle.Default);
        return Gui.NumberField(row with { X = row.X + LabelWidth, Width = NumberWidth }, value);
    }

    /// <summary>Runs the button-click hook; the buttons of a window built on this facility call it.</summary>
    public void RaiseButtonClicked(string label) => ButtonClicked?.Invoke(label);

    protected internal override void OnActivated()
    {
        base.OnActivated();
        GuiSystem.Of(EngineContext.Current).Register(this);
    }

    protected internal override void OnDeactivated()
    {
        GuiSystem.Of(EngineContext.Current).Unregister(this);
        base.OnDeactivated();
    }

    protected internal override void OnDestroyed()
    {
        GuiSystem.Of(EngineContext.Current).Unregister(this);
        base.OnDestroyed();
    }

    private Rect NextRow()
    {
        _cursor -= RowHeight;
        return new Rect(TopLeft.X + Padding, _cursor, Width - 2 * Padding, RowHeight - 2f);
    }
}
