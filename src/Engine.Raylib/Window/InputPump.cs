using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Copies the window's mouse and keyboard into the engine's raw input, with the pointer in logical pixels.</summary>
internal static class InputPump
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public static void Feed(InputState input, Letterbox box)
    {
        input.SetPointer(box.ToLogical(GetMousePosition()));
        for (var b = 0; b < Buttons.Length; b++) input.SetButton(b, IsMouseButtonDown(Buttons[b]));
        var wheel = GetMouseWheelMove();
        if (wheel != 0) input.AddScroll(wheel);
        foreach (var (key, raylib) in KeyMap.Pairs) input.SetKey(key, IsKeyDown(raylib));
    }
}
