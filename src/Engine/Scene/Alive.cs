using System.Diagnostics.CodeAnalysis;

namespace Engine;

public static class Alive
{
    /// <summary>The engine's liveness test: a destroyed object counts as absent.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? o) => o is { IsDestroyed: false };
}
