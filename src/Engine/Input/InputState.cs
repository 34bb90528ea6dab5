using System.Numerics;

namespace Engine;

/// <summary>
/// Raw input as the window or a test script reports it, at any moment; the frame loop reads it once per frame.
/// Presses and releases between two frames are remembered, so a quick click is never lost.
/// </summary>
public sealed class InputState
{
    public const int ButtonCount = 3;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _held = new bool[ButtonCount];
    private readonly bool[] _pressed = new bool[ButtonCount];
    private readonly bool[] _released = new bool[ButtonCount];
    private readonly bool[] _keyHeld = new bool[KeyCount];
    private readonly bool[] _keyPressed = new bool[KeyCount];
    private readonly bool[] _keyReleased = new bool[KeyCount];

    // Last frame's view.
    private readonly bool[] _downNow = new bool[ButtonCount];
    private readonly bool[] _upNow = new bool[ButtonCount];
    private readonly bool[] _heldNow = new bool[ButtonCount];
    private readonly bool[] _keyDownNow = new bool[KeyCount];
    private readonly bool[] _keyUpNow = new bool[KeyCount];
    private readonly bool[] _keyHeldNow = new bool[KeyCount];

    private Vector2 _pointer;
    private Vector2 _pointerNow;
    private Vector2 _pointerPrevious;
    private float _scroll;
    private float _scrollNow;

    /// <summary>Pointer position in logical pixels, y up.</summary>
    public void SetPointer(Vector2 position) => _pointer = position;

    public void SetButton(int button, bool down)
    {
        if ((uint)button >= ButtonCount || _held[button] == down) return;
        _held[button] = down;
        if (down) _pressed[button] = true;
        else _released[button] = true;
    }

    public void SetKey(Key key, bool down)
    {
        int k = (int)key;
        if (_keyHeld[k] == down) return;
        _keyHeld[k] = down;
        if (down) _keyPressed[k] = true;
        else _keyReleased[k] = true;
    }

    public void AddScroll(float amount) => _scroll += amount;

    internal void Snapshot()
    {
        for (int b = 0; b < ButtonCount; b++)
        {
            _downNow[b] = _pressed[b];
            _upNow[b] = _released[b];
            _heldNow[b] = _held[b];
            _pressed[b] = _released[b] = false;
        }
        for (int k = 0; k < KeyCount; k++)
        {
            _keyDownNow[k] = _keyPressed[k];
            _keyUpNow[k] = _keyReleased[k];
            // A key pressed and released between two frames counts as held in the frame that sees the press.
            _keyHeldNow[k] = _keyHeld[k] || _keyPressed[k];
            _keyPressed[k] = _keyReleased[k] = false;
        }
        _pointerPrevious = _pointerNow;
        _pointerNow = _pointer;
        _scrollNow = _scroll;
        _scroll = 0f;
    }

    public bool ButtonDown(int button) => (uint)button < ButtonCount && _downNow[button];
    public bool ButtonUp(int button) => (uint)button < ButtonCount && _upNow[button];
    public bool ButtonHeld(int button) => (uint)button < ButtonCount && _heldNow[button];
    public bool KeyDown(Key key) => _keyDownNow[(int)key];
    public bool KeyUp(Key key) => _keyUpNow[(int)key];
    public bool KeyHeld(Key key) => _keyHeldNow[(int)key];
    public Vector2 Pointer => _pointerNow;
    public Vector2 PointerDelta => _pointerNow - _pointerPrevious;
    public float Scroll => _scrollNow;
}
