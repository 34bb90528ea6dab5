namespace Engine.Tests;

/// <summary>
/// Store tests that read what was logged run alone: a test elsewhere that logs without a host of its own writes to
/// the host made last, which could be one of these.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StoreLogCollection
{
    public const string Name = "Store log";
}
