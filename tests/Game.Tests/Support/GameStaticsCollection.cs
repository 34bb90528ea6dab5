namespace Game.Tests.Support;

// Tests that touch the table cache or the manager's instance run one at a time.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
