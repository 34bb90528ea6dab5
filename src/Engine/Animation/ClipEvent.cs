namespace Engine;

/// <summary>At a time of a clip, the named operation is called on the components of the playing object (with the argument when it takes one).</summary>
public readonly record struct ClipEvent(float Time, string Operation, object? Arg = null);
