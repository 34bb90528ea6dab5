using System.Numerics;

namespace Engine;

/// <summary>One line, triangle or quad in one colour, of <see cref="ImmediateLines"/> or of a debug mesh (unused corners repeat the last).</summary>
public readonly record struct ImmediatePrimitive(LineMode Mode, Color Color, Vector3 A, Vector3 B, Vector3 C, Vector3 D);
