namespace Engine;

/// <summary>How a simulated load ends: after so many seconds of real time, loaded, or failed with the message.</summary>
public readonly record struct AdLoadPlan(double Seconds, string? FailMessage = null);
