using System.Numerics;

namespace Engine;

public sealed partial class HeadlessHost
{
    /// <summary>Pointer events apply at the next frame's input snapshot. Positions are logical pixels, y up.</summary>
    public void PointerDown(float x, float y, int button = 0)
    {
        Context.Input.SetPointer(new Vector2(x, y));
        Context.Input.SetButton(button, true);
    }

    public void PointerMove(float x, float y) => Context.Input.SetPointer(new Vector2(x, y));

    public void PointerUp(float x, float y, int button = 0)
    {
        Context.Input.SetPointer(new Vector2(x, y));
        Context.Input.SetButton(button, false);
    }

    public void PointerUp(int button = 0) => Context.Input.SetButton(button, false);

    /// <summary>Turns the mouse wheel by so many notches (positive away from the player) before the next frame.</summary>
    public void Scroll(float notches) => Context.Input.AddScroll(notches);

    /// <summary>Presses, holds for so many seconds of frames, and releases.</summary>
    public void Hold(float x, float y, float seconds)
    {
        PointerDown(x, y);
        RunSeconds(seconds);
        PointerUp(x, y);
        Step();
    }

    /// <summary>Presses at one point, moves in a straight line over the frames, and releases at the other.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames)
    {
        frames = Math.Max(1, frames);
        PointerDown(from.X, from.Y);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            PointerMove(p.X, p.Y);
            Step();
        }
        PointerUp(to.X, to.Y);
        Step();
    }

    public void KeyDown(Key key) => Context.Input.SetKey(key, true);

    public void KeyUp(Key key) => Context.Input.SetKey(key, false);

    /// <summary>Presses a key for one frame.</summary>
    public void Key(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }
}
