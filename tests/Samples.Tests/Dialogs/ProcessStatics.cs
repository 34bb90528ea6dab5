namespace Samples.Tests.Dialogs;

// Hosts reset process-wide state when they close, so tests that hold such state run apart from all others.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStatics
{
    public const string Name = "Sample process statics";
}
