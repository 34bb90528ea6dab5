using System.Numerics;

namespace Engine;

/// <summary>
/// Raw input as the window or a test script reports it, at any moment; the frame loop reads it once per frame.
/// Presses and releases between two frames are remembered, so a quick click is never lost. Physics steps read their
/// own view of the presses and releases (<see cref="PhysicsEdgeQueue"/>), so one that comes in a frame without a
/// physics step is not lost to them either, and one in a frame with two is not seen twice.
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

    // Presses and releases since the last frame, counted for the physics steps' view.
    private readonly int[] _buttonEdges = new int[ButtonCount];
    private readonly int[] _keyEdges = new int[KeyCount];
    private readonly PhysicsEdgeQueue _physicsButtons = new(ButtonCount);
    private readonly PhysicsEdgeQueue _physicsKeys = new(KeyCount);
    private bool _inPhysicsStep;

    // Where the primary pointer last went down and up: a physics step may see either a frame late, after it moved on.
    private Vector2 _touchPressPoint;
    private Vector2 _touchReleasePoint;
    private Vector2 _stepTouchPressPoint;
    private Vector2 _stepTouchReleasePoint;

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
        _buttonEdges[button]++;
        if (button == 0)
        {
            if (down) _touchPressPoint = _pointer;
            else _touchReleasePoint = _pointer;
        }
        if (down) _pressed[button] = true;
        else _released[button] = true;
    }

    public void SetKey(Key key, bool down)
    {
        int k = (int)key;
        if (_keyHeld[k] == down) return;
        _keyHeld[k] = down;
        _keyEdges[k]++;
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
            _physicsButtons.Add(b, _buttonEdges[b]);
            _buttonEdges[b] = 0;
        }
        for (int k = 0; k < KeyCount; k++)
        {
            _keyDownNow[k] = _keyPressed[k];
            _keyUpNow[k] = _keyReleased[k];
            // A key pressed and released between two frames counts as held in the frame that sees the press.
            _keyHeldNow[k] = _keyHeld[k] || _keyPressed[k];
            _keyPressed[k] = _keyReleased[k] = false;
            _physicsKeys.Add(k, _keyEdges[k]);
            _keyEdges[k] = 0;
        }
        _stepTouchPressPoint = _touchPressPoint;
        _stepTouchReleasePoint = _touchReleasePoint;
        _pointerPrevious = _pointerNow;
        _pointerNow = _pointer;
        _scrollNow = _scroll;
        _scroll = 0f;
    }

    /// <summary>Switches the reads to the view of the physics step about to run, which takes the oldest waiting edges.</summary>
    internal void BeginPhysicsStep()
    {
        _inPhysicsStep = true;
        _physicsButtons.NextStep();
        _physicsKeys.NextStep();
    }

    /// <summary>Back to the frame's view once the frame's physics steps have run.</summary>
    internal void EndPhysicsSteps() => _inPhysicsStep = false;

    public bool ButtonDown(int button) => (uint)button < ButtonCount && (_inPhysicsStep ? _physicsButtons.Down(button) : _downNow[button]);
    public bool ButtonUp(int button) => (uint)button < ButtonCount && (_inPhysicsStep ? _physicsButtons.Up(button) : _upNow[button]);
    public bool ButtonHeld(int button) => (uint)button < ButtonCount && (_inPhysicsStep ? _physicsButtons.Held(button) : _heldNow[button]);
    public bool KeyDown(Key key) => _inPhysicsStep ? _physicsKeys.Down((int)key) : _keyDownNow[(int)key];
    public bool KeyUp(Key key) => _inPhysicsStep ? _physicsKeys.Up((int)key) : _keyUpNow[(int)key];
    public bool KeyHeld(Key key) => _inPhysicsStep ? _physicsKeys.Held((int)key) : _keyHeldNow[(int)key];
    public Vector2 Pointer => _pointerNow;

    /// <summary>The primary pointer's position as its touch: in a physics step that sees it go down or up, where it
    /// did so; otherwise where it is.</summary>
    public Vector2 TouchPosition => !_inPhysicsStep ? _pointerNow
        : _physicsButtons.Down(0) ? _stepTouchPressPoint
        : _physicsButtons.Up(0) ? _stepTouchReleasePoint
        : _pointerNow;
    public Vector2 PointerDelta => _pointerNow - _pointerPrevious;
    public float Scroll => _scrollNow;
}
