namespace Engine;

/// <summary>A load or a show the game asked of the scripted network, with the frame and real time it was asked at.</summary>
public readonly record struct AdCall(AdFormat Format, string UnitId, long Frame, double Time);
