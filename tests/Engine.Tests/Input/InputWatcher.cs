using System.Numerics;
using Engine;

namespace Engine.Tests.Input;

/// <summary>What one moment saw of the pointer, its touch and the space key; Phase is null when there was no touch.</summary>
public readonly record struct InputSeen(long Frame, TouchPhase? Phase, Vector2 Position, bool Down, bool Up, bool KeyDown, bool KeyUp);

/// <summary>Writes down what every physics step and every frame sees of the input.</summary>
public sealed class InputWatcher : Behaviour
{
    public readonly List<InputSeen> Steps = new();
    public readonly List<InputSeen> Frames = new();

    protected internal override void OnPhysicsStep() => Steps.Add(Seen());

    protected internal override void OnFrame() => Frames.Add(Seen());

    private static InputSeen Seen()
    {
        var touch = Engine.Input.TouchCount > 0 ? Engine.Input.GetTouch(0) : (Touch?)null;
        return new InputSeen(Time.Frame, touch?.Phase, touch?.Position ?? Vector2.Zero,
            Engine.Input.PointerDown(), Engine.Input.PointerUp(), Engine.Input.KeyDown(Key.Space), Engine.Input.KeyUp(Key.Space));
    }
}
