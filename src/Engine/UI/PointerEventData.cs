using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>The pointer as a <see cref="PointerEventTrigger"/> saw it for one event.</summary>
public sealed class PointerEventData
{
    public PointerEventData(PointerEventKind kind, Vector2 position, Vector2 delta, int button)
    {
        Kind = kind;
        Position = position;
        Delta = delta;
        Button = button;
    }

    public PointerEventKind Kind { get; }

    /// <summary>Logical pixels, y up.</summary>
    public Vector2 Position { get; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; }

    public int Button { get; }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Kind} at ({Position.X:0.#}, {Position.Y:0.#}), moved ({Delta.X:0.#}, {Delta.Y:0.#}), button {Button}");
}
