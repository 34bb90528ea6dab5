using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Copies the window's mouse and keyboard into the engine's raw input, with the pointer in logical pixels.
/// Only changes are passed on (presses, releases, motion), so input that a scene scripts into the engine is
/// not overwritten by an idle mouse.
/// </summary>
internal static class InputPump
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private static Vector2? _lastPointer;

    public static void Feed(InputState input, Letterbox box)
    {
        // Compared in logical pixels, so a resized window moves the pointer too.
        var pointer = box.ToLogical(GetMousePosition());
        if (_lastPointer != pointer)
        {
            _lastPointer = pointer;
            input.SetPointer(pointer);
        }
        for (var b = 0; b < Buttons.Length; b++)
        {
            if (IsMouseButtonPressed(Buttons[b])) input.SetButton(b, true);
            if (IsMouseButtonReleased(Buttons[b])) input.SetButton(b, false);
        }
        var wheel = GetMouseWheelMove();
        if (wheel != 0) input.AddScroll(wheel);
        // A key pressed and released between two polls leaves raylib's key state as it was, so IsKeyPressed misses
        // it; raylib's queue of keys pressed since the last poll still holds it.
        Array.Clear(PressedSincePoll);
        for (var k = GetKeyPressed(); k > 0; k = GetKeyPressed())
            if (k < PressedSincePoll.Length) PressedSincePoll[k] = true;
        foreach (var (key, raylib) in KeyMap.Pairs)
            FeedKey(input, key, WasPressed(raylib), IsKeyDown(raylib), IsKeyReleased(raylib));
    }

    /// <summary>Keys pressed since the last poll, by raylib key code; the window's own keys read it too.</summary>
    private static readonly bool[] PressedSincePoll = new bool[(int)KeyboardKey.KeyboardMenu + 1];

    /// <summary>Whether the key went down since the last poll, a quick tap included (valid after <see cref="Feed"/>).</summary>
    public static bool WasPressed(KeyboardKey key) => (int)key < PressedSincePoll.Length && PressedSincePoll[(int)key];

    /// <summary>One key's change since the last poll: pressed (perhaps released again already), or released.</summary>
    internal static void FeedKey(InputState input, Key key, bool pressed, bool down, bool released)
    {
        if (pressed) input.SetKey(key, true);
        if (released || (pressed && !down)) input.SetKey(key, false);
    }
}
