namespace Golem;

/// <summary>The one extra part that tells a monster kind apart at a glance.</summary>
public enum EnemyFeature
{
    None,
    LongEars,
    PointedEars,
    Tusks,
    Cap,
    Leaves,
    Horn,
    Bands,
    Beak,
    Wings,
    Crest,
    Horns,
    Crown,
}
