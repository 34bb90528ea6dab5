using System.Globalization;

namespace Engine;

/// <summary>
/// The immediate-mode debug layer of one engine context. Hidden by default; while shown, every frame right after the
/// input snapshot (before physics and the interface's click dispatch) it runs one pass over the registered drawers,
/// which place their controls and read their clicks, and keeps what they placed for the window to draw.
/// </summary>
public sealed class GuiSystem : IEngineSystem
{
    private const int MaxTypedDigits = 9;

    private readonly EngineContext _ctx;
    private readonly List<IGuiDrawer> _drawers = new();
    private readonly List<GuiCommand> _commands = new();
    private IGuiDrawer[] _snapshot = [];
    private bool _drawersChanged;
    private bool _shown;
    private int _nextId;
    private int _hot;
    private int _focused;
    private string _typed = string.Empty;

    private GuiSystem(EngineContext ctx) => _ctx = ctx;

    public static GuiSystem Of(EngineContext ctx) => ctx.GetOrAddSystem(() => new GuiSystem(ctx));

    public static GuiSystem Current => Of(EngineContext.Current);

    /// <summary>Whether the layer runs and is drawn. Hiding it forgets what was placed and any held control.</summary>
    public bool Shown
    {
        get => _shown;
        set
        {
            if (_shown == value) return;
            _shown = value;
            if (value) return;
            _commands.Clear();
            _hot = 0;
            _focused = 0;
        }
    }

    /// <summary>A control of the layer holds the pointer (pressed and not yet released).</summary>
    public bool AnyControlActive => _hot != 0;

    /// <summary>Inside a pass: controls placed now are drawn and can be clicked.</summary>
    public bool InPass { get; private set; }

    /// <summary>What the last pass placed, in drawing order (later ones over earlier ones).</summary>
    public IReadOnlyList<GuiCommand> Commands => _commands;

    public void Register(IGuiDrawer drawer)
    {
        if (_drawers.Contains(drawer)) return;
        _drawers.Add(drawer);
        _drawersChanged = true;
    }

    public void Unregister(IGuiDrawer drawer)
    {
        if (_drawers.Remove(drawer)) _drawersChanged = true;
    }

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.InputSnapshot && _shown) Pass();
    }

    private void Pass()
    {
        if (_drawersChanged)
        {
            _snapshot = _drawers.ToArray();
            _drawersChanged = false;
        }
        _commands.Clear();
        _nextId = 0;
        InPass = true;
        try
        {
            foreach (var drawer in _snapshot)
            {
                if (!_drawers.Contains(drawer)) continue;
                try { drawer.OnGui(); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
        finally
        {
            InPass = false;
        }
        if (_ctx.Input.ButtonUp(0)) _hot = 0;
        if (_focused != 0 && (_ctx.Input.KeyDown(Key.Enter) || (_ctx.Input.ButtonDown(0) && _hot != _focused))) _focused = 0;
    }

    public void Add(in GuiCommand command)
    {
        if (InPass) _commands.Add(command);
    }

    /// <summary>Replaces a command placed earlier in this pass (a window sizes its frame after its content).</summary>
    internal void Replace(int index, in GuiCommand command)
    {
        if (InPass && (uint)index < (uint)_commands.Count) _commands[index] = command;
    }

    internal int CommandCount => _commands.Count;

    /// <summary>
    /// Places a pressable control. It becomes held when the pointer goes down over it and is clicked when the
    /// pointer goes up over it while held. Returns whether it was clicked in this pass.
    /// </summary>
    public bool Press(GuiCommandKind kind, Rect rect, string text, GuiStyle style, bool on = false) =>
        Press(kind, rect, text, style, on, out _);

    internal bool Press(GuiCommandKind kind, Rect rect, string text, GuiStyle style, bool on, out int id)
    {
        id = 0;
        if (!InPass) return false;
        id = ++_nextId;
        var input = _ctx.Input;
        bool over = rect.Contains(input.Pointer);
        if (over && input.ButtonDown(0)) _hot = id;
        bool held = _hot == id;
        bool clicked = held && over && input.ButtonUp(0);
        _commands.Add(new GuiCommand(kind, rect, text, style, held && over && !input.ButtonUp(0), on));
        return clicked;
    }

    /// <summary>The fold state after this pass: a click on the foldout flips it.</summary>
    public bool Foldout(Rect rect, bool open, string label, GuiStyle style)
    {
        if (!Press(GuiCommandKind.Foldout, rect, label, style, open, out _)) return open;
        _commands[^1] = _commands[^1] with { On = !open };
        return !open;
    }

    /// <summary>An area that can be held and dragged (a window's title bar); it places nothing to draw.
    /// True while it is held, with the pointer's motion this frame.</summary>
    internal bool Drag(Rect rect, out System.Numerics.Vector2 delta)
    {
        delta = _ctx.Input.PointerDelta;
        if (!InPass) return false;
        int id = ++_nextId;
        if (rect.Contains(_ctx.Input.Pointer) && _ctx.Input.ButtonDown(0)) _hot = id;
        return _hot == id && _ctx.Input.ButtonHeld(0);
    }

    /// <summary>A number a click opens for typing: digits typed replace it, Enter or a click elsewhere ends the entry.</summary>
    public float NumberField(Rect rect, float value, GuiStyle style)
    {
        if (!InPass) return value;
        int index = _commands.Count;
        bool clicked = Press(GuiCommandKind.NumberField, rect, string.Empty, style, false, out int id);
        if (clicked)
        {
            _focused = id;
            _typed = string.Empty;
        }
        bool focused = _focused == id;
        if (focused) value = Type(value);
        string shown = focused && _typed.Length > 0 ? _typed : value.ToString("0.##", CultureInfo.InvariantCulture);
        _commands[index] = _commands[index] with { Text = shown, On = focused };
        return value;
    }

    private float Type(float value)
    {
        var input = _ctx.Input;
        for (var key = Key.Digit0; key <= Key.Digit9; key++)
        {
            if (!input.KeyDown(key) || _typed.Length >= MaxTypedDigits) continue;
            _typed += (char)('0' + (key - Key.Digit0));
        }
        return _typed.Length > 0 ? float.Parse(_typed, NumberStyles.Integer, CultureInfo.InvariantCulture) : value;
    }
}
