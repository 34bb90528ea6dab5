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
        foreach (var (key, raylib) in KeyMap.Pairs)
        {
            if (IsKeyPressed(raylib)) input.SetKey(key, true);
            if (IsKeyReleased(raylib)) input.SetKey(key, false);
        }
    }
}
