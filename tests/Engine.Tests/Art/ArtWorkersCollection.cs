namespace Engine.Tests.Art;

/// <summary>
/// Tests of the art made ahead run alone: any host started meanwhile forgets the process-wide mode and drops the
/// work that waits for the workers, which would leave the texture under test unpainted.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ArtWorkersCollection
{
    public const string Name = "Art workers";
}
