namespace Framework.Tests;

/// <summary>Tests that run a headless scene share process-wide statics, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "Scene";
}
