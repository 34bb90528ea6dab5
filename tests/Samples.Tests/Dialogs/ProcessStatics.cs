namespace Samples.Tests.Dialogs;

// Closing a host resets process-wide state, so tests that hold such state, or close hosts, run apart from all others.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStatics
{
    public const string Name = "Sample process statics";
}
