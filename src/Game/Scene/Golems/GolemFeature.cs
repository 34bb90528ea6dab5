namespace Golem;

/// <summary>What sets a golem apart beyond its colours and build.</summary>
public enum GolemFeature
{
    Moss,
    MagmaSpikes,
    Horns,
    Crystals,
    Leaves,
    Spire,
    Shards,
}
