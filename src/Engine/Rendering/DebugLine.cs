using System.Numerics;

namespace Engine;

/// <summary>A line of the debug layer, shown until <see cref="Until"/> (real seconds).</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, double Until);
