using System.Numerics;

namespace Engine;

/// <summary>A text of the debug layer for one frame, its top-left corner at a screen point (logical pixels, y up).</summary>
public readonly record struct DebugLabel(Vector2 TopLeft, string Text, Color Color, int FontSize);
