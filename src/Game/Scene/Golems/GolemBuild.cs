namespace Golem;

/// <summary>The shape of a golem's trunk and head.</summary>
public enum GolemBuild
{
    /// <summary>Round boulders.</summary>
    Boulder,
    /// <summary>Hewn blocks.</summary>
    Block,
    /// <summary>A tall column.</summary>
    Pillar,
}
