namespace Samples.Melee;

/// <summary>What the normal attack reaches.</summary>
public sealed class NormalTarget : ReachVolume;
