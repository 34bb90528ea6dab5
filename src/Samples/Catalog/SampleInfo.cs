namespace Samples;

/// <summary>One sample: the name to ask for it by, a line saying what it shows, and the builder of its scene.</summary>
public sealed record SampleInfo(string Name, string Description, Action Build);
