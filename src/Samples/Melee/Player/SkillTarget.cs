namespace Samples.Melee;

/// <summary>What the dash and the skill reach.</summary>
public sealed class SkillTarget : ReachVolume;
