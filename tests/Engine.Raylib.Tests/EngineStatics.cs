namespace Engine.Raylib.Tests;

/// <summary>Tests that run an engine host, or read process-wide engine state a host's disposal resets, run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class EngineStatics
{
    public const string Name = "Engine statics";
}
