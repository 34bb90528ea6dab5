using Engine;

namespace Samples.Melee;

/// <summary>A part a slime needs for a hit (its body, collider, agent, or a pooled mark) is gone.</summary>
public sealed class MissingPartException(string message) : Exception(message)
{
    public static T Require<T>(T? part, string what, string owner) where T : EngineObject =>
        part.IsAlive() ? part! : throw new MissingPartException($"The {what} of '{owner}' has been destroyed.");
}
