using System.Numerics;

namespace Engine;

/// <summary>This frame's input, or in a physics step that step's presses and releases: the primary pointer (mouse or
/// first touch), keys and named axes.</summary>
public static class Input
{
    private static InputState State => EngineContext.Current.Input;

    public static bool PointerDown(int button = 0) => State.ButtonDown(button);

    public static bool PointerHeld(int button = 0) => State.ButtonHeld(button);

    public static bool PointerUp(int button = 0) => State.ButtonUp(button);

    /// <summary>Logical pixels, y up, origin at the bottom left.</summary>
    public static Vector2 PointerPosition => State.Pointer;

    public static Vector2 PointerDelta => State.PointerDelta;

    public static float ScrollDelta => State.Scroll;

    public static bool KeyDown(Key key) => State.KeyDown(key);

    public static bool KeyHeld(Key key) => State.KeyHeld(key);

    public static bool KeyUp(Key key) => State.KeyUp(key);

    /// <summary>The pointer seen as touch 0 while it is pressed, and in the frame it is released (in a physics step: in
    /// the step that sees the release).</summary>
    public static int TouchCount
    {
        get
        {
            var s = State;
            return s.ButtonHeld(0) || s.ButtonDown(0) || s.ButtonUp(0) ? 1 : 0;
        }
    }

    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "No such touch this frame.");
        var s = State;
        TouchPhase phase = s.ButtonDown(0) ? TouchPhase.Began
            : s.ButtonUp(0) ? TouchPhase.Ended
            : s.PointerDelta.LengthSquared() > 0f ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, s.TouchPosition, s.PointerDelta, phase);
    }

    /// <summary>"Horizontal", "Vertical" (arrows or WASD, -1..1), "Mouse X", "Mouse Y" (pointer motion) and "Mouse ScrollWheel".</summary>
    public static float Axis(string name)
    {
        var s = State;
        return name switch
        {
            "Horizontal" => Pair(s, Key.Right, Key.D) - Pair(s, Key.Left, Key.A),
            "Vertical" => Pair(s, Key.Up, Key.W) - Pair(s, Key.Down, Key.S),
            "Mouse X" => s.PointerDelta.X * 0.1f,
            "Mouse Y" => s.PointerDelta.Y * 0.1f,
            "Mouse ScrollWheel" => s.Scroll * 0.1f,
            _ => 0f,
        };
    }

    private static float Pair(InputState s, Key a, Key b) => s.KeyHeld(a) || s.KeyHeld(b) ? 1f : 0f;
}
