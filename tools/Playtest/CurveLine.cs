namespace Playtest;

/// <summary>One rule of the difficulty curve, what the runs measured for it, and whether it holds.</summary>
public sealed record CurveLine(string Rule, string Measured, bool Holds);
